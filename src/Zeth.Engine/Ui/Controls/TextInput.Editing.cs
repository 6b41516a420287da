/*
 * Gives the keyboard to one text input at a time, through the shared Focused. BeginEdit ends any
 * other edit and remembers the text for Escape; DeliverKeys passes the keystrokes to the focused
 * input, where Insert and Strike work out a new text and caret for Change. Enter, Escape, a press
 * elsewhere or being switched off leads to EndEdit, which reports the text.
 */
using System.Text;

namespace Zeth.Engine.Ui.Controls;

public partial class TextInput
{
    string textBeforeEdit = "";
    float blinkStart;

    static TextInput() => Statics.ResetWith(() => Focused = null);

    /// <summary>The one input that the keyboard writes to.</summary>
    public static TextInput? Focused { get; private set; }

    public bool IsEditing => Focused == this;

    /// <summary>The last edit was ended with Escape.</summary>
    public bool WasCancelled { get; private set; }

    public void BeginEdit()
    {
        if (IsEditing || !Interactable || !IsActive)
            return;
        Focused?.EndEdit();
        (Focused, WasCancelled, textBeforeEdit) = (this, false, text);
        Change(text, text.Length);
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;
        // Cleared before the callback, so that a handler sees the edit as over and calling EndEdit
        // again does nothing.
        Focused = null;
        Show();
        EditEnded?.Invoke(text);
    }

    internal static void NotePress(Widget? over)
    {
        if (Focused is { } input && over?.IsWithin(input) != true)
            input.Guarded(static self => self.EndEdit());
    }

    internal static void DeliverKeys()
    {
        // A destroyed input loses the focus without EndEdit, so its EditEnded is not raised.
        if (Focused is { IsGone: true })
            Focused = null;
        Focused?.Guarded(static self => self.TakeKeys());
    }

    void Guarded(Action<TextInput> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            Log.Error($"{this} failed to handle an edit.", exception);
        }
    }

    void TakeKeys()
    {
        if (!IsActive || !Interactable)
            EndEdit();
        foreach (var stroke in Input.Keystrokes)
        {
            // Asked anew for each stroke, since an earlier one may have ended the edit; the
            // strokes after it are then dropped.
            if (IsEditing && stroke.Kind == InputKind.Text)
                Insert(stroke.Text);
            else if (IsEditing)
                Strike(stroke.Key);
        }
        caretMark.Visible = (Clock.RealTime - blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
    }

    void Insert(string typed)
    {
        string accepted = string.Concat(
            typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && Accepts?.Invoke(rune) != false)
        );
        // With a limit of 10 and 8 chars present, 2 may enter; a limit of 0 means none.
        if (MaxLength > 0)
            accepted = Shortened(accepted, Math.Max(0, MaxLength - text.Length));
        Change(text.Insert(caret, accepted), caret + accepted.Length);
    }

    void Strike(Key key)
    {
        // Steps over a surrogate pair as one: after a letter and an emoji the caret is at 3 and
        // previous is 1. At either end the step stops at the text's bounds.
        int previous = Math.Max(0, caret - (caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : 1));
        int next = Math.Min(text.Length, caret + (caret < text.Length && char.IsHighSurrogate(text[caret]) ? 2 : 1));
        var (value, newCaret) = key switch
        {
            Key.Backspace => (text[..previous] + text[caret..], previous),
            Key.Delete => (text[..caret] + text[next..], caret),
            Key.Left => (text, previous),
            Key.Right => (text, next),
            Key.Home => (text, 0),
            Key.Escape => (textBeforeEdit, 0),
            _ => (text, text.Length),
        };
        // Set before EndEdit, so that its callback can already tell a cancelled edit, whose old
        // text Change has put back.
        if (key == Key.Escape)
            (WasCancelled, Input.BackPressed) = (true, false);
        Change(value, newCaret);
        if (key is Key.Enter or Key.Escape)
            EndEdit();
    }
}
