using Zeth.Game.Core.Loading;
using static Zeth.Game.Home.Lobby.Base.HomeMultiBattleBaseContent;

namespace Zeth.Game.Home.Lobby.Base;

/// <summary>The pictures that explain a three-against-three battle's rule, one for each such quest.</summary>
static class BattleRulePictures
{
    const string Folder = "Textures/UI/Home/Battle/rule_3on3_";
    static readonly int[] ThreeOnThreeQuests = [90013];

    /// <summary>The entries a page looks its battle's picture up in; a quest whose picture is missing has none.</summary>
    public static void Fill(List<BattleDescriptionSprite> sprites)
    {
        foreach (int questId in ThreeOnThreeQuests)
            if (ResourcesUtil.Load<Sprite>(Folder + questId) is { } picture)
                sprites.Add(new(questId, picture));
    }
}
