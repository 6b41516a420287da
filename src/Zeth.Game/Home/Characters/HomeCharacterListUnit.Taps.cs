/*
 * Turns pointer events on a cell into page changes. A press starts a timer of one second: if it
 * runs out, DownChara opens the detail page, while a release, a tap or a sideways swipe cancels
 * it. A tap goes to PressButton, which acts by the cell's mode. Flags in the shared home state
 * keep other cells from reacting for a moment, and page changes that wait check that the same page
 * is still on top.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Characters;

// What a tap, a hold and a sideways swipe on a cell do, by its mode.
public sealed partial class HomeCharacterListUnit : IPointerHandler
{
    const float PageBusySeconds = 0.1f;
    const float ActionSeconds = 0.2f;
    const float HoldSeconds = 1;
    const float SCROLL_DISTANCE = 5;
    const float SCROLL_DISTANCE_UP = 20;

    Vector2 tapPosition;
    bool tapFlg;
    /// <summary>
    /// The page on top when the tap or hold began; ShowDetail gives up if another has taken its
    /// place.
    /// </summary>
    ContentType openContenType;

    static HomeManager Manager => HomeManager.instance;
    static HomeBackgroundCharacters Backdrop => Manager.backgroundCharacter;

    /// <summary>
    /// Swipes are claimed only when there is an action to receive them.
    /// </summary>
    bool IPointerHandler.TakesSwipes => longTapAction is not null;

    void BindPointer()
    {
        button.OnTap(PressButton);
        button.With(new CellPointer(this));
    }

    /// <summary>Whether a hold opens the champion's detail and a swipe is heard; off, the cell answers only a tap.</summary>
    public bool TakesHolds
    {
        get => button.Get<CellPointer>() is { Enabled: true };
        set
        {
            // Before BindPointer has run there is no pointer to switch; the getter then reads
            // false.
            if (button.Get<CellPointer>() is not { } pointer)
                return;
            pointer.Enabled = value;
            if (!value)
                UpButton();
        }
    }

    public void PressButton()
    {
        // The flag buttonAction is shared, so a cell tapped just after another one does nothing.
        if (disablePressButton || Backdrop.IsCheckZoom || State.buttonAction)
            return;
        openContenType = Manager.GetCurrentContentType();
        MarkPageBusy();
        // The tap has won, so the pending hold must not open the detail page as well.
        CancelCalls(DownChara);
        // Forgets an earlier choice, so that the dialog compares with the character in the
        // backdrop's slot. The two exceptions keep the choice, because there it tells who holds
        // the slot.
        if (
            !Manager.IsContentInStack(ContentType.freeBattleJoinedUserListContent)
            && State.characterListContentMode != "SetAll"
        )
            State.selectCharacterID = -1;
        HoldAction();

        switch (modeType_)
        {
            case ContentModeType.ContentModeTypelist:
                if (State.waitTapFlg)
                    return;
                HoldListTaps();
                State.selectCharacterId = characterId;
                // Comes before ShowDetail, which zooms the camera on this slot.
                PlaceInBackdrop(OwnedSkinOrDefault());
                StartRoutine(ShowDetail());
                break;
            case ContentModeType.ContentModeTypeset:
                OpenChengeCharacterDialog();
                break;
            case ContentModeType.ContentModeTypeequip:
                HoldListTaps();
                PushLater(ContentType.Equip, new() { ["characterId"] = characterId });
                break;
            case ContentModeType.ContentModeTyperune:
                Manager.PushContent(ContentType.CharacterRune, new() { ["selectCharacterId"] = characterId });
                break;
            case ContentModeType.ContentModeTypeboost:
                State.selectCharacterId = characterId;
                Manager.PushContent(ContentType.CharacterBoost);
                break;
            case ContentModeType.ContentModeTypeTeamset:
                HoldListTaps();
                // The slot index is written only when the page is really pushed, so an abandoned
                // tap leaves it alone.
                PushLater(ContentType.characterList, null, () => State.setUnitSelectIndex = teamIndex);
                break;
            case ContentModeType.ContentModeTypesetMultiBattle:
                // Only an explicit false refuses the character; without a callback the comparison
                // fails and the dialog opens.
                if (multiBattleCallback?.Invoke(characterId) == false)
                    return;
                OpenChengeCharacterDialog();
                break;
        }
    }

    public void TapCharaButton(Vector2 position)
    {
        if (Manager.GetCurrentContent() is { } page)
            page.isEvent = true;
        (tapPosition, tapFlg) = (position, true);
        // Leaves at most one hold pending, counted from the latest press.
        CancelCalls(DownChara);
        CallAfter(HoldSeconds, DownChara);
    }

    public void UpButton()
    {
        tapFlg = false;
        CancelCalls(DownChara);
        if (Manager.GetCurrentContent() is { } page)
            page.isEvent = false;
    }

    public void DragWindowChara(Vector2 position)
    {
        // The flag falls after a swipe, a release or a completed hold, so one press gives at most
        // one swipe.
        if (!tapFlg)
            return;
        float dx = position.X - tapPosition.X;
        float rise = MathF.Abs(position.Y - tapPosition.Y);
        // Rightwards the rise may be up to dx + 15, leftwards up to the distance + 25: at 30 px
        // that is 45 and 55. A steeper drag yields null and counts as no swipe.
        bool? right =
            dx > SCROLL_DISTANCE && rise <= dx - SCROLL_DISTANCE + SCROLL_DISTANCE_UP ? true
            // The cone to the left is 10 px wider, as it always was.
            : dx < -SCROLL_DISTANCE && rise <= -dx + SCROLL_DISTANCE + SCROLL_DISTANCE_UP ? false
            : null;
        if (right is { } toRight)
        {
            CancelCalls(DownChara);
            longTapAction?.Invoke(toRight);
            // Ends the press, so that further movement of the same finger is not heard as another
            // swipe.
            UpButton();
            HoldAction();
        }
        else if (MathF.Abs(dx) <= SCROLL_DISTANCE)
            HoldAction();
    }

    /// <summary>A second past the press: opens the detail page, unless the press has ended.</summary>
    public void DownChara()
    {
        tapFlg = false;
        if (characterId == 0 || !UIButtonAction.CanTap)
            return;
        SoundManagerEx.Instance.Play(SoundId.SE_SYS_CHR_ZOOM_WHOOSH);
        OpenStatus();
    }

    public void OpenStatus()
    {
        // Set before any exit, because ShowDetail compares against it.
        openContenType = Manager.GetCurrentContentType();
        if (characterId == 0)
            return;
        MarkPageBusy();
        if (modeType_ == ContentModeType.ContentModeTypenone || State.buttonAction)
            return;
        HoldAction();
        if (modeType_ == ContentModeType.ContentModeTypelist)
        {
            if (State.waitTapFlg)
                return;
            HoldListTaps();
        }
        // A hold shows the skin that the cell displays, whereas a tap in the list looks up the
        // owned one.
        PlaceInBackdrop(skinID);
        StartRoutine(ShowDetail());
    }

    void IPointerHandler.PointerDown(Vector2 position) => TapCharaButton(position);

    void IPointerHandler.PointerUp() => UpButton();

    void IPointerHandler.Dragged(Vector2 position) => DragWindowChara(position);

    int OwnedSkinOrDefault() =>
        !isNPC && VesselManager.characterData.GetCharaContains(characterId)
            ? VesselManager.characterData.Get(characterId).skin
            : 0;

    /// <summary>
    /// A teamSlotIndex of -1 marks a cell outside the team, which borrows the backdrop's place for
    /// characters not in the deck.
    /// </summary>
    int BackdropSlot => teamSlotIndex == -1 ? HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX : teamSlotIndex;

    void PlaceInBackdrop(int skin) => Backdrop.AddCharacter(BackdropSlot, characterId, skin, teamSlotIndex != -1);

    IEnumerator<Wait> ShowDetail()
    {
        // Also stops when the detail page itself is on top, which would otherwise be pushed over
        // itself.
        if (Manager.GetCurrentContentType() != openContenType || openContenType == ContentType.teamSetStatus)
            yield break;
        Manager.CameraOn();
        int slot = BackdropSlot;
        if (isFriend)
        {
            State.SelectSupporter();
            Manager.PushContent(ContentType.friendStatus);
            // A supporter is shown without the way to end a friendship, friend or not.
            (Manager.GetCurrentContent() as HomeFriendStatusContent)?.ButtonBGVanish();
        }
        else
            Manager.PushContent(
                ContentType.teamSetStatus,
                new() { ["selectCharacterIndex"] = slot, ["selectCharacterId"] = characterId }
            );
        // Only a team cell has a place to remember; for others the stored index stays.
        if (teamSlotIndex != -1)
            State.selectCharacterIndex = teamSlotIndex;
        if (slot >= 0 && !Backdrop.isZoomIn)
            Backdrop.CharacterZoom(slot);
        yield return Wait.Seconds(PageBusySeconds);
    }

    /// <summary>The page on top ignores the back key for a moment.</summary>
    void MarkPageBusy()
    {
        if (Manager.GetCurrentContent() is not { } page)
            return;
        // The page is captured, so the delayed call frees this one even if another has come on top
        // by then.
        page.isEvent = true;
        CallAfter(PageBusySeconds, () => page.isEvent = false);
    }

    /// <summary>No cell reacts for a moment.</summary>
    void HoldAction()
    {
        State.buttonAction = true;
        CallAfter(ActionSeconds, static () => State.buttonAction = false);
    }

    /// <summary>Holds list taps for a moment. It also clears when the cell goes, so a tap that destroys it cannot leave the list dead.</summary>
    void HoldListTaps()
    {
        // Before the tutorial ends list taps are not held at all.
        if (!VesselManager.userData.IsTutorialEnd)
            return;
        State.waitTapFlg = true;
        ownsListHold = true;
        CallAfter(ActionSeconds, ReleaseListTaps);
    }

    void ReleaseListTaps()
    {
        if (ownsListHold)
            State.waitTapFlg = false;
        ownsListHold = false;
    }

    /// <summary>
    /// True only while this cell's own hold is in force, so that destroying some other cell does
    /// not release it.
    /// </summary>
    bool ownsListHold;

    protected override void OnDestroy() => ReleaseListTaps();

    void PushLater(ContentType page, PageParameters? param, Action? before = null)
    {
        // Remembered for the check after the delay: if the player has moved on meanwhile, neither
        // the preparation nor the push happens.
        var top = Manager.GetCurrentContent();
        top?.canvasGroup.TakesTouches = false;
        CallAfter(
            PageBusySeconds,
            () =>
            {
                if (Manager.GetCurrentContent() != top)
                    return;
                before?.Invoke();
                Manager.PushContent(page, param);
            }
        );
    }
}
