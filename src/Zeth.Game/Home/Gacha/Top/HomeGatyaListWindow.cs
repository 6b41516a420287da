using Zeth.Game.Core.Loading;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>The list of gacha groups, one banner each, from which the player picks the group shown.</summary>
public sealed class HomeGatyaListWindow(Widget scrollBase) : HomeGachaWindowBase
{
    public const string BannerPath = "UI/Home/Gatya/GatyaBanner";

    public Vector3 bannerScale { get; init; } = new(0.8f, 0.8f, 0.8f);

    public void Open() => Owner.Active = true;

    /// <summary>The name of a group's banner, by which it can be found.</summary>
    public static string NameOf(int groupID) => $"GatyaListBanner{groupID}";

    public void CreateBanner(Action<int> handler, int groupID)
    {
        var banner = ResourcesUtil.Load<Template>(BannerPath)!.Instantiate<HomeGatyaBanner>(scrollBase);
        (banner.Owner.LocalPosition, banner.Owner.LocalScale) = (Vector3.Zero, bannerScale);
        banner.listChangeEvent += handler;
        banner.BannerGroupID = groupID;
        banner.Owner.Name = NameOf(groupID);
        banner.SetBanner();
    }

    public void DestroyBanner()
    {
        foreach (var child in scrollBase.Children.ToList())
            child.Destroy();
    }
}
