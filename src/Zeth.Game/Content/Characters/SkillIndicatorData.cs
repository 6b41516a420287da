namespace Zeth.Game.Content.Characters;

/// <summary>What an aiming indicator keeps about its shape object, with the defaults that it reshapes from.</summary>
public struct SkillIndicatorData
{
    public readonly SceneObject obj;
    public readonly Vector3[] defaultVertecs;
    public readonly Vector3 defaultScale;
    public Quaternion currentTargetAngle = Quaternion.Identity;
    public float fromCharacterDistance;

    /// <summary>Hides the object.</summary>
    public SkillIndicatorData(SceneObject shape)
    {
        var renderer =
            shape.Get<MeshRenderer>() ?? throw new ArgumentException($"{shape.Path} has no mesh.", nameof(shape));
        obj = shape;
        obj.Active = false;
        defaultVertecs = Array.ConvertAll(renderer.Mesh.Vertices.ToArray(), vertex => vertex.Position);
        defaultScale = shape.LocalScale;
    }
}
