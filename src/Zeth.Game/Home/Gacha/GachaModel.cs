using Zeth.Game.Core.Loading;

namespace Zeth.Game.Home.Gacha;

/// <summary>A champion's model on a gacha stage: scaled by its row, outlined as elsewhere in the home scene, faded in.</summary>
static class GachaModel
{
    const string MeshNode = "Mesh";
    const string RootNode = "Root";
    const float TintSeconds = 0.3f;

    /// <summary>False when the model has no mesh; it is then left as it is.</summary>
    /// <param name="owner">What the fade belongs to, so that it ends with it.</param>
    public static bool Dress(SceneObject model, float magnification, object owner)
    {
        if (model.Find(MeshNode)?.Get<MeshRenderer>() is not { } mesh)
            return false;
        model.Find(RootNode)?.LocalScale = new(magnification);
        ResourcesUtil.DressCloseUp(mesh, 0);
        var material = mesh.Material;
        material.ShadowHeight = model.Position.Y;
        var tint = material.Tint;
        Tween.To(tint.A, 1, TintSeconds, alpha => material.Tint = tint with { A = alpha }).For(owner);
        return true;
    }
}
