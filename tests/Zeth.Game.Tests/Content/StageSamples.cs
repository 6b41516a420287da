/*
 * Builds the byte images that the stage and damage tests read and compare against. In both layouts
 * a node record comes first, then the component records that its presence bytes announce, then the
 * child in the same form. Most component records come from properties that both layouts share.
 * Each access builds new arrays, so changing one does not affect another test.
 */
namespace Zeth.Game.Tests.Content;

/// <summary>
/// One stage in both layouts: a top node with its settings, and an inactive child that carries the rest.
/// </summary>
static class StageSamples
{
    /// <summary>
    /// A node's size counts itself and its components but not its child. The marker's 792 is 420
    /// for Spawners, 16 for the four small records and 356 for Rest.
    /// </summary>
    public static byte[] Authoritative =>
        Image.Join([
            Node("StageData", children: 1, size: 188 + 76 + 16384).Byte(9, 1).Byte(30, 1),
            Settings,
            Grid,
            Node("Marker", size: 188 + 792)
                .Byte(12, Ones(18))
                .Text(96, "Tower")
                .Int(128, 9)
                .Float(132, 1, 2, 3)
                .Byte(184, 0),
            .. Spawners,
            new Image(4).Byte(0, 2),
            new Image(4).Int(0, 77),
            new Image(4).Byte(0, 1, 0, 1),
            new Image(4).Int(0, 1),
            .. Rest,
        ]);

    /// <summary>
    /// The client node has 184 bytes, four fewer, and 15 presence bytes from offset 12 where the
    /// other has 18; the name and the fields after it sit four bytes lower. One record of 12 bytes
    /// takes the place of the four small ones, hence 788.
    /// </summary>
    public static byte[] Client =>
        Image.Join([
            ClientNode("StageData", children: 1, size: 184 + 76 + 16384).Byte(9, 1).Byte(27, 1),
            Settings,
            Grid,
            ClientNode("Marker", children: 0, size: 184 + 788)
                .Byte(12, Ones(15))
                .Text(92, "Tower")
                .Int(124, 9)
                .Float(128, 1, 2, 3)
                .Byte(180, 0),
            .. Spawners,
            new Image(12).Byte(0, 1, 0).Int(4, 1),
            .. Rest,
        ]);

    static Image Settings => new Image(76).Int(0, 5, 1001).Float(64, 180).Byte(68, 2, 3, 4).Byte(74, 1);
    /// <summary>
    /// The grid is 128 by 128 bytes, row by row; only row 1, column 2 is set, at offset 130.
    /// </summary>
    static Image Grid => new Image(16384).Byte(1 * 128 + 2, 200);

    /// <summary>
    /// The records carry no type of their own, so their order has to be the one in which the reader
    /// expects them.
    /// </summary>
    static Image[] Spawners =>
        [
            new Image(232).Int(0, 3).Byte(8, 255, 4, 1, 5).Int(12, 101).Int(144, 31).Int(188, 32).Int(228, 33),
            new Image(36).Float(0, 2, 12).Int(12, 1, 2).Int(24, 0, 1).Byte(32, 1),
            new Image(84).Byte(1, 1, 2).Int(4, 11, 12).Float(72, 30),
            new Image(68).Int(0, 21).Int(60, 2).Byte(65, 1),
        ];

    static Image[] Rest =>
        [
            new Image(20).Int(0, 6).Float(12, 150).Byte(17, 2),
            new Image(28).Int(0, 4, 2).Byte(24, 1, 3),
            new Image(152).Int(0, 4).Text(20, "first").Text(84, "second").Byte(148, 61),
            new Image(28).Float(12, 2, 3, 4).Byte(24, 1),
            new Image(4),
            new Image(20).Float(12, 5),
            new Image(24).Float(12, 1, 6).Byte(21, 2),
            new Image(28).Float(0, 8).Int(20, 126).Byte(25, 1),
            new Image(48).Int(0, 1).Float(16, 7, 8, 9).Byte(44, 1),
            new Image(4),
        ];

    /// <summary>An active node of the authoritative layout, at the origin and without components.</summary>
    public static Image Node(string name, int children = 0, int size = 188) =>
        new Image(188).Int(0, children, size).Byte(8, 1).Text(32, name).Float(156, 1, 1, 1, 1, 1, 1, 1).Byte(184, 1);

    static Image ClientNode(string name, int children, int size) =>
        new Image(184).Int(0, children, size).Byte(8, 1).Text(28, name).Float(152, 1, 1, 1, 1, 1, 1, 1).Byte(180, 1);

    static byte[] Ones(int count) => [.. Enumerable.Repeat<byte>(1, count)];
}
