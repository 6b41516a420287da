using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Decks;

/// <summary>The lane control of one deck position: it steps through the six lanes and reports each step to its page.</summary>
public sealed class HomeTeamSetUnit(TextButton laneChangeButton, Label lvNumText) : Component
{
    public const int LaneCount = LaneChoice.Count;
    const float PopSeconds = 0.2f;
    const float HoldSeconds = 0.5f;

    float pressedTime;

    public HomeTeamSetContent? content { get; private set; }
    public int deckIndex { get; private set; }
    public int unitIndex { get; private set; }
    public int characterId { get; private set; }
    public int laneIndex { get; private set; }
    public bool characterLock { get; private set; }
    public bool laneLock { get; private set; }
    public bool pressed { get; private set; }

    /// <summary>A deck numbers its places as the lobby does, and names them in the same words.</summary>
    public static string LaneName(int lane) =>
        MasterDataAccessor.GetMessageText($"BATTLE_LANE_{(lane is >= 0 and < LaneCount ? lane : 0)}");

    /// <summary>A stored lane outside the six pictures shows, and is kept, as the first.</summary>
    public void SetStatus(HomeTeamSetContent? content, int deckIndex, int unitIndex, int characterId, int laneIndex)
    {
        this.content = content ?? this.content;
        (this.deckIndex, this.unitIndex, this.characterId) = (deckIndex, unitIndex, characterId);
        this.laneIndex = laneIndex is >= 0 and < LaneCount ? laneIndex : 0;
        lvNumText.Text =
            characterId == 0 ? MasterDataAccessor.GetMessageText(TextId.COMMON_HIDE)
            : VesselManager.characterData.GetCharaContains(characterId)
                ? $"{lvhead}{VesselManager.characterData.Get(characterId).level}"
            : "";
        laneChangeButton.Active = characterId != 0;
        LaneSet(this.laneIndex);
    }

    public int GetLaneIndex() => laneIndex;

    public void LaneSet(int laneIndex)
    {
        laneChangeButton.Text = LaneName(laneIndex);
        Pop(laneChangeButton);
    }

    /// <summary>The lane picture springs from twice its size back to its own.</summary>
    internal static void Pop(Widget lane)
    {
        float z = lane.LocalScale.Z;
        Tween.To(2, 1, PopSeconds, value => lane.LocalScale = new(value, value, z)).For(lane);
    }

    public void LaneChangeButton()
    {
        if (laneLock)
            return;
        laneIndex = (laneIndex + 1) % LaneCount;
        LaneSet(laneIndex);
        content?.LaneChangeButton(deckIndex, unitIndex, laneIndex);
    }

    public void SetLock()
    {
        lvNumText.Text = "";
        characterLock = laneLock = true;
        laneChangeButton.Interactable = false;
    }

    public void OnPointerDown() => (pressed, pressedTime) = (true, 0);

    public void OnPointerUp() => pressed = false;

    public void OpenStatus()
    {
        if (characterLock)
            return;
        HomeManager.instance.PushContent(
            ContentType.teamSetStatus,
            new() { ["selectCharacterIndex"] = unitIndex, ["selectCharacterId"] = characterId }
        );
    }

    /// <summary>On the deck page, opens the detail of the deck's character at this position.</summary>
    public void OnTeamPointerDown()
    {
        var manager = HomeManager.instance;
        if (manager.GetCurrentContentType() != ContentType.teamSet || characterId == 0)
            return;
        var state = VesselManager.vesselHomeSceneParameter;
        state.setUnitSelectIndex = unitIndex;
        state.tempCurrentDeckSlot = deckIndex;
        state.nowDeckCharacterId =
        [
            .. manager.backgroundCharacter.SetCharacterIdList.Take(HomeTeamSetContent.DeckSize),
        ];
        manager.backgroundCharacter.CharacterZoom(unitIndex);
        state.teamFlg = true;
        OpenStatus();
    }

    public void OpenCharacterList()
    {
        if (characterLock || unitIndex > 3)
            return;
        var state = VesselManager.vesselHomeSceneParameter;
        state.characterListContentMode = "Set";
        state.setUnitSelectIndex = unitIndex;
        state.tempCurrentDeckSlot = deckIndex;
        HomeManager.instance.PushContent(ContentType.characterList);
    }

    protected override void OnFrame()
    {
        if (!pressed)
            return;
        pressedTime += Clock.Delta;
        if (pressedTime >= HoldSeconds && characterId != 0)
        {
            pressed = false;
            OpenStatus();
        }
    }
}
