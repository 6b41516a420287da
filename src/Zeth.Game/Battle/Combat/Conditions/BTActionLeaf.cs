/*
 * Ties one command to two lists of conditions, one on the unit's slots and one on its first mark.
 * Evaluate tells a parent whether both lists hold, while Update moves the command through its
 * states without looking at the conditions. Subclasses fill in the hooks for parsing, entering,
 * executing, finishing and exiting. SetParameter must come before the first evaluation, since the
 * lists start empty and an empty list fails.
 */
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Content.SkillConditions;

namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>A skill command behind its conditions. It enters, executes until it has finished, exits and is ready again.</summary>
public class BTActionLeaf() : BTAction(hasChild: false)
{
    enum Status
    {
        ACTION_READY,
        ACTION_RUNNING,
        ACTION_FINISHED,
    }

    List<SkillConditionData> _condition = [];
    List<SkillConditionData> _markIdManagerCondition = [];
    Status _status;

    /// <summary>
    /// Parses the command's bytes at once through the subclass's ParserParameter, so the subclass
    /// has its values before OnEnter can run.
    /// </summary>
    public void SetParameter(
        List<SkillConditionData> condition,
        List<SkillConditionData> markIdManagerCondition,
        byte[] commandContext
    )
    {
        (_condition, _markIdManagerCondition) = (condition, markIdManagerCondition);
        ParserParameter(commandContext);
    }

    /// <summary>
    /// Without a mark manager the mark test passes; with a manager that holds no marks it fails.
    /// The unit test fails when there is no unit.
    /// </summary>
    public bool EvaluateStart() => CheckMarkIdManagerConditionValue() && CheckConditionValue();

    public bool CheckConditionValue() =>
        _unitParameter is { } unit
        && AllHold(_condition, UnitParameter.ParameterType, unit._intDictionary, unit._floatDictionary);

    /// <summary>Only the first mark counts.</summary>
    public bool CheckMarkIdManagerConditionValue() =>
        _unitMarkIdManager is null
        || (
            _unitMarkIdManager.GetUnitMarkIdParameterList() is [var mark, ..]
            && AllHold(
                _markIdManagerCondition,
                UnitMarkIdManager.UnitMarkIdParameter.ParameterType,
                mark._intDictionary,
                mark._floatDictionary
            )
        );

    protected override bool OnEvaluate() => EvaluateStart();

    /// <summary>
    /// The three steps are separate ifs, not branches, so one call can pass through all of them.
    /// With the default EvaluateFinish, a single update enters, executes, exits and is ready again;
    /// a command that goes on executing is entered only once.
    /// </summary>
    protected override BTRunningStatus OnUpdate()
    {
        _runningStatus = BTRunningStatus.FINISHED;
        if (_status == Status.ACTION_READY)
        {
            OnEnter();
            _status = Status.ACTION_RUNNING;
        }
        if (_status == Status.ACTION_RUNNING)
        {
            OnExecute();
            _runningStatus = EvaluateFinish();
            if (_runningStatus == BTRunningStatus.FINISHED)
                _status = Status.ACTION_FINISHED;
        }
        if (_status == Status.ACTION_FINISHED)
        {
            OnExit(_runningStatus);
            _status = Status.ACTION_READY;
        }
        return _runningStatus;
    }

    protected virtual void ParserParameter(byte[] commandContext) { }

    protected virtual BTRunningStatus EvaluateFinish() => BTRunningStatus.FINISHED;

    protected virtual void OnEnter() { }

    protected virtual void OnExecute() { }

    protected virtual void OnExit(BTRunningStatus runningStatus) { }

    /// <summary>An empty list never holds.</summary>
    static bool AllHold(List<SkillConditionData> conditions, int[] kinds, int[] ints, float[] floats) =>
        conditions.Count > 0
        && conditions.TrueForAll(condition =>
            kinds[condition.parameterType] == UnitParameter.INT
                ? BTOperator.Holds(condition.operatorType, ints[condition.parameterType], condition.intValue)
                : BTOperator.Holds(condition.operatorType, floats[condition.parameterType], condition.floatValue)
        );
}
