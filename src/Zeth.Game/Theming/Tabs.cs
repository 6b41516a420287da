namespace Zeth.Game.Theming;

/// <summary>A strip of equal tabs, as wide as its parent, of which one is chosen: the first to begin with.</summary>
public class Tabs : Row
{
    readonly List<Tab> tabs = [];

    public Tabs(params IEnumerable<string> texts)
        : base(gap: 4, padding: 6)
    {
        this.Backed(Skins.Inset).FillWidth().Tall(88);
        var group = new ToggleGroup();
        foreach (var (index, text) in texts.Index())
        {
            var tab = new Tab(text) { Group = group, IsOn = index == 0 }.Fill();
            tab.Changed += isOn =>
            {
                if (isOn)
                    Changed?.Invoke(index);
            };
            tab.SetParent(this);
            tabs.Add(tab);
        }
    }

    /// <summary>Told the index of the tab that has been chosen, also from code.</summary>
    public Action<int>? Changed { get; set; }

    public int Selected
    {
        get => tabs.FindIndex(static tab => tab.IsOn);
        set => tabs[value].IsOn = true;
    }

    public Tab this[int index] => tabs[index];

    /// <summary>Names the tabs in order, so that a tab goes by the same name whatever its text says.</summary>
    public Tabs NamedEach(params ReadOnlySpan<string> names)
    {
        for (int index = 0; index < names.Length && index < tabs.Count; index++)
            tabs[index].Name = names[index];
        return this;
    }
}
