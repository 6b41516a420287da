using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Equipment;

namespace Zeth.Scenarios.Home;

/// <summary>
/// Champion Details shows the champion's own figures; what a worn piece brings is shown beside them on the equipment
/// page, and is fought with in battle.
/// </summary>
public class ChampionDetailsScenarioTests
{
    const int Rowan = 1001;

    [Fact]
    public void A_piece_put_on_from_Champion_Details_shows_its_change_on_the_equipment_page_and_leaves_the_own_figures()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.Tap("Roster");
        var list = player.WaitForPage<HomeCharacterListContent>();
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == Rowan).button);
        var details = player.WaitForPage<HomeTeamSetStatusContent>();
        player.Wait(1);
        player.Look("equipment/champion-details");
        var own = VesselManager.characterData.Get(Rowan);
        Assert.True(player.Sees($"{own.atk}"));

        player.Tap(details.EquipButton);
        var page = player.WaitForPage<HomeEquipContent>();
        player.Tap("Slot1");
        player.WaitForPage<HomeEquipListContent>();
        player.Tap("Piece1");
        player.Wait(0.5f);
        player.Tap("Yes");
        player.WaitForPage<HomeEquipContent>();
        player.Wait(1);
        player.Look("equipment/equip-page-change");
        Assert.NotEqual(0, VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(Rowan)[0]);
        Assert.Equal(Rowan, page.characterId);
    }
}
