/*
 * Provides one template per battle outcome. Win, Lose, Draw and Replay are the same Outcome layout
 * with other words, ribbon, crest and colour. The quest templates take the finished Win or Lose
 * and add a quest production to it, which then runs on its own timing as a component.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.BattleView.Staging.Motions;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Results;

/// <summary>The announcements of a battle's outcome.</summary>
static class ResultTemplates
{
    const string Folder = "Animations/InGame/Result/";
    /// <summary>
    /// Measured from the same origin as the crest at 230 and the ribbon at -30, which puts the
    /// production under both.
    /// </summary>
    const float ProductionY = -380;

    [Template(Folder + "Win")]
    internal static Widget Win() => Outcome(TextId.BATTLE_RESULT_VICTORY, "blue", "crest_gold", Theme.Gold);

    [Template(Folder + "Lose")]
    internal static Widget Lose() =>
        Outcome(TextId.BATTLE_RESULT_LOSE, "red", "crest_broken", Theme.Parchment, isLit: false);

    [Template(Folder + "Draw")]
    internal static Widget Draw() => Outcome(TextId.BATTLE_RESULT_DRAW, "slate", "crest_silver", Theme.Parchment);

    /// <summary>
    /// A replay announces only that it is over, whoever won, and shares its crest and text colour
    /// with the draw.
    /// </summary>
    [Template(Folder + "Replay")]
    internal static Widget Replay() => Outcome(TextId.STAGING_REPLAY_OVER, "purple", "crest_silver", Theme.Parchment);

    // A production takes some seconds to begin, so the outcome is told at once and the production joins it below.
    [Template(Folder + "QuestClear")]
    internal static Widget QuestClear() => Win().Set(w => w.Add(InGameQuestClearObject.Build().At(0, ProductionY)));

    [Template(Folder + "QuestFailed")]
    internal static Widget QuestFailed() => Lose().Set(w => w.Add(InGameQuestFailedObject.Build().At(0, ProductionY)));

    /// <summary>
    /// The motions find their pieces by name, so each name given here must match the one in the
    /// list below. When isLit is false, the shade deepens from 0.5 to 0.72 and the rays and glow
    /// behind the crest start inactive.
    /// </summary>
    static Widget Outcome(string textId, string ribbon, string crest, Color color, bool isLit = true) =>
        Props.Moving(
            new Widget
            {
                Props.Shade(isLit ? 0.5f : 0.72f).Named("Shade"),
                new Widget("Light") { Props.TurningRays(color.WithAlpha(0.75f), 1400), Props.Glow(color, 900, 900) }
                    .At(0, 170)
                    .Set(light => light.Active = isLit),
                Props.Picture(crest).Named("Crest").At(0, 230),
                Props.Ribbon(ribbon, 1040, 230).Named("Ribbon").At(0, -30),
                Props.Headline(GetMessageText(textId), 132, 740).Colored(color).Named("Word").At(0, -12),
                Props.Glow(Color.White, 1800, 520).Named("Flash"),
            },
            Once(
                1.2f,
                Appear("Shade"),
                Pop("Crest"),
                Unfurl("Ribbon", 0.15f),
                Appear("Word", 0.35f),
                Slam("Word", 0.35f),
                Flash("Flash", 0.5f),
                Pop("Light", 0.5f)
            )
        );
}
