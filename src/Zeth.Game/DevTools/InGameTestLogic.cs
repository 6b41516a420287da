using Zeth.Game.BattleView.Hud.Pause;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.DevTools;

/// <summary>
/// Gives up running battles over and over for a soak test: pauses, asks to give up and confirms, twice, and then tells
/// the driver that it is done.
/// </summary>
public sealed class InGameTestLogic : Component
{
    static InGameTestLogic? mInstance;

    static InGameTestLogic() => Statics.ResetWith(() => (mInstance, isInTestEnd) = (null, false));

    /// <summary>Set once the loop has ended.</summary>
    public static bool isInTestEnd { get; private set; }

    static bool existInstance => mInstance.IsAlive();

    public static InGameTestLogic Instance =>
        existInstance ? mInstance! : new SceneObject(nameof(InGameTestLogic)).With(new InGameTestLogic());

    /// <param name="questId">Kept for the callers' sake; the loop gives up whatever battle runs.</param>
    /// <param name="waitTime">Seconds of battle before each retirement.</param>
    public void StartGame(int questId, int waitTime) => StartRoutine(RetireTwice(waitTime));

    /// <summary>Opens the pause window and asks whether to give up.</summary>
    public void PauseAndRetireGame()
    {
        var window = Scenes.Find("UIPanel")?.FindAnywhere("PauseWindow") ?? throw Missing("UIPanel/PauseWindow");
        window.Active = true;
        var pause = window.Get<PauseUI>() ?? throw Missing("the pause window's component");
        pause.OpenWindow();
        pause.RetierButton();
    }

    /// <summary>Presses the first button of the open question: the dialog's, else the pause window's giving up.</summary>
    public void QuitGame()
    {
        if (DialogManager.Instance?.CurrentDialog?.Get<DialogObject>() is { } dialog)
            dialog.OnPressButton1();
        else if (Scenes.Find<PauseUI>() is { retireWindow.IsActive: true } pause)
            pause.ClickRetier();
        else
            throw Missing("an open question");
    }

    /// <summary>A quest's scene name, for the quests of the first chapters; empty for the others.</summary>
    internal static string GetQuestName(int questId) =>
        questId switch
        {
            <= 3 => $"Quest_3-{questId}",
            <= 6 => $"Quest_4-{questId - 3}",
            7 => "Quest_1-5",
            8 => "Quest_2-1",
            9 => "Quest_2-5",
            _ => "",
        };

    protected override void OnCreate()
    {
        if (existInstance)
        {
            Owner.Destroy();
            return;
        }
        mInstance = this;
        Owner.SurvivesSceneLoads = true;
    }

    IEnumerator<Wait> RetireTwice(int waitTime)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            if (pass > 0)
                yield return Wait.RealSeconds(1);
            for (int i = 0; i < 3; i++)
                yield return Wait.RealSeconds(1);
            yield return Wait.RealSeconds(waitTime);
            PauseAndRetireGame();
            QuitGame();
            yield return Wait.RealSeconds(5);
        }
        isInTestEnd = true;
    }

    static InvalidOperationException Missing(string what) => new($"The retire loop found no {what}.");
}
