using Zeth.Game.BattleView.Hud;

namespace Zeth.Game.Home.Results;

/// <summary>
/// A chest of the result's drops: it pops up shut when it is shown and, when its reward comes out, springs open and
/// fades, leaving the reward alone in its place.
/// </summary>
public sealed class ResultChest(Icon picture, Sprite? shut, Sprite? open) : Component
{
    public const string NormalPath = "Animations/Home/ResultChest/ResultChestNormal";
    public const string RarePath = "Animations/Home/ResultChest/ResultChestRare";

    const float PopSeconds = 0.4f;

    /// <summary>When the chest opens after it was shown; the box reveals its reward at the same moment.</summary>
    public const float OpenDelay = 0.5f;

    const float FadeSeconds = 0.3f;
    const float Swell = 1.15f;
    const float PictureSize = 150;

    protected override void OnEnable() => StartRoutine(Play());

    IEnumerator<Wait> Play()
    {
        var chest = (Widget)Owner;
        (picture.Sprite, chest.Alpha) = (shut, 1);
        Tween.To(0.6f, 1, PopSeconds, value => chest.LocalScale = new(value, value, 1)).Eased(Ease.OutBack).For(chest);
        yield return Wait.Seconds(OpenDelay);
        picture.Sprite = open;
        Tween
            .To(
                0,
                1,
                FadeSeconds,
                value =>
                {
                    chest.Alpha = 1 - value;
                    float scale = 1 + (Swell - 1) * value;
                    chest.LocalScale = new(scale, scale, 1);
                }
            )
            .For(chest)
            .OnComplete(() => chest.Active = false);
    }

    [Template(NormalPath)]
    internal static ResultChest BuildNormal() => Build("chest_1");

    [Template(RarePath)]
    internal static ResultChest BuildRare() => Build("chest_2");

    static ResultChest Build(string name)
    {
        var root = new Widget("ResultChest") { new Icon(size: PictureSize).Fill().As(out var picture) }.Sized(
            PictureSize
        );
        return root.With(new ResultChest(picture, HudKit.Picture(name), HudKit.Picture(name + "_open")));
    }
}
