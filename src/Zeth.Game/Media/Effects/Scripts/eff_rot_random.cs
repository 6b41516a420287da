namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>Turns its object at random, within ranges or by one of two angles, and then starts an effect.</summary>
public sealed class eff_rot_random(ParticlePlayer particle) : Component
{
    public bool Random_Rotation { get; init; }
    public bool Two_Rotation { get; init; }

    /// <summary>Multiplies the angle about each axis.</summary>
    public Vector3 Axes { get; init; } = Vector3.One;

    public Vector3 LeastAngles { get; init; }
    public Vector3 MostAngles { get; init; }
    public float Two_Rot1 { get; init; }
    public float Two_Rot2 { get; init; }

    protected override void OnCreate()
    {
        var chance = Chance.Cosmetic;
        if (Random_Rotation)
            Owner.Rotate(
                Axes * Vector3.Lerp(LeastAngles, MostAngles, new Vector3(chance.Next(), chance.Next(), chance.Next()))
            );
        else if (Two_Rotation)
            Owner.Rotate(Axes * (chance.Range(0, 2) == 0 ? Two_Rot1 : Two_Rot2));
        particle.Play();
    }
}
