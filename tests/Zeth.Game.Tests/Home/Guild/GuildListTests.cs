/*
 * Opens the search or the ranking dialog, answers its request with no guild or one, and checks
 * that the note for an empty list is active exactly when there are no rows.
 */
using Zeth.Game.Home.Guild.Lists;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.Home.Guild;

/// <summary>A list of guilds that the server answers empty says so, and a filled one does not.</summary>
public sealed class GuildListTests : HomeTest
{
    const string OneGuild = """
        [{"guild_id": 7, "guild_name": "Hearth", "member_num": 3, "member_num_max": 30, "guild_ranking": 1,
          "master_leader_character": {"character_id": 1001, "lv": 1, "skin_id": 0}}]
        """;

    public GuildListTests() => Enter();

    [Theory]
    [InlineData("recommend", "[]", 0)]
    [InlineData("recommend", OneGuild, 1)]
    [InlineData("ranking", "[]", 0)]
    [InlineData("ranking", OneGuild, 1)]
    public void A_list_shows_its_guilds_or_the_note_that_there_are_none(string list, string guilds, int rows)
    {
        // A function rather than a value, because the rows and the note must be read after the
        // answer has been handled.
        Func<(int Rows, bool IsNoted)> shown;
        if (list == "recommend")
        {
            var search = Open<GuildSearchDialog>(DialogManager.DialogType.GuildSearchDialog);
            shown = () => (search.Units.Count, search.EmptyText.IsActive);
        }
        else
        {
            var ranking = Open<GuildRankingDialog>(DialogManager.DialogType.GuildRankingDialog);
            // The search sends its request on opening, while the ranking is asked for through this
            // call.
            ranking.SetRanking(null);
            shown = () => (ranking.Window!.Units.Count, ranking.Window.EmptyText.IsActive);
        }
        // The list's name is also the key of the answer, giving for example {"ranking": []}.
        NextRequest().Answer(data: $$"""{"{{list}}": {{guilds}}}""");
        AwaitAnswer();
        Settle();

        Assert.Equal((rows, rows == 0), shown());
    }

    static T Open<T>(DialogManager.DialogType type)
        where T : DialogBase => DialogManager.instance.CreateDialog<T>(type, isClear: false);
}
