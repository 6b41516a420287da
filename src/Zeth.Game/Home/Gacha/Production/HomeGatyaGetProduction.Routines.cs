/*
 * Runs the timed steps of the production. waitFallMotion lets the book land and then admits the
 * drag, whose Commit calls PlayGachaAnimation. That hands over the first item and starts two
 * routines side by side: PageAnimation for the flying pages, and OpenGetCharacterWait, which opens
 * the character page. Neither waits for the other, so their times must be kept in step by hand.
 * ResumeAnimation is the shorter form for the item at drawIndex.
 */
using Zeth.Game.Media.Sound;
using static Zeth.Game.Home.Gacha.GatyaAnimationObject;

namespace Zeth.Game.Home.Gacha.Production;

// The timed steps of the production: the landing, the opening with its flying pages, and each further reveal.
public sealed partial class HomeGatyaGetProduction
{
    const float PageSeconds = 0.4f;

    IEnumerator<Wait> waitFallMotion()
    {
        // The wait is split so that the drop sounds LandingSeconds before the clip ends; the clip
        // must be at least that long.
        yield return Wait.Seconds(gatyaAnim.GetBookClipLength(bookAnimClipName.Fall) - LandingSeconds);
        Play(SoundId.SE_GACHA_BOOK_DROP);
        yield return Wait.Seconds(LandingSeconds);
        gatyaAnim.waitAnimation();
        gatyaAnim.FlyPageInit();
        // Set last, so that no drag can begin before the book rests and the flying pages are
        // prepared.
        flickFlg = true;
    }

    /// <summary>The opening is committed: the first item goes to the page, and the pages fly.</summary>
    void PlayGachaAnimation()
    {
        if (slideAnimeObject.IsAlive())
            slideAnimeObject.Destroy();
        // The item must be in the draw state before SetPage, whose arguments are read from there.
        HandOver(0);
        gatyaAnim.SetPage(Draw.gatyaGetEquipmentRarity, Draw.gatyaGetEquipmentId, Draw.gatyaGetCharacterId);
        gatyaAnim.goOpenAnimation();
        animPageCoroutine = StartRoutine(PageAnimation());
        parts.flickLayer.Active = false;
        gatyaAnim.MagicSquareEffectKickTrigger(2);
        Play(SoundId.SE_GACHA_PAGE);
        BGMPlayer.BGMCrossFade(OpenedMusic, MusicFade);
        animCoroutine = StartRoutine(OpenGetCharacterWait());
    }

    IEnumerator<Wait> PageAnimation()
    {
        // Copied once, so that the waits and the page calls of this routine use the same count.
        int n = drawNum;
        float rising = gatyaAnim.GetPageClipLength(pageAnimClipName.MoveUpRotationFirst);
        yield return Wait.Seconds(0.75f);
        gatyaAnim.PlayFlyPages(n);
        yield return Wait.Seconds(0.6f);
        parts.skipButton.Active = true;
        // Skipping everything is offered only when there is more than one item.
        parts.allSkipButton.Active = n > 1;
        yield return Wait.Seconds(n * PageSeconds + 0.7f);
        gatyaAnim.DestroyPages(n);
        gatyaAnim.PlayCamera(cameraAnimClipName.MoveUp);
        Play(SoundId.SE_GACHA_PAN_UP);
        Play(SoundId.SE_GACHA_PAGE_FRAME_IN);
        yield return Wait.Seconds(0.3f);
        gatyaAnim.playPage.Active = true;
        gatyaAnim.PlayPage(pageAnimClipName.MoveUpRotationFirst);
        gatyaAnim.PlayBgEffect();
        // Splits the rising clip so that the opening sounds one second before its end.
        yield return Wait.Seconds(rising - 1);
        Play(SoundId.SE_GACHA_PAGE_OPEN);
        yield return Wait.Seconds(1);
        gatyaAnim.DestroyPages(n);
        gatyaAnim.PlayPage(pageAnimClipName.Waiting, isLoop: true);
    }

    IEnumerator<Wait> OpenGetCharacterWait()
    {
        if (drawIndex == 0)
        {
            yield return Wait.Seconds(1);
            Play(SoundId.SE_GACHA_PAGE_LIGHT);
            // Both routines grow by 0.4 seconds a draw. For 11 draws this one ends after 1 + 4.4 +
            // 5.3 = 10.7 seconds, and PageAnimation after 4.4 + 2.35 seconds plus the rising clip,
            // so that clip has up to 3.95 seconds before the character page opens.
            yield return Wait.Seconds(drawNum * PageSeconds + 5.3f);
        }
        OpenGetCharacter();
    }

    /// <summary>Puts the camera back above the book, with the stage hidden, as it stands between two items.</summary>
    void ResetAnim()
    {
        RestAt(cameraAnimClipName.MoveUp);
        gatyaAnim.HideBg();
    }

    IEnumerator<Wait> ResumeAnimation()
    {
        // The character page may have moved the camera down and shown the stage, so both are put
        // back before the next page rises.
        ResetAnim();
        HandOver(drawIndex);
        gatyaAnim.SetPage(Draw.gatyaGetEquipmentRarity, Draw.gatyaGetEquipmentId, Draw.gatyaGetCharacterId);
        gatyaAnim.playPage.Active = true;
        gatyaAnim.PlayPage(pageAnimClipName.MoveUpRotation);
        yield return Wait.Seconds(gatyaAnim.GetPageClipLength(pageAnimClipName.MoveUpRotation) - 1);
        Play(SoundId.SE_GACHA_PAGE_FRAME_IN);
        yield return Wait.Seconds(1);
        gatyaAnim.PlayPage(pageAnimClipName.Waiting, isLoop: true);
        // With drawIndex above 0 this opens the character page without a further wait, as the
        // page's clip has already run its length.
        yield return Wait.For(OpenGetCharacterWait());
    }
}
