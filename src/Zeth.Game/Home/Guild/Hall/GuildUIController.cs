using Zeth.Game.AppServer.Requests;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Guild.Hall;

/// <summary>Switches the guild scene's three pages, and takes the back key, which no home page stack handles here.</summary>
public sealed class GuildUIController(GuildUIContentBase[] contents, Widget headerMask) : Component
{
    public enum GuildContentType
    {
        Top = 0,
        Ranking = 1,
        MemberList = 2,
    }

    GuildContentType shown;

    public Widget HeaderMask => headerMask;

    public T Content<T>()
        where T : GuildUIContentBase => (T)contents.First(content => content is T);

    protected override void OnCreate()
    {
        foreach (var content in contents)
            content.Controller = this;
    }

    /// <summary>The chat and the membership notices come through the node, which may have gone while the player idled.</summary>
    protected override void OnStart()
    {
        if (!PreMatchingJob.IsOpenOrOpening)
            PreMatchingJob.Instance.ConnectToNode(null, showConnectingOverlay: false);
    }

    public void ChangeContent(GuildContentType type)
    {
        shown = type;
        for (int page = 0; page < contents.Length; page++)
            contents[page].SetActive(page == (int)type, null);
    }

    /// <summary>
    /// A dialog takes the key first, and a request under way keeps the page; from a list the key goes back to the top
    /// page, from there home.
    /// </summary>
    protected override void OnFrame()
    {
        if (
            !Input.BackPressed
            || DialogManager.Instance is { HasDialog: true }
            || NetworkJobManager.Instance is { IsConnecting: true }
            || !UIButtonAction.CanTap
        )
            return;
        if (shown != GuildContentType.Top)
            ChangeContent(GuildContentType.Top);
        else
            Content<GuildHomeContent>().OnClickBackButton();
    }
}
