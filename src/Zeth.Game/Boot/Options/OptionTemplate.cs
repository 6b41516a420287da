/*
 * Builds the options page and joins it to the OtherOptionContent that runs it. The widget tree is
 * made first, and each control is caught in a variable by As as it is created; these are then
 * handed to the page's properties, and the Back and Apply buttons are tied to its methods. The
 * controls get no stored values here: OtherOptionContent fills them in when it starts. Setting
 * gives sliders and tabs their common row, while the layout pickers fill a row of their own.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.AppServer.Device.OptionSaveData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Options;

/// <summary>Lays out the options page.</summary>
static class OptionTemplate
{
    /// <summary>
    /// One width for every Setting row, so that the controls line up whatever the length of their
    /// captions.
    /// </summary>
    const float ControlWidth = 560;

    [Template("UI/Home/OtherOption/OtherOptionContent")]
    public static OtherOptionContent Build()
    {
        // In the tabs, the choice that means on or high comes second, because OtherOptionContent
        // reads index 1 as true; swapping Off and On would invert the stored setting. The quest
        // picker ends at RightManual and so leaves out Landscape, which only the battle picker
        // offers.
        var page = new PageFrame
        {
            new ScrollList(gap: 10, padding: 24)
            {
                new SectionTitle(GetMessageText(TextId.OPTION_SOUND)),
                Setting(GetMessageText(TextId.OPTION_MUSIC), new SliderBar().As(out var music)),
                Setting(GetMessageText(TextId.OPTION_EFFECTS), new SliderBar().As(out var effects)),
                Setting(GetMessageText(TextId.OPTION_VOICES), new SliderBar().As(out var voices)),
                new SectionTitle(GetMessageText(TextId.OPTION_BATTLE)),
                Setting(GetMessageText(TextId.OPTION_CAMERA_DISTANCE), new SliderBar().As(out var camera)),
                Setting(
                    GetMessageText(TextId.OPTION_QUALITY),
                    new Tabs(GetMessageText(TextId.OPTION_QUALITY_NORMAL), GetMessageText(TextId.OPTION_QUALITY_HIGH))
                        .NamedEach("Normal", "High")
                        .As(out var quality)
                ),
                Setting(
                    GetMessageText(TextId.OPTION_MINIMAP_TOUCH),
                    new Tabs(GetMessageText(TextId.DEBUG_BUTTON_OFF), GetMessageText(TextId.DEBUG_BUTTON_ON))
                        .NamedEach("Off", "On")
                        .As(out var minimap)
                ),
                Setting(
                    GetMessageText(TextId.OPTION_EQUIPMENT_BUTTON),
                    new Tabs(GetMessageText(TextId.DEBUG_BUTTON_OFF), GetMessageText(TextId.DEBUG_BUTTON_ON))
                        .NamedEach("Off", "On")
                        .As(out var equipment)
                ),
                Setting(
                    GetMessageText(TextId.OPTION_AUTO_BUTTON),
                    new Tabs(GetMessageText(TextId.DEBUG_BUTTON_OFF), GetMessageText(TextId.DEBUG_BUTTON_ON))
                        .NamedEach("Off", "On")
                        .As(out var auto)
                ),
                new SectionTitle(GetMessageText(TextId.OPTION_CONTROLS_QUESTS)),
                new LayoutPicker(last: ScreenSetting.RightManual).As(out var quests),
                new SectionTitle(GetMessageText(TextId.OPTION_CONTROLS_OTHER)),
                new LayoutPicker(last: ScreenSetting.Landscape).As(out var battles),
            }.Fill(),
            // Where the footer would be, which this page hides.
            new TextButton(GetMessageText(TextId.OPTION_APPLY), ButtonKind.Primary)
                .Named("Apply")
                .Wide(440)
                .At(Anchor.Bottom, 0, -150)
                .As(out var apply),
        };
        // The properties are required, so a control left out here fails to compile; one handed to
        // the wrong property of the same type would still compile and change another setting.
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
        // The same method that OnStart sets as backButtonAction, so both ways back ask about
        // unsaved changes.
        page.Back.OnTap(options.BackButton);
        apply.OnTap(options.Aplly);
        return options;
    }

    /// <summary>
    /// The caption fills the width that the control leaves.
    /// </summary>
    static Row Setting(string caption, Widget control) =>
        new Row(Theme.Gap)
        {
            new Label(Theme.Body, caption).OneLine().Aligned(Anchor.Left).FillWidth(),
            control.Sized(ControlWidth, 72),
        }.FillWidth();
}
