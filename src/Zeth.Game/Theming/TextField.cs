namespace Zeth.Game.Theming;

/// <summary>A sunken text input that gets a gold rim while it is edited.</summary>
public class TextField : TextInput
{
    public TextField(string placeholder = "", int maxLength = 0)
        : base(Theme.Body, padding: 24)
    {
        (Placeholder.Text, MaxLength) = (placeholder, maxLength);
        Placeholder.Colored(Theme.Muted).Faded(0.6f);
        Size = new(640, 88);
    }

    protected override void Paint(Painter painter) =>
        painter.Sprite(IsEditing ? Skins.FocusedField : Skins.Inset, Rect, Color);
}
