using Zeth.Game.Home.Tutorial.Runner;

namespace Zeth.Game.Home.Tutorial;

// The rune step, played by the authored chain on this object, and the touch of the champion behind the pages.
public sealed partial class HomeTutorialManager
{
    /// <summary>Where lifted controls lie, above the dark screen and below the talks.</summary>
    internal Widget LiftLayer => setWindow;

    internal Image BackScreenImage => backScreen;

    void TutorialRune()
    {
        var runner = Owner.Get<HomeTutorialRune>() ?? throw new InvalidOperationException("The rune chain is missing.");
        runner.Enabled = true;
        runner.Init(TutorialRuneEnd, talkManager, BackScreen);
        runner.Play(0);
    }

    public void TutorialRuneEnd()
    {
        Owner.Get<HomeTutorialRune>()?.Enabled = false;
        Tutorial5();
    }
}
