using Zeth.Game.Battle.World.Fog;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>The battle scene before its stage is loaded.</summary>
public static class InGameScene
{
    public const string Root = "GameScene";
    public const string Characters = Root + "/Character";

    // Light enough that the map can be read through the fog.
    static readonly Color UnexploredShade = new(0.18f, 0.18f, 0.18f, 1);
    static readonly Color ExploredShade = new(0.26f, 0.26f, 0.26f, 1);

    /// <summary>The places that the battle's objects are put in.</summary>
    public static SceneObject CreateRoot() =>
        new(Root)
        {
            new SceneObject("Character")
            {
                new SceneObject("Towers"),
                new SceneObject("Pawns"),
                new SceneObject("Champions"),
                new SceneObject("Effects"),
            },
        };

    /// <summary>Adds what runs the battle, after whatever shows it.</summary>
    public static void AddSimulation(SceneObject root)
    {
        root.With(new TimeManager());
        root.With(new InGameSceneManagerFactory());
        new SceneObject("FogOfWar", root).With(
            new FOWSystemFactory { unexploredColor = UnexploredShade, exploredColor = ExploredShade }
        );
    }
}
