using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.AppServer.Device.OptionSaveData;

namespace Zeth.Game.Boot.Options;

/// <summary>Lays out the options page.</summary>
static class OptionTemplate
{
    const float ControlWidth = 560;

    [Template("UI/Home/OtherOption/OtherOptionContent")]
    public static OtherOptionContent Build()
    {
        var page = new PageFrame
        {
            new ScrollList(gap: 10, padding: 24)
            {
                new SectionTitle("Sound"),
                Setting("Music", new SliderBar().As(out var music)),
                Setting("Effects", new SliderBar().As(out var effects)),
                Setting("Voices", new SliderBar().As(out var voices)),
                new SectionTitle("Battle"),
                Setting("Camera distance", new SliderBar().As(out var camera)),
                Setting("Picture quality", new Tabs("Normal", "High").As(out var quality)),
                Setting("Touches on the minimap", new Tabs("Off", "On").As(out var minimap)),
                Setting("Equipment button", new Tabs("Off", "On").As(out var equipment)),
                Setting("Auto button", new Tabs("Off", "On").As(out var auto)),
                new SectionTitle("Controls in quests"),
                new LayoutPicker(last: ScreenSetting.RightManual).As(out var quests),
                new SectionTitle("Controls in other battles"),
                new LayoutPicker(last: ScreenSetting.Landscape).As(out var battles),
            }.Fill(),
            // Where the footer would be, which this page hides.
            new TextButton("Apply", ButtonKind.Primary)
                .Wide(440)
                .At(Anchor.Bottom, 0, -150)
                .As(out var apply),
        };
        var options = page.With(
            new OtherOptionContent
            {
                m_sliderBgmVolume = music,
                m_sliderSeVolume = effects,
                m_sliderVoiceVolume = voices,
                m_sliderInGameCamera = camera,
                m_toggleResolutions = quality,
                m_toggleQuestSettings = quests,
                m_toggleBattleSettings = battles,
                m_toggleBattleMiniMaps = minimap,
                m_toggleBattleEquips = equipment,
                m_toggleBattleAutoButtons = auto,
            }
        );
        page.Back.OnTap(options.BackButton);
        apply.OnTap(options.Aplly);
        return options;
    }

    static Row Setting(string caption, Widget control) =>
        new Row(Theme.Gap)
        {
            new Label(Theme.Body, caption).OneLine().Aligned(Anchor.Left).FillWidth(),
            control.Sized(ControlWidth, 72),
        }.FillWidth();
}
