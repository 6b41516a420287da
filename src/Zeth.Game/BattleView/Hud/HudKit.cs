using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Hud;

/// <summary>What every piece of the HUD reaches for: the running battle, its pictures and its templates.</summary>
static class HudKit
{
    public const string PictureFolder = "Textures/UI/Hud/";

    public const string LoopClip = "LoopAnimation";

    public static InGameSceneManager Manager => InGameSceneManager.instance;
    public static ClientRenderIngameSceneManager Hub => ClientRenderIngameSceneManager.Of(Manager);
    public static InGameCanvas Canvas => Hub.inGameCanvas;
    public static Unit? Champion => Character.Instance.GetMyChampionUnit();
    public static CharacterCamera? FollowCamera => Camera.Main?.Owner.Get<CharacterCamera>();
    public static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;
    public static bool IsLandscape => VesselManager.GetIsLandScapeMode();
    public static bool IsReplay => RealtimeMultiPlayManager.Instance.IsReplayMode();
    public static TeamType MyTeam => CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone);

    public static Color ColorOf(TeamType team) => team == TeamType.TeamTypeRed ? Theme.Enemy : Theme.Ally;

    public static Sprite? Picture(string name) => ResourcesUtil.Load<Sprite>(PictureFolder + name);

    public static T Create<T>(string path, SceneObject? parent)
        where T : class => ResourcesUtil.Load<Template>(path)!.Instantiate<T>(parent);

    /// <summary>A template in its landscape form when the screen lies on its side.</summary>
    public static SceneObject Layout(string path, SceneObject? parent, bool landscape) =>
        ResourcesUtil.Load<Template>(landscape ? path + "_Landscape" : path)!.Instantiate(parent);

    public static void Play(SoundId sound) => SoundManagerEx.Instance.Play(sound);

    public static void Send(MultiEventEmitter.ClientInputInfo input) =>
        MultiEventEmitter.Instance.ClientInput(Character.Instance.GetMyPlayerId(), input);

    /// <summary>Jumps to one scale and eases back to another.</summary>
    public static void Pop(Widget widget, float from, float to, float seconds)
    {
        Tween.KillAll(widget);
        widget.Scaled(from).TweenScale(new Vector3(to, to, 1), seconds);
    }

    /// <summary>A round button with a word under its symbol, so that a new player need not guess.</summary>
    public static IconButton CaptionedButton(Sprite symbol, string caption, float size, ButtonKind? kind = null) =>
        new IconButton(symbol, kind ?? ButtonKind.Quiet, size)
        {
            new Label(Theme.Caption, caption).At(Anchor.Bottom, 0, -20),
        };

    /// <summary>Places the announcement of a type as its row says; null when the type has no row.</summary>
    public static Widget? CreateAnnouncement(ANNOUNCE_PREFAB_TYPE type, SceneObject parent)
    {
        var row = new announce_prefab_dataTable();
        MasterDataAccessor.GetAnnouncePrefabDataTable().GetPrefabData(type, IsLandscape, ref row);
        if (row.announce_prefab_name == "")
            return null;

        var banner = Create<Widget>(row.announce_prefab_name, parent).Scaled(row.announce_scaling);
        banner.LocalPosition = new(row.announce_position_x, row.announce_position_y, 0);
        return banner;
    }
}
