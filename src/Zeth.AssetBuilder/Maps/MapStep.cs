using Zeth.Navigation;

namespace Zeth.AssetBuilder.Maps;

/// <summary>Compiles maps/name.yaml into its navigation mesh, its scenery and its minimap picture.</summary>
sealed class MapStep() : AssetStep(SourceFolder, ".yaml")
{
    public const string SourceFolder = "maps";

    public override IReadOnlyList<string> Code =>
        [
            "Zeth.AssetBuilder/Maps",
            "Zeth.AssetBuilder/Figures",
            "Zeth.Engine/Meshes",
            "Zeth.Engine/Assets/ModelFile.cs",
            "Zeth.Engine/Assets/MaterialFile.cs",
            "Zeth.Engine/Assets/PictureFile.cs",
            "Zeth.Navigation/NavMesh.cs",
        ];

    public override void Compile(Job job)
    {
        var source = job.ReadYaml();
        var ground = new Ground(job, source);
        byte[] mesh = NavMesh.Write(ground.Walkable.Triangles());
        if (!NavMesh.TryLoad(mesh, out _))
            throw source.Fault("The ground gives no sound navigation mesh.");

        job.Emit(new Asset($"navimesh/{job.Name}"), mesh);
        job.Emit(
            new Asset($"Maps/{job.Name}", AssetKinds.Model) { Group = $"Maps/{job.Name}" },
            ModelFile.Write(new Scenery(job, ground).Build())
        );
        job.Emit(
            new Asset($"Textures/UI/MiniMapImage/mini_map_image{ground.Minimap}", AssetKinds.Picture),
            MinimapPicture.Draw(ground)
        );
    }
}
