using Zeth.Game.Core.Loading;

namespace Zeth.Game.Home.Lobby.Waiting;

/// <summary>The headers of the three-against-three maps, one for each such quest, over a waiting team's time.</summary>
static class ThreeOnThreeHeaderTemplates
{
    const string TitleFolder = "Textures/UI/Home/Team/BattleTitle3on3_";

    [Template(WaitingMatchingUnit.THIRD_BACK_STRING + "90013")]
    internal static Widget Header90013() => Header(90013);

    static Widget Header(int questId)
    {
        var title = new Image(ResourcesUtil.Load<Sprite>(TitleFolder + questId)).Fill();
        title.KeepsAspect = true;
        return title;
    }
}
