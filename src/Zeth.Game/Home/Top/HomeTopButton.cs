using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Top;

/// <summary>A button that floats up and down, and whose picture changes and leaps when it is pressed.</summary>
public sealed class HomeTopButton(Image buttonImage, Sprite? firstSprite, Sprite? secondSprite) : HomeAnimationItem
{
    const float buttonMoveDistance = 150;

    readonly HomeAnimationItem buttonAnimation = buttonImage.GetOrAdd<HomeAnimationItem>();
    readonly Vector2 buttonImageBasePosition = buttonImage.AnchoredPosition;

    /// <summary>Puts the button back as it was, and sets it floating.</summary>
    public void Init()
    {
        Tween.KillAll(rectTransform);
        Tween.KillAll(buttonImage);
        rectTransform.AnchoredPosition = basePosition;
        (buttonImage.Sprite, buttonImage.AnchoredPosition) = (firstSprite, buttonImageBasePosition);
        MoveUpLoop();
    }

    public void PressButtonAnimation()
    {
        buttonImage.Sprite = secondSprite;
        buttonAnimation.MoveY(buttonImageBasePosition.Y + buttonMoveDistance, defaultMoveTime, 0, Ease.OutQuad);
    }

    protected override void OnStart() => Init();
}
