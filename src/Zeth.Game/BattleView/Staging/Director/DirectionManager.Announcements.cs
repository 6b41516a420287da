/*
 * Turns battle events into announcements: kills and connections go to the information feed,
 * special powers to an animation and a voice. Each method first checks whether the event should be
 * shown and drops it silently if not. Units are looked up by view id, and IsMine tells the
 * player's own side from the other.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Director;

// Kills, connections and special powers.
public sealed partial class DirectionManager
{
    /// <summary>Seconds at the start of a battle in which everybody is still joining.</summary>
    const float JoiningTime = 5;

    /// <summary>
    /// Null as long as any link up to the feed is missing; the callers then skip the announcement.
    /// </summary>
    static InGameInformation? Feed => Hub?.inGameCanvas?.inGameInformation;

    /// <summary>A kill's helpers while the feed takes them in, kept so that a kill makes no list for them.</summary>
    readonly List<Unit> helpers = [];

    /// <param name="assisters">View ids, the killer's first.</param>
    public void ShowKillAnounce(
        ReadOnlySpan<int> assisters,
        int dead,
        int killCountInShort,
        int killCountInNotDied,
        bool isFirstKill,
        bool isShutDown,
        bool isAce
    )
    {
        // The check for an empty span must come before assisters[0] is read below, which would
        // throw.
        if (IsOff || assisters.IsEmpty || !AnnouncesKills())
            return;
        var units = BattleDataManager.Instance;
        // Both sides must still be known, or the kill is not announced at all.
        if (units.GetUnit(assisters[0]) is not { } killer || units.GetUnit(dead) is not { } victim)
            return;
        helpers.Clear();
        foreach (int viewId in assisters)
        {
            // Leaves out the killer, who heads the span, and units that are no longer found. Ids
            // 7, 3 and 9 with killer 7 give the helpers 3 and 9.
            if (units.GetUnit(viewId) is { } helper && helper != killer)
                helpers.Add(helper);
        }
        Feed?.AddKillInformation(
            killer,
            victim,
            helpers,
            killCountInShort,
            killCountInNotDied,
            isFirstKill,
            isShutDown,
            isAce
        );
        // Lets go of the units again. The feed must therefore be done with the list when the call
        // returns.
        helpers.Clear();
    }

    /// <summary>Tells of a team mate who left (0) or came back.</summary>
    public void ShowUserConnectAnounce(int viewId, int connect)
    {
        // Speaks only of others on the player's own team, and only once more than JoiningTime has
        // passed, as the first connections would otherwise flood the feed.
        if (
            TimeScaleUtil.GetIngameTime() > JoiningTime
            && BattleDataManager.Instance.GetUnit(viewId) is { } unit
            && !Character.Instance.IsMe(viewId)
            && IsMine(unit.param.team)
        )
            Feed?.UserConnectInfomation(unit, connect > 0);
    }

    public void SomlPowerAnnounce(Unit character, TeamType team)
    {
        if (IsOff)
            return;
        var production = IsMine(team) ? solmPowerTeam : solmPowerEnemy;
        // Started without waiting, so the voice below sounds along with the animation.
        StartRoutine(production.SetAnimation(character.param.characterID, character.param.skinID));
        // Only a power of the other side refreshes that character's entry here.
        if (!IsMine(team))
            scoreBoard.UpdateUser(character);
        GetAllCharacterDataMaster().Get(character.param.characterID, out var row);
        // A voice number of 0 means that the character has none.
        if (row.somlpower_voice != 0)
            SoundManagerEx.Instance.Play((int)row.somlpower_voice);
    }

    static bool IsMine(TeamType team) => team == CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone);

    /// <summary>
    /// Reads the setting from the current quest's row on each call; only the value 1 turns kill
    /// announcements on.
    /// </summary>
    static bool AnnouncesKills()
    {
        var quest = new questsTable();
        GetQuestsMasterTable().GetQuest(InGameSceneManager.instance.questId, ref quest);
        return quest.kill_announce == 1;
    }
}
