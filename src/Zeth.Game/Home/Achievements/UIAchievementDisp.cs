/*
 * Fills a strip with the player's trophies and the next reward, or with a notice once no reward is
 * left. Build lays out the labels and hands them to the component, whose OnStart calls
 * SetAchievement. That method reads the stored achievement data anew on each call, so call it
 * again after the data changes. The strip does not follow changes by itself.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Achievements;

/// <summary>The trophy panel: a count of the player's, the trophies now, the next reward's step and reward, or that all are had.</summary>
public sealed class UIAchievementDisp(
    AchievementType type,
    Label currentWinCount,
    Label nowAchievement,
    Label nextWinCount,
    Label nextReward,
    Image nextRewardImage,
    Widget nextAchievement,
    Widget? allGetAchievement
) : Component
{
    public string Current => currentWinCount.Text;
    public string Now => nowAchievement.Text;
    public string NextCount => nextWinCount.Text;
    /// <summary>
    /// False also when the panel was made without the notice, as allGetAchievement may be null.
    /// </summary>
    public bool ShowsAllReceived => allGetAchievement?.Active == true;

    protected override void OnStart() => SetAchievement();

    public void SetAchievement()
    {
        // A type that the player has no entry for counts as 0.
        currentWinCount.Text = (VesselManager.achievementData.Get((int)type)?.count ?? 0).ToString(
            CultureInfo.InvariantCulture
        );
        // The trophies and the next reward come from fixed achievement types; the panel's own type
        // decides only the win count above.
        nowAchievement.Text = AchievementUtil
            .GetNext(AchievementType.AchievementTypeOneOnOneTotalCount)
            .currentCount.ToString(CultureInfo.InvariantCulture);
        var next = AchievementUtil.GetNext(AchievementType.AchievementTypeOneOnOneCount);
        nextWinCount.Text = next.nextCount.ToString(CultureInfo.InvariantCulture);
        // A reward type of 0 means that no further reward exists. The row for the next reward and
        // the notice then swap, so that one shows at a time.
        bool hasNext = next.nextRewardType != 0;
        nextAchievement.Active = hasNext;
        allGetAchievement?.Active = !hasNext;
        // The reward's text and picture keep their former values here, which do not show because
        // their row is inactive.
        if (!hasNext)
            return;
        nextReward.Text = GetMessageText(TextId.ACHIVEMENT_REWARD_NUM, next.nextRewardNum);
        nextRewardImage.Sprite = SpriteLoader.LoadPresentImage((PRESENT_TYPE)next.nextRewardType, next.nextRewardId, 1);
    }

    /// <summary>A strip of the trophies, with the win count of <paramref name="type"/> kept beside them.</summary>
    public static UIAchievementDisp Build(AchievementType type)
    {
        // The win label starts inactive and SetAchievement never switches it on, so its number is
        // written and can be read through Current without being seen.
        var panel = new Image(Skins.Inset)
        {
            new Row(Theme.Gap)
            {
                new Icon(Symbols.Trophy, 56) { Color = Theme.Gold },
                new Label(Theme.Numbers with { Size = 44 }).Named("Trophies").Sized(120, 64).As(out var now),
                new Label(Theme.Numbers).Named("Wins").Sized(80, 64).Inactive().As(out var wins),
                new Row(Theme.Gap)
                {
                    new Label(Theme.Small, GetMessageText(TextId.TROPHY_NEXT)).OneLine().Sized(230, 64),
                    new Label(Theme.Numbers).Named("NextCount").Sized(100, 64).As(out var nextCount),
                    new Icon(size: 60).As(out var picture),
                    new Label(Theme.Numbers).Named("NextReward").Aligned(Anchor.Left).Sized(150, 64).As(out var reward),
                }.As(out var nextRow),
                new Label(Theme.Body, GetMessageText(TextId.TROPHY_ALL_RECEIVED))
                    .Colored(Theme.Gold)
                    .OneLine()
                    .Sized(560, 64)
                    .Inactive()
                    .As(out var allReceived),
            }.Fill(),
        }
            .Named("TrophyDisplay")
            .Sized(880, 96);
        // Four neighbouring arguments are labels, so the compiler would not notice two of them
        // swapped: wins, trophies, next count, reward count.
        return panel.With(new UIAchievementDisp(type, wins, now, nextCount, reward, picture, nextRow, allReceived));
    }
}
