/*
 * Builds three pages and checks their label texts against the names EquipAbilityDetailWord gives
 * the stats. Pages supplies a title for failure messages, a builder and the stats that page must
 * show. The builders are passed as delegates because the test data is read before the constructor
 * has run Init; the page itself is built in the test body.
 */
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Friends;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Tests.Toolkit.Units;

/// <summary>A stat goes by one name on every page that shows it, the name of the equipment's lines.</summary>
public class StatNameTests : GameTest
{
    static readonly ParameterType[] ChampionStats =
    [
        ParameterType.ParameterTypeMaxHp,
        ParameterType.ParameterTypeAtk,
        ParameterType.ParameterTypeDef,
        ParameterType.ParameterTypeAtkSpd,
        ParameterType.ParameterTypeMoveSpeed,
        ParameterType.ParameterTypeAtkRange,
    ];

    public StatNameTests() => MasterDataAccessor.Init();

    public static TheoryData<string, Func<Component>, ParameterType[]> Pages =>
        new()
        {
            { "champion details", CharacterDetailTemplate.Build, ChampionStats },
            { "a friend's champion", FriendStatusTemplate.Build, ChampionStats },
            { "equipment", EquipTemplate.Build, [.. HomeEquipContent.Stats.Select(stat => stat.Type)] },
        };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_page_names_its_stats_as_the_equipment_does(
        string page,
        Func<Component> build,
        ParameterType[] shown
    )
    {
        var texts = build().Owner.GetAllInChildren<Label>().Select(label => label.Text).ToHashSet();
        var names = ChampionStats.Select(EquipAbilityDetailWord.StatName).ToList();
        // Names must be present and distinct first, or one label could satisfy the check for two
        // stats.
        Assert.All(names, name => Assert.False(string.IsNullOrEmpty(name)));
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var type in shown)
            Assert.True(texts.Contains(EquipAbilityDetailWord.StatName(type)), $"{page} does not name {type}");
        // Matches whole label texts, so a longer text that merely contains one of these short
        // forms passes.
        Assert.Empty(texts.Intersect(["ATK", "DEF", "A.SPD", "MOVE", "RANGE"]));
    }
}
