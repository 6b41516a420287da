/*
 * Keeps one ranking window for the page: the first activation builds it under the given parent,
 * and each activation, the first included, has SetRanking refill it, while leaving the page only
 * hides the owner.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Guild.Lists;

namespace Zeth.Game.Home.Guild.Hall;

/// <summary>The guild scene's ranking page, which asks for a fresh ranking on every visit.</summary>
public sealed class GuildRankingContent(Widget windowParent) : GuildUIContentBase
{
    public GuildRankingWindow? Window { get; private set; }

    public override void SetActive(bool isActive, Action? onFinishFadeIn)
    {
        if (!isActive)
        {
            Owner.Active = false;
            return;
        }
        FadeIn(onFinishFadeIn);
        Window ??= ResourcesUtil.Load<Template>(GuildRankingWindow.Path)!.Instantiate<GuildRankingWindow>(windowParent);
        Window.SetRanking(null);
    }

    public void OnClickBackButton() => Controller.ChangeContent(GuildUIController.GuildContentType.Top);
}
