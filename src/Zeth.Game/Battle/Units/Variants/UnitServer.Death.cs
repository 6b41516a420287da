using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.CharacterType;
using static Zeth.Game.Battle.Units.TeamType;

namespace Zeth.Game.Battle.Units.Variants;

public sealed partial class UnitServer
{
    protected override void DeathPenaltyForMaster(Unit killer) => OnHitLogic.Instance.DeathPenalty(killer, this);

    protected override void BattleResultForMaster() =>
        Main.instance.BattleResult(param.team == TeamTypeRed ? TeamTypeBlue : TeamTypeRed, 0, "");

    protected override void RebirthForMaster() => Channel.Rebirth(param.id);

    protected override void DelayedProcessDeadSyncDataForMaster(Unit? killer)
    {
        if (killer is not null)
        {
            KillAnounce(killer);
            StoneGet(killer);
        }
        if (IsChampion)
            Channel.UpdatePlayerInfo(param.id, 0, ++param.playerInfomation.deathCount, 0);
        Main.instance.OnCharacterDestroy(Owner);

        var registry = Registry;
        if (IsBoss(CharacterSpecialType.Baron, GlobalConstPVP.BaronMonsterCharacterID))
            BookBossKill(
                killer,
                registry.countTotalKillBaron,
                registry.stageMonsterFactoryDataBaron,
                ref registry.rebirthIngameTimeBaron
            );
        else if (IsBoss(CharacterSpecialType.Dragon, GlobalConstPVP.DragonMonsterCharacterID))
            BookBossKill(
                killer,
                registry.countTotalKillDragon,
                registry.stageMonsterFactoryDataDragon,
                ref registry.rebirthIngameTimeDragon
            );
    }

    protected override void RespawnForMaster()
    {
        var home = GetSpawnPosition() with { Y = Position.Y };
        foreach (var team in (ReadOnlySpan<TeamType>)[TeamTypeRed, TeamTypeBlue])
            Channel.FogVisible(param.id, team, FOWSystem.instance.IsVisible(team, home));
        Channel.SetPosition(param.id, home, false);

        if (AIServer.instance.checkList.TryGetValue(Owner.Id, out var ai))
            ai.isEnable = true;
        if (FirstSpecialState(static id => id == SpecialStateIDConst.StageEventGathering) is { } gathering)
            SendMove(home, gathering.destination, force: true);
    }

    static void BookBossKill(
        Unit? killer,
        int[] killsByTeam,
        StageNeutralMonsterFactoryData? lair,
        ref float returnTime
    )
    {
        if (killer is not null)
        {
            killsByTeam[(int)killer.param.team]++;
            Channel.SyncBattleTeamData();
        }
        if (lair is not null)
        {
            returnTime = Now + lair.respawn_time;
            Channel.SyncRebirthIngameTime();
        }
    }

    bool IsBoss(CharacterSpecialType type, int characterId) =>
        param.characterType == CharacterTypeMonster
        && param.characterID == characterId
        && (CharacterSpecialType)CharacterData.special_type == type;
}
