/*
 * Turns what requests ask for into dialogs, overlay changes and scene changes, by handing each
 * call to the manager in charge. The class holds no state and looks its managers up on each call,
 * so one instance can serve whichever scene is up.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Boot.Opening;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Boot.Root;

/// <summary>Shows what requests and their answers ask for, on whatever scene is up.</summary>
public sealed class RequestScreens : IRequestScreens
{
    /// <summary>
    /// A notice without a second button passes a null callback and an empty label.
    /// KeepsOtherDialogs is inverted here, because CreateDialog takes the opposite flag.
    /// </summary>
    public void Show(RequestNotice notice) =>
        DialogManager.OfScene.CreateDialog(
            notice.Text,
            notice.First.Pressed,
            notice.Second?.Pressed,
            MasterDataAccessor.GetMessageText(notice.First.TextId),
            notice.Second is { } second ? MasterDataAccessor.GetMessageText(second.TextId) : "",
            isBackKey: notice.ClosesOnBackKey,
            isClear: !notice.KeepsOtherDialogs
        );

    public void ClearDialogs() => DialogManager.Instance?.ClearDialog();

    public void SetConnecting(bool shown, string? captionId = null) =>
        MasterManagerBehaviourEx.SetConnectiongDisplay(shown, captionId);

    public void EnterGame() => BootInitializer.EnterGame();

    public void EnterTutorial()
    {
        // The saved tutorial step decides: a battle step starts its quest directly, while other
        // steps go through the opening scene.
        if (TutorialQuests.IsBattleStep(VesselManager.userData.tutorial_flag))
            TutorialQuests.StartTutorialQuest();
        else
            ZethSceneManager.Instance.ChangeScene(OpeningManager.SceneName);
    }

    /// <summary>
    /// Without a home manager nothing is drawn and the call is dropped.
    /// </summary>
    public void ShowGold() => HomeManager.Instance?.header.SetGold();

    public void ShowJewels() => HomeManager.Instance?.header.SetJewel();

    public void ReturnToBattleTop() => HomeManager.Instance?.ChangeContent(HomeManager.ContentType.battletop);

    public void SetLeaderVoice(int characterId) => SoundManagerEx.Instance.SetLeaderVoice(characterId);
}
