/*
 * Keeps the options as public fields, which the inherited Save writes to the device as JSON. One
 * ScreenSetting for quests and one for battles each combine side and targeting; the read-only
 * properties take them apart on every call, so no derived value is stored. Assigning a field
 * changes memory only, until Save runs.
 */
namespace Zeth.Game.AppServer.Device;

/// <summary>The player's display, control and sound options.</summary>
public sealed class OptionSaveData : ClientSaveData<OptionSaveData>
{
    /// <summary>The side of the movement control and the way of targeting. Landscape counts as left and manual.</summary>
    public enum ScreenSetting
    {
        /// <summary>
        /// The file holds these numbers, not the names, so renumbering a member changes what stored
        /// options mean.
        /// </summary>
        LeftAuto = 0,
        LeftManual = 1,
        RightAuto = 2,
        RightManual = 3,
        Landscape = 4,
    }

    /// <summary>
    /// The field names are the keys in the file. A field that the file lacks keeps the zero of a
    /// plain new record, not its value from Reset.
    /// </summary>
    public bool isResolutionHigh;
    public bool battleEnableMinimapOperation;
    public bool battleEnableEquipButton;
    public bool battleEnableAutoButton;
    public ScreenSetting questScreenSetting;
    public ScreenSetting battleScreenSetting;
    public float bgmVolume;
    public float seVolume;
    public float voiceVolume;
    public float inGameCameraDistance;

    public bool IsLeftHandByQuest => questScreenSetting is ScreenSetting.LeftAuto or ScreenSetting.LeftManual;
    public bool IsManualByQuest => questScreenSetting is ScreenSetting.LeftManual or ScreenSetting.RightManual;
    public bool ManualTargetByQuest => IsManualByQuest;

    public bool IsLandscapeByBattle => battleScreenSetting == ScreenSetting.Landscape;
    public bool IsLeftHandByBattle =>
        IsLandscapeByBattle || battleScreenSetting is ScreenSetting.LeftAuto or ScreenSetting.LeftManual;
    public bool IsManualByBattle =>
        IsLandscapeByBattle || battleScreenSetting is ScreenSetting.LeftManual or ScreenSetting.RightManual;
    public bool ManualTargetByBattle => IsManualByBattle;

    /// <summary>
    /// Landscape hides the button but leaves the stored choice as it was.
    /// </summary>
    public bool DispAutoButton => battleEnableAutoButton && !IsLandscapeByBattle;
    public bool DispEquipButton => battleEnableEquipButton;

    /// <summary>Takes over the two choices that the server keeps. The side is this device's own and stays.</summary>
    public void SaveManualTargetByBattle(bool isManual, bool isLandscape)
    {
        // Unchanged choices cost no write to the disk.
        if (isManual == IsManualByBattle && isLandscape == IsLandscapeByBattle)
            return;
        // The old side is read before the assignment: RightManual with both arguments false
        // becomes RightAuto. Landscape counts as left, so leaving it gives LeftManual or LeftAuto.
        battleScreenSetting = (isLandscape, IsLeftHandByBattle) switch
        {
            (true, _) => ScreenSetting.Landscape,
            (_, true) => isManual ? ScreenSetting.LeftManual : ScreenSetting.LeftAuto,
            _ => isManual ? ScreenSetting.RightManual : ScreenSetting.RightAuto,
        };
        Save();
    }

    public override void Reset()
    {
        isResolutionHigh = battleEnableMinimapOperation = battleEnableEquipButton = battleEnableAutoButton = true;
        questScreenSetting = battleScreenSetting = ScreenSetting.LeftAuto;
        // A plain new record would have volumes of 0.
        bgmVolume = seVolume = voiceVolume = 1;
        inGameCameraDistance = 0;
    }
}
