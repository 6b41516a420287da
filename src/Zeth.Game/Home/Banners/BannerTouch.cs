using Zeth.Game.Media.Sound;
using BannerData = Zeth.Game.AppServer.Store.VesselBannerData.BannerData;

namespace Zeth.Game.Home.Banners;

/// <summary>Hands a banner picture's presses, drags and taps to its carousel.</summary>
sealed class BannerTouch(BannerScrollManager carousel, BannerData data)
    : Component,
        IPressListener,
        IDragListener,
        IClickListener
{
    /// <summary>False for a lone banner, which only takes taps.</summary>
    public bool Drags { get; set; } = true;

    public void OnPress(PointerEvent pointer) => carousel.PointerDown(pointer);

    public void OnRelease(PointerEvent pointer) => carousel.PointerUp();

    public bool WantsDrag(PointerEvent pointer) => Drags;

    public void OnBeginDrag(PointerEvent pointer) => carousel.Drag((Widget)Owner, pointer);

    public void OnDrag(PointerEvent pointer) => carousel.Drag((Widget)Owner, pointer);

    /// <summary>A drag that ends without a release of this press still brings the banner back.</summary>
    public void OnEndDrag(PointerEvent pointer) => carousel.PointerExit();

    public void OnClick(PointerEvent pointer)
    {
        SoundManagerEx.Instance.Play((int)SoundId.SE_COM_COM_DECIDE);
        carousel.BannarClick(data);
    }
}
