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

    readonly Queue<KillInformation> killInfomationQueue = [];
    readonly Queue<UserInformation> userConnectQueue = [];
    InGameInformationMessageObject messageObject = null!;
    bool isBattlePenalty;

    public bool IsDisplaying { get; private set; }

    static bool IsReplay => RealtimeMultiPlayManager.Instance.IsReplayMode();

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
        KillInformation kill = new(
            Combatant.Of(killer),
            Combatant.Of(dead),
            assisters.ConvertAll(Combatant.Of),
            killCountInShort,
            killCountInNotDied,
            isFirstKill,
            isShutDown,
            isAce
        );
        kill.MakeInfomation();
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
            StartRoutine(DisplayKillInformation(kill));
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

    IEnumerator<Wait> DisplayKillInformation(KillInformation kill)
    {
        IsDisplaying = messageObject.Owner.Active = true;
        var killer = kill.killerUnit;
        var row = new ingame_announceTable();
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
        yield return Present(GetAnnounceSoundId(kill.killerType));

        if (kill.isAce)
        {
            string aceName = NameOf(killer) is { Length: > 0 } shown ? shown : killer.Name;
            messageObject.ChangeKillText(row.frame_name, AcePicture, aceName, "", killer.Team, isAce: true);
            messageObject.AnimationStart(kill, isKillerAlone: true);
            yield return Present(GetAnnounceSoundId(KillType.KillTypeAllyAce));
        }
        Dismiss();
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
            messageObject.FadeOutCall(AnnounsEnd);
    }
}
