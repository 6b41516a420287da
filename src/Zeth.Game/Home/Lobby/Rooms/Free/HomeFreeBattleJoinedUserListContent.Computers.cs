using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

// The leader's computers, the choices that come back from the character list, and the start.
public sealed partial class HomeFreeBattleJoinedUserListContent
{
    /// <summary>
    /// The order in which a random computer takes a free position, by recommended lane: mid first, jungle last. A
    /// character with no position (0) comes after all of them.
    /// </summary>
    static readonly int[] LaneRank = [6, 3, 1, 2, 4, 5];

    public void CallBackAddcpu(HomeFreeBattlePlayerListUnit cell)
    {
        State.diasbleCharacterList.Clear();
        foreach (var record in Players.playerMatchingInfoIdxDic.Values)
        {
            if (record.team == cell.teamType)
                State.diasbleCharacterList.Add(record.championId);
        }
        State.SELECT_CHARACTER_IDX = cell.idx;
        if (cell.isSet)
        {
            State.characterListContentMode = "SetAll";
            State.setUnitSelectIndex = 0;
            Manager.PushContent(ContentType.characterList, waitTime: ChangeWait, fadeTime: ChangeWait);
            return;
        }
        AddCpuRandom();
    }

    public void AddCpuRandom()
    {
        if (PickCpuCharacter(MasterDataAccessor.GetCpuCharacters(), State.diasbleCharacterList) is { } character)
            PreMatchingJob.Instance.AddCpu(State.SELECT_CHARACTER_IDX, character.character_id);
    }

    /// <summary>
    /// The candidates of a random computer: characters that the team lacks, on the best-ranked position that none of
    /// the team's computer characters holds; one of them at random, or none when no position is free.
    /// </summary>
    public static charactersTable? PickCpuCharacter(IReadOnlyList<charactersTable> all, IReadOnlyCollection<int> taken)
    {
        var candidates = new List<charactersTable>();
        var takenLanes = new HashSet<int>();
        foreach (var row in all)
        {
            if (taken.Contains(row.character_id))
                takenLanes.Add(row.recommend_lane);
        }
        foreach (var row in all)
        {
            if (!taken.Contains(row.character_id) && !takenLanes.Contains(row.recommend_lane))
                candidates.Add(row);
        }
        if (candidates.Count == 0)
            return null;
        int best = candidates.Min(row => Rank(row.recommend_lane));
        candidates.RemoveAll(row => Rank(row.recommend_lane) != best);
        return candidates[Chance.Common.Range(0, candidates.Count)];
    }

    static int Rank(int lane) => lane >= 0 && lane < LaneRank.Length ? LaneRank[lane] : LaneRank[0];

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        if (Manager.header.canvasGroup.Alpha != 0)
            Manager.header.FadeOut();
        var chosen = State.leaderCharacterData;
        if (chosen.setUnitDecisionCharacterID == 0 && !PreMatchingDataManager.IsChangeSkin())
        {
            State.LeaderDecisionDataInit();
            return;
        }
        int k = State.SELECT_CHARACTER_IDX;
        if (cells.TryGetValue(k, out var cell) && cell.isPlayer)
        {
            FreeBattleCharacterChangeUtil.FreeBattleCharacterChange();
            return;
        }
        if (!IsLeaderDevice)
            return;
        // A skin chosen for the leader's own place says nothing about a computer's place.
        if (chosen.setUnitDecisionCharacterID != 0)
            PreMatchingJob.Instance.AddCpu(k, chosen.setUnitDecisionCharacterID);
        State.LeaderDecisionDataInit();
    }

    /// <summary>The leader chooses who may join; the indicator moves at once, before the server answers.</summary>
    public void PushInvitationButton()
    {
        var dialog = InvitationSettingDialog.Create(isBackKey: true);
        dialog.pushInvitation = dialog.pushAll = dialog.pushFriend = dialog.pushGuild = PushSettingButton;
        dialog.GPSCheck();
        dialog.OpenDialog();
    }

    public void OpenBattleMatchingContent()
    {
        if (Players.playerMatchingInfoViewerIdDic.Count > 1)
        {
            StartGame();
            return;
        }
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_CONFIRM_CUSTOM_BATTLE_ALONE_HISTORY_NOT_REMAIN),
            callBack2: MemberConfirm,
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_NO),
            buttonText2: MasterDataAccessor.GetMessageText(TextId.COMMON_YES)
        );
    }

    public void MemberConfirm() => StartGame();

    /// <summary>Applies for the room's battle; the node's report of matching done opens the pick phase.</summary>
    public void StartGame() =>
        NetworkJobManager.Send(new ApplyMatchingNetworkJob { battle_master_id = Mode.battleMasterId });
}
