/*
 * Exercises the equipment reinforcement part of the battle screen: the button that slides with the
 * base camp, the panel where steps are chosen and paid for, the auto switch and the stat lines.
 * The panel tests prepare the champion's stones and steps first, then open the window and step
 * frames so that panel and champion can exchange their state. Choosing a step only reserves
 * stones; they are spent once the decision is sent.
 */
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.Tests.BattleView.Hud;

public sealed class ReinforcementTests : PresentedBattleTest
{
    [Fact]
    public void The_button_slides_all_the_way_however_often_the_champion_crosses_the_camps_edge()
    {
        var button = Canvas.forceBoostButton;
        var (home, away) = (Mine.Owner.Position, Mine.Owner.Position + new Vector3(12, 0, 12));
        Assert.True(Mine.param.IsBasecamp);
        Assert.Equal(0, button.AnchoredPosition.X);

        // Out and back every third frame: a slide that turned back on its way would leave the button half off screen.
        List<float> path = [];
        for (int frame = 0; frame < 90; frame++)
        {
            // The champion leaves at frames 0, 6, 12 and returns at 3, 9, 15, far quicker than a
            // slide can finish.
            if (frame % 3 == 0)
                Mine.Owner.Position = frame % 6 == 0 ? away : home;
            Step();
            path.Add(button.AnchoredPosition.X);
        }
        for (int i = 1; i < path.Count - 1; i++)
        {
            // Two successive moves of opposite sign multiply to a negative number, which marks a
            // reversal. Rests give zero and do not count.
            bool turns = (path[i] - path[i - 1]) * (path[i + 1] - path[i]) < 0;
            // Reversals are accepted within half a unit of either end, 0 or 200.
            Assert.False(turns && Math.Abs(path[i]) is > 0.5f and < 199.5f, $"Turned back at x {path[i]}.");
        }

        Mine.Owner.Position = away;
        StepSeconds(1);
        Assert.Equal(200, Math.Abs(button.AnchoredPosition.X), 0.01f);
        Mine.Owner.Position = home;
        StepSeconds(1);
        Assert.Equal(0, button.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Steps_bought_for_the_champion_meanwhile_count_as_decided_in_the_panel()
    {
        // Automatic upgrades are off, so the steps can come only from the input sent below.
        var champion = Mine.param;
        (champion.forceStone, champion.IsAutoLiberation) = (1_000_000, false);
        Array.Clear(champion.equipmentStep);
        var panel = Canvas.reinforcementUI;
        panel.OpenWindow();
        Step();

        // The purchase goes in through the channel while the panel is open, bypassing its buttons,
        // so the panel has to notice it by itself.
        Channel.ClientInput(Me, new() { type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEEQUIPMENT_LIBERATION, eq1 = 2 });
        Step(2);

        Assert.True(champion.equipmentStep[0] >= 2);
        var cells = panel.Owner.GetAllInChildren<InGameReinforcementUnit>().ToArray();
        Assert.Equal(champion.equipmentStep, cells.Select(cell => cell.currentStep));
        // The chosen steps must rise with the owned ones, or the panel would still treat the
        // bought steps as undecided.
        Assert.Equal(champion.equipmentStep, cells.Select(cell => cell.setStoneNum));
    }

    [Fact]
    public void A_step_is_taken_while_the_free_stones_cover_its_price_and_the_grade_reached_is_sent()
    {
        var champion = Mine.param;
        (champion.IsAutoLiberation, champion.IsBasecamp) = (false, true);
        champion.equipmentStep.AsSpan().Fill(0);
        champion.equipmentStep[0] = 1;
        MasterDataAccessor.GetEquipmentsMaster().Get(champion.equipments[0], out var gear);
        // The stones cover exactly the steps from 1 to 2 and from 2 to 3, so the third tap below
        // finds nothing left to pay with.
        champion.forceStone = gear.liberation_cost_02 + gear.liberation_cost_03;
        var panel = Canvas.reinforcementUI;
        panel.OpenWindow();
        var cells = panel.Owner.GetAllInChildren<InGameReinforcementUnit>();

        for (int tap = 0; tap < 3; tap++)
            panel.AddStep(0);
        // The price is reserved in the panel while the champion still holds all the stones.
        Assert.Equal((3, champion.forceStone), (cells[0].setStoneNum, panel.useStoneNum));
        panel.DecideButton();
        Step(2);
        // What is sent is the grade reached, 3, and not the two steps added.
        Assert.Equal([3, 0, 0], champion.equipmentStep);
        Assert.Equal(0, champion.forceStone);

        // A piece at the last grade refuses more, however many stones there are.
        (champion.equipmentStep[1], champion.forceStone) = (ReinforcementUI.maxGrade, 100_000);
        Step();
        panel.AddStep(1);
        Assert.Equal((ReinforcementUI.maxGrade, 0), (cells[1].setStoneNum, panel.useStoneNum));
        Assert.False(cells[1].releaseButton.Interactable);
    }

    [Fact]
    public void A_tap_on_the_auto_switch_s_words_turns_it_as_one_on_its_box_does()
    {
        var panel = Canvas.reinforcementUI;
        panel.OpenWindow();
        StepSeconds(0.5f);
        // The label is found by its message text, and exactly one in the panel may carry it.
        var words = Assert.Single(
            panel.Owner.GetAllInChildren<Label>(),
            label => label.Text == MasterDataAccessor.GetMessageText(TextId.HUD_AUTO_UPGRADE)
        );
        bool before = Mine.param.IsAutoLiberation;
        foreach (
            var point in new[]
            {
                words.WorldPoint(Anchor.Center).XY,
                words.WorldPoint(Anchor.Right).XY - new Vector2(2, 0),
            }
        )
        {
            InputQueue.PointerDown(point);
            Step();
            InputQueue.PointerUp(point);
            StepSeconds(0.5f);
            Assert.NotEqual(before, Mine.param.IsAutoLiberation);
            // The switch flips with each tap, so the next one is compared with the state this one
            // left.
            before = Mine.param.IsAutoLiberation;
        }
    }

    [Theory]
    [InlineData(ParameterType.ParameterTypeCooldownReduction, 0, "+1%", "+4%")]
    [InlineData(ParameterType.ParameterTypeLifeSteal, 0, "+1%", "+4%")]
    [InlineData(ParameterType.ParameterTypeAtkSpd, 1, "+1%", "+4%")]
    [InlineData(ParameterType.ParameterTypeMaxHp, 1, "+1%", "+4%")]
    [InlineData(ParameterType.ParameterTypeAtk, 0, "+1", "+4")]
    public void A_stat_line_writes_the_unit_of_its_stat(ParameterType type, int percent, string before, string after)
    {
        var (name, from, to) = (new Label(Theme.Body), new Label(Theme.Body), new Label(Theme.Body));

        // The percent argument is not the only source of the sign: cool-down reduction and life
        // steal show it even with 0, while attack with 0 stays a plain number.
        Assert.True(new IngameEquipParam(name, from, to).SetParam(type, 1, 4, percent));

        // The new value is compared with its rich-text markup removed.
        Assert.Equal((before, after), (from.Text, RichText.Plain(to.Text)));
    }
}
