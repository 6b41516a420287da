using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Pages;

/// <summary>The base of every full-screen page of the home scene.</summary>
public partial class HomeContent : HomeAnimationItem
{
    /// <summary>The value that fills one status bar.</summary>
    public const float StatusBarPerOneLine = 10;

    const int ShownLevelCap = 30;

    /// <summary>Set by the stack before the page opens.</summary>
    public ContentType contentType { get; set; }

    /// <summary>The page's own title, if it has one.</summary>
    public Label? titleText { get; init; }

    /// <summary>Run by the page at the step that the tutorial waits for.</summary>
    public Action? tutorialCallback { get; set; }

    /// <summary>Whether a matching page offers to cancel.</summary>
    public bool isShowCancel { get; set; }

    protected static HomeManager Manager => HomeManager.instance;

    public static string MakeLevelText(int levelValue) =>
        $"<size=32>{lvhead}{dot}</size><size=60>{levelValue}</size> / {ShownLevelCap}";

    public static Vector3 MakeStatusBarScale(float paramValue) => new(paramValue / StatusBarPerOneLine, 1, 1);

    public static Sprite? LoadRankIconSprite(float paramValue)
    {
        int rank = paramValue switch
        {
            >= 9 => 4,
            >= 6 => 3,
            >= 3 => 2,
            _ => 1,
        };
        return SpriteLoader.LoadSprite($"status_rank_{rank:00}");
    }

    /// <summary>Runs once, while the page that it follows is still the current one.</summary>
    public virtual void Open(PageParameters? param)
    {
        if (
            Manager.GetCurrentContentType()
            is ContentType.freeBattleJoinedUserListContent
                or ContentType.normalBattleTeamMatchingContent
        )
            fadeTime = 0;
        FadeIn();
    }

    public virtual void Close() => FadeOutClose();

    /// <summary>Runs when the page above has gone.</summary>
    public virtual void Show(PageParameters? param)
    {
        if (Manager.CheckUserCurrentContent(ContentType.Present))
            fadeTime = 0;
        FadeIn();
    }

    /// <summary>Runs when a page is pushed above.</summary>
    public virtual void Hide() => FadeOut();

    public virtual void FadeOutClose()
    {
        // A fade-in that ended meanwhile would let the closing page take touches again.
        tweener?.Kill();
        (canvasGroup.TakesTouches, canvasGroup.Alpha) = (false, 1);
        Tween.To(1, 0, fadeTime, UpdateAlpha).Eased(Ease.InOutQuad).For(this).OnComplete(FadeOutCloseEnd);
    }

    public virtual void FadeOutCloseEnd() => Owner.Destroy();

    public virtual void PressButtonBack() => Manager.BackContent();
}
