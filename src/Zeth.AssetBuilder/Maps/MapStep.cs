using Zeth.Navigation;

namespace Zeth.AssetBuilder.Maps;

/// <summary>Compiles maps/name.yaml into its navigation mesh, its scenery and its minimap picture.</summary>
sealed class MapStep() : AssetStep(SourceFolder, ".yaml")
{
    public const string SourceFolder = "maps";

    /// <summary>Ends the name of the background that a player of the red team is shown.</summary>
    const string RedSide = "-red";

    const float HalfTurn = 180;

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
        var scenery = new Scenery(job, ground).Build();
        EmitBackground(job, $"Maps/{job.Name}", scenery);
        // A red player's battle turns its background by half a turn, and this one the other way, so that he sees the map
        // as it lies, each base's ring under its own camp.
        EmitBackground(
            job,
            $"Maps/{job.Name}{RedSide}",
            scenery with
            {
                Root = scenery.Root with { EulerAngles = new(0, HalfTurn, 0) },
            }
        );
        job.Emit(
            new Asset($"Textures/UI/MiniMapImage/mini_map_image{ground.Minimap}", AssetKinds.Picture),
            MinimapPicture.Draw(ground)
        );
    }

    /// <summary>Each background has a bundle of its own, so that a battle opens only the one it shows.</summary>
    static void EmitBackground(Job job, string path, Model scenery) =>
        job.Emit(new Asset(path, AssetKinds.Model) { Group = path }, ModelFile.Write(scenery));
}
