using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.LoginBonus;

// The host greets the player; a tap on the whole greeting stamps today's cell.
public sealed partial class LoginBonusContent
{
    const float PortraitFadeSeconds = 0.5f;
    const float GreetingDelay = 0.5f;
    const float FrameAsideX = 300;
    const float FrameAsideSeconds = 0.35f;

    /// <summary>How much of the stamp's clip is left to play under today's reward.</summary>
    const float StampTail = 2;

    IEnumerator<Wait> MessageDraw()
    {
        isTomorrowAnimationSkip = false;
        parts.messagePlaySkip.Active = true;
        parts.leaderImage.TweenAlpha(1, PortraitFadeSeconds);
        parts.messageObject.Init();
        yield return Wait.Seconds(GreetingDelay);
        yield return Wait.For(parts.messageObject.MessagePlay(Line(GreetingRow), null, 0));
        parts.messageSkip.Active = true;
        parts.messagePlaySkip.Active = false;
    }

    /// <summary>A tap while the greeting types shows all of it.</summary>
    public void MessagePlaySkip()
    {
        parts.messageObject.SetMessage(Line(GreetingRow));
        parts.messagePlaySkip.Active = false;
        parts.messageSkip.Active = true;
    }

    /// <summary>The host steps aside, and today's cell is stamped.</summary>
    public void PushMessageSkip()
    {
        parts.messageSkip.Active = false;
        parts.todayAnimation.Active = true;
        parts.messageBase.Active = false;
        PlaySE(SoundId.SE_LOGIN_BALLOON);
        parts.frameBase.TweenAnchoredX(FrameAsideX, FrameAsideSeconds).OnComplete(Stamp);
    }

    void Stamp()
    {
        if (todayGetStamp is not { } stamp)
            return;
        stamp.Active = true;
        var clip = stamp.Get<ClipPlayer>();
        clip?.Play(StampClip);
        PlaySE(SoundId.SE_LOGIN_STAMP);
        scheduled = Tween.After(MathF.Max((clip?.Current?.Length ?? 0) - StampTail, 0), Skip).For(this).Kept();
    }
}
