/*
 * Holds a pawn spawner as a flat record and turns it back into a component on a scene object.
 * Fields are copied by name except the pawn set list, whose length varies in the component but is
 * fixed here, so the two CopyByHand methods carry it.
 */
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a pawn spawner.</summary>
[FixedRecord]
[CopiesTo(typeof(StagePawnFactoryData))]
public partial struct T_StagePawnFactoryData
{
    public bool unique;
    public TeamType team;
    public byte lane;

    [NotCopied]
    public byte add_b_1;

    [FixedArray(StagePawnFactoryData.MostPawnSets)]
    [NotCopied]
    public int[] pawnSetId;
    public int nextPawnSetIdKey;
    public int eventObjectID;
    public int level;
    public float hp;
    public float atk;
    public float def;
    public float atkSpd;
    public float moveSpeed;
    public float hpReg;
    public float placed_time;
    public float end_time;
    public float respawn_time;
    public float next_respawn_time;
    public int boss_flag;

    /// <summary>
    /// A list longer than MostPawnSets makes CopyTo throw instead of being cut short.
    /// </summary>
    partial void CopyByHandFrom(StagePawnFactoryData source)
    {
        // Into the record's own zeroed array, so that a shorter list is padded.
        source.pawnSetId.CopyTo(pawnSetId, 0);
    }

    /// <summary>
    /// The component gets its own copy at full length, padding included: two ids come back followed
    /// by zeros up to MostPawnSets.
    /// </summary>
    readonly partial void CopyByHandTo(StagePawnFactoryData target) => target.pawnSetId = [.. pawnSetId];

    public readonly StagePawnFactoryData AddToGo(SceneObject go) => go.With(Convert());
}
