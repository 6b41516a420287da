using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.Combat.Conditions.Commands;

/// <summary>Shows how a command is written that keeps an interval for ever.</summary>
public sealed partial class SampleCommand01 : BTActionLeaf
{
    const float FirstTime = 5;
    const float Interval = 10;

    /// <summary>The real time at which it is due next.</summary>
    public float time;
    public Parameter prameter;

    protected override void ParserParameter(byte[] commandContext) =>
        prameter = StructUtil.getObject<Parameter>(commandContext);

    protected override void OnEnter() => time = FirstTime;

    protected override void OnExecute()
    {
        if (Clock.RealTime >= time)
            time += Interval;
    }

    protected override BTRunningStatus EvaluateFinish() => BTRunningStatus.EXECUTING;

    [CommandParameter, FixedRecord]
    public partial struct Parameter
    {
        [ParameterDes("Hit points")]
        public float hp;
        public float test;
        public int size;
    }
}
