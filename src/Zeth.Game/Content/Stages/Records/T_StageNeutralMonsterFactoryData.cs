using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a monster spawner.</summary>
[FixedRecord]
public partial struct T_StageNeutralMonsterFactoryData
{
    public int monstersetid;
    public int eventObjectID;
    public int level;
    public int viewId;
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
    public int respwanCounter;
    public bool isError;
    public bool unique;
    public byte add_b_1;
    public byte add_b_2;

    public T_StageNeutralMonsterFactoryData(StageNeutralMonsterFactoryData spawner)
        : this()
    {
        monstersetid = spawner.monstersetid;
        eventObjectID = spawner.eventObjectID;
        level = spawner.level;
        viewId = spawner.viewId;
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
        respwanCounter = spawner.respwanCounter;
        isError = spawner.isError;
        unique = spawner.unique;
    }

    public readonly StageNeutralMonsterFactoryData AddToGo(SceneObject go) =>
        go.With(
            new StageNeutralMonsterFactoryData
            {
                monstersetid = monstersetid,
                eventObjectID = eventObjectID,
                level = level,
                viewId = viewId,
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
                respwanCounter = respwanCounter,
                isError = isError,
                unique = unique,
            }
        );
}
