/*
 * Shows a chapter's number on a fading band with a sound, then calls back and removes itself.
 * Build lays out the tree and attaches the component, but the banner does not play until SetData
 * gives it a chapter and an end action. SetData starts the fades and a timer that leads to
 * AnimationEnd.
 */
using System.Globalization;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>The banner that announces a chapter newly opened, with its number, and then goes.</summary>
public sealed class ChapterUnLock(Label chapterText, Label chapterTextEffect, Widget fontBase) : Component
{
    /// <summary>Where the number stands when it has one digit.</summary>
    const float ONE_NUMBER_NUM = 40;
    /// <summary>
    /// Includes both fades: the second starts at 2.4 - 0.3 = 2.1 seconds and ends with the timer.
    /// </summary>
    const float ShowSeconds = 2.4f;

    Action? callBack;

    public void SetData(int chapterId, Action endAction)
    {
        MasterDataAccessor.GetChapterMasterTable().Get(chapterId, out var chapter);
        // The larger, half-transparent label behind the number must carry the same text, or the
        // glow would not match.
        chapterText.Text = chapterTextEffect.Text = chapter.chapter_number;
        // Text that is not a number leaves 0 here and so takes the one-digit place. For example,
        // "7" moves the base to x 40, while "12" keeps the place that Build gave it.
        int.TryParse(chapter.chapter_number, CultureInfo.InvariantCulture, out int number);
        if (number <= 9)
            fontBase.AnchoredPosition = fontBase.AnchoredPosition with { X = ONE_NUMBER_NUM };
        SoundManagerEx.Instance.Play(SoundId.SE_CHAPTER_DISENGAGEMENT);
        callBack = endAction;
        var banner = (Widget)Owner;
        banner.Alpha = 0;
        Tween.To(0, 1, 0.3f, alpha => banner.Alpha = alpha).For(banner);
        Tween.To(1, 0, 0.3f, alpha => banner.Alpha = alpha).Delayed(ShowSeconds - 0.3f).For(banner);
        CallAfter(ShowSeconds, AnimationEnd);
    }

    public void AnimationEnd()
    {
        // Runs before the destruction, so the banner still exists while the end action works.
        callBack?.Invoke();
        Owner.Destroy();
    }

    /// <summary>A band across the screen with the chapter's number in gold.</summary>
    public static Widget Build()
    {
        var banner = new Widget("ChapterUnLock")
        {
            new Panel(Skins.Glass)
            {
                new Label(Theme.Heading with { Size = 56 }, GetMessageText(TextId.COMMON_CHAPTER)).At(
                    Anchor.Center,
                    -170,
                    0
                ),
                new Widget("Number")
                {
                    new Label(Theme.Display with { Size = 140 })
                        .Colored(Theme.Parchment.WithAlpha(0.5f))
                        .As(out var glow),
                    new Label(Theme.Display with { Size = 120 }).As(out var number),
                }
                    .Sized(220, 180)
                    .At(Anchor.Center, 150, 0)
                    .As(out var numberBase),
                new Label(Theme.Title, GetMessageText(TextId.QUEST_NEW_CHAPTER)).At(Anchor.Bottom, 0, 24),
            }
                .Named("Band")
                .FillWidth()
                .Tall(360),
        }.Fill();
        // The number goes first and the glow second; both are labels, so swapping them would still
        // compile.
        banner.With(new ChapterUnLock(number, glow, numberBase));
        return banner;
    }
}
