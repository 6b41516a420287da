/*
 * Checks which extra actions a character can set off, and that a copied motion keeps its own array
 * of world points. The first test fills the master tables with a small graph of states, actions
 * and skills, and ExtraActionsOf gathers what can be reached from a character. The second works on
 * motion settings alone and needs no tables.
 */
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Battle.Skills;

public sealed class ExtraActionsTests : UnitTest
{
    const int Chained = 70002;

    [Fact]
    public void A_character_has_its_power_and_the_extra_actions_that_its_skills_and_birth_set_off_through_chains()
    {
        Rows(GetCharacters(), "character_id,type", $"{Knight},1", $"{Pawn},0");
        Rows(GetOnBirthSpecialStateMasterTable(), "character_id,special_state_id", $"{Knight},803");
        // The lunge's state fires one action and adds a state, which fires another and a skill whose state is the
        // lunge's again; a state that none of the knight's puts is left out.
        Rows(GetCharacterSkillSpecialStateMaster(), "skill_id,special_state_id", $"{Lunge},801", $"{Chained},801");
        Rows(
            GetSpecialStateAddInvocationMasterTable(),
            "id,special_state_id,invoke_type,invoke_id",
            "1,801,1,901",
            "2,801,2,802",
            "3,802,1,902",
            $"4,802,0,{Chained}",
            "5,803,1,903",
            "6,804,1,904"
        );

        // Sorting makes the order of discovery irrelevant, but a duplicate would still fail. State
        // 801 is reached a second time through the chained skill, and 901 must be listed once all
        // the same. 904 hangs on state 804, which nothing here leads to.
        Assert.Equal([901, 902, 903, GlobalConstPVP.SolmPowerIdFighter], [.. ExtraActionsOf(Knight).Order()]);
        Assert.Empty(ExtraActionsOf(Pawn));
    }

    [Fact]
    public void A_settings_copy_has_its_world_path_made_and_keeps_it_when_filled_in_again()
    {
        var template = new SMotionData
        {
            attackDataList = [],
            effectList = [],
            soundList = [],
            cpList = [Vector3.Zero, Vector3.One, Vector3.UnitX],
        };
        var copy = template.Clone();
        // Taken before Refill, so that the last assertion can tell a kept array from a new one of
        // equal length.
        var path = copy.globalCpList;

        copy.Refill(template);

        Assert.Equal(3, path?.Length);
        Assert.Same(path, copy.globalCpList);
    }

    static List<int> ExtraActionsOf(int characterId)
    {
        var motions = new List<asset_dataTable>();
        GetAssetData().GetList(characterId, motions);
        var found = new List<int>();
        ExtraActions.Of(characterId, motions, found);
        return found;
    }
}
