using Zeth.Game.Battle.Units.Stats;

namespace Zeth.Game.BattleView.Units.Bars;

// The fills. They move by hand rather than by tweens, since a fight changes dozens of them a second.
public sealed partial class OverHeadUI
{
    const float FillSeconds = 0.2f;
    const float CatchUpDelay = 0.5f;
    const float CatchUpSeconds = 0.4f;
    const float PunchSeconds = 0.2f;
    const float PunchGrowth = 0.2f;

    float keepHP;
    float keepMaxHP;
    float keepShield;
    Glide front = new(1);

    /// <summary>Trails <see cref="front"/> after a hit, and so shows what the hit took.</summary>
    Glide trail = new(1);
    float punchLeft;

    public void UpdateHealthBar(bool noAniamtion, bool force)
    {
        if (unit?.param is not { } holder)
            return;
        bool hasNewMaximum = holder.maxHp != keepMaxHP;
        keepMaxHP = holder.maxHp;
        if (hasNewMaximum)
            SetHpBarLine();
        UpdateLevel(holder.level);

        if (force || hasNewMaximum || holder.hp != keepHP || holder.shield != keepShield)
        {
            MoveFills(holder.hp, atOnce: noAniamtion || keepShield != 0);
            (keepHP, keepShield) = (holder.hp, holder.shield);
            DrawFills();
        }
        if (Character.Instance.IsMe(holder.id))
            UpdateDanger();
    }

    /// <summary>As a share of the maximum health.</summary>
    public float GetUnitShield() => ShareOf(unit?.param.shield ?? 0);

    public void SetHpBarLine() => hpBarLineWindow?.MaxHealth = keepMaxHP;

    float ShareOf(float amount) => keepMaxHP > 0 ? Scalar.Clamp01(amount / keepMaxHP) : 0;

    void MoveFills(float hp, bool atOnce)
    {
        float fill = ShareOf(hp);
        if (atOnce)
        {
            front = trail = new(fill);
            return;
        }
        bool isHit = hp > 0 && hp < keepHP;
        trail = isHit ? new(front.Value, fill, CatchUpSeconds, CatchUpDelay) : new(trail.Value, fill, FillSeconds);
        front = new(front.Value, fill, FillSeconds);
        if (isHit)
            punchLeft = PunchSeconds;
    }

    void AnimateHealth()
    {
        if (front.IsOver && trail.IsOver && punchLeft == 0)
            return;
        front.Advance(Clock.Delta);
        trail.Advance(Clock.Delta);
        punchLeft = MathF.Max(punchLeft - Clock.Delta, 0);
        DrawFills();
    }

    void DrawFills()
    {
        frontBar.LocalScale = new(front.Value, 1, 1);
        damageBar.LocalScale = new(trail.Value, 1, 1);
        barBaseRect.LocalScale = new(1 + PunchGrowth * (1 - MathF.Abs(2 * punchLeft / PunchSeconds - 1)));
        if (shieldBar is null)
            return;
        // The shield carries on from the health, and slides back over it where it would overrun the bar.
        float shield = GetUnitShield();
        shieldBar.LocalScale = new(shield, 1, 1);
        shieldBar.AnchoredPosition = new(shieldBar.Width * MathF.Min(front.Value, 1 - shield), 0);
    }
}
