namespace Zeth.Game.Theming;

/// <summary>A gold-rimmed window, with a title or without, as tall as its content. Children are added to its body.</summary>
public class DialogFrame : Column
{
    const float UsualWidth = 940;
    const float ShadowReach = 44;
    const float UntitledTop = 64;

    public DialogFrame(string? title, params IEnumerable<Widget> buttons)
        : base(gap: 24, padding: 44)
    {
        (Sprite, CatchesPointer, Width) = (Skins.Window, true, UsualWidth);
        Padding = Padding with { Top = title is null ? UntitledTop : Theme.Padding };
        Title = new Label(Theme.Title, title ?? "").Colored(Theme.Gold).OneLine().FillWidth();
        Body = new Column(Theme.Gap, align: Anchor.Center).Named(nameof(Body)).Fill();
        Buttons = new Row(Theme.WideGap) { Padding = new(0, Theme.SmallGap, 0, 0) }
            .Named(nameof(Buttons))
            .FillWidth();
        CloseButton = new IconButton(Symbols.Close, ButtonKind.Danger, 84)
            .At(Anchor.TopRight, 18, 18)
            .Floating()
            .Inactive();
        foreach (var button in buttons)
            Buttons.Add(button);
        Buttons.Active = Buttons.Children.Count > 0;
        var rule = new Divider(Theme.Gold);
        Title.Active = rule.Active = title is not null;
        foreach (var part in (Widget[])[Title, rule, Body, Buttons, CloseButton])
            part.SetParent(this);
    }

    public Label Title { get; }
    public Column Body { get; }

    /// <summary>The row at the foot; switched off when the frame was given no buttons.</summary>
    public Row Buttons { get; }

    /// <summary>The cross in the corner; switched off until <see cref="Closable"/>.</summary>
    public IconButton CloseButton { get; }

    public override void Add(SceneObject child) => Body.Add(child);

    public DialogFrame Closable(Action? close = null)
    {
        CloseButton.Active = true;
        CloseButton.Clicked += close;
        return this;
    }

    protected override void Paint(Painter painter)
    {
        var reach = new Vector2(ShadowReach);
        var drop = new Vector2(0, -12);
        painter.Sprite(
            Skins.Halo,
            Rect.Between(Rect.Min - reach + drop, Rect.Max + reach + drop),
            Color.Black.WithAlpha(0.55f)
        );
        base.Paint(painter);
    }
}
