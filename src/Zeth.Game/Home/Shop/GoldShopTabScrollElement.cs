using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.Home.Shop;

/// <summary>A tab of the shop's tab carousel and the picture that stands for it.</summary>
public sealed record GoldShopTabScrollData(HomeGoldShopContent.TabType TabType, Sprite? TabTexture, string Caption)
    : BaseSnapScrollData;

/// <summary>One tab on the shop's carousel: its picture and caption, outlined while it stands in the middle.</summary>
public sealed class GoldShopTabScrollElement(Widget cachedRectTransform, Image image, Label caption, Widget outline)
    : Component,
        ISnapScrollElement
{
    public Widget CachedRectTransform => cachedRectTransform;
    public int DataIndex { get; set; }

    public void SetData(BaseSnapScrollData data)
    {
        if (data is not GoldShopTabScrollData tab)
            return;
        image.Sprite = tab.TabTexture;
        caption.Text = tab.Caption;
        cachedRectTransform.Name = $"Tab{tab.TabType}";
    }

    public void SwitchOutline(bool isActive) => outline.Active = isActive;

    public void SetColor(Color color) => image.Color = caption.Color = color;

    protected override void OnDestroy() => image.Sprite = null;
}
