using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Shell;

// Opening pages. While a new page's Open runs, the old page is still the current one.
public sealed partial class HomeManager
{
    const float UsualWait = 0.5f;
    const float UsualFade = 0.5f;
    const float ShortWait = 0.2f;

    readonly Stack<HomeContent> stackContents = [];

    /// <summary>The kind that was in front before each change of the whole stack.</summary>
    readonly Stack<ContentType> contentHistroy = [];

    ContentType previousContentType;

    /// <summary>The layer of pages that lie behind the header and the footer.</summary>
    public required Widget uiContentsTransform { get; init; }

    /// <summary>The layer of pages that cover them.</summary>
    public required Widget foregroundUiContentsTransform { get; init; }

    /// <summary>The layer of passing animations over the pages.</summary>
    public required Widget animationTransform { get; init; }

    /// <summary>Takes every touch while pages change.</summary>
    public required Widget tapWaitObject { get; init; }

    public HomeContent? currentContent { get; private set; }

    public IEnumerable<ContentType> stackContentType => stackContents.Select(page => page.contentType);

    /// <summary>Whether a kind of page has a template, and so can be opened.</summary>
    public static bool HasPage(ContentType contentType) =>
        Templates.Find(LabeledEnumAttribute.GetLabel(contentType)) is not null;

    public HomeContent? GetCurrentContent() => currentContent;

    public ContentType GetCurrentContentType() => currentContent?.contentType ?? ContentType.none;

    public bool CheckUserCurrentContent(ContentType contentType) => contentType == GetCurrentContentType();

    /// <summary>The topmost open page of a kind.</summary>
    public HomeContent? GetContent(ContentType contentType) =>
        stackContents.FirstOrDefault(page => page.contentType == contentType);

    /// <summary>The kind of the page just below the top.</summary>
    public ContentType GetBeforeContentType() => stackContentType.ElementAtOrDefault(1);

    public bool IsContentInStack(ContentType contentType) =>
        stackContents.TryPeek(out var top) && top.IsAlive() && GetContent(contentType) is not null;

    /// <summary>The kind that was in front before the whole stack was last replaced.</summary>
    public ContentType GetPreviousContentType() => previousContentType;

    /// <summary>Opens a page over the current one.</summary>
    /// <param name="isHide">True leaves the page below visible.</param>
    public void PushContent(
        ContentType contentType,
        PageParameters? param = null,
        float waitTime = UsualWait,
        float fadeTime = UsualFade,
        bool isHide = false,
        bool foreground = false
    )
    {
        ChengeContentWaitTime(contentType, waitTime);
        if (!CanOpen(contentType))
            return;

        currentContent?.canvasGroup.TakesTouches = false;
        if (!isHide)
            currentContent?.Hide();
        Put(OpenPage(contentType, foreground, param, fadeTime));
        CheckLocation();
    }

    /// <summary>Replaces all open pages by a new one. The very first page is not stacked: its opener does that.</summary>
    public void ChangeContent(
        ContentType contentType,
        bool foreground = false,
        PageParameters? param = null,
        float waitTime = UsualWait,
        float fadeTime = UsualFade
    )
    {
        if (!CanOpen(contentType))
            return;

        Resources.UnloadUnused();
        ChengeContentWaitTime(contentType, waitTime);
        if (currentContent is { } leaving)
        {
            contentHistroy.Push(leaving.contentType);
            Replace(leaving, contentType, foreground, param, fadeTime);
        }
        else
            currentContent = OpenPage(contentType, foreground: false, param, fadeTime);
        CheckLocation();
    }

    /// <summary>Makes a page in its layer and gives the header its title, without opening or stacking it.</summary>
    public HomeContent SetContent(ContentType contentType, bool foreground = false)
    {
        var template =
            ResourcesUtil.Load<Template>(LabeledEnumAttribute.GetLabel(contentType))
            ?? throw new ArgumentException($"There is no page {contentType}.", nameof(contentType));
        var page = template.Instantiate<HomeContent>(foreground ? foregroundUiContentsTransform : uiContentsTransform);
        ((Widget)page.Owner).Fill().Scaled(1);
        page.contentType = contentType;
        ChangeTitleText(contentType);
        return page;
    }

    /// <summary>Starts the touch wait of a page change.</summary>
    public void ChengeContentWaitTime(ContentType contentType, float wait = UsualWait) =>
        StartRoutine(PushWait(contentType is ContentType.teamSet or ContentType.teamSetStatus ? ShortWait : wait));

    /// <summary>Holds off touches for a while. Of two waits that overlap, the first decides.</summary>
    public IEnumerator<Wait> PushWait(float waitTime = UsualWait)
    {
        if (tapWaitObject.Active)
        {
            yield return Wait.Frame;
            yield break;
        }
        tapWaitObject.Active = true;
        yield return Wait.Seconds(waitTime);
        tapWaitObject.Active = false;
    }

    static void CheckLocation() => HomeLocationManager.Instance?.LocationActiveCheck();

    /// <summary>Asked before anything is closed, so that a missing page never leaves the player without one.</summary>
    bool CanOpen(ContentType contentType)
    {
        if (HasPage(contentType))
            return !CheckUserCurrentContent(contentType);
        Log.Error($"The page {contentType} has no template.");
        return false;
    }

    HomeContent OpenPage(ContentType contentType, bool foreground, PageParameters? param, float fadeTime)
    {
        var page = SetContent(contentType, foreground);
        page.fadeTime = fadeTime;
        page.Open(param);
        return page;
    }

    void Put(HomeContent page) => stackContents.Push(currentContent = page);

    void Replace(HomeContent leaving, ContentType contentType, bool foreground, PageParameters? param, float fadeTime)
    {
        leaving.Close();
        foreach (var page in stackContents.Skip(1))
            page.Owner.Destroy();
        stackContents.Clear();
        previousContentType = leaving.contentType;
        Put(OpenPage(contentType, foreground, param, fadeTime));
    }
}
