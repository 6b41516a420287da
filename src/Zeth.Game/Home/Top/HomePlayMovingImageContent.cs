using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Movies;

namespace Zeth.Game.Home.Top;

/// <summary>The theater, a page over the header and footer that shows a movie.</summary>
public sealed class HomePlayMovingImageContent(GameMoviePlayer movie) : HomeContent
{
    const float BackButtonWait = 0.3f;

    public void BackButton(Button backButton)
    {
        Manager.BackContent();
        Manager.uiContentsTransform.SiblingIndex = 1;
        Manager.footer.Owner.SiblingIndex = 2;
        Manager.header.Owner.SiblingIndex = 2;
        backButton.Interactable = false;
        CallAfter(BackButtonWait, () => backButton.Interactable = true);
    }

    protected override void OnStart() => movie.Play();
}
