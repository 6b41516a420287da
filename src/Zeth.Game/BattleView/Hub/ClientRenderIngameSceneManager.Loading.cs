using System.Text;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Hub.Numbers;
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Hud.Loading;
using Zeth.Game.BattleView.Hud.Rewards;
using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hub;

public sealed partial class ClientRenderIngameSceneManager
{
    /// <summary>Lays out the battle's canvas under the scene, with the players' cards on the loading window when they play each other.</summary>
    public static InGameCanvas? BuildCanvas(SceneObject scene, bool landscape, bool showsPlayers)
    {
        var canvas = HudKit.Layout("Prefabs/InGameScene/Canvas", scene, landscape).Named("Canvas");
        if (showsPlayers)
        {
            var cards = (Widget)HudKit.Layout(InGameBattleLoadingPlayer.Path, canvas.Find("LoadingWindow"), landscape);
            cards.Fill().MoveToBack();
        }
        return canvas.Get<InGameCanvas>();
    }

    /// <summary>Hides the controls that the mode of play has no use for.</summary>
    public void FitToMode(bool offline)
    {
        var direction = inGameCanvas.directionManager;
        CreateDamageTextFirst();
        LoadPicturesShownLater();
        PrepareGlyphs();
        SoundManagerEx.Instance.ReadyFlatPlayers();
        if (Mode.isCpuBattle || Mode.isGameModeMultiBattle())
            hideTreasureLayer();
        if (Mode.isGameModeMultiBattle())
            direction.hidePauseButton();
        if (offline)
        {
            hideFeelingButton();
            hideSignButton();
            if (VesselManager.userData.IsTutorialEnd)
                direction.ShowPressButton();
        }
        if (IsReplay)
            direction.hidePauseButton();
    }

    /// <summary>
    /// Draws ahead the glyphs of what changes in a fight: damage numbers, the champions' levels, and the names of the
    /// players and of every character, towers and monsters included, as the bars and the feed show them. Drawing a new
    /// glyph in the middle of a fight would stall and allocate.
    /// </summary>
    static void PrepareGlyphs()
    {
        Label.ForgetGlyphsAhead();
        CharacterDamageNumText.PrepareGlyphs();
        ForceStoneKillChampionText.PrepareGlyphs();
        var shown = new StringBuilder();
        foreach (var player in PreMatchingDataManager.Instance.playerMatchingInfoList)
            shown.Append(ShownName(player));
        foreach (var character in MasterDataAccessor.GetCharacters().All)
            shown.Append(character.name);
        string names = shown.ToString();
        BarTemplates.PrepareGlyphs(names);
        FeedTemplates.PrepareGlyphs(names);
    }

    /// <summary>A champion goes by its player's name, computers' included, and else by its own.</summary>
    static string ShownName(PlayerMatchingInfo player) =>
        player.playerName is { Length: > 0 } name ? name
        : MasterDataAccessor.GetCharacters().Get(player.championId, out var champion) ? champion.name
        : "";

    /// <summary>Whether the status panel is ready, so that the loading window may go.</summary>
    public bool IsStatusReady() => inGameCanvas.statusUI.GetStatusUIInit();

    /// <summary>Starts the loading window fading out; its contents are the caller's to drop once it has faded.</summary>
    public SceneObject FadeOutLoadingWindow()
    {
        var window = inGameCanvas.loadingWindow.Get<HomeAnimationItem>()!;
        // The battle has loaded: the fading cover shows the controls through it, and its words would lie over them.
        foreach (var words in inGameCanvas.loadingWindow.GetAllInChildren<Label>())
            if (words.Name == HudTemplate.LoadingWordsName)
                words.Active = false;
        window.FadeOut();
        return window.Owner;
    }
}
