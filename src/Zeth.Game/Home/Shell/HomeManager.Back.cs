using Zeth.Game.Home.Pages;

namespace Zeth.Game.Home.Shell;

// Going back. Of these, only the untyped BackContent renews the title when it uncovers a page.
public sealed partial class HomeManager
{
    const float TypedBackWait = 0.6f;

    ContentType lastTimeContentType;

    /// <summary>The kind that was on top when the player last went back.</summary>
    public ContentType GetLastTimeContentType() => lastTimeContentType;

    /// <summary>Closes the top page, and gives the kind of the one below, or none if there is no such page.</summary>
    /// <param name="isFade">False lets the page below take touches again as it is, without showing it anew.</param>
    public ContentType PopContent(PageParameters? param = null, bool isShow = true, bool isFade = true)
    {
        StartRoutine(PushWait(ShortWait));
        if (stackContents.Count < 2)
            return ContentType.none;

        stackContents.Pop().Close();
        var below = currentContent = stackContents.Peek();
        if (isShow && below.IsAlive())
        {
            if (isFade)
                below.Show(param);
            else
                below.canvasGroup.TakesTouches = true;
        }
        CheckLocation();
        return GetCurrentContentType();
    }

    /// <summary>Pops or, from a lone page, reopens the one that it replaced. None when there is nowhere to go.</summary>
    public ContentType BackContent(
        PageParameters? param = null,
        bool isShow = true,
        float waitTime = UsualWait,
        float fadeTime = UsualFade,
        bool isFade = true
    )
    {
        lastTimeContentType = stackContentType.FirstOrDefault();
        ContentType shown;
        if (stackContents.Count > 1)
            shown = PopContent(param, isShow, isFade);
        else
        {
            ChengeContentWaitTime(previousContentType, waitTime);
            if (currentContent is null || !contentHistroy.TryPop(out shown))
                return ContentType.none;
            Replace(currentContent, shown, foreground: false, param, fadeTime);
        }
        ChangeTitleText(shown);
        CheckLocation();
        return shown;
    }

    /// <summary>Pops or, from a lone page, changes to the given kind.</summary>
    public void BackContent(
        ContentType contentType,
        PageParameters? param = null,
        float waitTime = TypedBackWait,
        float fadeTime = UsualFade
    )
    {
        lastTimeContentType = stackContentType.FirstOrDefault();
        if (stackContents.Count > 1)
            PopContent(param);
        else
            ChangeContent(contentType, foreground: false, param, waitTime, fadeTime);
    }

    /// <summary>Drops at once all that lies above an open page, and gives that page; none if it is not open.</summary>
    public HomeContent? BackToContent(ContentType contentType, PageParameters? param = null)
    {
        if (CheckUserCurrentContent(contentType))
            return currentContent;
        if (GetContent(contentType) is not { } target)
            return null;

        while (stackContents.Peek() != target)
            stackContents.Pop().Owner.Destroy();
        target.Show(param);
        currentContent = target;
        animationTransform.DestroyChildren();
        tapWaitObject.Active = false;
        CheckLocation();
        return target;
    }

    /// <summary>
    /// Takes a page out of the stack wherever it lies and destroys it at once, for a page that the ones above have made
    /// needless. The others keep their order; if it was in front, the page below it is, as it stands.
    /// </summary>
    public void RemoveContent(HomeContent page)
    {
        if (!stackContents.Contains(page))
            return;
        HomeContent[] kept = [.. stackContents.Where(open => open != page).Reverse()];
        stackContents.Clear();
        foreach (var open in kept)
            stackContents.Push(open);
        if (currentContent == page)
            currentContent = stackContents.TryPeek(out var below) ? below : null;
        page.Owner.Destroy();
    }

    /// <summary>Keeps only the bottom page.</summary>
    public void ClearStack(PageParameters? param = null)
    {
        if (stackContents.Count > 1)
            stackContents.Pop().Close();
        while (stackContents.Count > 1)
            stackContents.Pop().Owner.Destroy();

        if ((stackContents.TryPop(out var bottom) ? bottom : currentContent) is not { } kept)
            return;
        Put(kept);
        if (kept.IsAlive() && !kept.Owner.IsActive)
            kept.Show(param);
    }

    /// <summary>Keeps only the bottom page or, if that is the only one, closes it and leaves no page current.</summary>
    public void ClearContent(PageParameters? param = null)
    {
        if (stackContents.Count > 1)
        {
            ClearStack(param);
            return;
        }
        currentContent?.Close();
        currentContent = null;
        stackContents.Clear();
    }
}
