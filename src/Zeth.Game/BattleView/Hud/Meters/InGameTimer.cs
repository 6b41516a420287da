/*
 * Shows the battle time as minutes and seconds, counting up or down from the stage's limit.
 * UpdateMe drives it: its first call reads the limit through BeginStage, and later calls redraw
 * only when the whole second changes. On a countdown each such change also goes to Warn, which
 * handles the colour, the warning and the big digits.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Presentation;

namespace Zeth.Game.BattleView.Hud.Meters;

/// <summary>The battle clock. It counts up, or down to the stage's limit with a warning and big last seconds.</summary>
public sealed class InGameTimer(Label timer, Widget remainingTimeWarning, Label cowntDownText) : Component
{
    const int COWNT_DOWN_TIME = 10;
    const float BigDigitScale = 1.5f;

    /// <summary>Null until the stage is known; 0 for a clock that counts up.</summary>
    float? countDownOriginTime;
    int latestsec = -1;

    public void UpdateMe()
    {
        float origin = countDownOriginTime ??= BeginStage();
        float now = TimeScaleUtil.GetIngameTime();
        // The fraction is cut off: with a limit of 180 and 0.5 seconds played, 179 is shown. Past
        // the limit it stays at 0.
        int shown = (int)MathF.Max(0, origin > 0 ? origin - now : now);
        if (shown == latestsec)
            return;

        latestsec = shown;
        var (minutes, seconds) = (shown / 60 % 60, shown % 60);
        timer.SetText([Digit(minutes / 10), Digit(minutes % 10), ':', Digit(seconds / 10), Digit(seconds % 10)]);
        if (origin > 0)
            Warn(shown);
    }

    protected override void OnEnable()
    {
        // Before the first UpdateMe the stage has not begun, and enabling the clock must not begin
        // it.
        if (countDownOriginTime is not null)
            UpdateMe();
    }

    static char Digit(int value) => (char)('0' + value);

    float BeginStage()
    {
        HudKit.CreateAnnouncement(ANNOUNCE_PREFAB_TYPE.TIME_LIMIT, remainingTimeWarning);
        return HudKit.Manager.stageData.countDownTime;
    }

    void Warn(int secondsLeft)
    {
        bool isLastMinute = secondsLeft < 60;
        remainingTimeWarning.Active |= isLastMinute;
        timer.Color = isLastMinute ? Theme.Enemy : Color.White;

        // Stops the growth begun a second ago, so that two tweens don't pull at one scale.
        Tween.KillAll(cowntDownText);
        cowntDownText.Active = secondsLeft is > 0 and <= COWNT_DOWN_TIME;
        if (!cowntDownText.Active)
            return;

        cowntDownText.SetNumber(secondsLeft);
        cowntDownText.Scaled(0).TweenScale(BigDigitScale, 1).Eased(Ease.OutCubic);
    }
}
