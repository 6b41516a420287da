/*
 * Sends the player's feelings and shows those that arrive from the team. OpenIcons slides the
 * palette in or out, and PressButton sends the chosen icon number and closes it. CreateFeelingUnit
 * is a routine run for a received icon: it checks the sender and number, waits its turn, lifts the
 * badges already shown and adds a new one. A badge calls DestroyUnit when its time is up. setUnits
 * and stampCount together decide whether a new icon has to wait.
 */
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>The palette of feelings that a player can send, and the badges of those received from the team.</summary>
public sealed class InGameFeelingIconButton(Button opener, Widget stampBaseObject, Widget unitWindow)
    : SlidingPalette(opener)
{
    const float RETURN_STAMP_POSITION = -455;

    /// <summary>Seconds between the badges of a burst.</summary>
    const float Stagger = 2;
    const float FadeOutTime = 0.5f;

    readonly List<InGameFeelingIconUnit> setUnits = [];

    /// <summary>Received icons that wait for their turn.</summary>
    int stampCount;

    public List<StampUnit> iconList { get; } = [];

    public override void OpenIcons()
    {
        HudKit.Hub.closeSignButton();
        // The cells below read isOpen after the slide has been asked for, so they follow the new
        // state and not the old one.
        Slide(!isOpen);
        foreach (var cell in iconList)
        {
            if (isOpen)
                cell.Disp();
            else
                cell.Hide();
        }
    }

    public void PressButton(int index)
    {
        MultiEventEmitter.Instance.CreateFeelingIcon(index, Character.Instance.GetMyPlayerId());
        CloseIcons();
    }

    /// <summary>Both numbers come from a peer. The routine may outlive the battle.</summary>
    public IEnumerator<Wait> CreateFeelingUnit(int iconNo, int playerId)
    {
        var sender = PreMatchingDataManager.Instance.GetPlayerMatchingInfoByViewerId(playerId);
        // The cast turns a negative number into a huge one, so a single comparison refuses both
        // ends: -1 becomes 4294967295. An unknown sender or one from the other team is dropped
        // without a badge.
        if (
            sender is null
            || sender.team != HudKit.MyTeam
            || (uint)iconNo >= InGameFeelingIconFactory.StampIngameIdx.Count
        )
            yield break;

        if (setUnits.Count > 0 || stampCount > 0)
        {
            // If three icons arrive together, the first shows at once, the second waits 1 × 2
            // seconds and the third 2 × 2.
            yield return Wait.Seconds(++stampCount * Stagger);
            stampCount--;
        }
        // Asked again after the wait, since the palette may have been destroyed meanwhile.
        if (Owner.IsGone)
            yield break;

        // Lifted before the new badge joins the list, so the newcomer keeps the lowest place.
        setUnits.ForEach(shown => shown.AddTargetPositionY());
        var badge = HudKit.Create<InGameFeelingIconUnit>(InGameFeelingIconUnit.Path, unitWindow);
        badge.SetValue(this, iconNo, sender);
        setUnits.Add(badge);
        HudKit.Play(SoundId.SE_BATTLE_EMOTION_THX);
    }

    public void DestroyUnit(InGameFeelingIconUnit badge)
    {
        // Taken off the list first: a fading badge is no longer pushed up and no longer makes new
        // icons wait.
        setUnits.Remove(badge);
        badge.FadeOut();
        badge.CallAfter(FadeOutTime, badge.Owner.Destroy);
    }

    protected override void OnCreate()
    {
        if (HudKit.Manager.IsLeftHand)
            Dock(Anchor.BottomLeft, openX: 631, closedX: 0);
        else
        {
            Dock(Anchor.BottomRight, openX: -125, closedX: 500);
            stampBaseObject.At(RETURN_STAMP_POSITION, 0);
        }
        base.OnCreate();
    }
}
