using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.MasterData;

/// <summary>Small tables written in line.</summary>
static class TableFixture
{
    public static T Table<T>(string header, params string[] rows)
        where T : MasterTable, new()
    {
        var table = new T();
        table.LoadByte(string.Join('\n', [header, .. rows]));
        return table;
    }
}
