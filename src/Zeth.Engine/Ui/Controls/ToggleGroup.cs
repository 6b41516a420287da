namespace Zeth.Engine.Ui.Controls;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> members = [];

    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Selected => members.Find(static toggle => toggle is { IsOn: true, IsGone: false });

    internal void Join(Toggle toggle)
    {
        members.RemoveAll(static member => member.IsGone);
        members.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle, tell: true);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen, bool tell)
    {
        foreach (var member in members.ToArray())
        {
            if (member != chosen && !member.IsGone)
                member.Switch(false, tell);
        }
    }
}
