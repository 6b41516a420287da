/*
 * Gives tree nodes their shared shape: an id, optional children, the unit and marks that
 * conditions read, and the public Evaluate and Update, which hand over to the virtual methods that
 * subclasses replace. Each node registers itself under its id in BTActionWorkingData when it is
 * made. Parents drive their children through Evaluate, Update and the last running status.
 */
using Zeth.Game.Battle.Units.State;

namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>A node of the behaviour tree of skill commands.</summary>
public class BTAction
{
    static int _globalSeqId;

    readonly List<BTAction>? _childList;
    readonly int _seqId = GnerateGlobalSeqId();

    /// <summary>
    /// Starts as EXECUTING, the enum's zero value, so a parent that checks for FINISHED first
    /// updates a new node without evaluating it.
    /// </summary>
    protected BTRunningStatus _runningStatus;

    static BTAction() => Statics.ResetWith(() => _globalSeqId = 0);

    public BTAction(bool hasChild)
    {
        _childList = hasChild ? [] : null;
        BTActionWorkingData.actionDic[_seqId] = this;
    }

    public UnitParameter? _unitParameter { get; private set; }
    public UnitMarkIdManager? _unitMarkIdManager { get; private set; }
    public IReadOnlyList<BTAction> Children => _childList ?? [];

    public static int GnerateGlobalSeqId() => ++_globalSeqId;

    /// <summary>
    /// Reaches this node only; BTActionRootFactory.SetAll walks the children.
    /// </summary>
    public void SetParameter(UnitParameter? unitParameter, UnitMarkIdManager? unitMarkIdManager) =>
        (_unitParameter, _unitMarkIdManager) = (unitParameter, unitMarkIdManager);

    public int GetSeqId() => _seqId;

    public BTRunningStatus GetRunnigStatus() => _runningStatus;

    /// <summary>Gives this node, so that calls can be chained.</summary>
    public BTAction AddChild(BTAction child)
    {
        (_childList ?? throw new InvalidOperationException($"{GetType().Name} takes no children.")).Add(child);
        return this;
    }

    public int GetChildCount() => _childList?.Count ?? 0;

    /// <summary>
    /// Gives null for an index out of range, which lets a sequence without children fail its
    /// evaluation quietly.
    /// </summary>
    public BTAction? GetChild(int index) => IsIndexValid(index) ? Children[index] : null;

    public bool IsIndexValid(int index) => index >= 0 && index < GetChildCount();

    /// <summary>Whether the node may start.</summary>
    public bool Evaluate() => OnEvaluate();

    public BTRunningStatus Update() => OnUpdate();

    protected virtual bool OnEvaluate() => true;

    protected virtual BTRunningStatus OnUpdate() => BTRunningStatus.FINISHED;
}
