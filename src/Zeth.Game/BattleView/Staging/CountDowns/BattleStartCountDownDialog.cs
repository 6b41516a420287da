/*
 * Shows a headline number that each frame recomputes from the time left, starting at Seconds. It
 * only displays: reaching zero neither closes the dialog nor starts anything here.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.CountDowns;

/// <summary>Counts the last seconds in the lobby before a battle starts.</summary>
public sealed class BattleStartCountDownDialog(Label goCountDownTime) : HomeAnimationItem
{
    public const float Seconds = 6;

    float countDownTime = Seconds;

    public void setCountDown(int time) => goCountDownTime.SetNumber(time);

    [Template("UI/Dialog/BattleStartCountDownDialog/BattleStartCountDownDialog")]
    internal static BattleStartCountDownDialog Build() =>
        new Widget
        {
            Props.TurningRays(Theme.Gold.WithAlpha(0.6f), 900),
            Props.Ribbon("blue", 900, 150).At(0, 280),
            new Label(Theme.Title, GetMessageText(TextId.STAGING_BATTLE_STARTS_IN)).At(0, 290),
            Props.Headline("", 200, 300).As(out var count),
        }.With(new BattleStartCountDownDialog(count));

    protected override void OnFrame()
    {
        // The cast drops the fraction, so 5.98 shows 5 and 0.4 shows 0. The check leaves 0
        // standing afterwards; without it, -1 would appear a second later.
        countDownTime -= Clock.Delta;
        if (countDownTime >= 0)
            setCountDown((int)countDownTime);
    }
}
