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
        player.Tap("SwitchWindow");
        player.Wait(1);
        player.Look("equipment/equip-page-change");
        // Flat attack rows of the first step of every worn piece: the figure that the page adds to the own attack.
        float added = VesselManager
            .equipmentData.GetCharacterEquipmentIdList(Rowan)
            .Where(id => id != 0)
            .SelectMany(id => GetEquipmentParameterMaster().GetAll(id).GetValueOrDefault(0) ?? [])
            .Where(row => row.parameter_type == (int)ParameterType.ParameterTypeAtk && row.percent != 1f)
            .Sum(row => row.param);
        Assert.True(added > 0, "The recommended pieces bring attack.");
        Assert.True(player.Sees($"{attack}"));
        Assert.True(player.Sees($"+{added:N0}"), $"The page shows the attack the pieces add, +{added:N0}.");
    }
}
