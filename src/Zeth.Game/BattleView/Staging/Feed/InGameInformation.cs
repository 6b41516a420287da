using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Feed;

/// <summary>The battle's feed: announces kills and team mates' connections, strictly one at a time.</summary>
public sealed partial class InGameInformation : Component
{
    const float ShowSeconds = 3;
    const string AcePicture = "Kill_type_text_ace";

    /// <summary>The announcement rows of blue killers come first, one for each kind, and then those of red ones.</summary>
    const int RowsPerTeam = 2 * EnemySide;

    /// <summary>Kills that come at once, as when a fight fells a whole team.</summary>
    const int KillsAtOnce = 5;

    readonly Queue<KillInformation> killInfomationQueue = new(KillsAtOnce);

    /// <summary>Kills told and filled again for the next, so that a kill makes none.</summary>
    readonly Stack<KillInformation> toldKills = new(KillsAtOnce);

    readonly Queue<UserInformation> userConnectQueue = [];
    readonly KillShowing killShowing;

    /// <summary>Made with the feed, so that dismissing a line makes no delegate.</summary>
    readonly Action announcementEnd;
    InGameInformationMessageObject messageObject = null!;
    bool isBattlePenalty;

    public bool IsDisplaying { get; private set; }

    static bool IsReplay => RealtimeMultiPlayManager.Instance.IsReplayMode();

    InGameInformation()
    {
        killShowing = new(this);
        announcementEnd = AnnounsEnd;
        for (int i = 0; i < KillsAtOnce; i++)
            toldKills.Push(new());
    }

    public static InGameInformation Build() => new Widget("Information").Fill().With(new InGameInformation());

    public void AddKillInformation(
        Unit killer,
        Unit dead,
        List<Unit> assisters,
        int killCountInShort,
        int killCountInNotDied,
        bool isFirstKill,
        bool isShutDown,
        bool isAce
    )
    {
        var kill = toldKills.TryPop(out var told) ? told : new();
        kill.Fill(
            Combatant.Of(killer),
            Combatant.Of(dead),
            assisters,
            (killCountInShort, killCountInNotDied),
            isFirstKill,
            isShutDown,
            isAce
        );
        if (isBattlePenalty && dead.IsChampion && !kill.killerUnit.IsNeutral && HasTowers(dead.param.team))
            messageObject.TowerDamage(kill.killerUnit);
        killInfomationQueue.Enqueue(kill);
    }

    public void UserConnectInfomation(Unit unit, bool connect) =>
        userConnectQueue.Enqueue(new(connect, Combatant.Of(unit)));

    public void UpdateMe()
    {
        if (IsDisplaying)
            return;
        if (userConnectQueue.TryDequeue(out var user))
            StartRoutine(UserConnectiongAnimation(user));
        else if (killInfomationQueue.TryDequeue(out var kill))
            RunDetached(killShowing.Begin(kill));
    }

    /// <summary>Tells the local player what defeated their champion.</summary>
    public void Announce(string killerStr, string skillName) =>
        messageObject.KilledAnnounce(
            MasterDataAccessor.GetMessageText(TextId.BATTLE_ANNOUNCE_DEFEATED_BY, killerStr, skillName)
        );

    /// <summary>Moves the defeat box under another object.</summary>
    public void TransformChenge(SceneObject? target)
    {
        if (target is not null)
            messageObject.killedBase.SetParent(target);
    }

    public void AnnounsEnd() => IsDisplaying = messageObject.Owner.Active = false;

    protected override void OnCreate()
    {
        isBattlePenalty = Quest().is_deathpenalty == 1;
        // One line shows at a time, so that the first kill in a fight grows no list of routines.
        ReserveRoutines(1);
        var line = Props.Announcement(ANNOUNCE_PREFAB_TYPE.KILL_ANNOUNCE, VesselManager.GetIsLandScapeMode(), Owner);
        messageObject = line.Get<InGameInformationMessageObject>()!;
        // The box must not fade and hide with the line.
        TransformChenge(Owner);
        line.Active = false;
    }

    /// <summary>The paths of every picture that an announcement may show.</summary>
    public static IEnumerable<string> Pictures()
    {
        var row = new ingame_announceTable();
        for (int id = 1; id <= 2 * RowsPerTeam; id++)
        {
            if (GetInGameAnnounceMasterTable().Get(id, ref row) && row.png_name != "")
                yield return InGameInformationMessageObject.PictureAt(row.png_name);
        }
        yield return InGameInformationMessageObject.PictureAt(AcePicture);
    }

    static questsTable Quest()
    {
        int questId = VesselManager.challengeGameModeData.isGameModeQuest()
            ? VesselManager.vesselUserQuestData.GetUserQuestStartData()?.selectQuestId ?? 0
            : GetBattleMasterTable().GetQuestId(BattleDataManager.Instance.battle_master_id);
        var quest = new questsTable();
        GetQuestsMasterTable().GetQuest(questId, ref quest);
        return quest;
    }

    static bool HasTowers(TeamType team) =>
        Array.Exists(
            [LaneType.LaneTypeTop, LaneType.LaneTypeMid, LaneType.LaneTypeBot],
            lane =>
                BattleDataManager.Instance.GetForefrontTower(lane, team)
                    is { param.characterType: not CharacterType.CharacterTypeCore }
        );

    static string NameOf(Combatant unit) => IsReplay && !unit.IsNpc ? RecordedNameOf(unit) : unit.Name;

    // Apart, so that only a replay makes the closure that its search takes.
    static string RecordedNameOf(Combatant unit) =>
        VesselManager.replayInfoData.replayData.Find(player => player.viewerId == unit.ViewId) is { } recorded
            ? recorded.playerNameStr
            : unit.Name;

    /// <summary>Shows a kill, and gives the time for which it stays.</summary>
    Wait ShowKill(KillInformation kill, ref ingame_announceTable row)
    {
        IsDisplaying = messageObject.Owner.Active = true;
        var killer = kill.killerUnit;
        GetInGameAnnounceMasterTable().Get((int)kill.killerType + 1 + (killer.IsRed ? RowsPerTeam : 0), ref row);

        messageObject.ChangeKillText(
            row.frame_name,
            row.png_name,
            NameOf(killer),
            NameOf(kill.deadUnit),
            killer.Team,
            isAce: false
        );
        messageObject.AnimationStart(kill, isKillerAlone: GetAce(kill.killerType));
        return Present(GetAnnounceSoundId(kill.killerType));
    }

    /// <summary>Tells that the kill left the dead's team standing nobody.</summary>
    Wait ShowAce(KillInformation kill, in ingame_announceTable row)
    {
        var killer = kill.killerUnit;
        string aceName = NameOf(killer) is { Length: > 0 } shown ? shown : killer.Name;
        messageObject.ChangeKillText(row.frame_name, AcePicture, aceName, "", killer.Team, isAce: true);
        messageObject.AnimationStart(kill, isKillerAlone: true);
        return Present(GetAnnounceSoundId(KillType.KillTypeAllyAce));
    }

    /// <summary>
    /// The steps of showing one kill, and its ace if it was one. The feed shows one kill at a time, so that one set of
    /// steps, begun anew for each, serves them all: steps written as a routine would be made anew for every kill.
    /// </summary>
    sealed class KillShowing(InGameInformation feed) : IEnumerator<Wait>
    {
        KillInformation kill = null!;
        ingame_announceTable row;
        int step;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public KillShowing Begin(KillInformation shown)
        {
            (kill, step) = (shown, 0);
            return this;
        }

        public bool MoveNext()
        {
            switch (step)
            {
                case 0:
                    (step, Current) = (1, feed.ShowKill(kill, ref row));
                    return true;
                case 1 when kill.isAce:
                    (step, Current) = (2, feed.ShowAce(kill, row));
                    return true;
                case 1 or 2:
                    return End();
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose() { }

        /// <summary>Dismisses the line and gives the kill back to be filled again; the routine never asks again.</summary>
        bool End()
        {
            step = 3;
            feed.Dismiss();
            feed.toldKills.Push(kill);
            return false;
        }
    }

    IEnumerator<Wait> UserConnectiongAnimation(UserInformation user)
    {
        IsDisplaying = messageObject.Owner.Active = true;
        messageObject.StatusChangeAnimation(user.userUnit, user.isConnecting);
        messageObject.FadeIn();
        yield return Wait.Seconds(ShowSeconds);
        Dismiss();
    }

    Wait Present(int soundId)
    {
        SoundManagerEx.Instance.Play(soundId);
        messageObject.FadeIn();
        return Wait.Seconds(ShowSeconds);
    }

    // A line that is clear already would never report the end of its fade.
    void Dismiss()
    {
        if (messageObject.canvasGroup.Alpha == 0)
            AnnounsEnd();
        else
            messageObject.FadeOutCall(announcementEnd);
    }
}
