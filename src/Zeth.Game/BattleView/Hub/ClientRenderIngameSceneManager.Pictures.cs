using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.Core.Loading;

namespace Zeth.Game.BattleView.Hub;

public sealed partial class ClientRenderIngameSceneManager
{
    /// <summary>Held for the whole battle, so that the store keeps them until they are shown.</summary>
    readonly List<Sprite> picturesShownLater = [];

    /// <summary>
    /// Loads with the battle the pictures that it shows only when something happens, so that the first kill, ping
    /// or fallen tower does not wait while its picture is read and put on the card.
    /// </summary>
    void LoadPicturesShownLater()
    {
        if (disableUI)
            return;
        foreach (var kind in PingKind.All)
            Hold(InGameSpriteLoader.Picture(kind.Picture));
        foreach (string path in InGameInformation.Pictures())
            Hold(ResourcesUtil.Load<Sprite>(path));
    }

    void Hold(Sprite? picture)
    {
        if (picture is not null)
            picturesShownLater.Add(picture);
    }
}
