namespace Zeth.Game.Content.Stages.Components;

/// <summary>A spawner of one neutral monster at a time.</summary>
public sealed class StageNeutralMonsterFactoryData : Component
{
    public int monstersetid;
    public int eventObjectID;
    public int level;
    public int boss_flag;

    /// <summary>It spawns only once.</summary>
    public bool unique;

    /// <summary>The battle time before which it is idle.</summary>
    public float placed_time;

    /// <summary>Above 0, the battle time after which it is idle.</summary>
    public float end_time;

    /// <summary>Seconds from a monster's death to the next.</summary>
    public float respawn_time;
    public float next_respawn_time;

    // Added to the monster's stats.
    public float hp;
    public float atk;
    public float def;
    public float atkSpd;
    public float moveSpeed;
    public float hpReg;

    /// <summary>The current monster; 0 before the first.</summary>
    public int viewId;
    public int respwanCounter;

    /// <summary>A spawn has failed, so no more are tried.</summary>
    public bool isError;

    /// <summary>The length of the monster's appearance motion, once known.</summary>
    public float respawnPreMotionLength;
    public bool ContaintsrespawnPreMotionLength;

    /// <summary>The battle time of the next spawn, once set.</summary>
    public float f;
    public bool Containtsf;
}
