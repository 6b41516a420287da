/*
 * Build stacks the pictures in one place, the first opaque and the others transparent, and makes a
 * dot for each in the same order. Pointer events then drive the page: a press stores where the
 * touch began, a drag that goes far enough changes the view once, and the release allows the next
 * change. One index serves both lists, so they must stay equal in length and order.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Boot.Download;

/// <summary>A page that shows one of several champions, with a dot for each; a swipe fades over to the next.</summary>
public sealed class InstallScreenContent(
    IReadOnlyList<HomeAnimationItem> viewCharacterList,
    IReadOnlyList<Widget> circleList
) : HomeContent
{
    /// <summary>
    /// The last index, not the count: the loop in Build includes it, which gives seven pictures,
    /// numbered 1001 to 1007.
    /// </summary>
    public const int CHARACTER_INDEX_MAX = 6;

    const int FirstCharacter = 1001;
    const float SwipePixels = 30;
    const float FadeSeconds = 0.4f;

    Vector2 tapPosition;

    /// <summary>The present touch has changed the view, and may not change it again.</summary>
    bool scrollLock;

    public int characterIndex { get; private set; }

    public static InstallScreenContent Build()
    {
        var (views, dots) = (new List<HomeAnimationItem>(), new List<Widget>());
        var page = new Widget { Panel.Backdrop(), new Row(Theme.Gap).At(0, -520).As(out var dotRow) }.Fill();
        for (int index = 0; index <= CHARACTER_INDEX_MAX; index++)
        {
            var picture = new Icon(CharacterCarousel.PicturePrefix + (FirstCharacter + index), 896).Faded(
                index == 0 ? 1 : 0
            );
            page.Add(picture);
            views.Add(picture.With(new HomeAnimationItem()));
            dots.Add(new Image(Skins.Disc, Theme.Gold) { Active = index == 0 }.Fill());
            dotRow.Add(new Image(Skins.Disc, Theme.Steel) { dots[index] }.Sized(28));
        }
        var content = page.With(new InstallScreenContent(views, dots));
        page.With(new PointerRelay { Pressed = content.TapDown, Released = content.TapUp });
        page.With(new DragRelay { Dragged = content.Drag });
        return content;
    }

    void TapDown(PointerEvent pointer) => tapPosition = pointer.Position;

    void TapUp(PointerEvent pointer) => scrollLock = false;

    void Drag(PointerEvent pointer)
    {
        // Measured from the press and not from the previous event, so slow drags add up. Exactly
        // 30 pixels is still too little.
        float swipe = pointer.Position.X - tapPosition.X;
        if (scrollLock || MathF.Abs(swipe) <= SwipePixels)
            return;
        scrollLock = true;
        viewCharacterList[characterIndex].FadeOut(FadeSeconds, delayTime: 0, from: 1, to: 0);
        circleList[characterIndex].Active = false;
        // Adding the count keeps the remainder from going negative. With seven pictures, a
        // leftward swipe from 0 gives (0 - 1 + 7) % 7 = 6, and a rightward one from 6 gives 7 + 7
        // - 7 = 7, which wraps to 0.
        characterIndex = (characterIndex + MathF.Sign(swipe) + circleList.Count) % circleList.Count;
        viewCharacterList[characterIndex].FadeIn(FadeSeconds, delayTime: 0, from: 0, to: 1);
        circleList[characterIndex].Active = true;
    }
}
