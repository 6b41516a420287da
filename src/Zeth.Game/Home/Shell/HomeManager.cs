using Zeth.Game.Core;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Bars;

namespace Zeth.Game.Home.Shell;

/// <summary>Runs the home scene: its stack of pages, and the bars, backdrop and covers that all pages share.</summary>
public sealed partial class HomeManager : ComponentSingleton<HomeManager, SingletonDefaultPolicy>
{
    /// <summary>The footer tab that the scene is in.</summary>
    public enum ContentMode
    {
        none,
        home,
        quest,
        battle,
        gatya,
        shop,
        menu,
    }

    public const string lvhead = "Lv";
    public const string dot = ".";

    public required HomeHeader header { get; init; }
    public required HomeFooter footer { get; init; }
    public required HomeBackgroundCharacters backgroundCharacter { get; init; }
    public required Camera canvasCamera { get; init; }

    /// <summary>Disabled until the summoning page shows its featured champions before it.</summary>
    public required Camera gachaCamera { get; init; }

    /// <summary>The layer of the login-bonus sheets.</summary>
    public required Widget loginWindow { get; init; }

    /// <summary>Stops all touches while it is active.</summary>
    public required Widget blockScreen { get; init; }

    public ContentMode currnetContentMode { get; set; }

    public void SetContentMode(string? typeName) =>
        currnetContentMode = typeName switch
        {
            GlobalConst.HOME_EFFECT => ContentMode.home,
            GlobalConst.QUEST_EFFECT => ContentMode.quest,
            GlobalConst.BATTLE_EFFECT => ContentMode.battle,
            GlobalConst.GATYA_EFFECT => ContentMode.gatya,
            GlobalConst.SHOP_EFFECT => ContentMode.shop,
            GlobalConst.OTHER_EFFECT => ContentMode.menu,
            _ => currnetContentMode,
        };

    public bool CurrentModeCheck(ContentMode mode) => mode == currnetContentMode;

    public void ModeBattle()
    {
        currnetContentMode = ContentMode.battle;
        MainCameraOff();
    }

    public void ModeEvent()
    {
        if (CurrentModeCheck(ContentMode.battle))
            MainCameraOff();
    }

    /// <summary>Freezes the backdrop and switches it off together with its camera.</summary>
    public void MainCameraOff()
    {
        backgroundCharacter.StopBackgroundAnimation();
        CameraOff();
        backgroundCharacter.Owner.Active = false;
    }

    public void CameraOn() => backgroundCharacter.Owner.Active = backgroundCharacter.mainCamera.Owner.Active = true;

    public void CameraOff() => backgroundCharacter.mainCamera.Owner.Active = false;

    /// <summary>Brings the backdrop back, moving and seen from the usual place.</summary>
    public void ChangeMainCamera()
    {
        CameraOn();
        backgroundCharacter.CameraDefaultPosition();
        backgroundCharacter.ResumeBackgroundAnimation();
    }

    public void DelayChangeMainCamera(float delayTime) => CallAfter(delayTime, ChangeMainCamera);

    public void EnableBlockScreen() => blockScreen.Active = true;

    public void DisableBlockScreen() => blockScreen.Active = false;

    public void DisableHeaderButtons() => header.DisableButtons();

    public void EnableHeaderButtons() => header.EnableButtons();

    public void SetTutorialCallBack(Action? callBack) => currentContent?.tutorialCallback = callBack;
}
