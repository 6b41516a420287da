/*
 * Checks the two parts a player uses to swap a character: the side panel with its experience bar,
 * and the list cell that opens the change dialog. Both tests build the part from its template,
 * hang it under Home's Canvas and drive it directly. What the list was opened for travels through
 * the shared VesselHomeSceneParameter, so that state is set before the cell is built.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.Tests.Home.Shell;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Tests.Home.Characters;

public class CharacterChoiceTests : HomeTest
{
    public CharacterChoiceTests() => Enter();

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    [Fact]
    public void The_experience_bar_shows_the_share_of_level_one_after_another_level()
    {
        var side = HomeCharacterChengeUnit.Build();
        ((Widget)side.Owner).SetParent(Home.Owner.Find("Canvas"));
        var bar = ((Widget)side.Owner).GetInChildren<Gauge>()!;
        // Experience is a running total: a level 5 character standing exactly at level 5's start
        // has an empty bar.
        VesselManager.characterData.Set(1001, CharacterData.Create(1001, 5, exp: StartOf(1001, 5)));
        VesselManager.characterData.Set(1002, CharacterData.Create(1002, 1, exp: StartOf(1002, 2) / 2));

        // One panel shows both characters in turn, so a share left over from the first would show
        // up in the second check.
        side.CharacterLevelSet(1001);
        Assert.Equal(0, bar.Value, 3);
        side.CharacterLevelSet(1002);
        // The same integer halving stands on both sides, so an odd threshold does not upset the
        // comparison.
        Assert.Equal((float)(StartOf(1002, 2) / 2) / StartOf(1002, 2), bar.Value, 3);
    }

    [Fact]
    public void A_list_opened_for_all_without_a_character_asks_for_the_tapped_one_alone_in_the_middle_even_for_the_leader()
    {
        (State.characterListContentMode, State.selectCharacterID, State.tempDeckLeaderId) = ("SetAll", -1, 1001);
        var cell = HomeCharacterListUnit.Build();
        ((Widget)cell.Owner).SetParent(Home.Owner.Find("Canvas"));
        cell.SetStatus(1001, ContentModeType.ContentModeTypeset, UnitSortType.UnitSortTypeRality, null, -1, 0);

        cell.OpenChengeCharacterDialog();
        Step();

        var dialog = Scenes.Find<HomeCharacterChengeDialog>();
        Assert.NotNull(dialog);
        var shown = Assert.Single(
            ((Widget)dialog.Owner).GetAllInChildren<HomeCharacterChengeUnit>(),
            side => side.Owner.Active
        );
        // Alone, it stands in the middle of the dialog, not at the edge where the pair puts it.
        Step();
        var middle = ((Widget)dialog.Owner.FindAnywhere("SinglePosition")!).ScreenRect.Center.X;
        Assert.Equal(middle, ((Widget)shown.Owner).ScreenRect.Center.X, 1f);
    }

    /// <summary>
    /// Total experience at which a character enters a level, read from the level-up table that the
    /// character's lvup_type selects.
    /// </summary>
    static int StartOf(int characterId, int level)
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        var start = new lvup_typeTable();
        MasterDataAccessor.GetLvUpTypeTable().Get(row.lvup_type, level, ref start);
        return start.exp;
    }
}
