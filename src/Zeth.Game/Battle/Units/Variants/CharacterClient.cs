using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Events;

namespace Zeth.Game.Battle.Units.Variants;

/// <summary>The stat service of a participant that must ask the authority for a liberation.</summary>
public sealed class CharacterClient : Character
{
    protected override void SendEquipmentLiberation(Unit unit, int[] steps) =>
        MultiEventEmitter.Instance.ClientInput(
            CharacterUtil.GetMyViewerId(),
            new MultiEventEmitter.ClientInputInfo
            {
                type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEEQUIPMENT_LIBERATION,
                eq1 = steps[0],
                eq2 = steps[1],
                eq3 = steps[2],
            }
        );
}
