using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Collection.VesselCharacterData;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Runes;

public sealed class RunePageTests : HomeTest
{
    const int Rowan = 1001;
    const int Capacity = 4;

    static int Might => Array.Find(MasterDataAccessor.GetRunesMasterTable().All, row => row.name == "Might Rune").id;

    readonly HomeCharacterRuneContent page;

    public RunePageTests()
        : base(ContentType.CharacterRune)
    {
        var rowan = CharacterData.Create(Rowan, level: 1);
        rowan.exceed_00 = Capacity;
        VesselManager.characterData.Set(Rowan, rowan);
        VesselManager.runeCharacterData.Set(Rowan, new());
        VesselManager.runeData.Set(Might, new() { rune_id = Might, rune_look = 1 });
        Enter();
        Home.PushContent(ContentType.CharacterRune, new() { ["selectCharacterId"] = Rowan });
        StepSeconds(1);
        page = (HomeCharacterRuneContent)Home.GetContent(ContentType.CharacterRune)!;
    }

    int[] Attack => [.. page.attackRuneIcons.Select(icon => icon.runeId)];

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
        DialogManager.instance.ClearDialog();
        StepSeconds(0.5f);

        page.DoReset();
        page.Back();
        StepSeconds(1);
        Assert.False(DialogManager.instance.HasDialog);
        AssertStack(ContentType.top);
    }
}
