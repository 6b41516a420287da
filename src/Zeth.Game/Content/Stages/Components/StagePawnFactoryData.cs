using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Components;

/// <summary>A spawner of pawn waves.</summary>
public sealed class StagePawnFactoryData : Component
{
    public const int MostPawnSets = 6;

    public TeamType team;
    public LaneType lane;
    public int eventObjectID;
    public int level;
    public int boss_flag;
    public bool unique;

    /// <summary>The sets that the waves take in turn, from the front; ids below 1 take no part.</summary>
    public int[] pawnSetId = new int[MostPawnSets];

    /// <summary>The index of the next wave's set.</summary>
    public int nextPawnSetIdKey;

    /// <summary>The battle time before which it is idle.</summary>
    public float placed_time;

    /// <summary>Above 0, the battle time after which it is idle.</summary>
    public float end_time;

    /// <summary>Seconds from one wave to the next.</summary>
    public float respawn_time;
    public float next_respawn_time;

    // Added to the stats of every pawn.
    public float hp;
    public float atk;
    public float def;
    public float atkSpd;
    public float moveSpeed;
    public float hpReg;
}
