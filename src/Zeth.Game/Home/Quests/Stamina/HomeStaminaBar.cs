/*
 * Shows stamina as a bar whose fill is scaled to the share that is left, with the numbers in a
 * balloon. Callers set the stamina properties, and OnFrame carries a change over to the widgets.
 * MoveDown and MoveUp slide the gauge and resize its balloon over the same time, so both end
 * together. Build makes the widgets and attaches the component to them.
 */
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Quests.Stamina;

/// <summary>A stamina gauge with a balloon of its numbers, which slides down with a smaller balloon and back up.</summary>
public sealed class HomeStaminaBar(HomeAnimationItem balloon, Label balloonText, Widget staminaMask) : HomeAnimationItem
{
    public int stamina { get; set; } = 50;
    public int staminaMax { get; set; } = 100;
    public float animationMoveTime { get; init; } = 0.4f;
    public float smallBalloonScale { get; init; } = 0.7f;
    public float topPositionY { get; init; } = 365;
    public float bottomPositionY { get; init; } = -230;

    /// <summary>
    /// The stamina last drawn. It starts at 0, so the default of 50 is drawn on the first frame.
    /// </summary>
    int keepStamina;

    protected override void OnFrame()
    {
        if (stamina == keepStamina)
            return;
        balloonText.Text = $"{stamina:000}/{staminaMax:000}";
        // The cast keeps the division from being a whole-number one: 50 of 100 gives 0.5 rather
        // than 0. The fill's pivot is at its bottom, so it shrinks downwards.
        staminaMask.LocalScale = staminaMask.LocalScale with { Y = (float)stamina / staminaMax };
        keepStamina = stamina;
    }

    public void MoveDown()
    {
        MoveY(bottomPositionY, animationMoveTime);
        ScaleBalloon(smallBalloonScale);
    }

    public void MoveUp()
    {
        MoveY(topPositionY, animationMoveTime);
        ScaleBalloon(1);
    }

    /// <summary>Scales the balloon's width and height together, keeping its depth.</summary>
    void ScaleBalloon(float to)
    {
        var owner = balloon.Owner;
        float depth = owner.LocalScale.Z;
        // Starts from the current width, so a move begun halfway through another goes on without a
        // jump.
        Tween
            .To(
                owner.LocalScale.X,
                to,
                animationMoveTime,
                value =>
                {
                    owner.LocalScale = new(value, value, depth);
                }
            )
            .Eased(Ease.InOutQuad)
            .For(owner);
    }

    /// <summary>A tall gauge with its balloon above it.</summary>
    public static HomeStaminaBar Build()
    {
        // At 60 wide inside a bar of 72, the fill leaves a rim of 6 on either side.
        var fill = new Image(Theming.Skins.Rounded, Theming.Theme.Stamina)
            .Named("staminaMask")
            .Sized(60, 300)
            .Pivoted(Anchor.Bottom)
            .At(Anchor.Bottom);
        var balloon = new Image(Theming.Skins.Paper)
        {
            new Label(Theming.Theme.Numbers with { Color = Theming.Theme.Ink }).As(out var numbers),
        }
            .Named("balloon")
            .Sized(220, 80)
            .At(Anchor.Top, 0, 90);
        var bar = new Image(Theming.Skins.Inset) { fill, balloon }
            .Named("HomeStaminaBar")
            .Sized(72, 312);
        // The balloon gets an animation item of its own, because it is scaled separately while the
        // whole bar moves.
        return bar.With(new HomeStaminaBar(balloon.With(new HomeAnimationItem()), numbers, fill));
    }
}
