using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Results;

/// <summary>One character of a result: its face and level, and a bar that fills with the experience gained.</summary>
/// <remarks>
/// The leader counts its whole gain in the same time as the gold; the other rows fill their bar level by level, a
/// full level taking a second, and the last level in two.
/// </remarks>
public sealed class HomeResultCharacterUnit(
    HomeCharacterListUnit face,
    Label levelText,
    Label expText,
    Label gainExpText,
    Gauge expBar,
    Widget levelUpText,
    bool isLeader
) : Component
{
    const float LeaderSeconds = 0.8f;
    const float LastLevelSeconds = 2;
    const float PopSeconds = 0.2f;
    const float PopHeight = 15;
    const int TickSound = 98;
    const float TickDelay = 0.01f;
    const float TickInterval = 0.05f;

    /// <summary>A bar that starts full still takes a frame to reach its level's end.</summary>
    const float ShortestFill = 1 / 60f;

    Tween? bar;
    float startProgress;

    public int characterId { get; private set; }
    public int beforeExp { get; private set; }
    public int afterExp { get; private set; }
    public int beforeLevel { get; private set; }
    public int afterLevel { get; private set; }
    public int characterLevel { get; private set; }
    public int characterMaxLevel { get; private set; }

    /// <summary>The experience span of the level now shown.</summary>
    public int needNextExp { get; private set; }

    public bool IsLeader => isLeader;

    /// <summary>A character already at its highest level gains nothing that could be shown.</summary>
    public bool StartsAtCap => characterId != 0 && AtCap(beforeLevel);

    public void SetUnit(int characterId, int skinId, int beforeExp, int afterExp, int beforeLevel, int afterLevel)
    {
        levelUpText.Active = false;
        this.characterId = characterId;
        // An empty row takes no room.
        ((Widget)Owner).Active = characterId != 0;
        if (characterId == 0)
        {
            levelText.Text = MasterDataAccessor.GetMessageText(TextId.COMMON_HIDE);
            expText.Text = gainExpText.Text = "";
            return;
        }
        (this.beforeExp, this.afterExp, this.beforeLevel, this.afterLevel) = (
            beforeExp,
            afterExp,
            beforeLevel,
            afterLevel
        );
        face.SetImage(characterId, skinId);
        var owned = VesselManager.characterData;
        characterMaxLevel = owned.GetCharaContains(characterId)
            ? HomeCharacterChengeUnit.LevelCap(owned.Get(characterId))
            : 0;
        characterLevel = beforeLevel;
        var (current, next, _) = Levels(beforeLevel);
        needNextExp = next.exp - current.exp;
        startProgress = HomeCharacterChengeUnit.Progress(beforeExp, current.exp, next.exp);
        if (!isLeader)
            gainExpText.Text = "";
        Show(beforeLevel, beforeExp);
    }

    public void StartAnimation(bool isBonus)
    {
        if (characterId == 0 || afterExp == beforeExp || AtCap(beforeLevel))
            return;
        if (isLeader)
        {
            // The page has popped the leader's gain already, with the gold's.
            StartTick();
            bar = Tween
                .To(0, afterExp - beforeExp, LeaderSeconds, LeaderCountUpdate)
                .Eased(Ease.Linear)
                .For(this)
                .OnComplete(BarAnimationEnd)
                .Kept();
            return;
        }
        string gain = HomeResultMain.Gain(afterExp - beforeExp);
        gainExpText.Text = isBonus ? $"<color=#aae13bff>{gain}</color>" : gain;
        var home = gainExpText.AnchoredPosition;
        var up = home + new Vector2(0, PopHeight);
        bar = Tween
            .To(0, 1, PopSeconds, value => gainExpText.AnchoredPosition = Vector2.Lerp(home, up, value))
            .Eased(Ease.OutQuart)
            .For(this)
            .OnComplete(() =>
                bar = Tween
                    .To(1, 0, PopSeconds, value => gainExpText.AnchoredPosition = Vector2.Lerp(home, up, value))
                    .Eased(Ease.OutQuart)
                    .For(this)
                    .OnComplete(BarAnimation)
                    .Kept()
            )
            .Kept();
    }

    /// <summary>Fills the bar to the end of the level shown, or, at the last level, from empty to where it ends.</summary>
    public void BarAnimation()
    {
        StartTick();
        bar =
            characterLevel < afterLevel
                ? Tween
                    .To(expBar.Value, 1, MathF.Max(1 - startProgress, ShortestFill), BarAnimationUpdate)
                    .Eased(Ease.Linear)
                    .For(this)
                    .OnComplete(LevelUp)
                    .Kept()
                : Tween
                    .To(0, AfterProgress(), LastLevelSeconds, BarAnimationUpdate)
                    .Eased(Ease.Linear)
                    .For(this)
                    .OnComplete(BarAnimationEnd)
                    .Kept();
    }

    public void BarAnimationUpdate(float value)
    {
        expText.Text = (needNextExp - (int)(needNextExp * value)).ToString(CultureInfo.InvariantCulture);
        expBar.Value = value;
    }

    public void LevelUp()
    {
        if (AtCap(characterLevel))
        {
            BarAnimationEnd();
            return;
        }
        expBar.Value = 0;
        characterLevel++;
        levelText.Text = LevelText(characterLevel);
        levelUpText.Active = true;
        if (isLeader)
            SoundManagerEx.Instance.Play(SoundId.SE_BATTLE_RESULT_CHR_LVUP);
        if (AtCap(characterLevel))
        {
            BarAnimationEnd();
            return;
        }
        var (current, next, _) = Levels(characterLevel);
        needNextExp = next.exp - current.exp;
        if (!isLeader)
            BarAnimation();
    }

    public void BarAnimationEnd()
    {
        bar = null;
        StopTick();
        characterLevel = afterLevel;
        if (characterId != 0)
            Show(afterLevel, afterExp);
    }

    public void AnimationEnd()
    {
        bar?.Kill();
        StopTick();
        if (characterId == 0)
            return;
        levelUpText.Active = afterLevel > beforeLevel;
        BarAnimationEnd();
    }

    public void PlaySeCountUpExp() => SoundManagerEx.Instance.Play(TickSound);

    /// <summary>The leader's count: each value is experience gained so far, which raises the level it passes.</summary>
    void LeaderCountUpdate(float value)
    {
        int shown = beforeExp + (int)MathF.Min(value, afterExp - beforeExp);
        var (_, next, hasNext) = Levels(characterLevel);
        if (hasNext && shown >= next.exp && characterLevel < afterLevel)
            LevelUp();
        Show(characterLevel, shown);
    }

    bool AtCap(int level) => characterMaxLevel > 0 && level >= characterMaxLevel;

    float AfterProgress()
    {
        var (current, next, hasNext) = Levels(characterLevel);
        return hasNext ? HomeCharacterChengeUnit.Progress(afterExp, current.exp, next.exp) : 1;
    }

    static string LevelText(int level) => $"{HomeManager.lvhead}{HomeManager.dot}{level}";

    void Show(int level, int exp)
    {
        levelText.Text = LevelText(level);
        var experience = ExperienceShown.Of(characterId, level, exp, characterMaxLevel);
        // The leader's remainder has thousands separators, the other rows' is plain.
        expText.Text = experience.AtTop
            ? MasterDataAccessor.GetMessageText(TextId.COMMON_MAX)
            : experience.ToNext.ToString(isLeader ? "N0" : "D", CultureInfo.InvariantCulture);
        expBar.Value = experience.Progress;
    }

    void StartTick()
    {
        CancelCalls(PlaySeCountUpExp);
        CallEvery(TickDelay, TickInterval, PlaySeCountUpExp);
    }

    void StopTick() => CancelCalls(PlaySeCountUpExp);

    (lvup_typeTable Current, lvup_typeTable Next, bool HasNext) Levels(int level)
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        var (current, next) = (new lvup_typeTable(), new lvup_typeTable());
        var table = MasterDataAccessor.GetLvUpTypeTable();
        table.Get(row.lvup_type, level, ref current);
        bool hasNext = table.Get(row.lvup_type, level + 1, ref next);
        return (current, next, hasNext);
    }

    /// <summary>The gain text; the leader's doubles as the page's character experience gain.</summary>
    internal Label GainText => gainExpText;

    /// <summary>A row of the given width: the face, then the level, bar and numbers to its right edge.</summary>
    public static HomeResultCharacterUnit Build(float faceSize, float width, bool isLeader = false)
    {
        float bar = width - faceSize - Theme.Gap;
        float half = (bar - Theme.Gap) / 2;
        var unit = new Row(Theme.Gap)
        {
            HomeCharacterListUnit.Build(faceSize).Out(out var face),
            new Column(Theme.SmallGap, align: Anchor.Left)
            {
                new Row(Theme.Gap)
                {
                    new Label(Theme.Numbers).FitWidth().Tall(44).As(out var level),
                    new Chip(GetMessageText(TextId.RESULT_LEVEL_UP), Theme.Good).As(out var levelUp),
                },
                new Gauge(Theme.Experience).Sized(bar, 18).As(out var gauge),
                new Row(Theme.Gap)
                {
                    new Label(Theme.Small).Aligned(Anchor.Left).Sized(half, 36).As(out var remaining),
                    new Label(Theme.Body with { Color = Theme.Good })
                        .Aligned(Anchor.Right)
                        .Sized(half, 36)
                        .As(out var gain),
                },
            },
        }.With(new HomeResultCharacterUnit(face, level, remaining, gain, gauge, levelUp, isLeader));
        face.button.Interactable = false;
        return unit;
    }
}
