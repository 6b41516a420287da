/*
 * Equips, swaps, recommends, protects and sells pieces through the pages, then checks that the
 * result outlives a restart and counts in battle. One long test carries it, and each stage relies
 * on the one before: pieces worn early are left out of the later sale, and the state after the
 * sale is what the restart must bring back. OpenChampion and Save form a loop between the champion
 * list and the equipment page, Snapshot compares the whole inventory, and Stats compares a unit
 * with and without its pieces.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleView.Hud.ScoreBoard;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Theming;
using Zeth.Scenarios.Battles;
using Zeth.Scenarios.Quests;

namespace Zeth.Scenarios.Home;

public class EquipmentScenarioTests
{
    const int Rowan = 1001,
        Second = 1002;

    /// <summary>
    /// Runs once without a window and once with one, each time with a new player whose pieces
    /// include the serial ids 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void Equipment_chosen_protected_and_sold_is_kept_on_the_server(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();

        var page = OpenChampion(player, Rowan);
        player.Look("equipment/equip-empty");
        // Three pieces from the list, one to each slot.
        for (int slot = 0; slot < 3; slot++)
        {
            // Slots are named from 1 and pieces by serial id, so slot 0 of the loop taps Slot1 and
            // Piece1. After three rounds the serial ids in slot order are 1, 2, 3.
            player.Tap($"Slot{slot + 1}");
            player.WaitForPage<HomeEquipListContent>();
            if (slot == 0)
                player.Look("equipment/list-set");
            player.Tap($"Piece{slot + 1}");
            player.Wait(0.5f);
            if (slot == 0)
                player.Look("equipment/set-dialog");
            player.Tap("Yes");
            player.WaitForPage<HomeEquipContent>();
        }
        player.Look("equipment/equip-chosen");
        // Ends on the champion list, which is why the following OpenChampion calls pass fromList.
        Save(player);
        Assert.Equal([1, 2, 3], VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(Rowan));

        // Another champion takes the first piece, after the question that a worn piece raises.
        OpenChampion(player, Second, fromList: true);
        player.Tap("Slot1");
        player.WaitForPage<HomeEquipListContent>();
        player.Tap("Piece1");
        player.Wait(0.5f);
        player.Look("equipment/set-taken");
        player.Tap("Yes");
        player.Wait(0.5f);
        // Answers the question about taking a piece that another champion wears. Only then does
        // the equipment page come back.
        player.Tap("Right");
        player.WaitForPage<HomeEquipContent>();
        Save(player);
        // A piece has one wearer, so naming the second champion here means Rowan no longer has it.
        Assert.Equal(Second, VesselManager.equipmentData.Get(1)!.equip_character_id);

        // The recommendation fills every slot.
        OpenChampion(player, Second, fromList: true);
        player.Tap("Recommend");
        player.Wait(0.5f);
        Save(player);
        // A serial id of 0 marks an empty slot.
        Assert.DoesNotContain(0, VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(Second));

        // Protect one free piece, then sell two others.
        var free = VesselManager.equipmentData.GetAll().Where(piece => piece.equip_character_id == 0).ToList();
        // The free pieces were listed before this, and the same list serves to the end: the first
        // is protected, the second and third are sold. At least three must be free.
        OpenChampion(player, Second, fromList: true);
        player.Tap("Armory");
        player.WaitForPage<HomeEquipListContent>();
        player.Look("equipment/list");
        // Opened through Armory and not through a slot, the list answers a tap with the piece's
        // detail, where Protect is.
        player.Tap($"Piece{free[0].serial_id}");
        player.Wait(0.5f);
        player.Look("equipment/detail");
        player.Tap("Protect");
        player.Wait(1);
        player.Tap("Close");
        player.Wait(0.5f);
        Assert.Equal(1, VesselManager.equipmentData.Get(free[0].serial_id)!.protect);
        player.Tap("Sell");
        player.Wait(0.5f);
        // In sell mode a tap picks the piece for the sale instead of opening its detail.
        player.Tap($"Piece{free[1].serial_id}");
        player.Tap($"Piece{free[2].serial_id}");
        player.Look("equipment/sell-mode");
        player.Tap("SellDecide");
        player.Wait(0.5f);
        player.Look("equipment/sell-dialog");
        player.Tap("Yes");
        player.Wait(2);
        player.PressBack();
        player.Wait(0.5f);

        // Taken after the sale, so it holds the wearers, the protected piece and the absence of
        // the sold ones.
        var kept = Snapshot();
        Assert.Null(VesselManager.equipmentData.Get(free[1].serial_id));
        player.Restart();
        player.ReachHome();
        // The inventory is now loaded from the restarted server, and a difference in one field of
        // one piece is enough to fail.
        Assert.Equal(kept, Snapshot());

        // The next quest's battle fights with the leader's pieces.
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        player.WaitForTheBattle("PauseButton");
        var me = BattleHand.Me;
        // Guards the checks that follow: a leader with nothing on would make them pass or fail for
        // the wrong reason.
        Assert.Contains(
            VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(me.param.characterID),
            serial => serial != 0
        );
        // An empty slot brings its plain placeholder into the battle.
        var worn = VesselManager.equipmentData.GetCharacterEquipmentIdList(me.param.characterID).ToArray();
        // Compares equipment ids, not serial ids, slot by slot and in order.
        Assert.Equal(worn, me.param.equipments);

        player.Tap("Score");
        var board = Scenes.Find<ScoreBoardUI>()!;
        player.WaitUntil(() => board.Owner is Widget { IsShown: true }, what: "the score board");
        player.Tap("Upgrades");
        player.Wait(0.5f);
        player.Look("equipment/battle-score-board");
        Assert.Equal(worn, Scenes.FindAll<ScoreBoardEquipmentUnit>().Single(row => row.player == me).shownEquipment);
        // The board's first icon button closes it, and the wait keeps the pause menu from being
        // opened while the board is still up.
        player.Tap(board.Owner.GetInChildren<IconButton>()!);
        player.WaitUntil(() => board.Owner is Widget { IsShown: false }, what: "the board to close");

        // Without its pieces the same champion is weaker.
        player.Tap("PauseButton");
        // Measures the same unit twice, so level and champion are equal and only the pieces
        // differ.
        var equipped = Stats(me);
        // Empties the unit's own array. The ids in worn are a separate copy, from which they are
        // put back below.
        Array.Clear(me.param.equipments);
        // The figures follow the array only when they are worked out again, so each change to it
        // needs this call.
        Character.Instance.ResetAllParameter(me);
        var bare = Stats(me);
        worn.CopyTo(me.param.equipments);
        Character.Instance.ResetAllParameter(me);
        // Getting the first figures back shows that the pieces alone made the difference.
        Assert.Equal(equipped, Stats(me));
        // Together with the next check: no figure is lower with the pieces, and at least one is
        // higher. A piece need not raise all four.
        Assert.All(equipped.Zip(bare), pair => Assert.True(pair.First >= pair.Second));
        Assert.NotEqual(bare, equipped);

        // Given up from the pause menu that is open.
        player.ReturnHome();
    }

    /// <summary>
    /// The four figures compared, in a fixed order, since the test pairs them by position.
    /// </summary>
    static float[] Stats(Unit unit) => [unit.param.maxHp, unit.param.atk, unit.param.skillAtk, unit.param.def];

    /// <summary>
    /// Opens a champion's equipment page and checks that it is the right one. Without fromList the
    /// way starts at home, through the roster; with it the champion list must already be open, as
    /// Save leaves it.
    /// </summary>
    static HomeEquipContent OpenChampion(GamePlayer player, int characterId, bool fromList = false)
    {
        if (!fromList)
        {
            player.Tap("Roster");
            player.Wait(1);
            player.Tap("Equip");
        }
        var list = player.WaitForPage<HomeCharacterListContent>();
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == characterId).button);
        var page = player.WaitForPage<HomeEquipContent>();
        Assert.Equal(characterId, page.characterId);
        return page;
    }

    /// <summary>Saves, and closes the notice, which goes back to the champion list.</summary>
    static void Save(GamePlayer player)
    {
        player.Tap("Save");
        player.Wait(2);
        player.Tap("Centre");
        player.WaitForPage<HomeCharacterListContent>();
    }

    /// <summary>
    /// Writes the inventory as one text, each piece as serial:equipment:wearer:slot:protect and
    /// joined by semicolons. Sorting by serial id makes two equal inventories give equal texts,
    /// whatever order they were loaded in.
    /// </summary>
    static string Snapshot() =>
        string.Join(
            ";",
            VesselManager
                .equipmentData.GetAll()
                .OrderBy(piece => piece.serial_id)
                .Select(piece =>
                    $"{piece.serial_id}:{piece.equipment_id}:{piece.equip_character_id}:{piece.equip_slot}:{piece.protect}"
                )
        );
}
