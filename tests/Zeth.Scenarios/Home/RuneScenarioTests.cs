/*
 * Walks one player through the rune board and the equipment page of a single champion in one long
 * session. Each stage builds on what the earlier ones left: a saved board, a bought rune, a
 * recommended board, and then an equipment change saved from the question that the back key
 * raises. Page fields show what is pending, while VesselManager shows what has been stored, and a
 * restart at the end checks that the purchase and the equipment survive. The helpers at the bottom
 * open the board, complete it, and swipe between champions.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Runes;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Scenarios.Home;

public class RuneScenarioTests
{
    /// <summary>
    /// The test finds this champion in the list by id and expects each round of paging to end on it
    /// again.
    /// </summary>
    const int Rowan = 1001;
    /// <summary>
    /// Might goes into an attack slot and Vigor into the defense slots, while Haste is the rune
    /// that is bought, so the player must not need it before then.
    /// </summary>
    const int Might = 11;
    const int Haste = 13;
    const int Vigor = 21;

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void Runes_set_bought_and_recommended_and_equipment_saved_from_the_leave_question(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();

        var page = OpenRunes(player);
        player.Look("runes/board-empty");
        // The arrows page through the champions of the list, and back.
        player.Tap("Next");
        Assert.NotEqual(Rowan, page.characterId);
        player.Tap("Previous");
        Assert.Equal(Rowan, page.characterId);
        // The pause of one second after the swipe matters, because a page ignores a swipe that
        // follows another too closely.
        SwipeRight(player, page, rest: 1);
        Assert.NotEqual(Rowan, page.characterId);
        SwipeLeft(player, page);
        Assert.Equal(Rowan, page.characterId);

        // One rune by hand, into the first attack slot.
        player.Tap("SlotRuneCategoryAttack0");
        player.Wait(0.5f);
        player.Look("runes/window-attack");
        // Holding a card's parameter title explains the parameter until the press ends.
        var title = (Widget)page.Owner.FindAnywhere("RuneCard" + Might)!.FindAnywhere("ParameterTitle0")!;
        // Press and release are queued separately, not sent as a tap, so that the balloon can be
        // checked while the pointer is still down.
        InputQueue.PointerDown(title.ScreenRect.Center);
        player.Wait(0.3f);
        player.Look("runes/parameter-balloon");
        Assert.NotNull(page.Owner.GetInChildren<HomeCommonParameterInfo>());
        InputQueue.PointerUp(title.ScreenRect.Center);
        player.Wait(0.3f);
        Assert.Null(page.Owner.GetInChildren<HomeCommonParameterInfo>());
        player.Tap($"RuneCard{Might}");
        player.Tap("Set");
        player.Wait(0.5f);
        Assert.Equal(Might, page.attackRuneIcons[0].runeId);

        // A defense rune into every slot that the capacity still allows.
        player.Tap("SlotRuneCategoryDefense0");
        player.Wait(0.5f);
        player.Tap($"RuneCard{Vigor}");
        player.Tap("SetAll");
        player.Wait(1.5f);
        // The Might rune already uses one place of the capacity, so Vigor can fill at most
        // capacity - 1 slots, and never more than its category has. With a capacity of 3, for
        // example, two places would be left, and SetAll would fill two slots if the category has
        // that many.
        int capacity = page.GetMaxRuneCount();
        int defense = page.defenseRuneIcons.Count(icon => icon.runeId == Vigor);
        Assert.Equal(Math.Min(capacity - 1, HomeCharacterRuneContent.SlotsPerCategory), defense);
        player.Look("runes/board-filled");
        // Saving ends on the champion list, which is why the board is next opened with fromList
        // set.
        Done(player, "runes/summary-confirm");
        var stored = VesselManager.runeCharacterData.Get(Rowan)!;
        Assert.Equal(Might, stored.attack_rune_ids[0]);
        Assert.Equal(defense, stored.defense_rune_ids.Count(id => id == Vigor));

        // A rune bought from its detail, as the shop offers it.
        page = OpenRunes(player, fromList: true);
        // Taken before the purchase, so that the price of 300 can be checked as a difference
        // whatever the player owned at the start.
        int gold = VesselManager.userData.gold;
        var detail = DialogManager.instance.CreateDialog<HomeRuneDetailDialog>(
            DialogManager.DialogType.RuneDetailDialog
        );
        detail.SetRuneDetail(Haste, HomeRuneDetailDialog.DialogOption.ShowPurchaseButton);
        // The dialog only reports the tap on Purchase. This callback hands the offer to the page's
        // rune window, and the buying waits for the Yes of the question that follows.
        detail.AddOnClickPurchaseCallabck(() => page.runeDetailWindow.OfferRune(Haste));
        player.Wait(0.5f);
        player.Look("runes/detail-dialog");
        player.Tap("Purchase");
        player.Wait(0.5f);
        player.Look("runes/buy-dialog");
        player.Tap("Yes");
        player.Wait(2);
        Assert.True(VesselManager.runeData.Has(Haste));
        Assert.Equal(gold - 300, VesselManager.userData.gold);

        // Clearing the board asks first; leaving the cleared board asks too, and its cross stays on the page.
        player.Tap("Reset");
        player.Wait(0.5f);
        player.Look("runes/reset-dialog");
        player.Tap("Yes");
        player.Wait(0.5f);
        Assert.Equal(0, page.GetCurrentRuneCount());
        player.PressBack();
        player.Wait(0.5f);
        player.Look("runes/not-saved-dialog");
        player.Tap("Close");
        player.Wait(0.5f);
        // The same instance must still be the current page; a newly opened board would not show
        // that the cross cancelled the leaving.
        Assert.Same(page, player.WaitForPage<HomeCharacterRuneContent>());

        // The recommendation fills the board from owned runes.
        player.Tap("Recommend");
        player.Wait(0.5f);
        player.Tap("Right");
        player.Wait(3);
        player.Look("runes/recommended");
        player.Tap("Status");
        player.Wait(0.5f);
        player.Look("runes/summary");
        player.Tap("Close");
        player.Wait(0.5f);
        Assert.Equal(capacity, page.GetCurrentRuneCount());
        Done(player);
        // An id of 0 marks an empty slot, so only positive ids are counted. The three categories
        // together must use the whole capacity, as the board itself did before the save.
        Assert.Equal(
            capacity,
            VesselManager.runeCharacterData.Get(Rowan)!.attack_rune_ids.Count(id => id > 0)
                + VesselManager.runeCharacterData.Get(Rowan)!.defense_rune_ids.Count(id => id > 0)
                + VesselManager.runeCharacterData.Get(Rowan)!.speciality_rune_ids.Count(id => id > 0)
        );

        // An equipment change left by the back key asks, and yes saves it.
        player.PressBack();
        player.Wait(0.5f);
        player.Tap("Equip");
        var list = player.WaitForPage<HomeCharacterListContent>();
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == Rowan).button);
        var shown = player.WaitForPage<HomeEquipContent>();
        // Without pending changes the arrows page through the champions, and back.
        player.Tap("Next");
        Assert.NotEqual(Rowan, shown.characterId);
        player.Tap("Previous");
        Assert.Equal(Rowan, shown.characterId);
        // A swipe over the champion does the same; the next one within a second is ignored.
        SwipeRight(player, shown, rest: 0);
        // Remembers where the first swipe led, since the list's order decides which champion that
        // is.
        int previous = shown.characterId;
        Assert.NotEqual(Rowan, previous);
        // The swipe before it had no rest, so this one comes within the second and must change
        // nothing. Its own rest of one second lets the swipe to the left count again.
        SwipeRight(player, shown, rest: 1);
        Assert.Equal(previous, shown.characterId);
        SwipeLeft(player, shown);
        Assert.Equal(Rowan, shown.characterId);
        // The ratings give way to the stats, on the page and in every slot.
        player.Tap("SwitchWindow");
        player.Wait(0.5f);
        player.Look("equipment/equip-stats");
        player.Tap("SwitchWindow");
        player.Wait(1);
        player.Tap("Slot1");
        player.WaitForPage<HomeEquipListContent>();
        player.Tap("Piece1");
        player.Wait(0.5f);
        player.Tap("Yes");
        var equip = player.WaitForPage<HomeEquipContent>();
        // From here the page holds a change that is not saved, which blocks paging and makes the
        // back key ask.
        Assert.True(equip.changeFlg);
        // Pending changes keep the champion.
        player.Tap("Next");
        Assert.Equal(Rowan, equip.characterId);
        SwipeLeft(player, equip);
        Assert.Equal(Rowan, equip.characterId);
        Assert.True(equip.callbackFlg);
        player.Look("equipment/equip-changed");
        player.Tap("Detail1");
        player.Wait(0.5f);
        player.Look("equipment/detail-from-slot");
        player.Tap("Close");
        player.Wait(0.5f);
        player.PressBack();
        player.Wait(0.5f);
        player.Look("equipment/not-change-dialog");
        player.Tap("Yes");
        player.Wait(2);
        player.Tap("Centre");
        player.WaitForPage<HomeCharacterListContent>();
        // Yes must both store the piece on the champion and empty the backup list kept for the
        // pending change.
        Assert.Equal(Rowan, VesselManager.equipmentData.Get(1)!.equip_character_id);
        Assert.Empty(VesselManager.vesselHomeSceneParameter.equipListBackup);

        // The notice of a received rune, as the present box shows it, and the confirmation of a friendly battle.
        DialogManager
            .instance.CreateDialog<HomeRuneAcquisitionDialog>(DialogManager.DialogType.RuneAcquisitionDialog)
            .SetDialog(Haste, null);
        player.Wait(0.5f);
        player.Look("runes/acquisition-dialog");
        player.Tap("OK");
        player.Wait(0.5f);
        // Set only by the dialog's Yes callback, so it proves that the tap reached the caller and
        // did not merely close the dialog.
        bool confirmed = false;
        DialogManager
            .instance.CreateDialog<EquipNotChangeSelectDialog>(DialogManager.DialogType.OneOnOneConfirmationDialog)
            .SelectYesCallback = () => confirmed = true;
        player.Wait(0.5f);
        player.Look("equipment/select-dialog");
        player.Tap("Yes");
        player.Wait(0.5f);
        Assert.True(confirmed);

        // Kept on the server.
        player.Restart();
        // Home is reached afresh, so the checks below read state loaded after the restart and not
        // what the earlier steps left in memory.
        player.ReachHome();
        Assert.True(VesselManager.runeData.Has(Haste));
        Assert.Equal(Rowan, VesselManager.equipmentData.Get(1)!.equip_character_id);
    }

    /// <summary>
    /// The caller chooses the rest here, because one step needs two swipes in quick succession;
    /// SwipeLeft keeps a fixed second.
    /// </summary>
    static void SwipeRight(GamePlayer player, HomeContent page, float rest) => Swipe(player, page, 1, rest);

    static void SwipeLeft(GamePlayer player, HomeContent page) => Swipe(player, page, -1, 1);

    /// <summary>
    /// Drags 120 units across the middle of the champion's area, to the right for a direction of 1
    /// and to the left for -1. With the middle at x = 400, a direction of 1 goes from 340 to 460.
    /// The rest afterwards decides whether a following swipe is accepted.
    /// </summary>
    static void Swipe(GamePlayer player, HomeContent page, float direction, float rest)
    {
        var area = ((Widget)page.Owner.FindAnywhere("Character")!).ScreenRect;
        var middle = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        player.Drag(middle - new Vector2(60 * direction, 0), middle + new Vector2(60 * direction, 0), seconds: 0.2f);
        player.Wait(rest);
    }

    /// <summary>
    /// Goes from the home page through the roster to the rune list, or starts at the list if
    /// fromList is true, in which case the list must already be the page shown or about to appear.
    /// It returns the board only once it shows Rowan.
    /// </summary>
    static HomeCharacterRuneContent OpenRunes(GamePlayer player, bool fromList = false)
    {
        if (!fromList)
        {
            player.Tap("Roster");
            player.Wait(1);
            player.Tap("Runes");
        }
        var list = player.WaitForPage<HomeCharacterListContent>();
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == Rowan).button);
        var page = player.WaitForPage<HomeCharacterRuneContent>();
        Assert.Equal(Rowan, page.characterId);
        return page;
    }

    /// <summary>Completes the board: the save leaves the page once the server has it.</summary>
    static void Done(GamePlayer player, string? look = null)
    {
        // Done opens a summary and OK confirms it, so the optional picture is taken between the
        // two taps.
        player.Tap("Done");
        player.Wait(0.5f);
        if (look is not null)
            player.Look(look);
        player.Tap("OK");
        player.Wait(2);
        player.WaitForPage<HomeCharacterListContent>();
    }
}
