namespace Zeth.Game.BattleView.Hub;

/// <summary>Draws a picture as a square of one metre in the world.</summary>
public static class GroundDecal
{
    /// <summary>The turn about x that lays the square flat, with the picture's top ahead.</summary>
    public const float Pitch = 90;

    public static MeshRenderer Of(Sprite? picture, float alpha = 1) =>
        new(
            Mesh.Square,
            new()
            {
                Texture = picture?.Texture,
                Alpha = alpha,
                Blend = BlendMode.Alpha,
                IsLit = false,
                IsTwoSided = true,
            }
        );
}
