using Zeth.Game.AppServer.Jobs.Player;

namespace Zeth.Game.Home.Tutorial;

// The rune step.
public sealed partial class HomeTutorialManager
{
    void TutorialRune() => Send(new TutorialUpdateStepNetworkJob(), _ => TutorialRuneEnd());

    public void TutorialRuneEnd() => Tutorial5();
}
