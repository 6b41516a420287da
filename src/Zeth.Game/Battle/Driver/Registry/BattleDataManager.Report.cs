/*
 * Gathers the battle's result from the registry's champions, team counters and set-up records into
 * one network job and sends it. A failed job sends itself again until the retry limit, while
 * success and maintenance end the attempt at once through the caller's callback.
 */
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Driver.Registry;

public sealed partial class BattleDataManager
{
    public const int MAX_RETRY_COUNT = 10;

    /// <summary>
    /// Failed sends so far, kept on the registry rather than per report.
    /// </summary>
    int retryCount;

    /// <summary>Reports a hosted battle's outcome, and tells <paramref name="callBack"/> whether the server took it.</summary>
    public void ReportBattleResult(
        TeamType winTeam,
        int battleRoomId,
        int battleTeamId,
        int battleMasterId,
        int battleEndType,
        Action<bool>? callBack
    )
    {
        // The figures are read once here, so a resend repeats those of the first attempt even if
        // the battle's state has changed since.
        var job = new BattleResultNetworkJob
        {
            room_id = battleRoomId,
            team_id = battleTeamId,
            battle_master_id = battleMasterId,
            win_team = winTeam,
            battle_end_type = battleEndType,
            play_time = (int)TimeScaleUtil.GetIngameTime(),
            retry_count = retryCount,
            user_player_mode = (int)USER_PLAYER_MODE.USER_PLAYER_MODEMULTI,
            players = [.. playerList.Select(champion => ResultOf(champion.param))],
            blue = TallyOf(TeamType.TeamTypeBlue),
            red = TallyOf(TeamType.TeamTypeRed),
            CallbackOnSuccess = _ => callBack?.Invoke(true),
            CallbackOnMaintenance = () => callBack?.Invoke(false),
        };
        // Set after construction because the handler has to refer to the job itself in order to
        // resend it.
        job.CallbackOnFailure = _ =>
        {
            // Counting from 0, failures one to nine resend and the tenth gives up, so the callback
            // hears false after ten sends.
            if (++retryCount >= MAX_RETRY_COUNT)
                callBack?.Invoke(false);
            else
                NetworkJobManager.Send(job, showConnectingOverlay: true);
        };
        NetworkJobManager.Send(job, showConnectingOverlay: true);
    }

    BattleResultNetworkJob.Tally TallyOf(TeamType team) =>
        new(countTotalKillBaron[(int)team], countTotalKillDragon[(int)team], countTotalDestroyTower[(int)team]);

    /// <summary>
    /// Joins the live unit's score and gear with its set-up record, matched by id. Without a match,
    /// lane, index and skin come from the zero record.
    /// </summary>
    BattleResultNetworkJob.Player ResultOf(UnitParameter champion)
    {
        var setUp = GetPlayerInstantiationInfoById(champion.id);
        return new()
        {
            ViewerId = champion.id,
            Name = champion.unitName,
            IsCpu = champion.IsNPC,
            Team = champion.team,
            CharacterId = champion.characterID,
            Level = champion.level,
            Kills = champion.playerInfomation.killCount,
            Deaths = champion.playerInfomation.deathCount,
            Assists = champion.playerInfomation.assistCount,
            Equipment = [.. champion.equipments],
            EquipmentSteps = [.. champion.equipmentStep],
            MasterRuneId = champion.masterRuneId,
            ForceStones = champion.totalGetForceStone,
            Lane = setUp.playerRole,
            PlayerIdx = setUp.playerIdx,
            SkinId = setUp.skinID,
        };
    }
}
