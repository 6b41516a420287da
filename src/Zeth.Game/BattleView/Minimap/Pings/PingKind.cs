using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Minimap.Pings;

/// <summary>What one kind of ping looks and sounds like.</summary>
/// <param name="Picture">The name of its battle sprite.</param>
/// <param name="Effect">The template that plays on the ground, if any.</param>
/// <param name="Symbol">The template that floats over that with the sender's name, if any.</param>
public sealed record PingKind(
    string Picture,
    Color Color,
    string Effect = "",
    string Symbol = "",
    SoundId? Sound = null
)
{
    public const int Leave = 0;
    public const int Exclamation = 1;
    public const int Question = 2;
    public const int Help = 3;
    public const int BushEyes = 4;
    public const int TowerDestroyed = 5;
    public const int TowerStruck = 6;

    static readonly PingKind[] all =
    [
        new(
            "ping_leave",
            Theme.Good,
            PingTemplates.LeaveEffect,
            PingTemplates.LeaveIcon,
            SoundId.SE_BATTLE_EMOTION_POSITION
        ),
        new(
            "ping_exclamation",
            Theme.Enemy,
            PingTemplates.ExclamationEffect,
            PingTemplates.ExclamationIcon,
            SoundId.SE_BATTLE_EMOTION_DANGER
        ),
        new(
            "ping_question",
            Theme.Gold,
            PingTemplates.QuestionEffect,
            PingTemplates.QuestionIcon,
            SoundId.SE_BATTLE_EMOTION_MIA
        ),
        new("ping_help", Theme.Ally, PingTemplates.HelpEffect, PingTemplates.HelpIcon, SoundId.SE_BATTLE_EMOTION_HELP),
        new("ping_bush_eyes", Color.White, PingTemplates.BushEyesEffect),
        new("ping_tower_ruin", Color.White),
        new("ping_tower_struck", Color.White),
    ];

    public static IReadOnlyList<PingKind> All => all;

    /// <summary>The kinds on the palette, by number.</summary>
    public static IEnumerable<PingKind> OfPlayers => all.Take(BushEyes);

    /// <summary>An unknown number is an alarm without a marker or a sound.</summary>
    public static PingKind Of(int iconNo) => all.ElementAtOrDefault(iconNo) ?? all[TowerStruck];
}
