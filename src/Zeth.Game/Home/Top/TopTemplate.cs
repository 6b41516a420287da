/*
 * Builds the top page in two passes. The frame comes first, with the side columns, badges and
 * roster button, because the page's constructor needs the badges' labels and the banner carousel.
 * Once the page exists, its methods are bound to the buttons, and it is given the guild and roster
 * buttons that it or the tutorial uses later.
 */
using Zeth.Game.Home.Banners;
using Zeth.Game.Home.Guild;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Top;

/// <summary>Lays out the top page around the deck, which it leaves in view.</summary>
static class TopTemplate
{
    const float SideGap = 30;

    [Template("UI/Home/Top/TopContent")]
    public static HomeTopContent Build()
    {
        var frame = new PageFrame(showsBackdrop: true)
        {
            new Column(SideGap)
            {
                new MenuButton("news", "News").As(out var news),
                new MenuButton("theater", "Theater").As(out var theater),
            }.At(Anchor.TopLeft, 0, 72),
            new Column(SideGap)
            {
                new MenuButton("present", "Presents") { new Badge().As(out var presentCount) }.As(out var presents),
                new MenuButton("friends", "Friends") { new Badge().As(out var friendCount) }.As(out var friends),
                new MenuButton("guild", "Guild").As(out var guild),
            }.At(Anchor.TopRight, 0, 72),
            new MenuButton("roster", "Roster", side: 224).At(Anchor.BottomRight, -8, 12).As(out var roster),
        };
        HomeInviteContent.Build().Owner.SetParent(frame);
        frame.Back.Active = false;
        var banners = BannerTemplates.Carousel();
        ((Widget)banners.Owner).Named("Banner").At(Anchor.BottomLeft, 0, 12).SetParent(frame.Body);

        var page = frame.With(new HomeTopContent(presentCount.Label, friendCount.Label, banners));
        // Must come before the guild tap is bound, which takes its handler from this object; the
        // page also calls it to show guild notices after a menu answer.
        page.guildButton = GuildButton.Attach(guild);
        // The tutorial lifts this button to lead the player to the roster, so it must be set.
        page.RosterButton = roster;
        guild.OnTap(page.guildButton.OnClick);
        news.OnTap(page.OpenNews);
        theater.Opens(ContentType.Tv, page.OpenMovingTv);
        presents.Opens(ContentType.Present, page.OpenPresentList);
        friends.Opens(ContentType.friendList, page.OpenFriendList);
        // The icon's present sprite is handed over as the resting picture, which Init puts back;
        // "roster_open" replaces it on a press.
        var floating = roster.With(new HomeTopButton(roster.Icon, roster.Icon.Sprite, HomeArt.Icon("roster_open")));
        roster.Opens(ContentType.List, page.OpenListWindow).OnTap(floating.PressButtonAnimation);
        return page;
    }
}
