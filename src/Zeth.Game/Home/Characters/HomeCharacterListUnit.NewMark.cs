/*
 * Shows or hides the mark by its scale and blinks it by its alpha, so a recycled cell needs only
 * SetNewImage while its tween runs on.
 */
namespace Zeth.Game.Home.Characters;

// The blinking mark of a character that the player has not seen yet.
public sealed partial class HomeCharacterListUnit
{
    const float NewScale = 1.2f;
    const float BlinkSeconds = 1;

    Tween? newImageTween;

    public Ease newImageEase { get; set; } = Ease.InOutSine;

    public void SetNewImage()
    {
        // Without read ids nothing counts as new, and the mark is left as it was.
        if (readCharacterIds is null)
            return;
        var mark = parts.NewImage;
        mark.Active = true;
        float scale = readCharacterIds.Contains(characterId) ? 0 : NewScale;
        mark.LocalScale = new(scale, scale, 1);
    }

    public void StartNewImageAnimation()
    {
        var mark = parts.NewImage;
        if (!mark.IsActive)
            return;
        // Two tweens at once would both write the alpha.
        KillNewImageAnimation();
        mark.Alpha = 1;
        newImageTween = Tween
            .To(1, 0, BlinkSeconds, value => mark.Alpha = value)
            .Eased(newImageEase)
            .Looped(Tween.Forever, LoopKind.BackAndForth)
            .For(mark)
            .Kept();
    }

    public void KillNewImageAnimation()
    {
        newImageTween?.Kill();
        newImageTween = null;
    }
}
