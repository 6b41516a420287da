/*
 * Parses its bytes into a record when it is made, sets its time on entering, and then keeps
 * executing until the watched unit's hit points fall below a limit.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.Combat.Conditions.Commands;

/// <summary>Shows how a command is written that ends on the state of the battle.</summary>
public sealed partial class SampleCommand : BTActionLeaf
{
    const int WatchedViewId = 1;
    const float FinishingHp = 200000;
    const float StartTime = 15;

    public float time;
    public Parameter parameter;

    protected override void ParserParameter(byte[] commandContext) =>
        parameter = StructUtil.getObject<Parameter>(commandContext);

    protected override void OnEnter() => time = StartTime;

    /// <summary>
    /// The limit is exclusive: at exactly 200000 the command goes on. A unit that is not found does
    /// not match the pattern either, so the command keeps executing.
    /// </summary>
    protected override BTRunningStatus EvaluateFinish() =>
        BattleDataManager.Instance.GetUnit(WatchedViewId) is { param.hp: < FinishingHp }
            ? BTRunningStatus.FINISHED
            : BTRunningStatus.EXECUTING;

    [CommandParameter, FixedRecord]
    public partial struct Parameter
    {
        [ParameterDes("Hit points")]
        public float hp;
        public float test;
        public int size;

        [StringSize(256)]
        public string str;
    }
}
