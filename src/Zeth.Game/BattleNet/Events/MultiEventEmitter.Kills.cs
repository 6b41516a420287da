/*
 * Carries the results of a death in two events, one for the announcement and one for the force
 * stones, and applies them on arrival. The two Process methods pack their arguments into records
 * of fixed size, and the matching On handlers unpack them. Each handler changes the game state
 * first, meaning assist counts or stones, and asks IsPresenting only for what is shown, so the
 * state also advances where nothing is displayed. Announcements share the static lastKill, which
 * each new one overwrites.
 */
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.BattleNet.Events;

// What a death earns: the announcement, assists and force stones.
public abstract partial class MultiEventEmitter
{
    /// <summary>The killer comes first among the <paramref name="assisters"/>; an empty place holds 0.</summary>
    public void ProcessKillAnounce(
        int[] assisters,
        int dead,
        int killCountInShort,
        int killCountInNotDied,
        bool isFirstKill,
        bool isShutDown,
        bool isAce
    ) =>
        EmitBytes(
            EMIT_EVENT_CODEPROCESS_KILL_ANNOUNCE,
            new ParamKillAnnounce
            {
                assisters = assisters,
                dead = dead,
                killCountInShort = killCountInShort,
                killCountInNotDied = killCountInNotDied,
                isFirstKill = Flag(isFirstKill),
                isShutDown = Flag(isShutDown),
                isAce = Flag(isAce),
            }
        );

    /// <summary>The event has room for the first five gainers only. <paramref name="killerType"/> is the dead unit's.</summary>
    public void ProcessGetStone(
        int viewId,
        Vector3 deadPosition,
        List<UnitParameter.charactersGettingStoneStruct> list,
        CharacterType killerType
    )
    {
        // Gainer fills each place past the end of the list with DEFAULT_VIEW_ID and 0, and the
        // receiver skips such places. With two gainers, champion_3 to champion_5 hold
        // DEFAULT_VIEW_ID.
        var data = new ParamGetStone
        {
            deadPositionX = deadPosition.X,
            deadPositionZ = deadPosition.Z,
            killerType = (int)killerType,
        };
        (data.champion_1, data.stonNum_1) = Gainer(0);
        (data.champion_2, data.stonNum_2) = Gainer(1);
        (data.champion_3, data.stonNum_3) = Gainer(2);
        (data.champion_4, data.stonNum_4) = Gainer(3);
        (data.champion_5, data.stonNum_5) = Gainer(4);
        EmitBytes(EMIT_EVENT_CODEPROCESS_GET_STONE, data);

        (int, int) Gainer(int i) => i < list.Count ? (list[i].id, list[i].count) : (DEFAULT_VIEW_ID, 0);
    }

    /// <summary>The last kill heard, read into its place so that every unit's death does not make an array.</summary>
    static ParamKillAnnounce lastKill;

    static void OnProcessKillAnounce(ReadOnlySpan<byte> payload)
    {
        // Overwrites the record of the kill before. ShowKillAnounce below is handed this record's
        // array, so whoever wants to keep the ids past the call must copy them.
        Read(payload, ref lastKill);
        ref readonly var kill = ref lastKill;
        // Assists count for dead champions only. If the dead unit is no longer registered, the
        // comparison is false and no assist is counted, but the announcement below still goes
        // ahead.
        if (Registry.GetUnit(kill.dead)?.param.characterType == CharacterTypeChampion)
        {
            // Starts at index 1 to pass over the killer. For assisters 7, 3, 0, 5, 0 the loop
            // gives 3 and 5 an assist and leaves out 7 and the empty places.
            foreach (int helper in kill.assisters.AsSpan(1))
            {
                // The helper must be both a registered unit and a player, because the count is
                // kept in the player's information.
                if (helper != 0 && Registry.GetUnit(helper) is not null && Registry.GetPlayerById(helper) is { } player)
                    player.param.playerInfomation.assistCount++;
            }
        }
        if (IsPresenting)
            Director?.ShowKillAnounce(
                kill.assisters,
                kill.dead,
                kill.killCountInShort,
                kill.killCountInNotDied,
                kill.isFirstKill == 1,
                kill.isShutDown == 1,
                kill.isAce == 1
            );
    }

    static void OnProcessGetStone(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamGetStone>(payload);
        var deadPosition = OnGround(data.deadPositionX, data.deadPositionZ);
        ProcessGetStoneByChampion(data.champion_1, data.stonNum_1, deadPosition, data.killerType);
        ProcessGetStoneByChampion(data.champion_2, data.stonNum_2, deadPosition, data.killerType);
        ProcessGetStoneByChampion(data.champion_3, data.stonNum_3, deadPosition, data.killerType);
        ProcessGetStoneByChampion(data.champion_4, data.stonNum_4, deadPosition, data.killerType);
        ProcessGetStoneByChampion(data.champion_5, data.stonNum_5, deadPosition, data.killerType);
    }

    /// <summary>
    /// Adds the stones for whichever champion is named, but shows the effect for the local player's
    /// own champion alone.
    /// </summary>
    static void ProcessGetStoneByChampion(int championId, int stoneNum, Vector3 deadPosition, int killerType)
    {
        if (championId == DEFAULT_VIEW_ID || Registry.GetUnit(championId) is not { } champion)
            return;
        champion.AddForceStone(stoneNum);
        if (!IsPresenting || !Character.Instance.IsMe(championId))
            return;
        // This type is the dead unit's, so the branch is for a fallen champion. That effect is
        // also given the number of stones; the other gets the position only.
        if (killerType == (int)CharacterTypeChampion)
            champion.param.clientRender?.ShowGetStoneEffectKillChampion(deadPosition, stoneNum);
        else
            champion.param.clientRender?.ShowGetStoneEffect(deadPosition);
    }

    [FixedRecord]
    public partial struct ParamKillAnnounce
    {
        /// <summary>
        /// Five places: the killer at index 0 and up to four assisters after it.
        /// </summary>
        [FixedArray(5)]
        public int[] assisters;
        public int dead;
        public int killCountInShort;
        public int killCountInNotDied;
        public int isFirstKill;
        public int isShutDown;
        public int isAce;
    }

    [FixedRecord]
    public partial struct ParamGetStone
    {
        /// <summary>
        /// Each champion_n belongs with the stonNum_n of the same number, so the two must be filled
        /// and read in step.
        /// </summary>
        public int champion_1;
        public int champion_2;
        public int champion_3;
        public int champion_4;
        public int champion_5;
        public int stonNum_1;
        public int stonNum_2;
        public int stonNum_3;
        public int stonNum_4;
        public int stonNum_5;
        public float deadPositionX;
        public float deadPositionZ;

        /// <summary>The <see cref="CharacterType"/> of the unit that died.</summary>
        public int killerType;
    }
}
