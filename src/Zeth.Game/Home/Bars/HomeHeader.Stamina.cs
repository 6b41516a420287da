using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Home.Bars;

// Stamina, which the header also recovers between the server's reports.
public sealed partial class HomeHeader
{
    const int FramesPerRecoveryCheck = 30;
    const float StaminaCountSeconds = 1;

    int _frameCounter;
    Tween? staminaCount;

    public required Label staminaNumText { get; init; }
    public required Gauge staminaBar { get; init; }

    public int StaminaTextAnimation
    {
        set => staminaNumText.Text = $"{value}/{User.max_stamina}";
    }

    static float StaminaShare => User.max_stamina > 0 ? MathF.Min((float)User.stamina / User.max_stamina, 1) : 0;

    public void SetStamina()
    {
        StopStaminaAnimation();
        StaminaTextAnimation = User.stamina;
        staminaBar.Value = StaminaShare;
    }

    /// <summary>Counts from <paramref name="stamina"/> to the stored amount, while the bar takes <paramref name="endTime"/>.</summary>
    public void StaminaAnimaton(int stamina, float endTime)
    {
        StopStaminaAnimation();
        StaminaTextAnimation = stamina;
        staminaCount = Count(stamina, User.stamina, StaminaCountSeconds, value => StaminaTextAnimation = value).Kept();
        staminaBar.TweenFill(StaminaShare, endTime);
    }

    /// <summary>Adds the point that is due, or with <paramref name="rewrite"/> all that are, up to the maximum.</summary>
    /// <param name="restHealTime">Unix time from which the next point is counted.</param>
    public void StaminaRecoveryCheck(long restHealTime, int recoveryTime, bool rewrite)
    {
        var now = TimeScaleUtil.GetApiServerUtc();
        while (now > DateTime.UnixEpoch.AddSeconds(restHealTime + recoveryTime))
        {
            User.stamina++;
            restHealTime = User.stamina_heal_time += recoveryTime;
            SetStamina();
            if (!rewrite || User.stamina >= User.max_stamina)
                return;
        }
    }

    protected override void OnFrame()
    {
        if (++_frameCounter < FramesPerRecoveryCheck)
            return;
        _frameCounter = 0;
        Recover(catchUp: false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            Recover(catchUp: true);
    }

    void Recover(bool catchUp)
    {
        if (User.stamina < User.max_stamina)
            StaminaRecoveryCheck(User.stamina_heal_time, VesselManager.commonDefineData.stamina_recovery_time, catchUp);
    }

    /// <summary>A count that ran on would end by showing an outdated amount.</summary>
    void StopStaminaAnimation()
    {
        staminaCount?.Kill();
        Tween.KillAll(staminaBar);
    }
}
