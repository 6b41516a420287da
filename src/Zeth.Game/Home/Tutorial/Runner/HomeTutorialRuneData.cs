using System.Globalization;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Guidance;

namespace Zeth.Game.Home.Tutorial.Runner;

/// <summary>One authored step of a guided chain: its actions, what they act on, and the step that follows.</summary>
public sealed record HomeTutorialRuneData
{
    /// <summary>An action of a step. Apart from <see cref="IDLE"/> the values are powers of two.</summary>
    public enum E_KIND
    {
        IDLE = 0,
        TUTORIAL = 2,
        TALK = 4,
        ARROW = 8,
        CHARACTER_TOUCH = 16,
        BUTTON = 32,
        COPY = 64,
        TUTORIAL_DIALOG = 128,
        BACKSCREEN_ON = 256,
        BACKSCREEN_OFF = 512,
        END = 1024,
        END_NOT_NETWORKJOB = 2048,
    }

    /// <summary>The home tutorial's rune step.</summary>
    public const string RuneChain = "rune";

    /// <summary>The introductions of five against five, on the battle tab and on the mode's own page.</summary>
    public const string FiveOnFiveA = "5on5A";
    public const string FiveOnFiveB = "5on5B";

    /// <summary>The chains there are, each with whether it plays without the home tutorial beside it.</summary>
    public static readonly IReadOnlyDictionary<string, bool> Chains = new Dictionary<string, bool>
    {
        [RuneChain] = false,
        [FiveOnFiveA] = true,
        [FiveOnFiveB] = true,
    };

    /// <summary>The step operations that <see cref="callbackName"/> may name.</summary>
    public static readonly string[] CallbackNames =
    [
        nameof(HomeTutorialRune.CharacterZoom),
        nameof(HomeTutorialRune.BackscreenBlack),
        nameof(HomeTutorialRune.RuneGetEnable),
    ];

    /// <summary>The actions that wait for the player and then lead to the next step.</summary>
    static readonly E_KIND[] Completing = [E_KIND.TALK, E_KIND.CHARACTER_TOUCH, E_KIND.BUTTON, E_KIND.TUTORIAL_DIALOG];

    /// <summary>What a chain without the home tutorial beside it, which has no arrow, focus or lift, can do.</summary>
    static readonly E_KIND[] Standalone =
    [
        E_KIND.IDLE,
        E_KIND.TUTORIAL,
        E_KIND.TALK,
        E_KIND.TUTORIAL_DIALOG,
        E_KIND.BACKSCREEN_ON,
        E_KIND.BACKSCREEN_OFF,
        E_KIND.END,
        E_KIND.END_NOT_NETWORKJOB,
    ];

    public int id { get; init; }
    public List<E_KIND> kind { get; init; } = [];
    public int talkId { get; init; }
    public Vector2 arrowPosOffset { get; init; }
    public string arrowTargetName { get; init; } = "";
    public string buttonTargetName { get; init; } = "";
    public string buttonTargetChildName { get; init; } = "";
    public string copyTargetName { get; init; } = "";
    public string callbackName { get; init; } = "";
    public bool buttonCallbackRemove { get; init; }
    public int tutorialId { get; init; }
    public int nextId { get; init; }

    bool Ends => kind.Contains(E_KIND.END) || kind.Contains(E_KIND.END_NOT_NETWORKJOB);

    /// <summary>The steps of an authored chain, checked: a broken chain would leave the player before a dark screen.</summary>
    public static List<HomeTutorialRuneData> Chain(string chain)
    {
        bool standalone = Chains[chain];
        List<tutorial_stepTable> rows = [];
        MasterDataAccessor.GetTutorialStepMasterTable().GetChain(chain, rows);
        var steps = rows.ConvertAll(From);
        if (Faults(steps, standalone).FirstOrDefault() is { } fault)
            throw new InvalidDataException($"The tutorial chain \"{chain}\" is broken: {fault}");
        return steps;
    }

    public static HomeTutorialRuneData From(tutorial_stepTable row) =>
        new()
        {
            id = row.step,
            kind = [.. Kinds(row.kind ?? "")],
            talkId = row.talk_id,
            arrowPosOffset = new(row.arrow_x, row.arrow_y),
            arrowTargetName = row.arrow_target ?? "",
            buttonTargetName = row.button_target ?? "",
            buttonTargetChildName = row.button_child ?? "",
            copyTargetName = row.copy_target ?? "",
            callbackName = row.callback ?? "",
            buttonCallbackRemove = row.button_callback_remove != 0,
            tutorialId = row.tutorial_id,
            nextId = row.next_id,
        };

    /// <summary>The actions named in a step's text, in order; a word that names none counts as <see cref="E_KIND.IDLE"/>.</summary>
    public static IEnumerable<E_KIND> Kinds(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => Enum.TryParse<E_KIND>(word, ignoreCase: false, out var kind) ? kind : E_KIND.IDLE);

    /// <summary>Whether every word of a step's text names an action.</summary>
    public static bool AreKinds(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .All(word =>
                Enum.TryParse<E_KIND>(word, ignoreCase: false, out _)
                && !int.TryParse(word, CultureInfo.InvariantCulture, out _)
            );

    /// <summary>
    /// What is wrong with a chain: it starts at step 0, each step waits for at most one thing, its next step exists, and
    /// every step that the player can reach leads to an end.
    /// </summary>
    public static IEnumerable<string> Faults(IReadOnlyList<HomeTutorialRuneData> steps, bool standalone)
    {
        if (steps.Count == 0 || steps[0].id != 0)
        {
            yield return "its first step is not step 0.";
            yield break;
        }
        foreach (var step in steps)
        {
            if (step.kind.Count(Completing.Contains) > 1)
                yield return $"step {step.id} waits for more than one thing.";
            if (!step.Ends && !step.kind.Exists(Completing.Contains))
                yield return $"step {step.id} neither ends the chain nor waits for the player, so the chain stalls there.";
            if (standalone && step.kind.Find(kind => !Standalone.Contains(kind)) is var alone && alone != E_KIND.IDLE)
                yield return $"step {step.id} needs the home tutorial for {alone}.";
            if (step.callbackName != "" && !CallbackNames.Contains(step.callbackName))
                yield return $"step {step.id} calls {step.callbackName}, which is not a step operation.";
            if (!step.Ends && !steps.Any(other => other.id == step.nextId))
                yield return $"step {step.id} leads to step {step.nextId}, which the chain lacks.";
        }
        HashSet<int> seen = [];
        for (var step = steps[0]; !step.Ends; )
        {
            if (!seen.Add(step.id))
            {
                yield return $"step {step.id} comes round again before the chain ends.";
                yield break;
            }
            if (steps.FirstOrDefault(other => other.id == step.nextId) is not { } next)
                yield break;
            step = next;
        }
    }
}
