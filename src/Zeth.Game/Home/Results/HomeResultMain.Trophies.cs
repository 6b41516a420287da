using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Results;

// After a battle's count, the trophies: their change with its sign, counted up from the old total to the new one
// beside the steps still missing to the next reward.
public sealed partial class HomeResultMain
{
    const int RiseSound = 197;
    const float BeforeChange = 0.75f;
    const float ChangeFadeSeconds = 1.2f;
    const float TrophyCountSeconds = 0.5f;
    const float AfterCount = 0.5f;

    /// <summary>Colours of the change: a rise, a fall, no change.</summary>
    static readonly Color[] fontList = [Theme.Good, Theme.Bad, Theme.Parchment];

    /// <summary>The pieces of the trophy window, as the page's template lays them out.</summary>
    public sealed record TrophyParts(
        Label PreviousNum,
        Label CurrentNum,
        Label NextWinCount,
        Label NextReward,
        Image NextRewardImage,
        Widget NextAchieveData,
        Widget NotAchieveData,
        TrophySign Sign
    );

    public int nextAchiveCount { get; private set; }
    public int chengeAchiveNum { get; private set; }
    public string textKey { get; private set; } = "";

    /// <summary>The number that the trophy count shows now.</summary>
    public int ShownTrophies { get; private set; }

    /// <summary>True once the trophy count has run to its end.</summary>
    public bool IsTrophyCountDone { get; private set; }

    TrophyParts Trophy => parts.Trophy;

    public IEnumerator<Wait> TrophyAnimation()
    {
        var mode = VesselManager.challengeGameModeData;
        var type =
            mode.GetMultBattleType() == MultiBattleType.MultiBattleTypeRankBattle
                ? AchievementType.AchievementTypeNomalTotalCount
                : AchievementType.AchievementTypeOneOnOneTotalCount;
        int count = VesselManager.achievementData.Get((int)type)?.count ?? 0;
        int change = count - mode.previousNum;
        textKey = "";
        int sound;
        TrophySign.Kind sign;
        if (change >= 1)
            (textKey, Trophy.PreviousNum.Color, sign, sound) = (
                GetMessageText(TextId.COMMON_PLUS),
                fontList[0],
                TrophySign.Kind.Rise,
                RiseSound
            );
        else if (change == 0)
            (textKey, Trophy.PreviousNum.Color, sign, sound) = (
                GetMessageText(TextId.COMMON_PLUS_MINUS),
                fontList[2],
                TrophySign.Kind.Keep,
                (int)SoundId.SE_COM_COM_SLIDE
            );
        else
            (sign, sound) = (TrophySign.Kind.Fall, (int)SoundId.SE_BATTLE_EMOTION_SORRY);

        Trophy.PreviousNum.Alpha = 0;
        Trophy.Sign.Owner.Active = false;
        NextItemCount(mode.previousNum);
        CurrentTextAnimation = mode.previousNum;
        yield return Wait.Frame;

        if (change < 0)
            Trophy.PreviousNum.Color = fontList[1];
        Trophy.PreviousNum.Text = textKey + change.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(BeforeChange);

        Trophy.Sign.Owner.Active = true;
        Trophy.Sign.Play(sign);
        Trophy.PreviousNum.TweenAlpha(1, ChangeFadeSeconds);
        SoundManagerEx.Instance.Play(sound);
        Tween
            .To(mode.previousNum, count, TrophyCountSeconds, value => CurrentTextAnimation = (int)MathF.Round(value))
            .Eased(Ease.Linear)
            .For(Trophy.CurrentNum)
            .OnComplete(() => CurrentTextAnimation = count);
        yield return Wait.Seconds(TrophyCountSeconds + AfterCount);

        IsTrophyCountDone = true;
        NextButton();
    }

    /// <summary>The reward that the trophy window points at for a count: the next one, or the one just reached.</summary>
    public void NextItemCount(int now)
    {
        var next = AchievementUtil.GetNow(
            AchievementType.AchievementTypeOneOnOneCount,
            now,
            content?.IsAchieveData() == true
        );
        bool hasNext = next.nextRewardType != 0;
        Trophy.NextAchieveData.Active = hasNext;
        Trophy.NotAchieveData.Active = !hasNext;
        if (!hasNext)
            return;
        nextAchiveCount = next.nextCount;
        Trophy.NextReward.Text = GetMessageText(TextId.ACHIVEMENT_REWARD_NUM, next.nextRewardNum);
        Trophy.NextRewardImage.Sprite = SpriteLoader.LoadPresentImage(
            (PRESENT_TYPE)next.nextRewardType,
            next.nextRewardId,
            1
        );
    }

    /// <summary>Shows a step of the count: the total, and what is still missing to the next reward.</summary>
    public int CurrentTextAnimation
    {
        get => ShownTrophies;
        set
        {
            ShownTrophies = value;
            chengeAchiveNum = Math.Max(nextAchiveCount - value, 0);
            // At the reward itself "0 to go" reads as if it were still ahead.
            Trophy.NextWinCount.Text =
                chengeAchiveNum > 0
                    ? GetMessageText(TextId.COMMON_UNTIL_COMPLETION, chengeAchiveNum)
                    : GetMessageText(TextId.COMMON_REWARD_REACHED);
            Trophy.CurrentNum.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
