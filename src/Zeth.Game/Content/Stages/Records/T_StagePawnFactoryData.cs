using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a pawn spawner.</summary>
[FixedRecord]
public partial struct T_StagePawnFactoryData
{
    public bool unique;
    public TeamType team;
    public byte lane;
    public byte add_b_1;

    [FixedArray(StagePawnFactoryData.MostPawnSets)]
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

    public T_StagePawnFactoryData(StagePawnFactoryData spawner)
        : this()
    {
        unique = spawner.unique;
        team = spawner.team;
        lane = (byte)spawner.lane;
        spawner.pawnSetId.CopyTo(pawnSetId, 0);
        nextPawnSetIdKey = spawner.nextPawnSetIdKey;
        eventObjectID = spawner.eventObjectID;
        level = spawner.level;
        hp = spawner.hp;
        atk = spawner.atk;
        def = spawner.def;
        atkSpd = spawner.atkSpd;
        moveSpeed = spawner.moveSpeed;
        hpReg = spawner.hpReg;
        placed_time = spawner.placed_time;
        end_time = spawner.end_time;
        respawn_time = spawner.respawn_time;
        next_respawn_time = spawner.next_respawn_time;
        boss_flag = spawner.boss_flag;
    }

    public readonly StagePawnFactoryData AddToGo(SceneObject go) =>
        go.With(
            new StagePawnFactoryData
            {
                unique = unique,
                team = team,
                lane = (LaneType)lane,
                pawnSetId = [.. pawnSetId],
                nextPawnSetIdKey = nextPawnSetIdKey,
                eventObjectID = eventObjectID,
                level = level,
                hp = hp,
                atk = atk,
                def = def,
                atkSpd = atkSpd,
                moveSpeed = moveSpeed,
                hpReg = hpReg,
                placed_time = placed_time,
                end_time = end_time,
                respawn_time = respawn_time,
                next_respawn_time = next_respawn_time,
                boss_flag = boss_flag,
            }
        );
}
