/*
 * Switches a bar on and off from the state of the two rune icons it joins. UpdateActive compares
 * that state with isActive, so only the change from dark to lit shows the bar and starts its
 * tween, and repeated calls do not restart it. Both icons must be set first, since UpdateActive
 * does nothing while either is null.
 */
namespace Zeth.Game.Home.Runes;

/// <summary>
/// The join between two neighbouring slots of the board: lit while the first holds a rune and both may be opened,
/// with a flash as it lights.
/// </summary>
public sealed class HomeCharacterRuneLine(Image bar) : Component
{
    const float FlashSeconds = 0.35f;
    const float FlashScale = 1.8f;

    public HomeCharacterRuneIcon? runeIconA { get; set; }
    public HomeCharacterRuneIcon? runeIconB { get; set; }
    public bool isActive { get; private set; }

    Tween? effect;

    public void UpdateActive()
    {
        if (runeIconA is null || runeIconB is null)
            return;
        bool lit = runeIconA.runeId > 0 && runeIconA.canChange && runeIconB.canChange;
        if (lit && !isActive)
        {
            isActive = true;
            bar.Visible = true;
            RunActivationAnimation();
        }
        else if (!lit)
        {
            isActive = false;
            bar.Visible = false;
        }
    }

    public void RunActivationAnimation()
    {
        // Stops an earlier flash, so that two tweens do not drive the same scale.
        Clean();
        effect = Tween
            .To(FlashScale, 1, FlashSeconds, scale => bar.LocalScale = new(1, scale, 1))
            .Eased(Ease.OutBack)
            .For(bar)
            .Kept();
    }

    public void Clean()
    {
        effect?.Kill();
        effect = null;
        // A tween killed midway leaves the bar stretched, so its size is put back here.
        bar.LocalScale = Vector3.One;
    }

    public static HomeCharacterRuneLine Build(Color color, float length, float thickness)
    {
        var bar = new Image(Skins.Pill, color).Sized(length, thickness).At(Anchor.Center);
        // Hidden to match isActive, which starts false.
        bar.Visible = false;
        return bar.With(new HomeCharacterRuneLine(bar));
    }
}
