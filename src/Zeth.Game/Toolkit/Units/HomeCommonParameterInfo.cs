namespace Zeth.Game.Toolkit.Units;

/// <summary>The balloon that explains a parameter.</summary>
public sealed class HomeCommonParameterInfo(Label typeText, Label descriptionText) : Component
{
    /// <summary>It stands on the point that it is given.</summary>
    public static HomeCommonParameterInfo Build(float width = 560) =>
        new Column(Theme.SmallGap, Theme.Padding)
        {
            new Label(Theme.Heading).Colored(Theme.Ink).Aligned(Anchor.Left).FillWidth().As(out var title),
            new Label(Theme.Paragraph).Colored(Theme.Ink).FillWidth().As(out var description),
        }
            .Backed(Skins.Paper)
            .Wide(width)
            .Pivoted(Anchor.Bottom)
            .With(new HomeCommonParameterInfo(title, description));

    /// <param name="description">As the tables hold it, with its line breaks escaped.</param>
    public void SetInfo(string title, string description, Vector3 pos)
    {
        typeText.Text = title;
        descriptionText.Text = description.Replace("\\r", "\r").Replace("\\n", "\n");
        Owner.Position = pos with { Z = Owner.Position.Z };
    }
}
