/*
 * Runs the options page: it shows the stored settings in the controls and writes them back when
 * the player applies them. OnStart fills the controls and then subscribes to their changes, so
 * that volume sliders preview their sound and the landscape layout raises a question. BackButton
 * leaves at once if nothing differs from the stored settings, and otherwise asks whether to apply.
 * Aplly copies the controls into the stored object, then calls Save, directly or after the server
 * has accepted a new battle layout. Save ends in a notice that leads back to the menu.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Boot.Menus;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Device.OptionSaveData;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.Media.Sound.SoundManagerEx;

namespace Zeth.Game.Boot.Options;

/// <summary>The options page. Volumes are heard at once; nothing is kept until the player applies it.</summary>
public sealed class OtherOptionContent : HomeContent
{
    /// <summary>In the strips of two choices, the one that means on or high.</summary>
    const int On = 1;

    public required Slider m_sliderBgmVolume { get; init; }
    public required Slider m_sliderSeVolume { get; init; }
    public required Slider m_sliderVoiceVolume { get; init; }
    public required Slider m_sliderInGameCamera { get; init; }
    public required Tabs m_toggleResolutions { get; init; }
    public required LayoutPicker m_toggleQuestSettings { get; init; }
    public required LayoutPicker m_toggleBattleSettings { get; init; }
    public required Tabs m_toggleBattleMiniMaps { get; init; }
    public required Tabs m_toggleBattleEquips { get; init; }
    public required Tabs m_toggleBattleAutoButtons { get; init; }

    /// <summary>
    /// Has to give the same object each time: TakeValues writes through it, and a later Save stores
    /// what it holds.
    /// </summary>
    static OptionSaveData Stored => ClientSaveDataManager.OptionSaveData;

    /// <summary>
    /// Compares slider values exactly, without a tolerance, so the smallest difference counts as a
    /// change. A new setting has to be added here, in ShowValues and in TakeValues, or its change
    /// would be lost without a question.
    /// </summary>
    public bool IsChangeSaveData() =>
        m_sliderBgmVolume.Value != Stored.bgmVolume
        || m_sliderSeVolume.Value != Stored.seVolume
        || m_sliderVoiceVolume.Value != Stored.voiceVolume
        || m_sliderInGameCamera.Value != Stored.inGameCameraDistance
        || m_toggleQuestSettings.Selected != Stored.questScreenSetting
        || m_toggleBattleSettings.Selected != Stored.battleScreenSetting
        || IsOn(m_toggleResolutions) != Stored.isResolutionHigh
        || IsOn(m_toggleBattleMiniMaps) != Stored.battleEnableMinimapOperation
        || IsOn(m_toggleBattleEquips) != Stored.battleEnableEquipButton
        || IsOn(m_toggleBattleAutoButtons) != Stored.battleEnableAutoButton;

    public void BackButton()
    {
        // No leaves without TakeValues; yes goes through Aplly, whose notice then leads back.
        if (IsChangeSaveData())
            Ask(TextId.DIALOG_CONFIRM_RETURN_PREVIOUS, no: OtherMainMenuContent.Return, yes: Aplly);
        else
            OtherMainMenuContent.Return();
    }

    /// <summary>The server keeps the battle layout too, so a new one is saved only once the server has it.</summary>
    public void Aplly()
    {
        // Worked out before TakeValues, which makes both sides equal. With LeftAuto stored and
        // Landscape chosen it is true here, but after that call it would be false, and the server
        // would not be told.
        bool isNewBattleLayout = m_toggleBattleSettings.Selected != Stored.battleScreenSetting;
        TakeValues();
        if (!isNewBattleLayout)
        {
            Save();
            return;
        }
        var job = new ConfigSettingNetworkJob { CallbackOnSuccess = _ => Save() };
        // Read after TakeValues, so the flags come from settings that hold the new layout.
        job.SetManualTarget(Stored.IsManualByBattle);
        job.SetLandscapeMode(Stored.IsLandscapeByBattle);
        NetworkJobManager.Send(job);
    }

    protected override void OnStart()
    {
        backButtonAction = BackButton;
        Manager.footer.FadeOut();
        // Comes before the subscriptions, so that filling the controls neither sets a volume nor
        // asks about a stored landscape layout.
        ShowValues();
        m_sliderBgmVolume.Changed += volume => Preview(BusType.BusTypeBGM, volume);
        m_sliderSeVolume.Changed += volume => Preview(BusType.BusTypeSE, volume);
        m_sliderVoiceVolume.Changed += volume => Preview(BusType.BusTypeVoice, volume);
        m_toggleBattleSettings.ChangedFrom += OnChangeBattleScreenSetting;
    }

    // Undoes the volumes that were heard but not applied.
    protected override void OnDestroy() => SoundManagerEx.Instance.InitializeSoundVolume();

    static bool IsOn(Tabs choice) => choice.Selected == On;

    static void SetActiveToggle(Tabs choice, bool isOn) => choice.Selected = isOn ? On : 0;

    static void Preview(BusType bus, float volume) => SoundManagerEx.Instance.SetVolume(bus, volume);

    static void Ask(string textId, Action no, Action? yes) =>
        DialogManager.instance.CreateDialog(
            GetMessageText(textId),
            no,
            yes,
            GetMessageText(TextId.COMMON_NO),
            GetMessageText(TextId.COMMON_YES)
        );

    static IEnumerator<Wait> ApllyComplete()
    {
        yield return Wait.Frame;
        // Return is handed to the notice rather than called here, so the page stays until the
        // notice calls it.
        Notice.Show(TextId.DIALOG_INFO_SETTING_CHANGE, OtherMainMenuContent.Return);
    }

    void OnChangeBattleScreenSetting(ScreenSetting previous)
    {
        // No selects the previous layout again, which raises ChangedFrom once more; Selected is
        // then no longer Landscape, so no second question follows. Yes has nothing to do, as
        // Landscape is already selected, though it is stored only through Aplly.
        if (m_toggleBattleSettings.Selected == ScreenSetting.Landscape)
            Ask(
                TextId.OTHER_OPTION_DLG_LANDSCAPE_MESSAGE,
                no: () => m_toggleBattleSettings.Select(previous),
                yes: null
            );
    }

    void ShowValues()
    {
        m_sliderBgmVolume.Value = Stored.bgmVolume;
        m_sliderSeVolume.Value = Stored.seVolume;
        m_sliderVoiceVolume.Value = Stored.voiceVolume;
        m_sliderInGameCamera.Value = Stored.inGameCameraDistance;
        m_toggleQuestSettings.Select(Stored.questScreenSetting);
        m_toggleBattleSettings.Select(Stored.battleScreenSetting);
        SetActiveToggle(m_toggleResolutions, Stored.isResolutionHigh);
        SetActiveToggle(m_toggleBattleMiniMaps, Stored.battleEnableMinimapOperation);
        SetActiveToggle(m_toggleBattleEquips, Stored.battleEnableEquipButton);
        SetActiveToggle(m_toggleBattleAutoButtons, Stored.battleEnableAutoButton);
    }

    void TakeValues()
    {
        Stored.bgmVolume = m_sliderBgmVolume.Value;
        Stored.seVolume = m_sliderSeVolume.Value;
        Stored.voiceVolume = m_sliderVoiceVolume.Value;
        Stored.inGameCameraDistance = m_sliderInGameCamera.Value;
        Stored.questScreenSetting = m_toggleQuestSettings.Selected;
        Stored.battleScreenSetting = m_toggleBattleSettings.Selected;
        Stored.isResolutionHigh = IsOn(m_toggleResolutions);
        Stored.battleEnableMinimapOperation = IsOn(m_toggleBattleMiniMaps);
        Stored.battleEnableEquipButton = IsOn(m_toggleBattleEquips);
        Stored.battleEnableAutoButton = IsOn(m_toggleBattleAutoButtons);
    }

    void Save()
    {
        Stored.Save();
        StartRoutine(ApllyComplete());
    }
}
