/*
 * Shows a balance before and after a payment: SetValue works out the figures and SetData writes
 * them to the labels.
 */
using static Zeth.Game.Core.Text.Figures;

namespace Zeth.Game.Home.Shop;

/// <summary>What the player holds of a currency and what stays after paying, in red when it does not suffice.</summary>
public sealed class GoldShopConsumptionComponent(
    List<Image> _itemIcons,
    Label _availableCountLabel,
    Label _afterUsedCountLabel,
    Color _normalColor,
    Color _shortColor
) : Component
{
    public readonly record struct ConsumptionData(int Available, int AfterUsed, bool IsShort, Sprite? ItemSprite)
    {
        /// <summary>
        /// With 500 held and a cost of 700, AfterUsed is -200 and IsShort is true; at a cost of 500
        /// it is 0 and not short.
        /// </summary>
        public static ConsumptionData SetValue(int available, int cost, Sprite? sprite = null) =>
            new(available, available - cost, available - cost < 0, sprite);
    }

    public void SetData(ConsumptionData data)
    {
        // Without a sprite the icons keep the picture they had.
        if (data.ItemSprite is { } sprite)
            foreach (var icon in _itemIcons)
                icon.Sprite = sprite;
        _availableCountLabel.Text = Grouped(data.Available);
        _afterUsedCountLabel.Text = Grouped(data.AfterUsed);
        _availableCountLabel.Color = _afterUsedCountLabel.Color = data.IsShort ? _shortColor : _normalColor;
    }
}
