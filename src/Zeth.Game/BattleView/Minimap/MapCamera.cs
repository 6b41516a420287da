using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>Smooths the picture of a camera that looks down on a map.</summary>
public sealed class MapCamera : CameraComponent
{
    protected override void OnCreate() => RefCamera.AntiAliasing = true;
}
