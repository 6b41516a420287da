using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Home.Shell;
using static Zeth.Game.Home.Tutorial.Runner.HomeTutorialRuneData;

namespace Zeth.Game.Home.Tutorial.Runner;

/// <summary>
/// Plays an authored chain of guided steps on the home screen: each step talks, points, asks for one press or a touch of
/// the champion behind the pages, opens the paged tutorial or switches the dark screen, and names the step after it.
/// </summary>
public sealed partial class HomeTutorialRune(List<HomeTutorialRuneData> tutorialRuneDataList) : Component
{
    const string RootName = "Canvas";

    /// <summary>What the lifted objects of the step playing now need to go back where they were.</summary>
    readonly List<(LiftedControl Lift, bool TakesTouches)> o = [];

    Action? endCallback;
    SceneObject? root;
    TutorialTalkManager talkManager = null!;
    Action<bool> backScreen = _ => { };

    /// <summary>The step playing now.</summary>
    public int id { get; private set; }

    /// <summary>The home tutorial that this chain is part of; none for a chain that plays on its own.</summary>
    public HomeTutorialManager? homeTutorialManager { get; init; }

    public void Init(Action? callback, TutorialTalkManager talkManager, Action<bool> backScreen)
    {
        (endCallback, this.talkManager, this.backScreen) = (callback, talkManager, backScreen);
        root = FindRoot();
    }

    /// <summary>The home scene's interface; other scenes' layers have a root of that name too.</summary>
    static SceneObject? FindRoot() =>
        (HomeManager.IsInstance ? HomeManager.instance.Owner.Find(RootName) : null) ?? Scenes.Find(RootName);

    /// <summary>Places a page that opened this frame, so that what is lifted or pointed at is where it shows.</summary>
    void Settle() => (root as Widget)?.LayOutNow();

    public void Play(int id)
    {
        this.id = id;
        var step =
            tutorialRuneDataList.Find(step => step.id == id)
            ?? throw new InvalidOperationException($"The tutorial chain has no step {id}.");
        foreach (var kind in step.kind)
            SetUp(kind, step);
    }

    void SetUp(E_KIND kind, HomeTutorialRuneData step)
    {
        switch (kind)
        {
            case E_KIND.TALK:
                talkManager.callback = () =>
                {
                    backScreen(false);
                    Next(step.nextId, step.callbackName);
                };
                backScreen(true);
                talkManager.SetTalk(step.talkId);
                break;
            case E_KIND.ARROW when step.arrowTargetName != "":
                PointAt(step);
                break;
            case E_KIND.CHARACTER_TOUCH:
                Manager.CharacterFocus(() =>
                {
                    // The camera on its way would refuse the zoom: the frame waits for a touch once it stands.
                    if (CameraMoves)
                        return;
                    Manager.DisableArrow();
                    Manager.CharacterUnFocus();
                    Next(step.nextId, step.callbackName);
                });
                break;
            case E_KIND.BUTTON when step.buttonTargetName != "":
                ArmButton(step);
                break;
            case E_KIND.COPY:
                CopyAbove(step.copyTargetName);
                break;
            case E_KIND.TUTORIAL_DIALOG:
                InGameTutorialPopupDialog.Open(step.tutorialId, () => Next(step.nextId, step.callbackName));
                break;
            case E_KIND.BACKSCREEN_ON:
                backScreen(true);
                break;
            case E_KIND.BACKSCREEN_OFF:
                backScreen(false);
                break;
            case E_KIND.END:
                End();
                break;
            case E_KIND.END_NOT_NETWORKJOB:
                endCallback?.Invoke();
                break;
        }
    }

    HomeTutorialManager Manager =>
        homeTutorialManager ?? throw new InvalidOperationException("This step needs the home tutorial beside it.");

    void Next(int id, string callbackName)
    {
        if (!Callback(callbackName))
        {
            // The step's operation refused (a zoom while the camera moves): the same step waits for another try.
            Play(this.id);
            return;
        }
        arrowTarget = null;
        homeTutorialManager?.DisableArrow();
        PutBackCopies();
        Play(id);
    }

    /// <summary>Runs the step operation of that name; an empty or unknown name does nothing.</summary>
    /// <returns>False when the operation refused, so that the step is not passed.</returns>
    public bool Callback(string? callbackName)
    {
        switch (callbackName)
        {
            case nameof(CharacterZoom):
                return CharacterZoom();
            case nameof(BackscreenBlack):
                BackscreenBlack();
                break;
            case nameof(RuneGetEnable):
                RuneGetEnable();
                break;
        }
        return true;
    }

    /// <summary>Passes the player's tutorial step as it stands; the chain ends once the server has answered.</summary>
    void End() =>
        NetworkJobManager.Send(
            new TutorialUpdateStepNetworkJob
            {
                step = VesselManager.userData.tutorial_flag,
                CallbackOnSuccess = EndCallback,
            },
            showConnectingOverlay: true
        );

    /// <summary>Ends the chain once, however often the answer comes.</summary>
    public void EndCallback(ResponseData res)
    {
        var callback = endCallback;
        endCallback = null;
        callback?.Invoke();
    }

    /// <summary>Lifts the object above the dark screen until the step completes; it shows and takes no touch there.</summary>
    void CopyAbove(string path)
    {
        if (Find(path) is not Widget source)
            return;
        Settle();
        bool touches = source.TakesTouches;
        o.Add((LiftedControl.Raise(source, Manager.LiftLayer), touches));
        source.TakesTouches = false;
    }

    void PutBackCopies()
    {
        foreach (var (lift, touches) in o)
        {
            if (!lift.Control.IsAlive())
                continue;
            lift.PutBack();
            lift.Control.TakesTouches = touches;
        }
        o.Clear();
    }
}
