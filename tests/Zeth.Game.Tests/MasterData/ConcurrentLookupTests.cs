using Zeth.Game.MasterData.Collection;

namespace Zeth.Game.Tests.MasterData;

/// <summary>The server and a battle's authority look rows up from many threads, the first time just after a load.</summary>
public sealed class ConcurrentLookupTests
{
    const int Rows = 30_000;
    const int Readers = 8;

    [Fact]
    public async Task Threads_that_look_up_at_once_after_a_load_all_find_the_loaded_rows()
    {
        var table = new EquipmentRecommenMasterTable();
        for (int load = 1; load <= 20; load++)
        {
            // Each load gives every row a character of its own, so that a lookup in an index of an earlier load misses.
            table.LoadByte(
                string.Join('\n', ["id,character_id", .. Enumerable.Range(1, Rows).Select(id => $"{id},{load}")])
            );
            using var start = new Barrier(Readers);
            var found = new int[Readers];
            var readers = Enumerable
                .Range(0, Readers)
                .Select(reader =>
                    Task.Factory.StartNew(
                        () =>
                        {
                            var rows = new List<equipment_recommendTable>();
                            start.SignalAndWait();
                            table.GetCharacterEquips(load, rows);
                            found[reader] = rows.Count;
                        },
                        TaskCreationOptions.LongRunning
                    )
                )
                .ToArray();
            await Task.WhenAll(readers);

            Assert.All(found, count => Assert.Equal(Rows, count));
        }
    }
}
