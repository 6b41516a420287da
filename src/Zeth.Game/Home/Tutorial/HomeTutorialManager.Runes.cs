using Zeth.Game.Home.Tutorial.Runner;

namespace Zeth.Game.Home.Tutorial;

// The rune step, played by the authored chain on this object, and the touch of the champion behind the pages.
public sealed partial class HomeTutorialManager
{
    /// <summary>A frame over the champion behind the pages, while the player is asked to touch it.</summary>
    public Widget? focusScreen { get; init; }

    /// <summary>A full-screen touch area above the dark screen, for the touch of the champion.</summary>
    public Button? screenButton { get; init; }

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

    /// <summary>Asks for a touch of the champion: the next touch anywhere runs <paramref name="callback"/>.</summary>
    public void CharacterFocus(Action callback)
    {
        focusScreen?.Active = true;
        if (screenButton is null)
            return;
        screenButton.Active = true;
        screenButton.Clicked += callback;
    }

    public void CharacterUnFocus()
    {
        if (screenButton is not null)
            (screenButton.Clicked, screenButton.Active) = (null, false);
        focusScreen?.Active = false;
    }
}
