using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleView.Hud.Reinforcement;

namespace Zeth.Game.Tests.BattleView.Hud;

public sealed class ReinforcementTests : PresentedBattleTest
{
    [Fact]
    public void Steps_bought_for_the_champion_meanwhile_count_as_decided_in_the_panel()
    {
        var champion = Mine.param;
        (champion.forceStone, champion.IsAutoLiberation) = (1_000_000, false);
        Array.Clear(champion.equipmentStep);
        var panel = Canvas.reinforcementUI;
        panel.OpenWindow();
        Step();

        Channel.ClientInput(Me, new() { type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEEQUIPMENT_LIBERATION, eq1 = 2 });
        Step(2);

        Assert.True(champion.equipmentStep[0] >= 2);
        var cells = panel.Owner.GetAllInChildren<InGameReinforcementUnit>().ToArray();
        Assert.Equal(champion.equipmentStep, cells.Select(cell => cell.currentStep));
        Assert.Equal(champion.equipmentStep, cells.Select(cell => cell.setStoneNum));
    }
}
