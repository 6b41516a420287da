/*
 * Guards the names shown in the feed and in the defeat box. One test sends a player's name full of
 * markup through a feed line and reads the shown text back; the other walks the basic attacks of
 * the master data and compares each blow's name with its striker's.
 */
using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.BattleView.Staging;

public class FeedLineTests : ScreenTest
{
    [Fact]
    public void Players_names_are_shown_as_they_were_written()
    {
        // Holds a closed tag and an open one, so a text that took them for markup would lose
        // characters.
        const string Name = "<b>Bo</b><i>";
        MasterDataAccessor.Init();
        var line = FeedTemplates.Line();
        new Canvas { (Widget)line.Owner }.LayOutNow();
        var player = new Combatant(1, CharacterType.CharacterTypeChampion, TeamType.TeamTypeBlue, 1002, 0, Name);

        line.StatusChangeAnimation(player, connect: true);
        Assert.StartsWith(Name, line.killText.ShownText);

        // The isAce flag picks the labels: without it killerName and deadName are read, with it
        // aceName.
        line.ChangeKillText("", "", Name, Name, TeamType.TeamTypeBlue, isAce: false);
        Assert.Equal((Name, Name), (line.killerName.ShownText, line.deadName.ShownText));
        line.ChangeKillText("", "", Name, Name, TeamType.TeamTypeBlue, isAce: true);
        Assert.Equal(Name, line.aceName.ShownText);
    }

    /// <summary>
    /// The defeat box reads "You were defeated by" the striker's name and its blow's: a blow named after the one who
    /// strikes it would have a slinger defeat the player with "Red Slinger's Slinger".
    /// </summary>
    [Fact]
    public void Every_basic_attack_bears_a_name_apart_from_its_striker_s()
    {
        MasterDataAccessor.Init();
        var attacks = MasterDataAccessor
            .GetAssetData()
            .All.Where(row => row.motion_type == (int)CharacterMotionType.CharacterMotionType0600通常攻撃);
        Assert.All(
            attacks,
            attack =>
            {
                Assert.True(MasterDataAccessor.GetCharacters().Get(attack.Character_Id, out var striker));
                Assert.True(MasterDataAccessor.GetSkillParameter().Get(attack.skill_id, out var blow));
                // Splitting at spaces catches "Slinger" for "Red Slinger"; the next check catches
                // a blow that bears the whole name of several words, which equals no single part.
                Assert.DoesNotContain(blow.skill_name, striker.name.Split(' '));
                Assert.NotEqual(striker.name, blow.skill_name);
            }
        );
    }
}
