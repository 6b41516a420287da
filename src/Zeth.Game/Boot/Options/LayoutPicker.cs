/*
 * Builds a row of toggles, one for each ScreenSetting up to a given last one, and keeps the chosen
 * layout in Selected. Choice builds a toggle with its caption and a Sketch, and a shared
 * ToggleGroup ties them together. A tap and a call to Select both work through a toggle's Changed
 * event, which leads to Choose; that updates Selected and then tells ChangedFrom.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.AppServer.Device.OptionSaveData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Options;

/// <summary>A row of battle screen layouts, each with a sketch of itself, of which one is chosen.</summary>
public sealed class LayoutPicker : Row
{
    /// <summary>
    /// Indexed by the number of the ScreenSetting, as toggles is, so the order here must match the
    /// enum, whose values must run from 0 without gaps.
    /// </summary>
    static readonly string[] Captions =
    [
        TextId.OPTION_LAYOUT_LEFT_AUTO,
        TextId.OPTION_LAYOUT_LEFT_MANUAL,
        TextId.OPTION_LAYOUT_RIGHT_AUTO,
        TextId.OPTION_LAYOUT_RIGHT_MANUAL,
        TextId.OPTION_LAYOUT_LANDSCAPE,
    ];

    readonly List<Toggle> toggles = [];

    /// <param name="last">The last of the layouts on offer.</param>
    public LayoutPicker(ScreenSetting last)
        : base(Theme.SmallGap)
    {
        this.FillWidth().Tall(196);
        var group = new ToggleGroup();
        foreach (var layout in Enum.GetValues<ScreenSetting>().Where(layout => layout <= last))
        {
            var toggle = Choice(layout);
            (toggle.Group, toggle.IsOn) = (group, layout == Selected);
            // Subscribed after IsOn is set, so the starting choice, value 0, does not reach
            // Choose.
            toggle.Changed += isOn => Choose(layout, isOn);
            toggles.Add(toggle);
            Add(toggle);
        }
    }

    /// <summary>Told the layout that has been left, also when another was chosen from code.</summary>
    public Action<ScreenSetting>? ChangedFrom { get; set; }

    public ScreenSetting Selected { get; private set; }

    /// <summary>
    /// Throws for a layout past the last on offer, where Select does nothing.
    /// </summary>
    public Toggle this[ScreenSetting layout] => toggles[(int)layout];

    /// <summary>A layout that is not on offer changes nothing.</summary>
    public void Select(ScreenSetting layout) => toggles.ElementAtOrDefault((int)layout)?.IsOn = true;

    static Toggle Choice(ScreenSetting layout)
    {
        var toggle = new Toggle
        {
            new Image(Skins.Cell).Fill().As(out var background),
            new Widget { Sketch(layout) }
                .Tall(92)
                .At(Anchor.Top, 0, -Theme.Gap)
                .As(out var sketch),
            new Label(Theme.Small, GetMessageText(Captions[(int)layout]))
                .FillWidth()
                .Tall(72)
                .At(Anchor.Bottom, 0, 10)
                .As(out var caption),
        }.Fill();
        // OtherOptionToggle first calls this when it starts, which gives the toggle its look
        // before any change.
        toggle.With(new OtherOptionToggle(background)).colorChange = isOn =>
            (background.Sprite, sketch.Alpha, caption.Color) = isOn
                ? (Skins.SelectedCell, 1, Theme.Parchment)
                : (Skins.Cell, 0.6f, Theme.Muted);
        return toggle.Named(layout.ToString());
    }

    /// <summary>A screen with the movement pad on its side, and a sight where the player aims.</summary>
    static Image Sketch(ScreenSetting layout)
    {
        // Landscape is in neither test, so it gets the pad on the left and the plus sign, in a
        // frame 112 wide and 68 high.
        bool isRight = layout is ScreenSetting.RightAuto or ScreenSetting.RightManual;
        bool isAuto = layout is ScreenSetting.LeftAuto or ScreenSetting.RightAuto;
        var screen = new Image(Skins.Frame, Theme.Parchment)
        {
            new Icon(Skins.Disc, 26)
                .Tinted(Theme.Gold)
                .At(isRight ? Anchor.BottomRight : Anchor.BottomLeft, isRight ? -9 : 9, 9),
            new Icon(isAuto ? Symbols.Star : Symbols.Plus, 26)
                .Tinted(isAuto ? Theme.Ally : Theme.Enemy)
                .At(Anchor.Top, 0, -12),
        };
        return layout == ScreenSetting.Landscape ? screen.Sized(112, 68) : screen.Sized(68, 92);
    }

    void Choose(ScreenSetting layout, bool isOn)
    {
        // A toggle also reports going off; only the one that comes on counts.
        if (!isOn)
            return;
        var previous = Selected;
        // Set before the callback, whose handler reads Selected as the new layout.
        Selected = layout;
        ChangedFrom?.Invoke(previous);
    }
}
