using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

// Today's reward comes out of the glow and is named by the host.
public sealed partial class LoginBonusContent
{
    const float RevealSeconds = 1;
    const float GlowTurnDegrees = 90;
    const float GlowHalfSeconds = 0.5f;
    const float RevealHoldSeconds = 1;
    const float AfterTodaySeconds = 0.2f;

    /// <summary>One step of the presentation, chosen by how far it has come.</summary>
    public void Skip()
    {
        if (!isSkip)
            RevealToday();
        else if (!isAgainDraw)
            ShowTomorrow();
        else if (!isNextSkip)
            ShowBalloon();
        else
            Finish();
    }

    void RevealToday()
    {
        isSkip = true;
        parts.toDayItem.SetItemName("");
        parts.kiraEffect.Active = true;
        PlaySE(SoundId.SE_BATTLE_COM_GET_ITEM);
        var glow = parts.fadeBack;
        glow.TweenLocalRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GlowTurnDegrees * MathF.PI / 180), 1);
        var item = TodayItem;
        item.Active = true;
        item.Alpha = 0;
        item.TweenAlpha(1, RevealSeconds);
        Tween
            .Sequence()
            .Append(glow.TweenAlpha(1, GlowHalfSeconds))
            .Append(glow.TweenAlpha(0, GlowHalfSeconds))
            .For(glow);
        Tween
            .Sequence()
            .AppendPause(GlowHalfSeconds)
            .AppendCall(() => Place(item, 0))
            .Append(item.TweenScale(1, RevealHoldSeconds))
            .For(item)
            .OnComplete(() => typing = StartRoutine(EndAnimation()));
    }

    /// <summary>The name of today's reward: the title of its bundle when it has one.</summary>
    string TodayReward()
    {
        var title = new present_set_title_textTable();
        return
            GetPresentSetTitleTextMasterTable().Get(toDayPresentSet, ref title)
            && !string.IsNullOrEmpty(title.title_text)
            ? title.title_text
            : NameWithCount(parts.toDayItem);
    }

    /// <summary>A reward's name with the count that its icon shows, so that the words say how many: "Stamina Potion ×3".</summary>
    static string NameWithCount(HomeCommonItemUnit reward) =>
        reward.NumberText == "" ? reward.Name : $"{reward.Name} {reward.NumberText}";

    IEnumerator<Wait> EndAnimation()
    {
        parts.messageObject.Init();
        parts.messageBase.Active = true;
        yield return Wait.Frame;
        yield return Wait.For(parts.messageObject.MessagePlay(Line(TodayRow, TodayReward()), null, AfterTodaySeconds));
        parts.todayAnimation.Active = false;
        parts.tomorrowAnimationStart.Active = true;
    }

    /// <summary>A tap while the stamp or today's reward plays puts both in their final places.</summary>
    public void TodayAnimationSkip()
    {
        scheduled?.Kill();
        typing?.Stop();
        parts.todayAnimation.Active = false;
        todayGetStamp?.Active = true;
        isSkip = true;
        parts.toDayItem.SetItemName("");
        Tween.KillAll(parts.frameBase);
        parts.frameBase.AnchoredPosition = parts.frameBase.AnchoredPosition with { X = FrameAsideX };
        var item = TodayItem;
        item.Active = true;
        Tween.KillAll(item);
        (item.LocalScale, item.Alpha) = (Vector3.One, 1);
        Place(item, 0);
        parts.messageBase.Active = true;
        parts.messageObject.SetMessage(Line(TodayRow, TodayReward()));
        parts.tomorrowAnimationStart.Active = true;
    }

    /// <summary>Puts a widget at a local x, keeping its height.</summary>
    static void Place(Widget widget, float x) => widget.AnchoredPosition = widget.AnchoredPosition with { X = x };
}
