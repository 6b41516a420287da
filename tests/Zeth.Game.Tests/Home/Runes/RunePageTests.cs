/*
 * Drives the rune page of one character through filling, resetting, leaving, switching and saving,
 * and compares the board on screen with the one in the store. The constructor stores two
 * characters with empty boards and one owned rune, then enters Home and pushes the page for the
 * first of them. Tests change the board through the page's own methods and let seconds pass for
 * the effects to run. Where a save is expected, they take the pending request, answer it and wait
 * before looking at the store or the page stack.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Collection.VesselCharacterData;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Runes;

public sealed class RunePageTests : HomeTest
{
    const int Rowan = 1001;
    const int Ivy = 1002;
    const int Capacity = 4;

    static int Might => Array.Find(MasterDataAccessor.GetRunesMasterTable().All, row => row.name == "Might Rune").id;

    readonly HomeCharacterRuneContent page;

    public RunePageTests()
        : base(ContentType.CharacterRune)
    {
        var rowan = CharacterData.Create(Rowan, level: 1);
        // This value sets how many slots can be filled: with 4, slots 0 to 3 open and slot 4 stays
        // closed.
        rowan.exceed_00 = Capacity;
        VesselManager.characterData.Set(Rowan, rowan);
        VesselManager.runeCharacterData.Set(Rowan, new());
        VesselManager.runeData.Set(Might, new() { rune_id = Might, rune_look = 1 });
        var ivy = CharacterData.Create(Ivy, level: 1);
        ivy.exceed_00 = Capacity;
        VesselManager.characterData.Set(Ivy, ivy);
        VesselManager.runeCharacterData.Set(Ivy, new());
        // With two characters in the list, stepping back from the first arrives at the second,
        // which the save test relies on.
        VesselManager.vesselHomeSceneParameter.characterListId = [Rowan, Ivy];
        Enter();
        Home.PushContent(ContentType.CharacterRune, new() { ["selectCharacterId"] = Rowan });
        StepSeconds(1);
        page = (HomeCharacterRuneContent)Home.GetContent(ContentType.CharacterRune)!;
    }

    /// <summary>
    /// Rune ids in slot order, with 0 for an empty slot.
    /// </summary>
    int[] Attack => [.. page.attackRuneIcons.Select(icon => icon.runeId)];

    string Summary => page.Owner.GetAllInChildren<Label>().Single(label => label.Name == "Parameters").Text;

    /// <summary>
    /// Indexes of the lit joins; join 0 lies between slots 0 and 1.
    /// </summary>
    int[] LitLines => [.. page.runeLines.Index().Where(line => line.Item.isActive).Select(line => line.Index)];

    [Fact]
    public void Filling_stops_at_the_capacity_and_a_gap_empties_what_follows_it()
    {
        page.FillRuneId(Might);
        StepSeconds(2);

        Assert.Equal(Capacity, Attack.Count(id => id == Might));
        Assert.Equal(0, page.GetSettableRuneCount());
        Assert.False(page.attackRuneIcons[Capacity].canChange);
        Assert.False(page.defenseRuneIcons[0].canChange);
        // A join lights only while both of its slots may be opened: not towards the closed fifth slot.
        Assert.Equal([0, 1, 2], LitLines);

        // Emptying slot 1 also costs slots 2 and 3 their runes, so one of four is left. Three more
        // can then be set, but only slot 1 is open, as each slot needs the one before it filled.
        page.attackRuneIcons[1].ChangeRuneId(0, 0, false);
        page.UpdateAllRunes();

        Assert.Equal([Might, 0, 0, 0, 0, 0, 0, 0, 0, 0], Attack);
        Assert.Equal(Capacity - 1, page.GetSettableRuneCount());
        Assert.True(page.attackRuneIcons[1].canChange);
        Assert.False(page.attackRuneIcons[2].canChange);
        Assert.Equal([0], LitLines);
    }

    [Fact]
    public void Leaving_asks_only_while_the_board_differs_from_the_store()
    {
        page.FillRuneId(Might);
        StepSeconds(2);
        page.Back();
        StepSeconds(0.5f);
        Assert.NotNull(DialogManager.instance.CurrentDialog?.Get<RuneNotChangeDialog>());
        // Clears the question without answering it, so the page is still there for the second
        // half.
        DialogManager.instance.ClearDialog();
        StepSeconds(0.5f);

        Assert.NotEmpty(Summary);
        // The stored board is empty, so a reset makes both equal again and Back leaves without
        // asking.
        page.DoReset();
        Assert.Empty(Summary);
        page.Back();
        StepSeconds(1);
        Assert.False(DialogManager.instance.HasDialog);
        AssertStack(ContentType.top);
    }

    [Fact]
    public void No_to_the_leave_question_goes_back_and_saves_nothing()
    {
        page.FillRuneId(Might);
        StepSeconds(2);
        page.Back();
        StepSeconds(0.5f);
        Press(TextId.COMMON_NO);
        StepSeconds(1);

        Assert.False(DialogManager.instance.HasDialog);
        AssertStack(ContentType.top);
        // No request is under way or waiting, and the stored board still lacks the rune.
        Assert.False(Manager.IsConnecting);
        Assert.Empty(Server.Pending);
        Assert.DoesNotContain(Might, VesselManager.runeCharacterData.Get(Rowan)!.attack_rune_ids);
    }

    [Fact]
    public void Only_a_save_that_completing_started_leaves_the_page()
    {
        page.FillRuneId(Might);
        StepSeconds(2);
        // Switching characters saves the board being left, so the request names the first
        // character although the page moves on to the second.
        page.ChangeCharacter(next: false);
        var swipeSave = NextRequest();
        Assert.Equal(Rowan, swipeSave.Keys["character_id"].Int);
        swipeSave.Answer();
        AwaitAnswer();
        StepSeconds(1);

        Assert.Equal(Ivy, page.characterId);
        Assert.Equal(ContentType.CharacterRune, Home.GetCurrentContentType());
        Assert.Equal(Capacity, VesselManager.runeCharacterData.Get(Rowan)!.attack_rune_ids.Count(id => id == Might));

        page.FillRuneId(Might);
        StepSeconds(2);
        // Completing asks first; the request goes out once the dialog is closed with OK, and its
        // answer leaves the page.
        page.Complete();
        StepSeconds(0.5f);
        DialogManager.instance.CurrentDialog!.Get<HomeRoonDialog>()!.CloseOnOK();
        NextRequest().Answer();
        AwaitAnswer();
        StepSeconds(1);
        AssertStack(ContentType.top);
    }

    [Fact]
    public void A_refused_save_puts_the_stored_board_back_and_the_recommendation_can_run_again()
    {
        page.SetRecommendedFlg(true);
        page.FillRuneId(Might);
        StepSeconds(2);
        page.SettingChangeJob();
        // The server answers with an error code, so the four runes on screen give way to the empty
        // stored board and the recommended flag drops.
        NextRequest().Answer((int)ResultCode.RC_RUNE_SET_NO_RUNE_ERROR);
        AwaitAnswer();
        StepSeconds(0.5f);

        Assert.All(Attack, id => Assert.Equal(0, id));
        Assert.False(page.isRecommended);
        Assert.Equal(ContentType.CharacterRune, Home.GetCurrentContentType());
    }
}
