/*
 * Shows as many stars as the rarity, all with the one sprite loaded for that rarity. SetStar hides
 * each image first and then places and shows those whose index is below the rarity.
 */
using Zeth.Game.Core.Loading;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>A row of rarity stars, centred on the width of one star place.</summary>
public sealed class RarityStarDisplay(Widget centerObject, IReadOnlyList<Image> starImageList)
{
    const string StarFolder = "Animations/Home/Gacha/Image/star";

    public void SetStar(int rarity)
    {
        var star = ResourcesUtil.Load<Sprite>(
            StarFolder
                + rarity
                    .ToString(System.Globalization.CultureInfo.InvariantCulture)
                    .Replace(".png", "", StringComparison.Ordinal)
        );
        for (int index = 0; index < starImageList.Count; index++)
        {
            var image = starImageList[index];
            image.Active = false;
            if (index >= rarity)
                continue;
            StarPosition(image, index, rarity, centerObject.Width);
            image.Sprite = star;
            image.Active = true;
        }
    }

    public static void StarPosition(Widget starObject, int index, int rarity, float centerWidth)
    {
        if (rarity == 1)
            return;
        float w = starObject.Width;
        // The halves are whole-number divisions, and odd and even rows centre differently. With
        // star and centre both 40 wide, rarity 3 gives x of -40, 0 and 40, and rarity 4 gives -60,
        // -20, 20 and 60.
        float x =
            rarity % 2 == 1
                ? index * w - (rarity - 1) / 2 * centerWidth
                : index * w - (rarity / 2 * centerWidth - 0.5f * w);
        starObject.AnchoredPosition = starObject.AnchoredPosition with { X = x };
    }
}
