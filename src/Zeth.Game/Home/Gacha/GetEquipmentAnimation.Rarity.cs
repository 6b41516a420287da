/*
 * Turns a rarity number into the template paths and sound ids of its announcement, with one lookup
 * shared by equipment and characters.
 */
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Gacha;

// How each rarity is announced.
public sealed partial class GetEquipmentAnimation
{
    /// <summary>The banner, twinkle and sounds of one rarity, 1 to 5; any other counts as 1.</summary>
    public readonly record struct RarityLook(int Rarity, string Banner, string Twinkle, int BannerSound, int PlateSound)
    {
        /// <summary>
        /// Raising this also needs a banner template, a word and a colour in
        /// GetEquipmentAnimationTemplates, which stop at 5.
        /// </summary>
        public const int Highest = 5;

        public static RarityLook Of(int rarity)
        {
            // The number is settled before any path is built, so 0 or 9 gives the banner path
            // ending in GachaRare1. Twinkle and sounds differ only from 4 upwards: 1, 2 and 3
            // share theirs.
            int known = rarity is >= 1 and <= Highest ? rarity : 1;
            return new(
                known,
                $"{BannerFolder}{known}",
                known switch
                {
                    5 => "Effect/Particle/UI/ui_0033",
                    4 => "Effect/Particle/UI/ui_0032",
                    _ => "Effect/Particle/UI/ui_0031",
                },
                (int)(
                    known switch
                    {
                        5 => SoundId.SE_GACHA_RARITY_5,
                        4 => SoundId.SE_GACHA_RARITY_4,
                        _ => SoundId.SE_GACHA_RARITY_3,
                    }
                ),
                (int)(
                    known switch
                    {
                        5 => SoundId.SE_GACHA_ITEM_NAME_RARITY_5,
                        4 => SoundId.SE_GACHA_ITEM_NAME_RARITY_4,
                        _ => SoundId.SE_GACHA_ITEM_NAME_RARITY_3,
                    }
                )
            );
        }

        /// <summary>
        /// A path prefix, not a folder: the digit follows directly, and the banner templates
        /// register under the same constant.
        /// </summary>
        public const string BannerFolder = "Animations/Home/Gacha/GachaRare";
    }
}
