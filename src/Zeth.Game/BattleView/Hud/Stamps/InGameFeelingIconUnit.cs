/*
 * Shows one received feeling beside its sender's face for four seconds. SetValue fills in the
 * pictures, fades the badge in and sets the timer that hands it back to InGameFeelingIconButton
 * for removal. Meanwhile AddTargetPositionY only raises the goal, and OnFrame moves the badge
 * toward it.
 */
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>A team-mate's feeling with the sender's face. Newer badges push it up.</summary>
public sealed class InGameFeelingIconUnit(Image iconImage, Portrait face) : HomeAnimationItem
{
    public const string Path = "UI/InGame/FeelingIconUnit";

    const float LifeTime = 4;
    const float Spacing = 170;
    const float DriftShare = 0.2f;

    /// <summary>
    /// Starts at 0, the lowest place, and grows by 170 for each newer badge; after two it is 340.
    /// </summary>
    float targetPositionY;

    public void SetValue(InGameFeelingIconButton manager, int iconNo, PlayerMatchingInfo sender)
    {
        // The number must be within the list; CreateFeelingUnit has checked that before it makes
        // the badge.
        iconImage.Sprite = SpriteLoader.LoadImage(InGameFeelingIconFactory.StampIngameIdx[iconNo]);
        face.Picture.Sprite = SpriteLoader.LoadCharacterFaceInGame(sender.championId, sender.skin_id);
        face.Frame.Color = HudKit.ColorOf(sender.team);
        FadeIn();
        CallAfter(LifeTime, () => manager.DestroyUnit(this));
    }

    public void AddTargetPositionY() => targetPositionY += Spacing;

    /// <summary>
    /// Each frame covers a fifth of the way left: toward 170 the badge goes from 0 to 34, then to
    /// 61.2, so it starts fast and slows down.
    /// </summary>
    protected override void OnFrame() =>
        rectTransform.At(0, Scalar.Lerp(rectTransform.AnchoredPosition.Y, targetPositionY, DriftShare));

    [Template(Path)]
    internal static InGameFeelingIconUnit Build() =>
        new Row { new Portrait(size: 96, round: true).As(out var face), new Image().As(out var stamp) }.With(
            new InGameFeelingIconUnit(stamp, face)
        );
}
