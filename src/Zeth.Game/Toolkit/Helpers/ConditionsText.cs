namespace Zeth.Game.Toolkit.Helpers;

/// <summary>Shows a description from a table, in which a backslash and an n stand for a line break.</summary>
public sealed class ConditionsText(Label? text1) : Component
{
    public void SetTextSet(string? text)
    {
        if (text is not null)
            text1?.Text = text.Replace("\\n", "\n");
    }
}
