/*
 * Shows a lobby player's champion with one of six lane marks, and lets the lane or the champion be
 * changed. OnCreate wires both buttons and starts from the saved lane; OnStart then hides the lane
 * controls in modes and pages where lanes are not chosen. A tap on the mark opens the lane dialog,
 * whose answer comes back through LaneChangeDialogClose, LaneSet and the saved data. A tap on the
 * champion goes through a short routine that asks the receivers to open the character list for
 * this icon's idx.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Icons;

/// <summary>
/// A lobby player's champion with the mark of their lane: it changes the lane through the lane dialog and asks for the
/// character list, and tells the objects registered with it; it sends nothing itself.
/// </summary>
public sealed class CharacterIconWithLaneUnit(CharacterIconWithLaneUnit.Parts parts) : HomeAnimationItem
{
    static HomeManager Manager => HomeManager.instance;

    /// <summary>Other players' icons sit this much lower on the team room page.</summary>
    public const float iconOffsetY = -55;

    const float ShrinkSeconds = 0.2f;
    const float ShrinkFrom = 2;
    const float ListDelay = 0.1f;

    /// <summary>The pieces that a template lays out.</summary>
    public sealed record Parts(
        IReadOnlyList<Image> LaneImages,
        Widget LaneImagesObject,
        Button LaneChangeButton,
        Button CharacterChangeButton,
        Widget BackgroundNormal,
        HomeCharacterListUnit CharacterListUnit
    );

    /// <summary>
    /// Stays within 0 to 5, because both places that assign it take the value from LaneArt.Shown;
    /// that is what makes it usable as an index into the lane images.
    /// </summary>
    public int laneIndex { get; private set; }
    public int idx { get; set; }
    public EventHandle eventHandle { get; } = new();
    public IReadOnlyList<Image> laneImages => parts.LaneImages;
    public HomeCharacterListUnit characterListUnit => parts.CharacterListUnit;

    protected override void OnCreate()
    {
        parts.LaneChangeButton.OnTap(LaneChangeButton);
        parts.CharacterChangeButton.OnTap(OpenCharacterList);
        // The saved lane is shown directly and not through LaneSet, so opening a page plays no
        // animation and tells no receiver of a change.
        ShowOnly(LaneArt.Shown(VesselManager.multiBattleUserSaveData.lane));
        laneIndex = LaneArt.Shown(VesselManager.multiBattleUserSaveData.lane);
    }

    protected override void OnStart()
    {
        var page = Manager.GetCurrentContentType();
        switch (VesselManager.challengeGameModeData.GetMultBattleType())
        {
            // In three-on-three the lane controls disappear on these four pages only; on other
            // pages, and in modes without a case here, they stay visible.
            case MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
                when page
                    is ContentType.battleFrendInviteContent
                        or ContentType.battleNormalTopContent
                        or ContentType.normalBattleTeamMatchingContent
                        or ContentType.multiBattlePrepareContent:
                HideLaneControls();
                // Only icons whose idx differs from the player's own are moved, so idx has to be
                // set before OnStart runs. Without an own matching record nothing moves. The
                // offset is added to the position the layout gave, for example y 0 becomes -55.
                if (
                    PreMatchingDataManager.Instance.myMatchingInfo is { } me
                    && me.idx != idx
                    && page == ContentType.normalBattleTeamMatchingContent
                )
                    rectTransform.AnchoredPosition += new Vector2(0, iconOffsetY);
                break;
            case MultiBattleType.MultiBattleTypeOneOnOneBattle:
                HideLaneControls();
                break;
        }
    }

    void HideLaneControls()
    {
        parts.LaneImagesObject.Active = false;
        parts.LaneChangeButton.Active = false;
        parts.BackgroundNormal.Active = false;
    }

    /// <summary>Shows a lane; with <paramref name="callback"/>, a changed lane is told to the receivers.</summary>
    public void LaneSet(int laneIndex, bool callback)
    {
        // Clamped before the comparison below, so an out-of-range lane such as 9 counts as lane 0
        // and causes no change when lane 0 is already shown.
        int shown = LaneArt.Shown(laneIndex);
        ShowOnly(shown);
        if (shown == this.laneIndex)
            return;
        this.laneIndex = shown;
        var image = parts.LaneImages[shown];
        // Read after ShowOnly has put the scale back to 1, so the mark shrinks from 2 to 1 in 0.2
        // seconds even if an earlier tween was cut short at some size in between.
        float settled = image.LocalScale.X;
        Tween
            .To(ShrinkFrom, settled, ShrinkSeconds, value => image.LocalScale = new(value, value, image.LocalScale.Z))
            .For(image);
        if (callback)
            eventHandle.Publish<ICharacterIconWithLaneUnitReceiver>(receiver =>
                receiver.CallBackLaneChanged(this, shown)
            );
    }

    void ShowOnly(int lane)
    {
        // Resets the whole set before turning one mark on, which keeps exactly one visible
        // whatever was shown before. The caller must pass an index already clamped by
        // LaneArt.Shown.
        foreach (var image in parts.LaneImages)
        {
            image.LocalScale = Vector3.One;
            image.Active = false;
        }
        parts.LaneImages[lane].Active = true;
    }

    public int GetLaneIndex() => laneIndex;

    public void DisableButtons() =>
        (parts.LaneChangeButton.Interactable, parts.CharacterChangeButton.Interactable) = (false, false);

    public void EnableButtons() =>
        (parts.LaneChangeButton.Interactable, parts.CharacterChangeButton.Interactable) = (true, true);

    public void LaneChangeButton() =>
        DialogManager
            .OfScene.CreateDialog<HomeLaneChangeDialog>(DialogManager.DialogType.LaneChangeDialog)
            .SetDialog(laneIndex, LaneChangeDialogClose);

    /// <summary>The dialog's answer: a position of 6 or more is any lane. The lane shown becomes the saved one.</summary>
    public void LaneChangeDialogClose(int position)
    {
        LaneSet(position >= LaneArt.LaneCount ? 0 : position, callback: true);
        // Saves the property and not the raw position, so an answer of 6 is stored as 0. Receivers
        // are published to before this line, so they should take the lane from their argument and
        // not from the saved data.
        VesselManager.multiBattleUserSaveData.lane = laneIndex;
    }

    public void OpenCharacterList() => StartRoutine(OpenCharacterListRoutine());

    IEnumerator<Wait> OpenCharacterListRoutine()
    {
        // The button is off during the 0.1 second wait, so a second tap cannot start another
        // routine and ask for the list twice.
        parts.CharacterChangeButton.Interactable = false;
        Manager.currentContent?.isEvent = true;
        yield return Wait.Seconds(ListDelay);
        eventHandle.Publish<ICharacterIconWithLaneUnitReceiver>(receiver => receiver.OpenCharacterList(idx));
        parts.CharacterChangeButton.Interactable = true;
    }
}
