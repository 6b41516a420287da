/*
 * Carries a candidate from the server's reply to a list cell: HomeQuestFriendSelectContent fills
 * it, and QuestFriendSelectUnit copies it and picks its look by Type.
 */
namespace Zeth.Game.Home.Quests.Supporters;

/// <summary>One candidate for a quest's supporter, as the supporter list reads it.</summary>
public sealed class QuestFriendSelectData
{
    public enum CellType
    {
        Friend,
        Random,
        Empty,
    }

    public CellType Type;
    public DateTime ServerTime;
    public string? Comment;
    public int Rank = 1;
    /// <summary>
    /// 0 means nobody, which is how the cell's button reads it.
    /// </summary>
    public int ViewerId;
    public string UserName = "";
    public int UserLv;
    public string LastLoginTime = "";
    public int ChampionId;
    public int ChampionLv;
    public int EquipmentId1;
    public int EquipmentId2;
    public int EquipmentId3;
    public int RuneId;
    public int SkinId;
}
