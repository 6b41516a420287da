using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Equipment;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Scenarios.Home;

/// <summary>
/// Champion Details shows the champion's own figures; what the worn pieces bring is shown beside those figures on the
/// equipment page, and is fought with in battle.
/// </summary>
public class ChampionDetailsScenarioTests
{
    const int Rowan = 1001;

    [Fact]
    public void Pieces_recommended_from_Champion_Details_show_their_attack_on_the_equipment_page_beside_the_own_figures()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.Tap("Roster");
        player.Wait(1);
        player.Tap("Team");
        player.WaitForPage<HomeTeamSetContent>();
        player.Tap("Detail1");
        var details = player.WaitForPage<HomeTeamSetStatusContent>();
        Assert.Equal(Rowan, details.characterId);
        player.Wait(1);
        player.Look("equipment/champion-details");
        int attack = VesselManager.characterData.Get(Rowan).atk;
        Assert.True(player.Sees($"{attack}"));

        player.Tap(details.EquipButton);
        player.WaitForPage<HomeEquipContent>();
        player.Tap("Recommend");
        player.Wait(0.5f);
        var worn = VesselManager.equipmentData.GetCharacterEquipmentIdList(Rowan).Where(id => id != 0).ToList();
        Assert.NotEmpty(worn);
        var owned = VesselManager.characterData.Get(Rowan);
        (ParameterType Type, float Own, string Format)[] figures =
        [
            (ParameterType.ParameterTypeMaxHp, owned.hp, "N0"),
            (ParameterType.ParameterTypeAtk, owned.atk, "N0"),
            (ParameterType.ParameterTypeDef, owned.def, "N0"),
            (ParameterType.ParameterTypeMoveSpeed, owned.move_speed, "N2"),
            (ParameterType.ParameterTypeAtkSpd, owned.as_persec, "N2"),
        ];
        string[] changes = [.. figures.Select(figure => Change(worn, figure.Type, figure.Own, figure.Format))];
        Assert.Contains(changes, change => change != "");
        // Hidden behind the ratings until the Stats caption is tapped, and hidden again by the Ratings caption.
        Assert.DoesNotContain(changes, change => change != "" && player.Sees(change));

        player.Tap("StatsTab");
        player.Wait(1);
        player.Look("equipment/equip-page-change");
        Assert.True(player.Sees($"{attack}"));
        foreach (var change in changes.Where(change => change != ""))
            Assert.True(player.Sees(change), $"The page shows {change} beside the own figure.");

        player.Tap("RatingsTab");
        player.Wait(1);
        Assert.DoesNotContain(changes, change => change != "" && player.Sees(change));
    }

    /// <summary>What the first step of the pieces adds to an own figure: the flat rows, then the percent rows on the sum.</summary>
    static string Change(List<int> pieces, ParameterType type, float own, string format)
    {
        var rows = pieces
            .SelectMany(id => GetEquipmentParameterMaster().GetAll(id).GetValueOrDefault(0) ?? [])
            .Where(row => row.parameter_type == (int)type)
            .ToList();
        float flat = rows.Where(row => row.percent != 1f).Sum(row => row.param);
        float percent = rows.Where(row => row.percent == 1f).Sum(row => row.param);
        float change = (own + flat) * (1 + percent / 100) - own;
        return change == 0 ? "" : $"{(change > 0 ? "+" : "")}{change.ToString(format, CultureInfo.InvariantCulture)}";
    }
}
