/*
 * Holds two independent records, one for the start of a quest and one for its result, each null
 * until it is first set. Setting one leaves the other as it was, so after a new start the end
 * record is still the earlier one until it is replaced. The setters keep the caller's object
 * itself, and later changes to it show through the getters.
 */
using Zeth.Game.AppServer.Store.Collection;

namespace Zeth.Game.AppServer.Store.Quests;

/// <summary>What the current quest was started with, and how it ended.</summary>
public sealed class VesselUserQuestData
{
    UserQuestStartData? userQuestStartData;
    UserQuestEndData? userQuestEndData;

    public void SetUserQuestStartData(UserQuestStartData data) => userQuestStartData = data;

    public UserQuestStartData? GetUserQuestStartData() => userQuestStartData;

    public void SetUserQuestEndData(UserQuestEndData data) => userQuestEndData = data;

    public UserQuestEndData? GetUserQuestEndData() => userQuestEndData;

    public sealed class UserQuestStartData
    {
        public int questModeId;
        public int selectQuestId;
        public string selectQuestName = "";

        /// <summary>The deck's four positions, the player's own character first.</summary>
        public Member[] characters { get; } = [new(), new(), new(), new()];

        /// <summary>The supporter's character.</summary>
        public Member friendCharacter = new();
        public int friendViewerId;
        public int skinID;
        public int isManualTarget;
    }

    /// <summary>One character taken into the quest.</summary>
    public sealed class Member
    {
        /// <summary>0 for an empty position.</summary>
        public int Id;
        public int Lane;
        public int Level;
        /// <summary>
        /// Each member gets its own array of fixed length, filled with 0 until ids are written into
        /// it.
        /// </summary>
        public int[] EquipmentIds = new int[VesselEquipmentData.MAX_EQUIP_NUM];
        public VesselRuneCharacterData.RuneCharacterData Runes = new();
    }

    public sealed class UserQuestEndData
    {
        public int get_coin;
        public int get_exp;
        public bool clear_flg;
        public int blue_team_kill;
        public int blue_team_death;
        public int blue_team_assist;
        public int red_team_kill;
        public int red_team_death;
        public int red_team_assist;
    }
}
