/*
 * Copies clocks, scores, visibility, cool-downs and connection changes from the sender to the
 * other participants. Senders pack current values into fixed records and EmitBytes delivers them;
 * handlers look the target up in Registry by view id and overwrite its state, ignoring ids they do
 * not know. Team tallies and boss revive times are built by helpers that the reconnect snapshot
 * uses as well, so both routes carry the same values. Cool-downs and the report of a loaded stage
 * end in virtual hooks, which do nothing unless a subclass overrides them.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.SEND_TARGET;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.BattleNet.Events;

// State that is copied whole, so that a late or repeated event still ends at the authority's value.
public abstract partial class MultiEventEmitter
{
    /// <summary>
    /// Constants, because the handlers match a team number against them in patterns; they also
    /// index the tallies in Registry.
    /// </summary>
    const int Blue = (int)TeamTypeBlue;
    const int Red = (int)TeamTypeRed;

    /// <summary>A count of 0 leaves that count as it is.</summary>
    public void UpdatePlayerInfo(int viewId, int killCount, int deathCount, int level) =>
        EmitBytes(
            EMIT_EVENT_CODESET_PLAYER_INFO,
            new ParamPlayerInfo
            {
                viewId = viewId,
                killCount = killCount,
                deathCount = deathCount,
                level = level,
            }
        );

    /// <summary>
    /// Both values travel, and the receiver picks one of them in OnSyncGlobalTime.
    /// </summary>
    public void SyncIngameTime(float time, int serverTickCountOnStartup) =>
        EmitBytes(
            EMIT_EVENT_CODESYNC_GLOBAL_TIME,
            new ParamRoomInfo { ingameTime = time, serverTickCountOnStartup = serverTickCountOnStartup }
        );

    /// <summary>
    /// Handled by the object's FogClient, for one team at a time.
    /// </summary>
    public void FogVisible(int viewId, TeamType team, bool visible) =>
        EmitBytes(
            EMIT_EVENT_CODEFOG_VISIBLE,
            new ParamFogVisible
            {
                viewId = viewId,
                team = (int)team,
                visible = Flag(visible),
            }
        );

    /// <summary>
    /// Here the view id is that of the bush, not of a unit inside it.
    /// </summary>
    public void BushVisible(int viewId, TeamType team, bool visible) =>
        EmitBytes(
            EMIT_EVENT_CODEBUSH_VISIBLE,
            new ParamBushVisible
            {
                viewId = viewId,
                team = (int)team,
                visible = Flag(visible),
            }
        );

    /// <summary>
    /// Tells the FogClient of this object whether it stands in a bush; no team is involved.
    /// </summary>
    public void SyncOnBush(int viewId, bool isOnBush) =>
        EmitBytes(EMIT_EVENT_CODESYNC_ON_BUSH, new ParamSyncOnBush { viewId = viewId, isOnBush = Flag(isOnBush) });

    /// <summary>
    /// The tallies are read from Registry at the moment of sending, so update them there before
    /// calling this.
    /// </summary>
    public void SyncBattleTeamData() => EmitBytes(EMIT_EVENT_CODESYNC_BATTLE_TEAM_DATA, TeamTallies());

    public void SyncRebirthIngameTime() => EmitBytes(EMIT_EVENT_CODESYNC_REBIRTH_INGAME_TIME, BossReviveTimes());

    /// <summary>
    /// Goes to the others only, so the sender shows no announcement, and in an offline room no
    /// handler runs.
    /// </summary>
    public void ChangeConnectionAnnounce(int viewId, bool connect) =>
        EmitBytes(
            EMIT_EVENT_CODESYNC_CONNECT,
            new ParamUserConnect { viewId = viewId, connect = Flag(connect) },
            SEND_TARGETOTHERS
        );

    /// <summary>Revives a unit where it is.</summary>
    public void Rebirth(int viewId) => EmitBytes(EMIT_EVENT_CODEREBIRTH, new ParamRebirth { viewId = viewId });

    /// <summary>Sends every champion's cool-downs and charges.</summary>
    public void SyncUnit()
    {
        // One event goes out for each champion, blue ones first.
        foreach (var champion in Registry.blueChampionList.Concat(Registry.redChampionList))
        {
            // An entry without a Unit is skipped. The arrays are written into the payload during
            // the send, so handing over the live ones is enough.
            if (champion.Get<Unit>()?.param is { } param)
                EmitBytes(
                    EMIT_EVENT_CODESYNCUNIT,
                    new ParamSyncUnit
                    {
                        viewId = param.id,
                        skillCTIngameTime = param.skillCTIngameTime,
                        skillAmmo = param.skillAmmo,
                    }
                );
        }
    }

    /// <summary>Reports the stage as loaded, then handles the events that were held until now.</summary>
    public void SendStageLoadDone(int viewerId, int playerId)
    {
        // The report goes out before the held events are handled, so anything those events cause
        // to be sent comes after it.
        EmitBytes(EMIT_EVENT_CODEStageLoadDone, new ParamStageLoadDone { viewId = viewerId, playerId = playerId });
        ProcessDelayedStartQueData();
    }

    /// <summary>
    /// The client's override copies the values into its unit; the base does nothing.
    /// </summary>
    protected virtual void ProcessOnSyncUnit(in ParamSyncUnit param) { }

    protected virtual void ProcessOnStageLoadDone(ParamStageLoadDone param) { }

    /// <summary>
    /// Reads the counters as they stand now and returns a detached record. Team 01 takes the Blue
    /// index and team 02 the Red one, and OnSyncBattleTeamData must keep the same pairing.
    /// </summary>
    protected static ParamSyncBattleTeamData TeamTallies() =>
        new()
        {
            countTotalKillBaronTeam01 = Registry.countTotalKillBaron[Blue],
            countTotalKillDragonTeam01 = Registry.countTotalKillDragon[Blue],
            countTotalDestroyTowerTeam01 = Registry.countTotalDestroyTower[Blue],
            countTotalKillBaronTeam02 = Registry.countTotalKillBaron[Red],
            countTotalKillDragonTeam02 = Registry.countTotalKillDragon[Red],
            countTotalDestroyTowerTeam02 = Registry.countTotalDestroyTower[Red],
        };

    /// <summary>
    /// Shared by the live event and the reconnect snapshot.
    /// </summary>
    protected static ParamRebirthIngameTime BossReviveTimes() =>
        new()
        {
            rebirthIngameTimeDragon = Registry.rebirthIngameTimeDragon,
            rebirthIngameTimeBaron = Registry.rebirthIngameTimeBaron,
        };

    static void OnUpdatePlayerInfo(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamPlayerInfo>(payload);
        if (Registry.GetUnit(data.viewId) is not { } unit)
            return;
        // Counts above 0 replace the stored ones. With 3 kills and 0 deaths, kills become 3 and
        // deaths keep their value, so a count cannot be set back to 0 this way.
        if (data.killCount > 0)
            unit.param.playerInfomation.killCount = data.killCount;
        if (data.deathCount > 0)
            unit.param.playerInfomation.deathCount = data.deathCount;
    }

    static void OnSyncGlobalTime(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamRoomInfo>(payload);
        // Without a relay timestamp, or in a replay, the sent battle time is taken as it is: 42.5
        // with timestamp 0 sets the clock to 42.5. Otherwise the time in the record is ignored and
        // the clock is based on the relay's timestamp.
        if (data.serverTickCountOnStartup == 0 || RealtimeMultiPlayManager.Instance.IsReplayMode())
            TimeScaleUtil.ingameTime = data.ingameTime;
        else
            TimeScaleUtil.UpdateServerTickCountOnStartup(data.serverTickCountOnStartup);
    }

    static void OnFogVisible(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamFogVisible>(payload);
        // Any team number other than blue or red is dropped before the cast. A missing object or
        // one without a FogClient is passed over as well.
        if (data.team is Blue or Red)
            Registry
                .GetSceneObject(data.viewId)
                ?.Get<FogClient>()
                ?.ChangeVisibleFromServer((TeamType)data.team, data.visible == 1);
    }

    static void OnBushVisible(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamBushVisible>(payload);
        // The same team check as for fog; the flag switches the bush's revealers for that team.
        if (data.team is Blue or Red)
            FindBush(data.viewId)?.EnableRevealers((TeamType)data.team, data.visible == 1);
    }

    /// <summary>
    /// Null when the id is unknown or its object is no bush.
    /// </summary>
    static Bush? FindBush(int viewId) => Registry.GetSceneObject(viewId)?.Get<Bush>();

    static void OnSyncOnBush(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamSyncOnBush>(payload);
        Registry.GetSceneObject(data.viewId)?.Get<FogClient>()?.ChangeLastOnBushFromServer(data.isOnBush == 1);
    }

    /// <summary>
    /// Assigns the totals instead of adding to them, so a kill must not be counted again on top of
    /// this event.
    /// </summary>
    static void OnSyncBattleTeamData(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamSyncBattleTeamData>(payload);
        Registry.countTotalKillBaron[Blue] = data.countTotalKillBaronTeam01;
        Registry.countTotalKillDragon[Blue] = data.countTotalKillDragonTeam01;
        Registry.countTotalDestroyTower[Blue] = data.countTotalDestroyTowerTeam01;
        Registry.countTotalKillBaron[Red] = data.countTotalKillBaronTeam02;
        Registry.countTotalKillDragon[Red] = data.countTotalKillDragonTeam02;
        Registry.countTotalDestroyTower[Red] = data.countTotalDestroyTowerTeam02;
    }

    /// <summary>
    /// Both times are replaced together, so a sender always has to supply both.
    /// </summary>
    static void OnSyncRebirthIngameTime(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamRebirthIngameTime>(payload);
        Registry.rebirthIngameTimeDragon = data.rebirthIngameTimeDragon;
        Registry.rebirthIngameTimeBaron = data.rebirthIngameTimeBaron;
    }

    static void OnUserConnect(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamUserConnect>(payload);
        // Does nothing without a director. The flag is passed on as the number 1 or 0.
        Director?.ShowUserConnectAnounce(data.viewId, data.connect);
    }

    /// <summary>
    /// An unknown view id is ignored.
    /// </summary>
    static void OnRebirth(ReadOnlySpan<byte> payload) =>
        Registry.GetUnit(Read<ParamRebirth>(payload).viewId)?.Rebirth();

    /// <summary>
    /// Which participant acts on this is decided by the override of ProcessOnSyncUnit.
    /// </summary>
    void OnSyncUnit(ReadOnlySpan<byte> payload) => ProcessOnSyncUnit(Read<ParamSyncUnit>(payload));

    void OnStageLoadDone(ReadOnlySpan<byte> payload) => ProcessOnStageLoadDone(Read<ParamStageLoadDone>(payload));

    [FixedRecord]
    public partial struct ParamPlayerInfo
    {
        public int viewId;
        public int killCount;
        public int deathCount;
        /// <summary>
        /// UpdatePlayerInfo sends the level along with the counts.
        /// </summary>
        public int level;
    }

    [FixedRecord]
    public partial struct ParamRoomInfo
    {
        /// <summary>
        /// Read only when the timestamp below is 0 or a replay is playing.
        /// </summary>
        public float ingameTime;

        /// <summary>The relay's timestamp at battle time 0; 0 when there is none.</summary>
        public int serverTickCountOnStartup;
    }

    [FixedRecord]
    public partial struct ParamFogVisible
    {
        public int viewId;
        /// <summary>
        /// A TeamType as a number; only blue and red are accepted.
        /// </summary>
        public int team;
        public int visible;
    }

    [FixedRecord]
    public partial struct ParamBushVisible
    {
        public int viewId;
        public int team;
        /// <summary>
        /// Compared with 1, so any other number switches the revealers off.
        /// </summary>
        public int visible;
    }

    [FixedRecord]
    public partial struct ParamSyncOnBush
    {
        public int viewId;
        public int isOnBush;
    }

    /// <summary>Team 01 is blue and team 02 red.</summary>
    [FixedRecord]
    public partial struct ParamSyncBattleTeamData
    {
        public int countTotalKillBaronTeam01;
        public int countTotalKillDragonTeam01;
        public int countTotalDestroyTowerTeam01;
        public int countTotalKillBaronTeam02;
        public int countTotalKillDragonTeam02;
        public int countTotalDestroyTowerTeam02;
    }

    [FixedRecord]
    public partial struct ParamRebirthIngameTime
    {
        /// <summary>
        /// Revive times in battle time, copied to and from Registry unchanged.
        /// </summary>
        public float rebirthIngameTimeDragon;
        public float rebirthIngameTimeBaron;
    }

    [FixedRecord]
    public partial struct ParamUserConnect
    {
        public int viewId;
        public int connect;
    }

    [FixedRecord]
    public partial struct ParamRebirth
    {
        public int viewId;
    }

    [FixedRecord]
    public partial struct ParamSyncUnit
    {
        public int viewId;

        /// <summary>
        /// One entry for each of four skills, matching skillAmmo by index. The receiver copies the
        /// whole array, so the unit's own array must have room for four.
        /// </summary>
        [FixedArray(4)]
        public float[] skillCTIngameTime;

        [FixedArray(4)]
        public int[] skillAmmo;
    }

    [FixedRecord]
    public partial struct ParamStageLoadDone
    {
        public int viewId;

        /// <summary>The sender's relay id.</summary>
        public int playerId;
    }
}
