/*
 * Drives the tab carousel from the scroller's three callbacks. A targeted tab grows and moves the
 * pager, a tab that has come to rest is outlined and reported through the callback given to
 * Initialize, and a tab that leaves the middle shrinks and loses its outline. The listener
 * therefore hears of a tab only when it is located at the centre, not when it is merely targeted.
 */
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.Home.Shop;

/// <summary>The shop's tabs on a carousel: the one that comes to rest in the middle is the tab shown.</summary>
public sealed class GoldShopTabScrollController(
    List<GoldShopTabScrollData> _scrollData,
    Template _elementOrigin,
    HorizontalCenterSnapScroller _scroller,
    HorizontalScrollPager _pager,
    Color _notCenterColor
) : Component
{
    public const float CenterElementScale = 1.4f;
    public const float OtherElementScale = 0.9f;
    public const float ScaleDuration = 0.2f;
    const int TabSound = 103;

    Action<HomeGoldShopContent.TabType>? _tabChangedCallback;

    public IReadOnlyList<GoldShopTabScrollData> scrollData => _scrollData;

    public void Initialize(Action<HomeGoldShopContent.TabType> tabChangedCallback)
    {
        _tabChangedCallback = tabChangedCallback;
        // The callbacks and the pager are ready before the scroller starts, so a callback raised
        // during its Initialize already finds them.
        _scroller.AddCenterCallback(OnTargettedCenterElement, OnLocatedToCenter, OnExitedFromCenter);
        _pager.Initialize(_scrollData.Count, 0);
        _scroller.Initialize(_scrollData, _elementOrigin, OnInitializedElement, SetData);
    }

    public static void SetData(ISnapScrollElement element, BaseSnapScrollData data)
    {
        if (element is GoldShopTabScrollElement tab)
            tab.SetData(data);
    }

    void OnInitializedElement(ISnapScrollElement element)
    {
        element.CachedRectTransform.LocalScale = Vector3.One * OtherElementScale;
        SwitchActiveSafely(element, false);
    }

    void OnTargettedCenterElement(ISnapScrollElement? element, int dataIndex)
    {
        // The element may be null; the pager still follows the data index.
        element?.CachedRectTransform.TweenScale(CenterElementScale, ScaleDuration);
        _pager.SetPagerIndex(dataIndex);
    }

    void OnLocatedToCenter(ISnapScrollElement center, ISnapScrollElement? previous, int dataIndex)
    {
        // Sets the resting scale outright, whatever a tween has reached by now.
        center.CachedRectTransform.LocalScale = Vector3.One * CenterElementScale;
        // The previous element may be the centre itself, which has to keep its larger scale.
        if (previous is not null && previous != center)
        {
            previous.CachedRectTransform.LocalScale = Vector3.One * OtherElementScale;
            SwitchActiveSafely(previous, false);
        }
        SwitchActiveSafely(center, true);
        center.CachedRectTransform.MoveToFront();
        _tabChangedCallback?.Invoke(_scrollData[dataIndex].TabType);
    }

    void OnExitedFromCenter(ISnapScrollElement element)
    {
        element.CachedRectTransform.TweenScale(OtherElementScale, ScaleDuration);
        SwitchActiveSafely(element, false);
    }

    void SwitchActiveSafely(ISnapScrollElement element, bool isActive)
    {
        if (element is not GoldShopTabScrollElement tab)
            return;
        // Sounds only while the pointer is held, as when dragging; the arrow handlers play the
        // sound themselves.
        if (Input.PointerHeld)
            SoundManagerEx.Instance.Play(TabSound);
        tab.SwitchOutline(isActive);
        tab.SetColor(isActive ? Color.White : _notCenterColor);
    }

    public void OnClickRightZone()
    {
        SoundManagerEx.Instance.Play(TabSound);
        _scroller.FocusOnNextElement();
    }

    public void OnClickLeftZone()
    {
        SoundManagerEx.Instance.Play(TabSound);
        _scroller.FocusOnPreviousElement();
    }
}
