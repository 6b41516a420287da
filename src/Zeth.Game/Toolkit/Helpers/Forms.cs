using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Toolkit.Helpers;

/// <summary>The pieces from which the menus and the account dialogs are made.</summary>
static class Forms
{
    public static Label Prose(string text = "") => new Label(Theme.Body with { LineHeight = 1.4f }, text).FillWidth();

    public static Label Hint(string text) => new Label(Theme.Small with { LineHeight = 1.35f }, text).FillWidth();

    /// <summary>Keeps its room while it is empty, so that the form does not jump.</summary>
    public static Label ErrorLine(string text = "") => Hint(text).Colored(Theme.Bad).Tall(76);

    /// <summary>Sets facts apart from the prose about them.</summary>
    public static Column Card(params IEnumerable<Widget> facts)
    {
        var card = new Column(Theme.SmallGap, Theme.Padding).Backed(Skins.Inset).FillWidth();
        foreach (var fact in facts)
            card.Add(fact);
        return card;
    }

    public static Column Captioned(string caption, Widget control) =>
        new Column(Theme.SmallGap) { Hint(caption).Aligned(Anchor.Left), control.FillWidth() }.FillWidth();

    public static ListCell MenuEntry(Sprite symbol, string caption, Action? action, float height = 112)
    {
        var entry = new ListCell(height)
        {
            new Icon(symbol, 52).Tinted(Theme.Gold).At(Anchor.Left, Theme.Padding),
            new Label(Theme.Body with { Size = 36 }, caption).OneLine().Aligned(Anchor.Left).Fill(left: 112, right: 80),
            new Icon(Symbols.Right, 36).Tinted(Theme.Muted).At(Anchor.Right, -Theme.Padding),
        }.Named(caption);
        return action is null ? entry.Disabled() : entry.OnTap(action);
    }
}
