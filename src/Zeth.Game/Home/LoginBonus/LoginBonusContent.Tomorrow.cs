using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

// Today's reward leaves, tomorrow's comes in beside the arrow, and the balloon marks tomorrow's cell.
public sealed partial class LoginBonusContent
{
    const float LeaveSeconds = 0.5f;
    const float TomorrowFadeSeconds = 1;
    const float TomorrowMoveSeconds = 1.5f;
    const float BalloonDelay = 1;
    const float BalloonFadeSeconds = 0.5f;
    const float EndButtonDelay = 2;
    const float PulseSeconds = 0.5f;

    /// <summary>Today's reward leaves; on the eighth day the next sheet comes in before tomorrow's is shown.</summary>
    public void TomorrowDrawAnimation()
    {
        parts.tomorrowAnimationStart.Active = false;
        parts.messageObject.Init();
        parts.messageBase.Active = false;
        parts.kiraEffect.Active = false;
        PlaySE(SoundId.SE_COM_COM_SLIDE);
        TodayItem
            .TweenAnchoredX(parts.hidePosition.AnchoredPosition.X, LeaveSeconds)
            .OnComplete(lastLoginStamp ? NextSheet : Skip);
    }

    void ShowTomorrow()
    {
        parts.tomorrowAnimation.Active = true;
        parts.dummyButton.Active = true;
        scheduled = Tween.After(BalloonDelay, Skip).For(this).Kept();
        isAgainDraw = true;
        var item = TodayItem;
        ShowTomorrowsReward();
        (item.LocalScale, item.Alpha) = (Vector3.One, 0);
        Place(item, parts.nextMoveStart.AnchoredPosition.X);
        PlaySE(SoundId.SE_BATTLE_COM_BASE_HEAL);
        Tween
            .Sequence()
            .Append(item.TweenAlpha(1, TomorrowFadeSeconds))
            .AppendCall(() => PlaySE(SoundId.SE_HOME_MOVE_MENU))
            .Append(item.TweenAnchoredX(parts.nextMoveTarget.AnchoredPosition.X, TomorrowMoveSeconds))
            .Join(parts.nextObject.TweenAlpha(1, TomorrowMoveSeconds))
            .For(item)
            .OnComplete(() =>
            {
                if (isTomorrowAnimationSkip)
                    return;
                isTomorrowAnimationSkip = true;
                parts.loginAnim.ArrowAnimation();
                typing = StartRoutine(NextMessageSet());
            });
        PulseTomorrow();
    }

    void ShowTomorrowsReward()
    {
        ShowReward(parts.toDayItem, nextPreesents);
        parts.toDayItem.SetItemName("");
    }

    /// <summary>The name of tomorrow's reward; the gift box keeps the name of whatever the icon showed before.</summary>
    string TomorrowReward() =>
        nextPreesents.Count == 1
            ? NameWithCount(parts.toDayItem)
            : GetMessageText(MasterData.Messages.TextId.LOGIN_BONUS_GIFT);

    IEnumerator<Wait> NextMessageSet()
    {
        parts.messageBase.Active = true;
        StartRoutine(parts.messageObject.MessagePlay(Line(TomorrowRow, TomorrowReward()), null, 0));
        yield return Wait.Seconds(EndButtonDelay);
        parts.tomorrowAnimation.Active = false;
        parts.endButton.Active = true;
    }

    /// <summary>A tap while tomorrow's reward comes in puts it in place, with all its words and the end button.</summary>
    public void TomorrowAnimationSkip()
    {
        parts.tomorrowAnimation.Active = false;
        scheduled?.Kill();
        typing?.Stop();
        var item = TodayItem;
        ShowTomorrowsReward();
        Tween.KillAll(item);
        Tween.KillAll(parts.nextObject);
        item.Alpha = 1;
        Place(item, parts.nextMoveTarget.AnchoredPosition.X);
        item.LocalScale = Vector3.One;
        // The blocker guards the end button until the balloon is in; once that has begun, its own end lifts it.
        if (!isNextSkip)
            parts.dummyButton.Active = true;
        isAgainDraw = true;
        parts.nextObject.Alpha = 1;
        if (!isTomorrowAnimationSkip)
        {
            isTomorrowAnimationSkip = true;
            parts.loginAnim.ArrowAnimation();
        }
        parts.messageBase.Active = true;
        parts.messageObject.SetMessage(Line(TomorrowRow, TomorrowReward()));
        parts.endButton.Active = true;
        PulseTomorrow();
        if (!isNextSkip)
            Skip();
    }

    /// <summary>Lays the pulsing highlight on tomorrow's cell; on the eighth day it stays on the next sheet's first.</summary>
    void PulseTomorrow()
    {
        var highlight = parts.nextFrame;
        if (nextItemPositionIndex < homeCommonItemUnit.Length)
            PutHighlight(homeCommonItemUnit[nextItemPositionIndex]);
        highlight.Active = true;
        Tween.KillAll(highlight);
        highlight.Alpha = 0;
        highlight.TweenAlpha(1, PulseSeconds).Looped(Tween.Forever, LoopKind.BackAndForth);
    }

    /// <summary>Copies the cell's frame, and lays the copy over it.</summary>
    void PutHighlight(HomeCommonItemUnit cell)
    {
        if (cell.Owner is not RarityTile tile)
            return;
        var highlight = parts.nextFrame;
        highlight.Sprite = tile.Frame.Sprite;
        highlight.SetParent(tile.Frame);
        highlight.Fill().Scaled(1);
        highlight.AnchoredPosition = Vector2.Zero;
    }

    void ShowBalloon()
    {
        isNextSkip = true;
        var balloon = parts.ballon;
        balloon.Color = Color.White.WithAlpha(0);
        balloon.Active = true;
        balloon.TweenColor(Color.White, BalloonFadeSeconds).OnComplete(() => parts.dummyButton.Active = false);
    }
}
