using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Guidance;

/// <summary>One authored step of a guided chain on the home screen.</summary>
[FixedRecord]
public partial struct tutorial_stepTable
{
    public int id;

    /// <summary>The chain that the step belongs to: "rune", "5on5A" or "5on5B".</summary>
    [StringSize(32)]
    public string chain;

    /// <summary>The step's id within its chain; a chain starts at 0.</summary>
    public int step;

    /// <summary>The step's actions, in the order they are set up, as names separated by spaces.</summary>
    [StringSize(128)]
    public string kind;

    public int talk_id;
    public float arrow_x;
    public float arrow_y;

    /// <summary>Paths of objects, names separated by "/", looked up from the interface's root.</summary>
    [StringSize(256)]
    public string arrow_target;

    [StringSize(256)]
    public string button_target;

    [StringSize(256)]
    public string button_child;

    [StringSize(256)]
    public string copy_target;

    /// <summary>A step operation of the runner, run when the step completes.</summary>
    [StringSize(64)]
    public string callback;

    /// <summary>1: the player presses a look-alike of the target, whose own actions never run.</summary>
    public int button_callback_remove;

    public int tutorial_id;
    public int next_id;
}

/// <summary>The authored chains of guided steps, by chain name.</summary>
public sealed class TutorialStepMasterTable() : KeyedTable<string, tutorial_stepTable>("table/tutorial_step")
{
    protected override string KeyOf(tutorial_stepTable row) => row.chain;

    /// <summary>Appends the steps of a chain in file order.</summary>
    public void GetChain(string chain, List<tutorial_stepTable> list) => Index.Append(chain, list);
}
