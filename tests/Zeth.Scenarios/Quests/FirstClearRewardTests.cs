using System.Globalization;
using Dapper;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Quests.FirstClear;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Units;
using Zeth.Server;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Scenarios.Quests;

/// <summary>
/// Each story quest is won once, in order, from the map, played on Auto: the first-clear dialogs name the rewards of the
/// quest and of its chapter, the result's boxes show its gold and the chests of the defeated, and together they are what
/// the server gives, what its gain says and what the player then holds, on the server and in the game's header and store.
/// </summary>
public class FirstClearRewardTests
{
    [Fact]
    public void Every_first_clear_of_the_story_gives_what_its_dialogs_name()
    {
        using var player = new GamePlayer(View.Headless);
        player.ReachHome();
        var server = player.Server!;
        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        foreach (int chapter in QuestRoad.StoryChapters)
        {
            var quests = QuestRoad.QuestsOf(chapter);
            foreach (var quest in quests)
            {
                player.WaitForTheMapToSettle();
                // Back from a quest, the map may open its chapter's list by itself.
                if (!player.CanTap(QuestRoad.ListedName(quest)))
                    player.TapChapter(chapter);
                player.GoAlone(QuestRoad.ListedName(quest));
                player.Tap("Depart");
                var before = Holdings.Of(server);
                Assert.True(player.PlayOnAuto(), $"quest {quest.quest_id} was lost on Auto");
                var answer = VesselManager.vesselHomeSceneParameter.resultData.data;
                var (shown, said, boxed) = ThroughTheResult(player);
                List<present_setsTable> dropped = [.. answer["drop_rewards"].Items.Select(AsReward)];

                List<present_setsTable> promised = [.. SetOf((int)quest.clear_reward_present_set_id)];
                if (quest.quest_id == quests[^1].quest_id && GetChapterMasterTable().Get(chapter, out var row))
                    promised.AddRange(SetOf(row.present_sets_id).Where(reward => !IsTicket(reward)));
                // This player owns every champion, so a champion given comes as the gold that a second copy makes,
                // and the dialog names the champion beside it.
                foreach (var reward in promised.Where(reward => (PRESENT_TYPE)reward.type == PRESENT_TYPE.Character))
                    Assert.Contains(
                        GetCharacters().Get(reward.object_id, out var champion) ? champion.name : "?",
                        said
                    );
                promised = [.. promised.Select(reward => AsHeldBy(reward, before, server))];
                string where = $"quest {quest.quest_id}";
                Assert.True(promised.Count > 0, $"{where} promises nothing");
                Assert.Equal(promised.Select(Named).Order(), shown.Order());
                // Each box shows what its chest holds: the quest's gold, its first box and the chests of the defeated.
                Assert.True(dropped.Count > 0, $"{where} opens no box");
                Assert.Equal(dropped.Select(Named), boxed);
                Holdings.Of(server).AssertGained(before, [.. promised, .. dropped], where);
                // The gold of the quest, its chests and its rewards is the result's one gain, and its boxes and dialogs
                // show all of it.
                long gold = Holdings.Of(server).Gold - before.Gold;
                Assert.True(gold == GoldIn(dropped) + GoldIn(promised), $"{where}: {gold} gold");
                Assert.Equal(gold, answer["gain_gold"].Or(0L));
                AssertTheGameShowsTheServer(server, where);
            }
        }
    }

    /// <summary>
    /// Goes from the result page to the map, noting every reward that a first-clear dialog shows, and its words, and what
    /// the opened boxes show, in their order.
    /// </summary>
    static (List<string> Shown, string Said, List<string> Boxed) ThroughTheResult(GamePlayer player)
    {
        List<string> shown = [];
        string said = "";
        List<string> boxed = [];
        HashSet<HomeQuestFirstClearDialog> seen = [];
        player.WaitUntil(
            () =>
            {
                if (QuestRoad.IsMapShown)
                    return true;
                if (
                    player.CanTap("FirstClearOk")
                    && Scenes.Find<HomeQuestFirstClearDialog>() is { } dialog
                    && seen.Add(dialog)
                )
                {
                    shown.AddRange(dialog.Owner.GetAllInChildren<HomeCommonItemUnit>().Select(Shown));
                    said += string.Join('\n', dialog.Owner.GetAllInChildren<Label>().Select(label => label.Text));
                    player.Tap("FirstClearOk");
                }
                else if (player.CanTap("DropNext") && Scenes.Find<HomeResultGetItems>() is { } drops)
                {
                    boxed = [.. drops.Chests.Select(chest => Shown(chest.Owner.GetInChildren<HomeCommonItemUnit>()!))];
                    player.Tap("DropNext");
                }
                else if (player.CanTap("Next"))
                    player.Tap("Next");
                else if (
                    new[] { "OK", "CountNext", "DropNext", "FirstClearStarOk" }.FirstOrDefault(player.CanTap) is { } on
                )
                    player.Tap(on);
                return false;
            },
            seconds: 120,
            what: "the way back to the map"
        );
        return (shown, said, boxed);
    }

    static void AssertTheGameShowsTheServer(GameServer server, string where)
    {
        long jewels = server.Scalar<long>("SELECT jewel + free_jewel FROM profiles");
        var user = VesselManager.userData;
        Assert.True(jewels == (long)user.jewel + user.free_jewel, $"{where}: the store's jewels are not the server's");
        Assert.Equal(
            jewels.ToString("N0", CultureInfo.InvariantCulture),
            HomeManager.instance.header.jewelNumText.Text
        );
        var pieces = server.Scalar<long>("SELECT COUNT(*) FROM equipment");
        Assert.True(pieces == VesselManager.equipmentData.GetAllEquipmentCount(), $"{where}: the store lacks pieces");
        long gold = server.Scalar<long>("SELECT gold FROM profiles");
        Assert.True(gold == user.gold, $"{where}: the store's gold is not the server's");
        Assert.Equal(gold.ToString("N0", CultureInfo.InvariantCulture), HomeManager.instance.header.goldNumText.Text);
        var items = Holdings.Of(server).Items.Where(item => item.Value > 0).OrderBy(item => item.Key);
        Assert.Equal(
            items.Select(item => (item.Key, item.Value)),
            VesselManager
                .itemData.GetAll()
                .Where(item => item.number > 0)
                .OrderBy(item => item.item_id)
                .Select(item => (item.item_id, (long)item.number))
        );
    }

    static List<present_setsTable> SetOf(int presentSetId)
    {
        List<present_setsTable> rows = [];
        GetPresentSetsMasterTable().GetAll(presentSetId, rows);
        return rows;
    }

    static present_setsTable AsHeldBy(present_setsTable reward, Holdings holdings, GameServer server) =>
        (PRESENT_TYPE)reward.type == PRESENT_TYPE.Character && holdings.Champions.Contains(reward.object_id)
            ? reward with
            {
                type = (int)PRESENT_TYPE.Gold,
                object_id = 0,
                num = server.Rules.GoldForDuplicate(
                    GetCharacters().Get(reward.object_id, out var champion) ? champion.rarity : 1
                ),
            }
            : reward;

    /// <summary>A box of the result as the reward that it adds.</summary>
    static present_setsTable AsReward(Payload drop) =>
        new()
        {
            type = drop["type"].Or(0),
            object_id = drop["id"].Or(0),
            num = drop["box_num"].Or(0) * drop["unit_num"].Or(0),
        };

    static long GoldIn(List<present_setsTable> rewards) =>
        rewards.Where(reward => (PRESENT_TYPE)reward.type == PRESENT_TYPE.Gold).Sum(reward => (long)reward.num);

    static bool IsTicket(present_setsTable reward) =>
        (PRESENT_TYPE)reward.type == PRESENT_TYPE.Item && reward.object_id == HomeQuestFirstClearDialog.TICKET_ID;

    static string Shown(HomeCommonItemUnit icon) => $"{icon.Name} {Count(icon.NumberText)}";

    static int Count(string numberText) =>
        numberText == "" ? 1 : int.Parse(numberText.TrimStart('×').Replace(",", ""), CultureInfo.InvariantCulture);

    /// <summary>A reward as the game names it, from the master rows alone.</summary>
    static string Named(present_setsTable reward)
    {
        string name = (PRESENT_TYPE)reward.type switch
        {
            PRESENT_TYPE.Jewel or PRESENT_TYPE.FreeJewel => GetMessageText(TextId.COMMON_JEWEL),
            PRESENT_TYPE.Gold => GetMessageText(TextId.COMMON_GOLD),
            PRESENT_TYPE.Equipment => GetEquipmentsMaster().Get(reward.object_id, out var piece) ? piece.name : "",
            PRESENT_TYPE.Item => ItemName(reward.object_id),
            PRESENT_TYPE.Character => GetCharacters().Get(reward.object_id, out var champion) ? champion.name : "",
            _ => throw new InvalidOperationException($"No quest gives a {(PRESENT_TYPE)reward.type}."),
        };
        return $"{name} {reward.num}";
    }

    static string ItemName(int id)
    {
        var item = new Game.MasterData.Collection.item_listTable();
        GetItemListMasterTable().Get(id, ref item);
        return item.name;
    }

    /// <summary>What the player holds on the server, of the kinds that first clears give.</summary>
    sealed record Holdings(
        long Gold,
        long Jewels,
        Dictionary<int, long> Pieces,
        Dictionary<int, long> Items,
        HashSet<int> Champions
    )
    {
        public static Holdings Of(GameServer server)
        {
            using var database = server.OpenDatabase(readOnly: true);
            return new(
                server.Scalar<long>("SELECT gold FROM profiles"),
                server.Scalar<long>("SELECT jewel + free_jewel FROM profiles"),
                Counts(server, "SELECT equipment_id, COUNT(*) FROM equipment GROUP BY equipment_id"),
                Counts(server, "SELECT item_id, item_number FROM items"),
                [.. database.Query<int>("SELECT character_id FROM characters")]
            );
        }

        static Dictionary<int, long> Counts(GameServer server, string sql)
        {
            using var database = server.OpenDatabase(readOnly: true);
            return database.Query<(long Id, long Count)>(sql).ToDictionary(row => (int)row.Id, row => row.Count);
        }

        /// <summary>Jewels, pieces, items and champions came as given, from the rewards and the chests alike.</summary>
        public void AssertGained(Holdings before, List<present_setsTable> given, string where)
        {
            long jewels = given
                .Where(reward => (PRESENT_TYPE)reward.type is PRESENT_TYPE.Jewel or PRESENT_TYPE.FreeJewel)
                .Sum(reward => (long)reward.num);
            Assert.True(Jewels - before.Jewels == jewels, $"{where}: {Jewels - before.Jewels} jewels, not {jewels}");
            foreach (var group in given.GroupBy(reward => ((PRESENT_TYPE)reward.type, reward.object_id)))
            {
                long count = group.Sum(reward => (long)reward.num);
                switch (group.Key.Item1)
                {
                    case PRESENT_TYPE.Equipment:
                        long pieces = Gain(Pieces, before.Pieces, group.Key.object_id);
                        Assert.True(pieces == count, $"{where}: {pieces} of piece {group.Key.object_id}, not {count}");
                        break;
                    case PRESENT_TYPE.Item:
                        long items = Gain(Items, before.Items, group.Key.object_id);
                        Assert.True(items == count, $"{where}: {items} of item {group.Key.object_id}, not {count}");
                        break;
                    case PRESENT_TYPE.Character:
                        Assert.Contains(group.Key.object_id, Champions);
                        break;
                }
            }
        }

        static long Gain(Dictionary<int, long> after, Dictionary<int, long> before, int id) =>
            after.GetValueOrDefault(id) - before.GetValueOrDefault(id);
    }
}
