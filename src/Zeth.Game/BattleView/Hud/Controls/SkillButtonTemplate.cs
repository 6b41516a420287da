/*
 * Stacks the pictures, covers and labels of one skill button and hands them to a `SkillButtonUI`,
 * which alone drives them afterwards. Most overlays start inactive or hidden, because the logic
 * switches them on from the state of the battle.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud.Controls;

/// <summary>The look of a skill button.</summary>
static class SkillButtonTemplate
{
    const float Size = 192;
    /// <summary>
    /// Insets the icon and the covers alike, so that a cover hides exactly the picture and leaves
    /// the frame clear.
    /// </summary>
    const float Rim = 10;
    /// <summary>
    /// Passed to `Fill` as a negative inset, so the flash reaches 8 beyond the button's edge.
    /// </summary>
    const float FlashSpread = 8;

    /// <summary>The digits of the longest wait or the most charges, which first show in a fight.</summary>
    const int CountDigits = 3;

    public static Button Build(int slot, out SkillButtonUI ui)
    {
        // The icon comes first and the covers follow, so that they lie over it. The level label is
        // built with the letters "XX", which `SkillButtonUI.SetSkillLevelLimitText` later replaces
        // with the level needed; change both together.
        var button = new Button(Skins.Disc)
        {
            new Image { Rounding = float.MaxValue }
                .Fill(Rim)
                .As(out var icon),
            Cover(0.45f).Inactive().As(out var back),
            Cover(0.7f).Set(Sweeps).As(out var front),
            new Image(Skins.Disc, Theme.Night.WithAlpha(0.6f)) { new Icon(Symbols.Close, 96).Tinted(Theme.Bad) }
                .Fill(Rim)
                .Inactive()
                .As(out var disabled),
            new Image(HudKit.Picture("skill_frame")).Fill(-4),
            new Image(Skins.Ring, Theme.Experience).Fill().Set(Sweeps).As(out var recharge),
            new Label(Theme.Numbers with { Size = 68, Outline = 5 })
                .WithRoomFor(CountDigits)
                .Fill()
                .As(out var seconds),
            new Label(Theme.Numbers with { Size = 40 }, GetMessageText(TextId.COMMON_LV) + "XX")
                .Inactive()
                .As(out var level),
            new Icon(Symbols.Clock, 40).At(Anchor.TopLeft, 8, -8).Inactive().As(out var marker),
            new Image(Skins.Disc, Theme.Night)
            {
                new Label(Theme.Numbers).OneLine().WithRoomFor(CountDigits).Fill(4).As(out var ammo),
            }
                .Sized(64)
                .At(Anchor.TopRight)
                .Inactive()
                .As(out var ammoBack),
            // A ring around the rim: a flash over the face would blank the skill's picture while it lasts.
            new Image(Skins.Ring)
                .Fill(-FlashSpread)
                .Hidden()
                .As(out var flash),
        };
        // `slot` counts from 1 and becomes `observedId`, the index into the champion's per-slot
        // arrays. The unit and the skill are not known yet; `StatusUI` supplies them once the
        // champion exists.
        ui = button.With(
            new SkillButtonUI
            {
                observedId = slot,
                skillIcon = icon,
                blackScreen = disabled,
                CTText = seconds,
                ammoText = ammo,
                stackBackground = ammoBack,
                coolDownEffectFront = front,
                coolDownEffectBack = back,
                stackCoolDownEffect = recharge,
                skillAmmoCoolDown = marker,
                coolDownEndEffect = flash.With(new HomeAnimationItem()),
                SkillLevelLimitText = level,
            }
        );
        return button.Named($"s{slot}Button").Tinted(Theme.Navy).Sized(Size).Silent();
    }

    static Image Cover(float alpha) => new Image(Skins.Disc, Theme.Night.WithAlpha(alpha)).Fill(Rim);

    /// <summary>
    /// Makes an image that can be filled by degrees and starts it switched off.
    /// `SkillButtonUI.ShowCharging` sets both its amount and its activity.
    /// </summary>
    static void Sweeps(Image image) => (image.FillKind, image.Active) = (ImageFill.Anticlockwise, false);
}
