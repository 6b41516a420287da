using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Decks;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Confirm;

/// <summary>One deck's window on the confirm page: the leader, three members and the supporter.</summary>
public sealed class HomeQuestTeamPosition : Component
{
    public const int TEMA_COUNT = 4;
    const float PulseSeconds = 1;

    /// <summary>The holders of the cells, which also hold the lock drawn over a place that the quest leaves out.</summary>
    public required Widget leader { get; init; }
    public required Widget team2 { get; init; }
    public required Widget team3 { get; init; }
    public required Widget team4 { get; init; }
    public required Widget friend { get; init; }
    public required Label questCharaText { get; init; }

    public required HomeTeamLeaderSetUnit leaderObject { get; init; }
    public required HomeCharacterListUnit team2Object { get; init; }
    public required HomeCharacterListUnit team3Object { get; init; }
    public required HomeCharacterListUnit team4Object { get; init; }
    public required HomeCharacterListUnit friendObject { get; init; }

    public int TeamCount => TEMA_COUNT;

    /// <summary>The cells of members 2 to 4, in slot order.</summary>
    public HomeCharacterListUnit[] Members => [team2Object, team3Object, team4Object];

    /// <summary>Locks the members beyond the quest's limit, and the supporter when the quest takes none.</summary>
    public void SetTeamCharacter(int limit, bool isUseFriend)
    {
        Lock(team2, team2Object, limit < 2);
        Lock(team3, team3Object, limit < 3);
        Lock(team4, team4Object, limit < 4);
        leader.TakesTouches = true;
        if (isUseFriend)
        {
            Lock(friend, friendObject, false);
            SetQuestCharaText(limit);
        }
        else
        {
            Lock(friend, friendObject, true);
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

    public void SetUnitSkin(int characterID, int skinID, int index)
    {
        if (index == 0)
            leaderObject.SkinChange(characterID, skinID);
        else if (index is >= 1 and < TEMA_COUNT)
            Members[index - 1].SkinChange(characterID, skinID);
    }

    /// <summary>A locked place takes no touches and shows its lock in place of the cell's marks.</summary>
    static void Lock(Widget holder, HomeCharacterListUnit cell, bool locked)
    {
        cell.UseIconSet(locked);
        holder.TakesTouches = !locked;
        if (holder.Find("Locked") is { } mark)
            mark.Active = locked;
    }
}
