/*
 * Builds the trophy window as one tree of widgets and returns it with the parts that the results
 * page fills later. Only the captions get their text here; the total, its change, the reward and
 * the missing amount are caught with As(out ...) and passed on in TrophyParts. The lower strip
 * holds two alternatives in one place, the next reward and the notice that all are received, and
 * starts with the first.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Results;

/// <summary>Lays out the result's trophy window: the total with its change and sign, and the next reward with what is still missing.</summary>
static class TrophyWindowTemplate
{
    const float TotalWidth = 300;
    const float ChangeWidth = 220;
    const float SignSize = 56;
    /// <summary>
    /// Also the height of the lower strip, since at 88 the icon is taller than the labels of 64
    /// beside it.
    /// </summary>
    const float RewardIcon = 88;

    public static (Widget Window, HomeResultMain.TrophyParts Parts) Build(float inner)
    {
        var sign = TrophySign.Build(SignSize);
        // The widths here are fixed and don't follow inner: 250 + 88 + 160 + 280 = 778, plus three
        // gaps.
        var next = new Row(Theme.Gap)
        {
            new Label(Theme.Small, GetMessageText(TextId.TROPHY_NEXT)).OneLine().Sized(250, 64),
            new Icon(size: RewardIcon).Named("NextRewardImage").As(out var rewardImage),
            new Label(Theme.Numbers with { Size = 40 })
                .Named("NextReward")
                .Aligned(Anchor.Left)
                .Sized(160, 64)
                .As(out var reward),
            new Label(Theme.Body).Named("UntilNext").Aligned(Anchor.Right).Sized(280, 64).As(out var until),
        }.Named("NextAchieveData");
        var allReceived = new Label(Theme.Body, GetMessageText(TextId.TROPHY_ALL_RECEIVED))
            .Colored(Theme.Gold)
            .OneLine()
            .Named("NotAchieveData")
            .Sized(inner, 64);
        var window = new Column(Theme.WideGap, Theme.Padding)
        {
            new Label(Theme.Heading, GetMessageText(TextId.TROPHY_CURRENT)).Sized(inner, 56),
            new Row(Theme.Gap)
            {
                new Icon(Symbols.Trophy, 120) { Color = Theme.Gold },
                new Label(Theme.Numbers with { Size = 96 })
                    .Named("TrophyTotal")
                    .Aligned(Anchor.Left)
                    .Sized(TotalWidth, 130)
                    .As(out var total),
                sign.Owner,
                new Label(Theme.Numbers with { Size = 52 })
                    .Named("TrophyChange")
                    .Aligned(Anchor.Left)
                    .Sized(ChangeWidth, 80)
                    .As(out var change),
            },
            new Divider(),
            new Widget { next.At(Anchor.Center), allReceived.At(Anchor.Center) }.Sized(inner, RewardIcon),
        }
            .Backed(Skins.Window)
            .Named("TrophyWindow");
        // Both lie on the same centre, so they would overlap if active together; whoever turns
        // this one on must turn next off.
        allReceived.Active = false;
        return (window, new(change, total, until, reward, rewardImage, next, allReceived, sign));
    }
}
