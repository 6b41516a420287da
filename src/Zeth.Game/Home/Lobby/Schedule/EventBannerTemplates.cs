using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Schedule;

/// <summary>The two event banners: a wide one with its count-down, rewards and news, and a card's small picture.</summary>
public static class EventBannerTemplates
{
    public const string Top = "UI/Home/Battle/EventBattleBannerTop";
    public const string Button = "UI/Home/Battle/EventBattleBannerButton";
    const float Width = 560;
    const float Height = 200;
    const float BonusSide = 84;
    const float CountDownHeight = 44;

    // A card's sticker stands by its place's lower right corner, so that it stays inside the card's upper right
    // corner instead of hanging over the card beside it.
    const float StickerWidth = 150;
    const float StickerHeight = 54;

    // Above the count-down; the sticker place of a lone reward is higher still.
    const float BonusRise = 84;

    [Template(Top)]
    public static EventBattleBanner BuildTop()
    {
        var banner = new Widget("EventBattleBanner")
        {
            new Panel(Skins.Cell)
            {
                new Image().Named("BannerImage").Fill(8, 8, 8, CountDownHeight).As(out var picture),
                new Panel(Skins.Inset) { new Label(Theme.Small).Named("CountDown").Fill().As(out var count) }
                    .FillWidth(8)
                    .Tall(CountDownHeight)
                    .At(Anchor.Bottom, 0, 4),
                new TextButton(GetMessageText(TextId.BATTLE_EVENT_DETAIL), ButtonKind.Quiet)
                    .Small(150)
                    .At(Anchor.TopRight, -8, -8)
                    .As(out var detail),
                // The first reward moves up to the corner as a sticker when it is the only one.
                new Widget("Bonus")
                {
                    new Widget("BonusItem1").Sized(BonusSide).At(0, BonusRise).As(out var first),
                    new Widget("BonusItem2").Sized(BonusSide).At(BonusSide + 8, BonusRise).As(out var second),
                }
                    .Sized(0)
                    .At(Anchor.BottomLeft, 20 + BonusSide / 2, 10),
            }
                .Named("Root")
                .Fill()
                .As(out var root),
        }.Sized(Width, Height);
        picture.KeepsAspect = true;
        return banner.With(new EventBattleBanner(new(picture, count, root, detail, first, second)));
    }

    [Template(Button)]
    public static EventBattleBanner BuildButton()
    {
        var banner = new Widget("EventBattleBanner")
        {
            new Widget("Root") { new Image().Named("BannerImage").Fill().As(out var picture) }
                .Fill()
                .As(out var root),
            new Widget("BonusItem1").Sized(BonusSide).As(out var first),
            new Widget("BonusItem2").Sized(BonusSide).As(out var second),
        }
            .Sized(StickerWidth, StickerHeight)
            .Pivoted(Anchor.BottomRight);
        picture.KeepsAspect = true;
        return banner.With(new EventBattleBanner(new(picture, null, root, null, first, second)));
    }
}
