/*
 * Raises levels in two ways. AddForceStone books stones and lets Character decide on levels and
 * equipment, while pawns and monsters go through CheckLevel, which compares their level with the
 * battle time. The frame update calls the UpdateLevel methods, which pass on only units whose
 * master row says they always grow. Those rows are looked up by character id and kept in param.
 */
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Opponents;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Opponents.NpcReinforceFlag;

namespace Zeth.Game.Battle.Units;

// Champions grow with force stones, pawns and monsters with time.
public abstract partial class Unit
{
    public void AddForceStone(int count)
    {
        param.forceStone += count;
        param.totalGetForceStone += count;
        // Runs for units of every type; what follows is for champions, and the automatic purchase
        // and the bar only for a presented champion that the local player controls.
        Character.Instance.LevelUpInLane(this);
        if (!IsChampion)
            return;

        AddForceStoneForNpc();
        if (!IsLocalPlayers || param.IsNPC || !IsPresented)
            return;
        if (MayLiberateHere && param.IsAutoLiberation)
            Character.Instance.AutoLiberation(this);
        View?.Bars?.UpdateExphBar();
    }

    /// <summary>Whether equipment steps may be bought where the unit stands: at its base camp, or anywhere if the battle says so.</summary>
    public bool MayLiberateHere => param.IsBasecamp || SceneManager.isAnywhereLiberation;

    /// <summary>Gains a level.</summary>
    public void Reinforcement()
    {
        if (param.characterType != CharacterTypeTower)
            View?.PlayLevelUpEffect();
        Character.Instance.Reinforcement(Owner);
    }

    public void EquipmentLiberation(int viewId, int eq1, int eq2, int eq3) =>
        Character.Instance.EquipmentLiberation(Owner, viewId, eq1, eq2, eq3);

    public void CheckLevelForPawn()
    {
        var set = PawnSet();
        CheckLevel((NpcReinforceFlag)set.npc_reinforce_flag, set.npc_reinforce_time, set.level_limit);
    }

    public void CheckLevelForMonster()
    {
        var set = MonsterSet();
        CheckLevel((NpcReinforceFlag)set.npc_reinforce_flag, set.npc_reinforce_time, set.level_limit);
    }

    /// <summary>Catches up with one level for every interval of battle time.</summary>
    public void CheckLevel(NpcReinforceFlag flag, int intervalSeconds, int levelLimit)
    {
        // Both growing kinds pass here; the UpdateLevel methods are what keep a spawn-only unit
        // from growing in every frame. An interval below 1 is turned away before it can be divided
        // by.
        if (flag is not (NpcReinforceFlagOnlyWhenSpawn or NpcReinforceFlagAlways) || intervalSeconds < 1)
            return;
        // With an interval of 60 at 130 seconds, the floor of 2.17 plus 1 makes level 3 due, so a
        // level 1 unit is reinforced twice, or once under a limit of 2.
        var dueLevel = Math.Min(levelLimit, Scalar.FloorToInt(Now / intervalSeconds) + 1);
        // The loop counts in its own variable, so it ends even if a reinforcement leaves the
        // unit's level as it was.
        for (var level = param.level; level < dueLevel; level++)
            Character.Instance.Reinforcement(Owner);
    }

    void UpdateLevelForPawn()
    {
        if ((NpcReinforceFlag)PawnSet().npc_reinforce_flag == NpcReinforceFlagAlways)
            CheckLevelForPawn();
    }

    void UpdateLevelForMonster()
    {
        if ((NpcReinforceFlag)MonsterSet().npc_reinforce_flag == NpcReinforceFlagAlways)
            CheckLevelForMonster();
    }

    pawn_setsTable PawnSet()
    {
        // The flag stores the lookup's own result, so a failed lookup is tried again at the next
        // call.
        if (!param.pawnSetsMasterFlg)
            param.pawnSetsMasterFlg = MasterDataAccessor
                .GetPawnSetsMaster()
                .GetWithCharacterId(param.characterID, ref param.pawnSetsMaster);
        return param.pawnSetsMaster;
    }

    monster_setsTable MonsterSet()
    {
        if (!param.monsterSetsMasterFlg)
            param.monsterSetsMasterFlg = MasterDataAccessor
                .GetMonsterSetsMaster()
                .GetWithCharacterId(param.characterID, ref param.monsterSetsMaster);
        return param.monsterSetsMaster;
    }
}
