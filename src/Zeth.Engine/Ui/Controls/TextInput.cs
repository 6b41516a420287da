using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Zeth.Engine.Ui.Controls;

/// <summary>A text that the player edits after clicking it. Enter or a press elsewhere ends the edit; Escape undoes it.</summary>
public partial class TextInput : Control, IClickListener
{
    const float CaretWidth = 4;
    const float BlinkSeconds = 0.5f;

    /// <summary>A click picks its line first and the gap in it second.</summary>
    const float LineBias = 100;

    readonly Widget window = new Widget().Clipping();
    readonly Label shown;
    readonly Image caretMark;
    string text = "";
    int caret;

    public TextInput(TextStyle style, float padding = 0)
        : base(null)
    {
        Placeholder = new Label(style).Literal().Aligned(Anchor.Left).Faded(0.45f).Fill();
        shown = new Label(style)
        {
            ReadsTags = false,
            Shrinks = false,
            Slides = true,
            Wraps = false,
            Alignment = Anchor.Left,
        }.Fill(right: CaretWidth);
        caretMark = new Image(style.Color).Sized(CaretWidth, style.Size * 1.1f).Pivoted(Anchor.Left).Inactive();
        shown.Add(caretMark);
        window.Add(Placeholder);
        window.Add(shown);
        window.Fill(padding, padding / 2, padding, padding / 2).SetParent(this);
    }

    /// <summary>Told of every change, also of one made from code.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Told when an edit ends, in whatever way.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label Placeholder { get; }

    /// <summary>The most characters that the text can have; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Decides which characters can be typed or pasted.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Lets a long text run over several lines from the top.</summary>
    public bool Wraps
    {
        get => shown.Wraps;
        set
        {
            shown.Wraps = value;
            shown.Alignment = Placeholder.Alignment = value ? Anchor.TopLeft : Anchor.Left;
        }
    }

    [AllowNull]
    public string Text
    {
        get => text;
        set => Change(Shortened(value ?? "", MaxLength > 0 ? MaxLength : int.MaxValue), int.MaxValue);
    }

    private protected override bool SinksWhenPressed => false;

    public void OnClick(PointerEvent pointer)
    {
        BeginEdit();
        if (IsEditing)
            Change(text, IndexNearest(shown.FromScreen(pointer.Position)));
    }

    protected override void Arrange(Axis axis)
    {
        if (axis != Axis.Y)
            return;
        var spot = shown.CaretAt(caret);
        caretMark.AnchoredPosition = spot;
        // The text slides so that the caret stays in the window.
        float beyondRight = Wraps ? 0 : MathF.Max(0, spot.X - shown.Rect.Max.X);
        float beyondBottom = Wraps ? MathF.Max(0, shown.Rect.Y - spot.Y + caretMark.Height / 2) : 0;
        shown.AnchoredPosition =
            new Vector2(-CaretWidth / 2, 0) + (IsEditing ? new(-beyondRight, beyondBottom) : Vector2.Zero);
    }

    static string Shortened(string value, int length) =>
        value.Length <= length
            ? value
            : value[..(length > 0 && char.IsHighSurrogate(value[length - 1]) ? length - 1 : length)];

    int IndexNearest(Vector2 point) =>
        Enumerable
            .Range(0, text.Length + 1)
            .Where(index => index == text.Length || !char.IsLowSurrogate(text[index]))
            .MinBy(index => ((shown.CaretAt(index) - point) * new Vector2(1, LineBias)).LengthSquared());

    void Change(string value, int newCaret)
    {
        caret = Math.Clamp(newCaret, 0, value.Length);
        blinkStart = Clock.RealTime;
        bool differs = Replace(ref text, value);
        Show();
        if (differs)
            Changed?.Invoke(text);
    }

    void Show()
    {
        shown.Text = IsPassword ? new string('•', text.Length) : text;
        Placeholder.Active = text.Length == 0;
        caretMark.Active = IsEditing;
        Notice(TreeChange.Layout);
    }
}
