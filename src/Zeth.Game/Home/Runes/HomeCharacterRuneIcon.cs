using Zeth.Game.MasterData.Collection;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Runes;

/// <summary>
/// One slot of the rune board: the rune it holds, whether the player may open it, and how it shows that: a lock on
/// a closed slot, a pulsing guide on the next one to fill, and a pop when a rune lands in it.
/// </summary>
public sealed class HomeCharacterRuneIcon(Button button, Icon picture, Icon lockMark, HomeAnimationItem guide)
    : Component
{
    const float GuideAlpha = 0.2f;
    const float GuideSeconds = 0.75f;
    const float PopSeconds = 0.2f;

    public HomeCharacterRuneContent? manager { get; set; }
    public int runeId { get; set; }
    public bool canChange { get; set; }
    public RuneCategory runeCategory { get; set; }
    public RuneType runeType { get; set; }

    /// <summary>Set when the page is left, so that a late redraw or a waiting animation finds nothing to do.</summary>
    public bool isCleared { get; private set; }

    /// <summary>A rune is on its way in: the picture waits for its animation.</summary>
    int attaching;

    public Button Button => button;

    /// <summary>The one way the page changes a slot; refuses a negative id, a locked slot or the same rune.</summary>
    public bool ChangeRuneId(int targetRuneId, float animationWait, bool IsConsecutive)
    {
        if (targetRuneId < 0 || !canChange || runeId == targetRuneId)
            return false;
        runeId = targetRuneId;
        if (targetRuneId > 0)
            StartRoutine(RunAttachingRuneAnimation(animationWait, IsConsecutive));
        manager?.UpdateAllRunesData();
        return true;
    }

    public void Tap()
    {
        if (!canChange)
            return;
        SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_DECIDE);
        manager?.OpenRuneDetailWindow(this);
    }

    public void UpdateIcon()
    {
        if (isCleared)
            return;
        UpdateImageActive();
        UpdateImageAnimation();
    }

    void UpdateImageActive()
    {
        bool filled = runeId > 0;
        picture.Sprite = filled ? SpriteLoader.LoadIMRuneImage(runeId) : null;
        picture.Visible = filled && attaching == 0;
        lockMark.Visible = !filled && !canChange;
        button.Interactable = canChange;
    }

    /// <summary>The guide pulses on an empty slot that may be filled.</summary>
    void UpdateImageAnimation()
    {
        guide.tweener?.Kill();
        bool guiding = runeId == 0 && canChange;
        ((Widget)guide.Owner).Active = guiding;
        if (guiding)
            guide.Blink(1, GuideAlpha, GuideSeconds);
    }

    IEnumerator<Wait> RunAttachingRuneAnimation(float waitTime, bool IsConsecutive)
    {
        attaching++;
        yield return Wait.Seconds(waitTime);
        attaching--;
        if (isCleared)
            yield break;
        UpdateIcon();
        if (picture.Visible)
            Tween
                .To(IsConsecutive ? 0.4f : 1.6f, 1, PopSeconds, scale => picture.LocalScale = new(scale, scale, 1))
                .Eased(Ease.OutBack)
                .For(picture);
        yield return Wait.Frame;
        if (!isCleared)
            SoundManagerEx.Instance.Play(SoundId.SE_GACHA_LIGHT_EXPLOSION);
    }

    public void Clean() => isCleared = true;
}

/// <summary>A master slot takes a crest; a base slot, a rune of its category.</summary>
public enum RuneType
{
    Master = 0,
    Base = 1,
}
