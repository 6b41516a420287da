using Zeth.Game.Core;

namespace Zeth.Game.AppServer.Store;

/// <summary>The player's profile.</summary>
public sealed class VesselUserData
{
    public int lv;
    public int exp;
    public string name = "";
    public int stamina;
    public int max_stamina;

    /// <summary>Unix time from which the next stamina point is counted.</summary>
    public long stamina_heal_time;
    public int jewel;
    public int free_jewel;
    public int gold;
    public int max_friend;
    public int max_equipment_num;
    public int leader_character_id;

    /// <summary>The deck in use, 1 to 5.</summary>
    public int deck_slot;
    public string comment = "";

    /// <summary>First-time bonuses had so far: 1 for a migration code, 2 for a linked account, 3 for both.</summary>
    public int transition_flag;

    /// <summary>The tutorial step.</summary>
    public int tutorial_flag;
    public int rank_point;
    public int rank_tier;
    public int present_num;
    public int friend_num;

    /// <summary>Unix time, as text, at which the information panel is due.</summary>
    public string info_timer = "";

    /// <summary>Server time of the last login-bonus check.</summary>
    public DateTime loginData;
    public bool isQuestLast;

    /// <summary>Makes the next login-bonus check ask the server, even on the same day.</summary>
    public bool checkFirstLoginBonus;
    public int is_rookie;

    public bool IsTutorialEnd => tutorial_flag == GlobalConst.TutorialStepEnd;
}
