namespace Zeth.Game.BattleView.Hud.SpecialPower;

/// <summary>Scatters a spark over the ready special-power button.</summary>
public sealed class SolmPowerEffect : Component
{
    public void FuncFooterEffect(float size)
    {
        var chance = Chance.Cosmetic;
        Owner.LocalPosition = new(size / 2 - chance.Range(0, size), size / 2 - chance.Range(0, size), 0);
        ((Widget)Owner).Scaled(chance.Range(60, 100) / 100f);
    }
}
