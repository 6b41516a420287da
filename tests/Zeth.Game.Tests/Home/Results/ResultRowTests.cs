/*
 * Steps a results row through its experience animation and reads back the level and the experience
 * left, for an ordinary member and for a leader. The constructor enters Home, stores the character
 * at level 1 and reads the totals that levels 2 and 3 start at from the master tables. Row places
 * a unit under the canvas and gives it a gain built from those totals, so the expected numbers
 * follow the tables. Each test then starts the animation, lets time pass and inspects the unit or
 * its labels.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.Tests.Home.Shell;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Tests.Home.Results;

public class ResultRowTests : HomeTest
{
    const int Character = 1001;

    readonly int levelTwo;
    readonly int levelThree;

    public ResultRowTests()
    {
        Enter();
        VesselManager.characterData.Set(Character, CharacterData.Create(Character, 1));
        MasterDataAccessor.GetCharacters().Get(Character, out var row);
        var level = new lvup_typeTable();
        // The same variable receives both lookups, so the experience of level 2 has to be copied
        // out before level 3 is read.
        MasterDataAccessor.GetLvUpTypeTable().Get(row.lvup_type, 2, ref level);
        levelTwo = level.exp;
        MasterDataAccessor.GetLvUpTypeTable().Get(row.lvup_type, 3, ref level);
        levelThree = level.exp;
    }

    HomeResultCharacterUnit Row(bool leader)
    {
        var unit = HomeResultCharacterUnit.Build(160, 900, leader);
        unit.Owner.SetParent(Home.Owner.Find("Canvas"));
        // From the start of level 1 to halfway through level 2.
        unit.SetUnit(Character, 0, 0, (levelTwo + levelThree) / 2, 1, 2);
        Step();
        return unit;
    }

    [Fact]
    public void A_row_fills_a_whole_level_in_a_second_after_its_gain_pops_then_the_last_level_in_two()
    {
        var row = Row(leader: false);
        row.StartAnimation(false);
        // The gain pops for 0.4 s and level 1 fills in the next 1 s, so 1.2 s is still level 1 and
        // 1.6 s is level 2. The last stretch would end at 3.4 s: 3.1 s is before it, 4.1 s after
        // it.
        StepSeconds(0.4f + 0.8f);
        Assert.Equal(1, row.characterLevel);
        StepSeconds(0.4f);
        Assert.Equal(2, row.characterLevel);
        StepSeconds(1.5f);
        Assert.Equal(2, row.characterLevel);
        Assert.Equal(levelThree - levelTwo, row.needNextExp);
        StepSeconds(1);
        Assert.Equal(2, row.characterLevel);
        Assert.Equal($"{levelThree - (levelTwo + levelThree) / 2}", ExpText(row));
    }

    [Fact]
    public void The_leader_counts_its_whole_gain_with_the_gold()
    {
        var leader = Row(leader: true);
        leader.StartAnimation(false);
        // An ordinary row is still at level 1 after 1.2 s; the leader has finished its whole gain
        // by 0.9 s.
        StepSeconds(0.9f);
        Assert.Equal(2, leader.characterLevel);
        Assert.Equal((levelThree - (levelTwo + levelThree) / 2).ToString("N0"), ExpText(leader));
    }

    [Fact]
    public void A_leader_at_its_cap_stays_full_and_counts_nothing()
    {
        var capped = CharacterData.Create(Character, 1);
        int cap = capped.exceed_00;
        VesselManager.characterData.Set(Character, CharacterData.Create(Character, cap));
        // Row is not used here because it always goes from level 1 to 2; this unit begins and ends
        // at the cap.
        var leader = HomeResultCharacterUnit.Build(160, 900, isLeader: true);
        leader.Owner.SetParent(Home.Owner.Find("Canvas"));
        leader.SetUnit(Character, 0, 0, 50, cap, cap);
        leader.StartAnimation(false);
        StepSeconds(1);
        Assert.True(leader.StartsAtCap);
        Assert.Contains(
            leader.Owner.GetAllInChildren<Label>(),
            label => label.Text == MasterDataAccessor.GetMessageText(Zeth.Game.MasterData.Messages.TextId.COMMON_MAX)
        );
    }

    [Fact]
    public void The_mark_of_a_level_gained_follows_the_level_as_it_grows()
    {
        var row = Row(leader: false);
        row.StartAnimation(false);
        StepSeconds(3);
        // At 3 s the last level is still filling, so this ends the animation early.
        row.AnimationEnd();
        Step();

        var mark = row.Owner.GetAllInChildren<Chip>().Single(chip => chip.Label.Text == "LEVEL UP");
        var level = row.Owner.GetAllInChildren<Label>().Single(label => label.Text.EndsWith(".2"));
        Assert.True(mark.Active);
        // ScreenRect is in screen units and PreferredWidth in the label's own, hence the scale. A
        // label 100 wide drawn 50 wide gives 0.5, so text 40 wide ends 20 from its left edge.
        float scale = level.ScreenRect.Width / level.Width;
        float gap = mark.ScreenRect.X - (level.ScreenRect.X + level.PreferredWidth * scale);
        Assert.InRange(gap, 0, 2 * Theme.Gap * scale);
    }

    /// <summary>
    /// Takes the first label that starts with a digit; the length check keeps empty labels from
    /// being indexed.
    /// </summary>
    static string ExpText(HomeResultCharacterUnit unit) =>
        unit.Owner.GetAllInChildren<Label>().First(label => label.Text.Length > 0 && char.IsDigit(label.Text[0])).Text;
}
