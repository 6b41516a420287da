using Zeth.Game.MasterData.Gacha;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Web;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>The picture of the group shown, which opens the group's page when it has one.</summary>
public sealed class HomeGachaDetailsBanner(Image bannerImage) : Component
{
    public gacha_bannerTable curreBannerTable { get; private set; }

    public void SetBannerData(gacha_bannerTable row)
    {
        curreBannerTable = row;
        bannerImage.Active = false;
        bannerImage.Sprite = SpriteLoader.LoadGatyaDetailsBannerImage(row.image_gachapage);
        bannerImage.Active = true;
    }

    public void ClickBanner()
    {
        if (!string.IsNullOrEmpty(curreBannerTable.page_id))
            WebViewManager.Instance?.LoadUrl(curreBannerTable.page_id);
    }
}
