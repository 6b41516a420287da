/*
 * Builds the widget tree of the normal battle page and connects it to its
 * HomeBattleNormalTopContent. Build lays out the column first, collecting references through out
 * variables, then adds the map panel and the waiting dialog to the frame. The references go to the
 * page object as one Parts record, and the taps are wired last because they need that object.
 * Texts and pictures that depend on the mode stay empty here and are filled when the page opens. A
 * separate template supplies the title that the page places over a three-against-three map.
 */
using System.Globalization;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.History;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Normal;

/// <summary>Lays out a normal battle mode's page: its map as a backdrop, the leader in the middle, the ways to play below.</summary>
static class NormalTopTemplate
{
    /// <summary>
    /// Height of the tappable map at the top of the column; the panel that it opens shows the same
    /// picture at MapPanelHeight.
    /// </summary>
    const float MapHeight = 330;
    /// <summary>
    /// The panel's window is 300 taller than this, 760 in all. The name takes 64 and the picture
    /// 460, which leaves 236 for the close button, the gaps and the padding.
    /// </summary>
    const float MapPanelHeight = 460;
    const float EventBannerHeight = 200;

    [Template("UI/Home/Battle/BattleNormalTopContent")]
    public static HomeBattleNormalTopContent Build()
    {
        var frame = new PageFrame(showsBackdrop: false)
        {
            new Column(Theme.Gap)
            {
                // The whole map is one button. ThirdBase lies inside it as an empty holder, into
                // which ShowMode puts the body of a three-against-three map.
                new Button
                {
                    new Image().Named("BackBG").Fill().As(out var backdrop),
                    new Widget("ThirdBase").Fill().As(out var thirdBase),
                }
                    .Named("MapOpen")
                    .FillWidth()
                    .Tall(MapHeight)
                    .As(out var mapOpen),
                // The mode's event banner, when its row names one, stands under the map rather than over it.
                new Widget("EventBannerPlace")
                {
                    new Widget("BannerParent")
                        .Sized(0)
                        .At(-HomeBattleTopUtil.DetailBannerPosition.X, -HomeBattleTopUtil.DetailBannerPosition.Y)
                        .As(out var banners),
                }
                    .FillWidth()
                    .Tall(EventBannerHeight)
                    .Inactive(),
                new Label(Theme.Title).Named("ModeTitle").FillWidth().Tall(64).As(out var title),
                BattleMatchingLeaderUnit.Build().Out(out var leader),
                new Label(Theme.Body).Named("WinCount").FillWidth().Tall(40).As(out var wins),
                Trophy(out var trophy),
                new Label(Theme.Small).Named("BalloonText").FillWidth().Tall(36).As(out var balloon),
                PlayButton.ThreeWays(out var friends, out var cpu, out var alone, out var glows),
                new Row(Theme.Gap)
                {
                    Further(TextId.BATTLE_SOLO_MATCHING).As(out var solo),
                    Further(TextId.BATTLE_HISTORY).As(out var history),
                    Further(TextId.BATTLE_MAP).As(out var mapButton),
                }.Tall(80),
            }
                .FillWidth()
                .At(Anchor.Top),
        };
        backdrop.KeepsAspect = true;
        // Hidden from the start; ShowMode turns it on for three against three only.
        balloon.Active = false;
        // Added to the frame itself and not to the column, so the panel can cover the page instead
        // of taking a row in it. The page's Open hides both this panel and the waiting dialog.
        var map = MapPanel(out var mapPicture, out var mapName, out var mapClose);
        map.SetParent(frame);
        var waiting = BattleMatchingWaitingDialog.Build();
        waiting.Owner.SetParent(frame);
        // The arguments are matched by position, and many neighbours share a type, so the compiler
        // would accept two swapped buttons or labels. Note that the order here is alone, friends,
        // cpu, while ThreeWays hands them out as friends, cpu, alone.
        var page = frame.With(
            new HomeBattleNormalTopContent(
                new(
                    title,
                    backdrop,
                    mapPicture,
                    mapName,
                    wins,
                    trophy,
                    map,
                    solo,
                    alone,
                    friends,
                    cpu,
                    leader,
                    waiting,
                    banners,
                    thirdBase,
                    balloon,
                    glows
                )
            )
        );
        frame.Back.OnTap(page.BackButton);
        alone.OnTap(page.PressButtonPlayAlone);
        // The content type given to Opens has to be the page that the handler finally goes to,
        // here through OpenTeamRoomSearch; the same holds for solo and history below.
        friends.Opens(ContentType.normalBattleRoomSearchContent, page.PressButtonPlayWithFriend);
        // Named through the type because this handler is static and needs no page object.
        cpu.OnTap(HomeBattleNormalTopContent.PressButtonPlayWithCpu);
        solo.Opens(ContentType.normalBattleMatchingContent, page.BattleMatching);
        history.Opens(ContentType.battleHistoryContent, page.PressButtonBattleHistory);
        // The map picture and the button in the lower row lead to the same panel.
        mapOpen.OnTap(page.MapOpen);
        mapButton.OnTap(page.MapOpen);
        mapClose.OnTap(page.MapClose);
        return page;
    }

    /// <summary>The next reward of the trophy ladder, or the note that every reward is taken.</summary>
    internal static Widget Trophy(out HomeBattleNormalTopContent.TrophyParts parts)
    {
        // Two alternatives share this block: the row TrophyBase and the note AllGetAchievement.
        // They are siblings so that ShowNextTrophy can show one and hide the other.
        var block = new Widget("Trophy")
        {
            new Row(Theme.SmallGap)
            {
                // All four pieces sit in TrophyBase, so shifting or hiding that one widget carries
                // them along.
                new Label(Theme.Small).Named("NowAchievement").Wide(220).Tall(40).As(out var now),
                new Label(Theme.Small).Named("NextWinCount").Wide(300).Tall(40).As(out var next),
                new Image().Named("NextRewardImage").Sized(56).As(out var picture),
                new Label(Theme.Heading).Named("NextReward").Wide(90).Tall(40).As(out var amount),
            }
                .Named("TrophyBase")
                .At(Anchor.Center)
                .As(out var trophyBase),
            new Label(Theme.Small, GetMessageText(TextId.BATTLE_ALL_REWARDS_TAKEN))
                .Named("AllGetAchievement")
                .Fill()
                .As(out var all),
        }
            .FillWidth()
            .Tall(60);
        picture.KeepsAspect = true;
        // Also matched by position; four of the six are labels, so a swap would compile and show
        // texts in the wrong place.
        parts = new(trophyBase, now, next, picture, amount, all);
        return block;
    }

    /// <summary>The mode's map at a size to read, over the page.</summary>
    static Widget MapPanel(out Image picture, out Label name, out Button close) =>
        new Widget("Map")
        {
            Panel.Scrim(),
            new Panel(Skins.Window)
            {
                new Column(Theme.WideGap, padding: Theme.WideGap)
                {
                    // ShowMode writes the quest's name here, the same text as the page's title.
                    new Label(Theme.Title).Named("MapName").FillWidth().Tall(64).As(out name),
                    new Image().Named("MapPicture").FillWidth().Tall(MapPanelHeight).As(out picture),
                    new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Normal)
                        .Named("MapClose")
                        .As(out close),
                }.Fill(),
            }.Sized(980, MapPanelHeight + 300),
        }.Fill();

    /// <summary>
    /// An attribute needs a constant, so each quest id has its own method with the id spelled out.
    /// It must match the quest_id of the battle row, from which ShowMode builds the path; a further
    /// three-against-three quest needs another such method.
    /// </summary>
    [Template(HomeBattleNormalTopContent.THIRD_BASE_PATH + "90013")]
    internal static Widget ThreeOnThreeMain90013() => ThreeOnThreeMain(90013);

    /// <summary>The three-against-three map's title, pinned to the corner of its backdrop.</summary>
    static Widget ThreeOnThreeMain(int questId)
    {
        var title = new Image(
            ResourcesUtil.Load<Sprite>(
                BattleHistoryUnit.THREE_ON_THREE_SPRITE + questId.ToString(CultureInfo.InvariantCulture)
            )
        )
            .Sized(220, 110)
            .At(Anchor.Top, 0, -12);
        // The sprite is fitted into 220 by 110 without being stretched.
        title.KeepsAspect = true;
        // The title is a child of a filling root because ShowMode resets the root's position and
        // scale; an offset set on the root itself would be lost.
        return new Widget { title }.Fill();
    }

    /// <summary>A smaller button for a further page: in the colour of a live choice, since the quiet one means a way back.</summary>
    static TextButton Further(string textId) => new TextButton(GetMessageText(textId), ButtonKind.Normal).Small(250);
}
