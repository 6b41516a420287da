/*
 * Reads the screen as a player would, through the labels that ShownLabels finds in the current
 * scenes. Sees searches their texts, Look fails a test on any flaw that FlawsOf reports, and Stuck
 * gathers them into the exception that the waiting methods throw when patience runs out.
 */
using System.Text.RegularExpressions;
using Zeth.Engine.Desktop;

namespace Zeth.Testing.Driving;

public partial class Player
{
    public bool Sees(string text) =>
        ShownLabels().Any(label => label.Text.Contains(text) || label.ShownText.Contains(text));

    /// <summary>Saves "artifacts/screens/name.png" in the window, and fails on a text that no player should see.</summary>
    public void Look(string name)
    {
        // Saved before the check, so the picture exists even when a flaw throws. Without a
        // DesktopHost no picture is made, but the labels are still checked.
        Screenshot(name);
        string[] flaws = [.. ShownLabels().SelectMany(FlawsOf)];
        if (flaws.Length > 0)
            throw new InvalidOperationException($"On {name}:\n{string.Join('\n', flaws)}");
    }

    static IEnumerable<string> FlawsOf(Label label)
    {
        if (label.IsClipped)
            yield return $"{label.Path} is clipped: \"{label.Text}\"";
        if (label.HasMissingGlyph)
            yield return $"{label.Path} lacks a glyph: \"{label.Text}\"";
        if (MessageId().IsMatch(label.Text))
            yield return $"{label.Path} shows a raw message id or placeholder: \"{label.Text}\"";
    }

    static IEnumerable<Label> ShownLabels() =>
        Scenes
            .FindAll<Label>()
            .Where(label =>
                label.Text != "" && label.IsShown && label.ScreenRect.Overlaps(new(Vector2.Zero, Screen.Size))
            );

    void Screenshot(string name) => (Host as DesktopHost)?.SaveScreenshot(Artifacts.PathOf($"screens/{name}.png"));

    TimeoutException Stuck(string reason)
    {
        Screenshot("stuck");
        string texts = string.Join(" | ", ShownLabels().Select(label => label.Text.ReplaceLineEndings(" ")));
        return new(
            $"{reason}\nScene: {Scenes.Current}\nOn screen: {texts}\nWarnings: {string.Join(" | ", Errors.Warnings)}"
        );
    }

    /// <summary>
    /// Matches ids such as QUEST_CLEAR and unfilled placeholders such as {0}. A plain HP passes for
    /// want of an underscore, and A_B because the first part needs two characters.
    /// </summary>
    [GeneratedRegex(@"\b[A-Z][A-Z0-9]+(_[A-Z0-9]+)+\b|\{\d\}")]
    private static partial Regex MessageId();
}
