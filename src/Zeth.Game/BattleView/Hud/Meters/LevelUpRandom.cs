namespace Zeth.Game.BattleView.Hud.Meters;

/// <summary>Starts the level-up glow's loop at one of two points.</summary>
public sealed class LevelUpRandom(ClipPlayer _anim) : Component
{
    static readonly float[] Starts = [0.1f, 0.5f];

    public void LevelUpNum() => _anim.Play(HudKit.LoopClip, Starts[Chance.Cosmetic.Range(0, Starts.Length)]);
}
