/*
 * Checks how a team's commander spreads its champions over three lanes. The constructor files one
 * commander record for blue, Field enlists a team from a string, and Spread reads the lanes back
 * in the same order. In between, a test runs FirstAI or SecondAI directly, lets the commander
 * think, or reports a tower's trouble to the server. Field has to run before Spread, which reads
 * the team that Field stores.
 */
using Zeth.Game.Battle.AI.Commander;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Tests.Battle.AI;

/// <summary>A team is written as its champions' lanes: t, m or b, in capitals for a person's champion.</summary>
public sealed class CommanderTests : AITest
{
    /// <summary>
    /// A letter's index is cast to LaneType and back, so the order must match the enum's numbers: b
    /// is 0, m is 1 and t is 2.
    /// </summary>
    const string Lanes = "bmt";

    readonly AIObject commander;
    AIObject[] team = [];

    public CommanderTests()
    {
        // The commander has no body: its record is filed without a scene object or a lane, and the
        // server holds the same record as blueStartAI.
        const CharacterType Kind = CharacterType.CharacterTypeStartAI;
        commander = Server.blueStartAI = Server.Add(null, Kind, Kind, Blue, LaneType.LaneTypeNone);
    }

    /// <summary>
    /// Reads baseLane, not currentLane, and gives small letters even for a person's champion, so MM
    /// comes back as mm.
    /// </summary>
    string Spread => string.Concat(team.Select(champion => Lanes[(int)champion.baseLane]));

    [Theory]
    [InlineData(5, "mt")]
    [InlineData(4, "mb")]
    [InlineData(0, "mm")]
    public void Computer_champions_start_where_their_characters_like_to(int recommended, string spread)
    {
        Field("Mb");
        Rows(MasterDataAccessor.GetCharacters(), "character_id,recommend_lane", $"{Knight},{recommended}");
        new FirstAI(commander).Exec();
        Assert.Equal(spread, Spread);
    }

    [Theory]
    [InlineData("mmmmm", "bbttm")]
    [InlineData("Mmbbt", "mtbbt")]
    [InlineData("ttttt", "bmbtt")]
    [InlineData("MMbbb", "mmbbb")]
    [InlineData("ttbb", "mtbb")]
    [InlineData("mmm", "btm")]
    public void Crowded_lanes_are_relieved_in_the_opening(string before, string after)
    {
        Field(before);
        for (int thought = 0; thought < 9; thought++)
            new SecondAI(commander).Exec();
        // Which champion moves is left open: sorting compares only the number in each lane, so
        // mmmmm must end as two b, one m and two t.
        Assert.Equal(Sorted(after), Sorted(Spread));

        static string Sorted(string spread) => string.Concat(spread.Order());
    }

    [Fact]
    public void The_commander_rests_while_no_lane_is_crowded_and_settles_the_lanes_once_after_the_opening()
    {
        Field("TTMBB");
        Main.instance.Init = true;
        Assert.Equal(0, Think(commander));
        Now += 30;
        Assert.Equal(2, Think(commander));

        // Once the opening is over, baseLane takes on the lane a champion stands in, so the first
        // t turns to b. The same change to the second champion comes too late and leaves it at t.
        team[0].currentLane = Bot;
        Now += 0.1f;
        Think(commander);
        Assert.Equal("btmbb", Spread);
        team[1].currentLane = Mid;
        Think(commander);
        Assert.Equal("btmbb", Spread);
    }

    [Theory]
    [InlineData("tmmmb", TowerPositionTypeSecond, Top, false, "ttmmb")]
    [InlineData("ttmbb", TowerPositionTypeSecond, Mid, false, "mtmbb")]
    [InlineData("TtmbB", TowerPositionTypeFirst, Mid, false, "mmmmm")]
    [InlineData("tmmmb", TowerPositionTypeThird, Top, false, "tmmmb")]
    [InlineData("tMbb", TowerPositionTypeSecond, Top, true, "tttt")]
    [InlineData("tmbb", TowerPositionTypeSecond, Bot, true, "tmbb")]
    [InlineData("tmb", TowerPositionTypeFourth, Top, true, "ttb")]
    public void Towers_in_trouble_draw_champions(
        string before,
        TowerPositionType place,
        LaneType lane,
        bool falls,
        string after
    )
    {
        Field(before);
        var tower = Enlist(Tower, Blue, At(0, 20), lane, place).unit;
        // The two reports draw differently: damage to a second tower at the top takes one champion
        // from the middle, tmmmb to ttmmb, while its fall sends the whole team there, tMbb to
        // tttt.
        if (falls)
            Server.OnDestroyObject(tower);
        else
            Server.OnDamageObject(tower);
        Assert.Equal(after, Spread);

        // Only a tower's first damage counts.
        team[1].AssignLane(Bot);
        // In the first row ttmmb has now become tbmmb, which leaves the top short again, so a
        // second answer to the damage would show.
        string spread = Spread;
        if (!falls)
            Server.OnDamageObject(tower);
        Assert.Equal(spread, Spread);
    }

    void Field(string spread) =>
        team = [
            .. spread.Select(
                (lane, i) =>
                    Enlist(
                        Knight,
                        Blue,
                        At(i),
                        (LaneType)Lanes.IndexOf(char.ToLowerInvariant(lane)),
                        isPlayer: char.IsUpper(lane)
                    )
            ),
        ];
}
