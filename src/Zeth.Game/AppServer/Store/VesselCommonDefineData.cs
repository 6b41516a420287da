namespace Zeth.Game.AppServer.Store;

/// <summary>Constants that the server sets.</summary>
public sealed class VesselCommonDefineData
{
    public int stamina_recovery_jewel;

    /// <summary>Seconds per stamina point.</summary>
    public int stamina_recovery_time;
    public int gain_assist_gold_bonus_limit;
    public int gain_assist_gold_bonus_friend;
    public int gain_assist_gold_bonus_free;

    /// <summary>Amounts below this take the small gold icon.</summary>
    public int gold_icon_small;
    public int gold_icon_medium;
    public int gold_icon_big;

    /// <summary>In characters: the server refuses a longer name of a player, a deck or a guild.</summary>
    public int longest_name;

    /// <summary>In characters, of a profile comment.</summary>
    public int longest_comment;

    /// <summary>In characters, of a guild's words of welcome.</summary>
    public int longest_guild_comment;

    /// <summary>Seconds of a match's pick phase, which the server ends when they have run.</summary>
    public int pick_seconds;

    /// <summary>The IANA name of the world's time zone, in which its days begin and its dates are written.</summary>
    public string time_zone = "";
}
