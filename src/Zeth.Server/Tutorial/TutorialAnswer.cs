using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Tutorial;

/// <summary>The answer to a player's last tutorial step, so that a request retried after a lost answer gets it again.</summary>
[Table("tutorial_answers")]
sealed class TutorialAnswer : PlayerRow
{
    /// <summary>The step that was passed.</summary>
    public int step { get; set; }

    /// <summary>The packed answer, in base 64.</summary>
    public string answer { get; set; } = "";

    public static void Keep(Call call, int step, WireMap answer) =>
        call.Put(new TutorialAnswer { step = step, answer = Convert.ToBase64String(Packing.Pack(answer)) });

    /// <summary>The kept answer to a step, if that was the last one passed.</summary>
    public static Payload? Of(Call call, int step) =>
        call.One<TutorialAnswer>() is { } kept
        && kept.step == step
        && Packing.TryUnpack(Convert.FromBase64String(kept.answer), out var answer)
            ? answer
            : null;
}
