/*
 * Finds a group's list picture by BannerGroupID, which must be set before SetBanner, and passes
 * that id to listChangeEvent when pressed.
 */
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>One group's banner in the list window; a press shows that group.</summary>
public sealed class HomeGatyaBanner(Image banner) : Component
{
    public event Action<int>? listChangeEvent;

    public int BannerGroupID { get; set; }

    public void SetBanner()
    {
        banner.Sprite = SpriteLoader.LoadGatyaBannerImage(GetGachaBannerTable().Get(BannerGroupID).image_gachalist);
        banner.Visible = true;
    }

    public void PushBanner() => listChangeEvent?.Invoke(BannerGroupID);

    protected override void OnDestroy()
    {
        // Lets go of the sprite and the subscribers, so the destroyed banner holds neither.
        banner.Sprite = null;
        listChangeEvent = null;
    }
}
