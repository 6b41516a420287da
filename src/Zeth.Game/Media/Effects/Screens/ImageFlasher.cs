/*
 * Runs one endless tween on the image's alpha, built at the first enabling, paused on disabling
 * and killed with the component.
 */
namespace Zeth.Game.Media.Effects.Screens;

/// <summary>Makes an image fade out and in without end; its own object unless another is given.</summary>
public sealed class ImageFlasher(float _duration = 1, Ease _easeType = Ease.Linear, Image? _Image = null) : Component
{
    Tween? _tween;

    protected override void OnEnable()
    {
        if (_tween is { IsActive: true })
            _tween.Restart();
        else if ((_Image ?? Owner.Get<Image>()) is { } image)
        {
            // The alpha at this moment becomes the upper end of the fade. Only alpha is written,
            // so other code may change the colour's remaining channels meanwhile.
            _tween = Tween
                .To(image.Color.A, 0, _duration, alpha => image.Color = image.Color.WithAlpha(alpha))
                .Eased(_easeType)
                .Looped(Tween.Forever, LoopKind.BackAndForth)
                .For(image)
                .Kept();
        }
    }

    protected override void OnDisable() => _tween?.IsPaused = true;

    protected override void OnDestroy() => _tween?.Kill();
}
