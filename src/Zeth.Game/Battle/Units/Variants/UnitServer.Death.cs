/*
 * Fills the unit's death, rebirth and respawn hooks with what the authority decides: penalties,
 * the battle result, kill credit, death counts, boss timers and the place of return. Results go
 * out through Channel, while boss kills and rebirth times are first written to the shared Registry
 * and then synchronised, so the write must come before the sync call.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Units.Variants;

public sealed partial class UnitServer
{
    protected override void DeathPenaltyForMaster(Unit killer) => OnHitLogic.Instance.DeathPenalty(killer, this);

    /// <summary>
    /// Passes the team opposite the fallen unit's: red gives blue, and any other team gives red.
    /// </summary>
    protected override void BattleResultForMaster() =>
        Main.instance.BattleResult(param.team == TeamTypeRed ? TeamTypeBlue : TeamTypeRed, 0, "");

    protected override void RebirthForMaster() => Channel.Rebirth(param.id);

    protected override void DelayedProcessDeadSyncDataForMaster(Unit? killer)
    {
        // Without a killer, the announcement, the stone and the boss credit are skipped, but the
        // death count, the destroy notice and the boss timer still follow.
        if (killer is not null)
        {
            KillAnounce(killer);
            StoneGet(killer);
        }
        // Incremented first, so the message carries the new total.
        if (IsChampion)
            Channel.UpdatePlayerInfo(param.id, 0, ++param.playerInfomation.deathCount, 0);
        Main.instance.OnCharacterDestroy(this);

        if (IsBoss(CharacterSpecialType.Baron, GlobalConstPVP.BaronMonsterCharacterID))
        {
            CountBossKill(killer, Registry.countTotalKillBaron);
            if (Registry.stageMonsterFactoryDataBaron is not { } lair)
                return;
            // An absolute in-game time: a death at 300 with a respawn_time of 60 gives 360.
            Registry.rebirthIngameTimeBaron = Now + lair.respawn_time;
            Channel.SyncRebirthIngameTime();
        }
        else if (IsBoss(CharacterSpecialType.Dragon, GlobalConstPVP.DragonMonsterCharacterID))
        {
            CountBossKill(killer, Registry.countTotalKillDragon);
            if (Registry.stageMonsterFactoryDataDragon is not { } lair)
                return;
            Registry.rebirthIngameTimeDragon = Now + lair.respawn_time;
            Channel.SyncRebirthIngameTime();
        }
    }

    protected override void RespawnForMaster()
    {
        // Takes the spawn point but keeps the unit's present height.
        var home = GetSpawnPosition() with { Y = Position.Y };
        // Visibility is judged at the spawn point, not where the unit still stands, and is sent to
        // both teams before the position changes.
        foreach (var team in (ReadOnlySpan<TeamType>)[TeamTypeRed, TeamTypeBlue])
            Channel.FogVisible(param.id, team, FOWSystem.instance.IsVisible(team, home));
        Channel.SetPosition(param.id, home, false);

        if (Main.instance.aiServer.checkList.TryGetValue(Owner.Id, out var ai))
            ai.isEnable = true;
        // A unit that respawns with the gathering state still on it sets off at once from the
        // spawn point to that state's destination.
        if (FirstSpecialState(static id => id == SpecialStateIDConst.StageEventGathering) is { } gathering)
            SendMove(home, gathering.destination, force: true);
    }

    static void CountBossKill(Unit? killer, int[] killsByTeam)
    {
        if (killer is null)
            return;
        // The array is the Registry's own, indexed by the team's enum value, and is changed in
        // place.
        killsByTeam[(int)killer.param.team]++;
        Channel.SyncBattleTeamData();
    }

    /// <summary>
    /// The master-data row is looked up last, only once type and id have matched.
    /// </summary>
    bool IsBoss(CharacterSpecialType type, int characterId) =>
        param.characterType == CharacterTypeMonster
        && param.characterID == characterId
        && (CharacterSpecialType)CharacterData.special_type == type;
}
