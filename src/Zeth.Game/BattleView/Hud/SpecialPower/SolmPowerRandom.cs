namespace Zeth.Game.BattleView.Hud.SpecialPower;

/// <summary>Starts a spark's loop at one of three points, so that sparks do not twinkle together.</summary>
public sealed class SolmPowerRandom(ClipPlayer _anim) : Component
{
    static readonly float[] Starts = [0.02f, 0.25f, 0.6f];

    public void SolmPowerRandomNum() => _anim.Play(HudKit.LoopClip, Starts[Chance.Cosmetic.Range(0, Starts.Length)]);

    protected override void OnEnable() => SolmPowerRandomNum();
}
