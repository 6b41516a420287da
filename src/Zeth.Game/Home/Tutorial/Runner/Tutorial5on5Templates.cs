namespace Zeth.Game.Home.Tutorial.Runner;

/// <summary>The layouts of the introductions to five against five: a dark screen under the talks, and the chain.</summary>
static class Tutorial5on5Templates
{
    const float DarkAlpha = 0.8f;

    [Template(HomeTutorial5on5Manager.PathA)]
    internal static HomeTutorial5on5Manager OnBattleTab() => Build(HomeTutorialRuneData.FiveOnFiveA);

    [Template(HomeTutorial5on5Manager.PathB)]
    internal static HomeTutorial5on5Manager OnModePage() => Build(HomeTutorialRuneData.FiveOnFiveB);

    static HomeTutorial5on5Manager Build(string chain)
    {
        var back = new Image(Color.Black.WithAlpha(DarkAlpha)).Named("BackScreen").Fill().Catching().Inactive();
        // Nothing beneath the introduction may be pressed while it plays, even between its talks.
        var root = new Widget { back }
            .Fill()
            .Catching();
        var runner = root.With(new HomeTutorialRune(HomeTutorialRuneData.Chain(chain)));
        return root.With(new HomeTutorial5on5Manager(runner, back));
    }
}
