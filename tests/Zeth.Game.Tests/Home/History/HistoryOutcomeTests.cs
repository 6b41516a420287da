/*
 * Checks the words for a battle's outcome in three places: the history's row, its detail and the
 * board of a replay. The row is filled from a payload like the server's and laid out on a canvas,
 * so that the place of the words can be tested as well as their text. The other two give a text
 * id, which is resolved through the master data.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.History;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Home.History;

/// <summary>The history's row and its detail say in words how the battle ended.</summary>
public sealed class HistoryOutcomeTests : ScreenTest
{
    /// <summary>
    /// Only 0 and 1 have a meaning of their own; 2 and an unknown value such as 99 both read as a
    /// draw.
    /// </summary>
    [Theory]
    [InlineData(0, "Defeat")]
    [InlineData(1, "Victory")]
    [InlineData(2, "Draw")]
    [InlineData(99, "Draw")]
    public void A_row_shows_its_outcome_inside_the_row(int win, string shown)
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        var row = HistoryTemplates.BuildRow();
        var cell = (Widget)row.Owner;
        new Canvas { new Column { cell }.Sized(1040, 1800) };
        row.SetUnit(
            Payload.Parse(
                $$"""
                {"team_battle_history_id":5,"battle_master_id":2,"play_time":122,"log_url_path":"","app_ver":"","res_ver":"",
                 "skin_id":0,"lane":0,"eq_1":0,"eq_2":0,"eq_3":0,"master_rune":0,"character_id":1001,"level":3,"team":0,
                 "create_time":"2030/01/01 10:00","kill_count":1,"death_count":0,"assist_count":2,"win":{{win}}}
                """
            )
        );
        Settle();

        Assert.Equal(shown, row.win.Text);
        Assert.True(row.win.IsActive);
        var (area, words) = (cell.ScreenRect, row.win.ScreenRect);
        Assert.True(area.Contains(words.Min) && area.Contains(words.Max), $"{words} lies outside {area}.");
        // Nothing drawn after the words lies over them.
        var drawn = cell.GetAllInChildren<Widget>();
        // Widgets later in the list are taken as drawn later. The "or" joins the two patterns, so
        // IsActive applies to images and labels alike, and whatever lies within the words
        // themselves is left out.
        var over = drawn
            .Skip(drawn.IndexOf(row.win) + 1)
            .Where(later => later.IsActive && later is Image { Sprite: not null } or Label { Text.Length: > 0 })
            .Where(later => !later.IsWithin(row.win) && later.ScreenRect.Overlaps(words));
        Assert.Empty(over.Select(later => later.Name));
        Assert.Equal(shown, MasterDataAccessor.GetMessageText(BattleHistoryDetailDialog.OutcomeTextId(win)!));
    }

    /// <summary>
    /// The victory flag is the viewer's, so a loss names the other side: a red viewer who lost sees
    /// that blue won. A draw names neither.
    /// </summary>
    [Theory]
    [InlineData(TeamType.TeamTypeBlue, true, false, "Blue team won")]
    [InlineData(TeamType.TeamTypeBlue, false, false, "Red team won")]
    [InlineData(TeamType.TeamTypeRed, true, false, "Red team won")]
    [InlineData(TeamType.TeamTypeRed, false, false, "Blue team won")]
    [InlineData(TeamType.TeamTypeRed, false, true, "Draw")]
    public void A_replay_s_board_names_the_side_that_won(TeamType viewer, bool won, bool draw, string shown)
    {
        MasterDataAccessor.Init();
        var result = new VesselHomeSceneParameter { battleResultVictory = won, battleResultDraw = draw };
        Assert.Equal(
            shown,
            MasterDataAccessor.GetMessageText(HomeBattleResultReplayContent.OutcomeTextId(result, viewer))
        );
    }
}
