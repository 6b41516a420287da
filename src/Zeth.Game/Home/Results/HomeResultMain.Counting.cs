/*
 * Chains the stages through their completion callbacks: NumAnimation pops the gain, LevelAnimation
 * counts it, LevelUpCheck holds the chain while a popup is open, and CharacterAndGold leads to
 * GoldAnimation. SkipButton cuts the chain short by killing the tweens kept in counts and writing
 * the end values itself. Two flags steer this: canSkip lets a skip through, and isPlayerLevelUpEnd
 * keeps a skip from repeating a level-up check that is already done. The user data is updated on
 * the way, experience and level in LevelUpCheck and gold in goldTextUpdateEnd.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.Home.LevelUp;
using Zeth.Game.Home.Shell;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Results;

// The counts themselves: player experience, then the level-up, then the characters and gold together.
public sealed partial class HomeResultMain
{
    const int TickSound = 98;
    const int GoldSound = 97;

    readonly List<Tween> counts = [];

    public void NumAnimation()
    {
        canSkip = true;
        parts.SkipButton.Active = true;
        parts.PlayerExpText.Text = Gain(gainPlayerExp);
        Pop(parts.PlayerExpText, LevelAnimation);
    }

    public void LevelAnimation()
    {
        // At the highest level the count runs silent.
        if (PlayerLevels(playerCurrentLevel).HasNext)
            StartTick();
        counts.Add(
            Tween
                .To(0, gainPlayerExp, CountSeconds, playerExpTextUpdate)
                .Eased(Ease.Linear)
                .For(this)
                .OnComplete(() =>
                {
                    StopTick();
                    // Without a new level this starts the characters and gold before it returns;
                    // with one, they wait until the popup closes.
                    LevelUpCheck(CharacterAndGold);
                    playerExpTextUpdateEnd();
                })
                .Kept()
        );
    }

    public void playerExpTextUpdate(float value)
    {
        // The level's need_exp is held against total experience, not experience within the level.
        // From 90 with need_exp at 100, a value of 10.7 is cut to 10 and shows 100, which passes.
        // One call raises the level by one at most, so a jump over two thresholds needs a second
        // call.
        int shown = beforePlayerExp + (int)value;
        var (_, next, hasNext) = PlayerLevels(playerCurrentLevel);
        bool passed = hasNext && shown >= next.need_exp;
        if (passed)
        {
            playerCurrentLevel++;
            parts.PlayerLevelUp.Active = true;
            // The flourish removes itself at its end, or at a tap on it.
            Templates.Find(LevelUpTemplates.FlourishPath)!.Instantiate<PlayerLVUpAnimation>(parts.FlourishHolder);
            SoundManagerEx.Instance.Play(SoundId.SE_BATTLE_RESULT_CHR_LVUP);
        }
        ShowPlayer(playerCurrentLevel, shown);
        // The new level's bar starts empty, whatever the count carried past its start.
        if (passed && PlayerLevels(playerCurrentLevel).HasNext)
            parts.PlayerExpBar.Value = 0;
    }

    /// <summary>
    /// Shows the final level and experience whatever the last tick reached, which also settles a
    /// level the ticks had not caught up with.
    /// </summary>
    public void playerExpTextUpdateEnd()
    {
        ShowPlayer(afterPlayerLevel, afterPlayerExp);
        if (HomeManager.Instance is { } manager)
            manager.header.ChangeExp(afterPlayerExp, afterPlayerLevel);
    }

    /// <summary>Shows the level-up popup when the level rose, and goes on when the player closes it.</summary>
    public void LevelUpCheck(Action? next)
    {
        isPlayerLevelUpEnd = false;
        var user = VesselManager.userData;
        user.exp = afterPlayerExp;
        // Compares the levels from before and after the battle rather than user.lv, which
        // SkipButton has already raised by the time it calls this.
        if (beforePlayerLevel >= afterPlayerLevel)
        {
            isPlayerLevelUpEnd = true;
            next?.Invoke();
            return;
        }
        // A value that the response leaves out keeps what the user already has.
        user.stamina = data["stamina"].Or(user.stamina);
        user.max_stamina = data["max_stamina"].Or(user.max_stamina);
        user.max_friend = data["max_friend"].Or(user.max_friend);
        user.lv = afterPlayerLevel;
        // The new level's stamina and its maximum are the header's to show at once, not at the next start.
        HomeManager.Instance?.header.SetStamina();
        AchievementImpl.Instance.CheckAndReleaseUserLevel();
        // Stays false after the popup closes, so the characters and gold that follow a level-up
        // can't be skipped.
        canSkip = false;
        parts.NextButton.Active = false;
        parts.LevelUpHolder.Active = true;
        // Above the pages where the home scene has its layer for such pieces, else in the result's own holder.
        var holder = HomeManager.Instance?.animationTransform ?? parts.LevelUpHolder;
        var popup = Templates.Find(LevelUpTemplates.PopupPath)!.Instantiate<PlayerLevelUP>(holder);
        popup.Init(() =>
        {
            isPlayerLevelUpEnd = true;
            next?.Invoke();
            parts.SkipButton.Active = false;
            OfferCountNext();
        });
    }

    public void GoldAnimation()
    {
        parts.Leader.StartAnimation(false);
        foreach (var row in parts.Rows)
            row.StartAnimation(false);
        // Equal totals leave nothing to count, so the end runs at once, while the characters have
        // only just started.
        if (beforeGold == afterGold)
            goldTextUpdateEnd();
        else
            counts.Add(
                Tween
                    .To(beforeGold, afterGold, CountSeconds, value => goldTextUpdate((int)value))
                    .Eased(Ease.Linear)
                    .For(this)
                    .OnComplete(goldTextUpdateEnd)
                    .Kept()
            );
        if (HomeManager.Instance is { } manager)
            manager.header.ChangeGold(beforeGold, afterGold);
        if (beforeGold != afterGold && afterGold != MostGold)
            SoundManagerEx.Instance.Play(GoldSound);
    }

    /// <summary>
    /// The invariant culture groups digits the same way on every device: 1234567 shows as
    /// 1,234,567.
    /// </summary>
    public void goldTextUpdate(int value) => parts.GoldSum.Text = value.ToString("N0", CultureInfo.InvariantCulture);

    public void goldTextUpdateEnd()
    {
        goldTextUpdate(afterGold);
        StopTick();
        // Without a skip, the new gold reaches the user data only here, at the end of the count.
        VesselManager.userData.gold = afterGold;
        canSkip = false;
        parts.SkipButton.Active = false;
        OfferCountNext();
    }

    /// <summary>Writes the final values at once; a level-up still shows its popup.</summary>
    public void SkipButton()
    {
        if (!canSkip)
            return;
        parts.PlayerExpText.Text = Gain(gainPlayerExp);
        parts.CharacterExpText.Text = parts.Leader.StartsAtCap ? "" : Gain(gainCharacterExp);
        parts.GoldText.Text = Gain(gainGold);
        // The tweens go before the final totals are written, or a later update would overwrite
        // them with a value from the middle of the count.
        foreach (var count in counts)
            count.Kill();
        counts.Clear();
        CancelCalls();
        StopTick();
        parts.Leader.AnimationEnd();
        foreach (var row in parts.Rows)
            row.AnimationEnd();
        goldTextUpdate(afterGold);
        playerExpTextUpdateEnd();
        var user = VesselManager.userData;
        (user.gold, user.lv, user.exp) = (afterGold, afterPlayerLevel, afterPlayerExp);
        // A skip during the gold count finds the check done and shows no second popup. An earlier
        // one runs it with no next stage, as the totals are already written; if a popup opens, its
        // closing offers Next instead of the lines below.
        if (!isPlayerLevelUpEnd)
            LevelUpCheck(null);
        if (HomeManager.Instance is { } manager)
        {
            // These setters are given no values, so the user data is written before they run.
            manager.header.SetUserLevel();
            manager.header.SetUserExp();
            manager.header.SetGold();
            manager.header.SetStamina();
        }
        canSkip = false;
        parts.SkipButton.Active = false;
        if (isPlayerLevelUpEnd)
            OfferCountNext();
    }

    public void PlaySeCountUpExp() => SoundManagerEx.Instance.Play(TickSound);

    void CharacterAndGold()
    {
        StopTick();
        parts.CharacterExpText.Text = parts.Leader.StartsAtCap ? "" : Gain(gainCharacterExp);
        parts.GoldText.Text = Gain(gainGold);
        Pop(parts.CharacterExpText, null);
        // Only the gold's pop carries the next stage, so that GoldAnimation starts once for the
        // two labels.
        Pop(parts.GoldText, GoldAnimation);
    }

    /// <summary>
    /// Lifts the text and lets it fall back in a straight line each way: at 0.25 it stands at half
    /// of PopHeight, at 0.5 at the full height, and at 1 back home. The next stage starts once the
    /// text is exactly in place.
    /// </summary>
    void Pop(Label text, Action? then)
    {
        var home = text.AnchoredPosition;
        counts.Add(
            Tween
                .To(
                    0,
                    1,
                    2 * PopSeconds,
                    value => text.AnchoredPosition = home + new Vector2(0, PopHeight * (1 - MathF.Abs(2 * value - 1)))
                )
                .Eased(Ease.Linear)
                .For(text)
                .OnComplete(() =>
                {
                    text.AnchoredPosition = home;
                    then?.Invoke();
                })
                .Kept()
        );
    }

    void StartTick() => CallEvery(TickDelay, TickInterval, PlaySeCountUpExp);

    /// <summary>
    /// Names the method that StartTick scheduled, so the two have to keep using the same one.
    /// </summary>
    void StopTick() => CancelCalls(PlaySeCountUpExp);
}
