using Zeth.Testing;

namespace Zeth.Scenarios.Art;

/// <summary>
/// Leaves pictures of every unit's figure in artifacts/screens/figures, lined up on grass and seen as the battle camera
/// sees them: from 38 metres, pitched by 50 degrees, so that each is as small as a player meets it.
/// </summary>
public sealed class FigureSheets
{
    const float Pitch = 50;
    const float Distance = 38;

    /// <summary>Turned a little away from the camera, as a unit walking down a lane is.</summary>
    const float Facing = 160;

    static readonly Color grass = Color.Hex(0x86b86a);

    public static TheoryData<string, string[], int, float> Groups =>
        new()
        {
            { "champions-1", [.. Champions(1, 5)], 5, 2.6f },
            { "champions-2", [.. Champions(6, 10)], 5, 2.6f },
            { "pawns", [.. Characters(877, 878, 879, 886, 978, 979, 980, 986, 987, 988)], 5, 2.6f },
            { "beasts", [.. Characters(794, 894, 895, 948, 991, 992, 993, 994, 995)], 3, 4.4f },
            { "buildings-blue", [.. Buildings("blue")], 3, 4.5f },
            { "buildings-red", [.. Buildings("red")], 3, 4.5f },
        };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_figure_is_drawn_from_the_battle_camera(string group, string[] models, int columns, float spacing)
    {
        using var player = new Player(View.Window, resourceFolder: BuiltAssets.Loose);
        int rows = (models.Length + columns - 1) / columns;
        foreach (var (index, path) in models.Index())
        {
            var figure = Resources.Load<Template>(path)!.Instantiate();
            figure.Position = new(
                (index % columns - (columns - 1) / 2f) * spacing,
                0,
                ((rows - 1) / 2f - index / columns) * spacing
            );
            figure.EulerAngles = new(0, Facing, 0);
        }
        var camera = new SceneObject().With(new Camera { FieldOfView = 36, Background = grass });
        camera.Owner.EulerAngles = new(Pitch, 0, 0);
        camera.Owner.Position = -camera.Owner.Forward * Distance;

        player.Step(2);
        player.Look($"figures/{group}");
    }

    /// <summary>Each champion in its own look and, behind it, in its second skin.</summary>
    static IEnumerable<string> Champions(int first, int last) =>
        from skin in (int[])[0, 1]
        from number in Enumerable.Range(first, last - first + 1)
        select $"Characters/CH_MD_{number:000}/{skin:00}/Models/CH_MD_{number:000}";

    static IEnumerable<string> Characters(params int[] numbers) =>
        numbers.Select(number => $"Characters/CH_MD_{number:000}/00/Models/CH_MD_{number:000}");

    /// <summary>A team's buildings, whole, worn and fallen.</summary>
    static IEnumerable<string> Buildings(string team) =>
        from building in (string[])["tower", "turret", "core"]
        from stage in (string[])["", "-worn", "-ruin"]
        let name = building == "tower" && stage == "-ruin" ? "ruin"
        : building == "turret" && stage != "" ? null
        : $"{building}{stage}"
        where name is not null
        select $"Figures/buildings/{team}-{name}";
}
