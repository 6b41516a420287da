/*
 * Shows one position of a deck and turns input on it into choosing a character, opening its
 * detail, changing the lane or swiping. SetStatus comes first, as it supplies the indexes,
 * character and locks that the handlers read. Holds are timed on two paths: OnPointerDown with
 * OnFrame, and the IPointerHandler methods, which schedule DownChara and cancel it on release or
 * swipe. Both set heldOpen, by which TapCharacter tells a hold from a tap. The chosen position
 * travels to other pages in vesselHomeSceneParameter.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Decks;

/// <summary>The leader's position of a deck as the quest screens show it: talk icon, level, lane and marks, with swipes.</summary>
public sealed class HomeTeamLeaderSetUnit(
    Image faceImage,
    Label lvNumText,
    TextButton laneChangeButton,
    Widget leaderImage,
    Widget backgroundPlayer,
    Widget backgroundNormal,
    Widget characterListUnit,
    Button button
) : HomeAnimationItem, IPointerHandler
{
    /// <summary>
    /// Delay before DownChara runs on the IPointerHandler path; LongPressSeconds is the shorter
    /// limit that OnFrame applies after OnPointerDown.
    /// </summary>
    const float HoldSeconds = 1;
    const float LongPressSeconds = 0.5f;
    const float SwipeDistance = 30;
    const float WaitSeconds = 0.2f;
    const float RaisedUnitY = 56.3f;
    const int FullParty = 4;

    float pressedTime;
    /// <summary>
    /// Outlives the release, because the tap that follows must still see it; the next press clears
    /// it.
    /// </summary>
    bool heldOpen;

    static HomeManager Manager => HomeManager.instance;
    Vector2 tapPosition;
    /// <summary>
    /// True from a press until its release, its swipe or its hold, whichever comes first, so one
    /// press cannot swipe twice.
    /// </summary>
    bool tapFlg;

    /// <summary>Covers the picture: a tap on it opens the character list, a hold the detail.</summary>
    public Button button { get; } = button;

    public Widget backgroundPlayer { get; } = backgroundPlayer;

    public HomeTeamSetContent? content { get; private set; }
    public int deckIndex { get; private set; }
    public int unitIndex { get; private set; }
    public int characterId { get; private set; }
    public int skinID { get; private set; }
    public int laneIndex { get; private set; }
    public bool characterLock { get; private set; }
    public bool laneLock { get; private set; }
    public bool pressed { get; private set; }
    /// <summary>
    /// True for WaitSeconds after a hold or swipe; meanwhile neither DownChara nor DragWindowChara
    /// acts.
    /// </summary>
    public bool isWaitAction { get; private set; }

    /// <summary>Told of a sideways swipe: true to the right.</summary>
    public Action<bool>? longTapAction { get; set; }

    /// <summary>
    /// Swipes are claimed only while someone listens for them.
    /// </summary>
    bool IPointerHandler.TakesSwipes => longTapAction is not null;

    public void SetStatus(
        HomeTeamSetContent? content,
        int deckIndex,
        int unitIndex,
        int characterId,
        int skinID,
        int laneIndex,
        bool characterLock,
        bool laneLock,
        int characterLevel
    )
    {
        // Null keeps the content given earlier, so a refresh need not pass it again.
        this.content = content ?? this.content;
        (this.characterLock, this.laneLock, this.skinID, this.deckIndex, this.unitIndex) = (
            characterLock,
            laneLock,
            skinID,
            deckIndex,
            unitIndex
        );
        this.characterId = characterId;
        // A lane outside the valid range falls back to the first; -1, for instance, becomes 0.
        this.laneIndex = laneIndex is >= 0 and < HomeTeamSetUnit.LaneCount ? laneIndex : 0;
        bool isLeader = unitIndex == 0;
        // Character id 0 stands for an empty position, which shows no face, leader mark or lane
        // button.
        if (characterId != 0)
        {
            // Level 0 means that none was given; the owned character's level is used then, or 1 if
            // it is not owned.
            int level = characterLevel != 0 ? characterLevel : OwnedLevel(characterId);
            lvNumText.Text = $"{lvhead}{level}";
            faceImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(characterId, skinID);
            faceImage.Active = true;
            leaderImage.Active = backgroundPlayer.Active = isLeader;
            backgroundNormal.Active = !isLeader;
            laneChangeButton.Active = true;
        }
        else
        {
            lvNumText.Text = MasterDataAccessor.GetMessageText(TextId.COMMON_HIDE);
            faceImage.Active = leaderImage.Active = backgroundPlayer.Active = false;
            backgroundNormal.Active = true;
            laneChangeButton.Active = false;
        }
        LaneSet(this.laneIndex);
        laneChangeButton.Interactable = !laneLock;
        // Has to come last: it may switch off the background and the lane button that the branches
        // above have just switched on.
        FitToQuestScreens();
    }

    public void SkinChange(int character, int skinID)
    {
        // An empty character, or the same character in the same skin, needs no new picture.
        // Otherwise only skinID and the picture change; characterId stays as SetStatus left it.
        if (character == 0 || (character == characterId && skinID == this.skinID))
            return;
        this.skinID = skinID;
        faceImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(character, skinID);
    }

    /// <summary>
    /// Changes the caption only. The parameter hides the property of the same name, so callers
    /// store the lane themselves.
    /// </summary>
    public void LaneSet(int laneIndex)
    {
        laneChangeButton.Text = HomeTeamSetUnit.LaneName(laneIndex);
        HomeTeamSetUnit.Pop(laneChangeButton);
    }

    public void LaneChangeButton()
    {
        if (laneLock)
            return;
        // The remainder brings the lane after the last one back to 0. The property is updated
        // before the caption and the content, so all three agree.
        laneIndex = (laneIndex + 1) % HomeTeamSetUnit.LaneCount;
        LaneSet(laneIndex);
        content?.LaneChangeButton(deckIndex, unitIndex, laneIndex);
    }

    public int GetLaneIndex() => laneIndex;

    /// <summary>
    /// Setting characterLock also stops OpenStatus and OpenCharacterList; the stored character and
    /// lane are kept.
    /// </summary>
    public void SetLock()
    {
        lvNumText.Text = "";
        faceImage.Sprite = SpriteLoader.LoadLockImage();
        characterLock = laneLock = true;
        laneChangeButton.Interactable = false;
        leaderImage.Active = false;
    }

    public void OpenStatus()
    {
        if (characterLock)
            return;
        Manager.PushContent(
            ContentType.teamSetStatus,
            new() { ["selectCharacterIndex"] = unitIndex, ["selectCharacterId"] = characterId }
        );
    }

    public void OpenCharacterList()
    {
        if (characterLock || unitIndex > 3)
            return;
        // The position is written before the page is pushed, so it is already there when the list
        // opens.
        var state = VesselManager.vesselHomeSceneParameter;
        (state.characterListContentMode, state.setUnitSelectIndex, state.tempCurrentDeckSlot) = (
            "Set",
            unitIndex,
            deckIndex
        );
        Manager.PushContent(ContentType.characterList);
    }

    /// <summary>The tap that ends a hold has already opened the detail, so it opens nothing more.</summary>
    public void TapCharacter()
    {
        if (!heldOpen)
            OpenCharacterList();
    }

    public void OnPointerDown() => (pressed, pressedTime, heldOpen) = (true, 0, false);

    public void OnPointerUp() => pressed = false;

    public void TapCharaButton(Vector2 position)
    {
        (tapPosition, tapFlg) = (position, true);
        // Drops a call left from an earlier press, so at most one hold is pending.
        CancelCalls(DownChara);
        CallAfter(HoldSeconds, DownChara);
    }

    public void UpButton()
    {
        tapFlg = false;
        CancelCalls(DownChara);
    }

    public void DownChara()
    {
        // Tested when the delay has run out, not at the press, so a swipe or a disabled tap in
        // between still counts.
        if (characterId == 0 || isWaitAction || !UIButtonAction.CanTap)
            return;
        tapFlg = false;
        SoundManagerEx.Instance.Play(SoundId.SE_SYS_CHR_ZOOM_WHOOSH);
        heldOpen = true;
        OnTeamPointerDown();
        WaitSwaip();
    }

    public void DragWindowChara(Vector2 position)
    {
        if (!tapFlg || isWaitAction)
            return;
        float dx = position.X - tapPosition.X;
        // Only the sideways distance matters, and it must exceed the limit: from x 100, a drag to
        // 130 does nothing, while 131 gives dx 31 and reports true for right.
        if (MathF.Abs(dx) > SwipeDistance)
        {
            // Without this the pending hold could still open the detail after the swipe.
            CancelCalls(DownChara);
            longTapAction?.Invoke(dx > 0);
            tapFlg = false;
            WaitSwaip();
        }
        var state = VesselManager.vesselHomeSceneParameter;
        // Set by drags too short for a swipe as well; each such call schedules its own reset.
        state.buttonAction = true;
        CallAfter(WaitSeconds, static () => VesselManager.vesselHomeSceneParameter.buttonAction = false);
    }

    /// <summary>Opens the detail of the character: on the deck page for its position, on the quest page as a preview.</summary>
    public void OnTeamPointerDown()
    {
        if (characterId == 0)
            return;
        var state = VesselManager.vesselHomeSceneParameter;
        var backdrop = Manager.backgroundCharacter;
        // On any other page the hold opens nothing.
        switch (Manager.GetCurrentContentType())
        {
            case ContentType.teamSet:
                state.setUnitSelectIndex = unitIndex;
                state.tempCurrentDeckSlot = deckIndex;
                // Builds a new collection, so later changes to the backdrop's list do not reach
                // the stored one.
                state.nowDeckCharacterId = [.. backdrop.SetCharacterIdList.Take(HomeTeamSetContent.DeckSize)];
                backdrop.CharacterZoom(unitIndex);
                state.teamFlg = true;
                OpenStatus();
                break;
            case ContentType.QuestSingleConfirm:
                // The skin comes from the owned character, or is 0 if it is not owned; the skinID
                // shown in this cell is not used.
                int skin = VesselManager.characterData.GetCharaContains(characterId)
                    ? VesselManager.characterData.Get(characterId).skin
                    : 0;
                // The character has to be placed at this index first, because PreviewInDetail
                // zooms on the same index.
                backdrop.AddCharacter(HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX, characterId, skin, false);
                CallAfter(0.1f, PreviewInDetail);
                break;
        }
    }

    // The quest page's leader opens its detail by the press and hold, which first puts the character in the backdrop
    // and turns its camera on; the shorter long press would open the detail before either.
    void IPointerHandler.PointerDown(Vector2 position)
    {
        // Cleared here too, since this path does not pass through OnPointerDown.
        heldOpen = false;
        TapCharaButton(position);
    }

    void IPointerHandler.PointerUp() => UpButton();

    void IPointerHandler.Dragged(Vector2 position) => DragWindowChara(position);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!pressed)
            return;
        pressedTime += Clock.Delta;
        // Frame times add up to the limit, about 30 frames at 60 per second. Clearing pressed then
        // makes the detail open once per press.
        if (pressedTime >= LongPressSeconds && characterId != 0)
        {
            (pressed, heldOpen) = (false, true);
            OpenStatus();
        }
    }

    void PreviewInDetail()
    {
        // This index lies outside the deck's positions, so the detail page is given it in place of
        // unitIndex.
        const int Preview = HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX;
        Manager.CameraOn();
        Manager.PushContent(
            ContentType.teamSetStatus,
            new() { ["selectCharacterIndex"] = Preview, ["selectCharacterId"] = characterId }
        );
        Manager.backgroundCharacter.CharacterZoom(Preview);
    }

    void WaitSwaip()
    {
        isWaitAction = true;
        CallAfter(WaitSeconds, () => isWaitAction = false);
    }

    /// <summary>The quest screens raise the picture and, for a quest of fewer members, drop the lane controls.</summary>
    void FitToQuestScreens()
    {
        // Decided by the page before the current one; coming from elsewhere, the layout of
        // SetStatus stands.
        if (Manager.GetBeforeContentType() is not (ContentType.QuestWorldMap or ContentType.QuestFriendSelect))
            return;
        characterListUnit.AnchoredPosition = new(characterListUnit.AnchoredPosition.X, RaisedUnitY);
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(VesselManager.challengeGameModeData.questid, ref quest);
        // A limit of 3 hides both widgets, while 4 leaves them as SetStatus set them.
        if (quest.member_limit < FullParty)
            backgroundPlayer.Active = laneChangeButton.Active = false;
    }

    static int OwnedLevel(int id) =>
        VesselManager.characterData.GetCharaContains(id) ? VesselManager.characterData.Get(id).level : 1;

    public static HomeTeamLeaderSetUnit Build()
    {
        var root = new Widget("TeamLeaderSetUnit")
        {
            new Image(Skins.Panel).Fill().Named("BackgroundNormal").As(out var normal),
            new Image(Skins.SelectedCell).Fill().Named("BackgroundPlayer").As(out var player),
            new Widget("CharacterListUnit")
            {
                new Image().Fill(8).As(out var face),
                new Button().Silent().Fill().Named("CharacterButton").As(out var button),
            }
                .Sized(200)
                .At(Anchor.Top, 0, -12)
                .As(out var unit),
            new Chip(GetMessageText(TextId.DECK_LEADER), Theme.Gold)
                .Named("Leader")
                .At(Anchor.Top, 0, 0)
                .As(out var leader),
            new Label(Theme.Caption with { Size = 28 }).Sized(200, 36).At(Anchor.Bottom, 0, 76).As(out var level),
            new TextButton("", ButtonKind.Quiet).Small(200).Named("Lane").At(Anchor.Bottom, 0, 8).As(out var lane),
        }
            .Sized(236, 340)
            .Catching();
        // Leader, player, normal and unit fill neighbouring parameters of the same type, so the
        // compiler would not notice a swap.
        var widget = root.With(new HomeTeamLeaderSetUnit(face, level, lane, leader, player, normal, unit, button));
        button.With(new CellPointer(widget));
        lane.OnTap(widget.LaneChangeButton);
        return widget;
    }
}
