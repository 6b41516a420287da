using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Gacha;

// The cover under the player's finger: posed by the drag, let go to fall shut, or sent open for good.
public sealed partial class GatyaAnimationObject
{
    /// <summary>Above this open ratio the cover counts as lifted.</summary>
    public const float showEffectRatio = 0.05f;

    /// <summary>The most page-notice effects alive at once.</summary>
    public const int MostOpenBookEffects = 5;

    /// <summary>Seconds between two page-notice effects.</summary>
    public const float OpenBookEffectInterval = 0.4f;

    const int MagicSquareEndTrigger = 1;

    /// <summary>The open ratio of the last drag.</summary>
    public float timeRatio { get; private set; }

    /// <summary>The cover is lifted past <see cref="showEffectRatio"/>.</summary>
    public bool isOpeningBook { get; set; }

    /// <summary>A page-notice effect started less than <see cref="OpenBookEffectInterval"/> ago.</summary>
    public bool isOpenBookEfect { get; set; }

    /// <summary>Poses the cover at an open ratio, 0 shut and 1 wide open, with light and sound as it lifts.</summary>
    public void updateOpenAnimation(float timeRatio)
    {
        float before = this.timeRatio;
        this.timeRatio = timeRatio;
        Hold(bookAnimation, ClipName(bookAnimClipName.Open), openBookAnimationLength * timeRatio);
        flyPageAnimationState = Hold(
            flyPageAnimation,
            ClipName(flyPageAnimClipName.OpenBook),
            openBookAnimationLength * timeRatio
        );

        if (timeRatio <= showEffectRatio)
        {
            MagicSquareEffectKickTrigger(MagicSquareEndTrigger);
            if (isOpeningBook)
            {
                isOpeningBook = false;
                SoundManagerEx.Instance.StopAllBySoundId((int)SoundId.SE_GACHA_MAGICSQUARE_LOOP);
                PlaySound((int)SoundId.SE_GACHA_BOOK_CLOSE);
            }
            return;
        }

        if (!isOpeningBook)
        {
            PlaySound((int)SoundId.SE_GACHA_BOOK_OPEN);
            isOpeningBook = true;
        }
        StartMagicSquare();
        if (timeRatio > before && !isOpenBookEfect)
            AddOpenBookEffect();
    }

    public void IsOpenBookEfectOff() => isOpenBookEfect = false;

    /// <summary>Lets the cover and the pages below it run open from where the drag left them.</summary>
    public void goOpenAnimation()
    {
        Run(bookAnimation, ClipName(bookAnimClipName.Open), 1);
        flyPageAnimationState = Run(flyPageAnimation, ClipName(flyPageAnimClipName.OpenBook), 1);
        StartMagicSquare();
    }

    /// <summary>Lets the cover fall shut from where the drag left it.</summary>
    public void rollbackOpenAnimation()
    {
        Run(bookAnimation, ClipName(bookAnimClipName.Open), -1);
        flyPageAnimationState = Run(flyPageAnimation, ClipName(flyPageAnimClipName.OpenBook), -1);
    }

    void StartMagicSquare()
    {
        if (magicSquare is null || magicSquare.IsPlaying)
            return;
        magicSquare.Play();
        PlaySound((int)SoundId.SE_GACHA_MAGICSQUARE_LOOP);
    }

    void AddOpenBookEffect()
    {
        if (playBookLeftCoverTransform is not { } cover)
            return;
        if (Place(bookNoticeEffectResource, cover, Vector3.Zero, 1, autoRelease: false, play: true) is { } notice)
        {
            PlaySound((int)SoundId.SE_GACHA_BOOK_PARTICLE);
            openBookEffects.Add(notice);
            if (openBookEffects.Count > MostOpenBookEffects)
            {
                var oldest = openBookEffects[0];
                openBookEffects.RemoveAt(0);
                if (oldest.IsAlive())
                    oldest.Owner.Destroy();
            }
        }
        CallAfter(OpenBookEffectInterval, IsOpenBookEfectOff);
        isOpenBookEfect = true;
    }

    /// <summary>Plays a clip, keeps it at a time and still, so that somebody else poses it.</summary>
    static ClipState? Hold(ClipPlayer? player, string name, float time)
    {
        if (player?[name] is not { } state)
            return null;
        if (player.Current != state)
            player.Play(name);
        state.Loops = false;
        (state.Time, state.Speed) = (time, 0);
        player.Sample();
        return state;
    }

    /// <summary>Lets a clip run on from its present time at a speed, backwards for a negative one.</summary>
    static ClipState? Run(ClipPlayer? player, string name, float speed)
    {
        if (player?[name] is not { } state)
            return null;
        float time = state.Time;
        if (player.Current != state || !player.IsPlaying)
            player.Play(name, state.Length > 0 ? Math.Clamp(time, 0, state.Length) / state.Length : 0);
        state.Speed = speed;
        return state;
    }
}
