using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Confirm;

/// <summary>One deck's window on the confirm page: the leader, three members and the supporter.</summary>
public sealed class HomeQuestTeamPosition : Component
{
    public const int TEMA_COUNT = 4;
    const float PulseSeconds = 1;

    public required QuestMemberCell leader { get; init; }
    public required QuestMemberCell team2 { get; init; }
    public required QuestMemberCell team3 { get; init; }
    public required QuestMemberCell team4 { get; init; }
    public required QuestMemberCell friend { get; init; }
    public required Label questCharaText { get; init; }

    public int TeamCount => TEMA_COUNT;

    public QuestMemberCell leaderObject => leader;
    public QuestMemberCell team2Object => team2;
    public QuestMemberCell team3Object => team3;
    public QuestMemberCell team4Object => team4;

    /// <summary>Locks the members beyond the quest's limit, and the supporter when the quest takes none.</summary>
    public void SetTeamCharacter(int limit, bool isUseFriend)
    {
        team2.UseIconSet(limit < 2);
        team3.UseIconSet(limit < 3);
        team4.UseIconSet(limit < 4);
        leader.UseIconSet(false);
        if (isUseFriend)
        {
            friend.UseIconSet(false);
            SetQuestCharaText(limit);
        }
        else
        {
            friend.UseIconSet(true);
            QuestNotTeam();
        }
    }

    public void SetQuestCharaText(int limitCount)
    {
        string? id = limitCount switch
        {
            1 => TextId.BATTLE_MSG_LEADER_ONLY,
            2 => TextId.BATTLE_MSG_TWO_BODIES,
            3 => TextId.BATTLE_MSG_THREE_BODIES,
            _ => null,
        };
        Tween.KillAll(questCharaText);
        questCharaText.Alpha = 1;
        if (id is not null)
        {
            questCharaText.Text = GetMessageText(id);
            Tween
                .To(1, 0.5f, PulseSeconds, alpha => questCharaText.Alpha = alpha)
                .Looped(-1, LoopKind.BackAndForth)
                .For(questCharaText);
        }
        else if (limitCount == 4)
            questCharaText.Text = "";
    }

    public void QuestNotTeam() => questCharaText.Text = GetMessageText(TextId.BATTLE_MSG_FRIEND_BRING_CHAPTER);

    public void SetUnitSkin(int characterID, int skinID, int index) =>
        (
            index switch
            {
                0 => leader,
                1 => team2,
                2 => team3,
                3 => team4,
                _ => null,
            }
        )?.SkinChange(characterID, skinID);

    public QuestMemberCell[] Members => [leader, team2, team3, team4];
}
