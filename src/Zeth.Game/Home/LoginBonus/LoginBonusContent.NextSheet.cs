/*
 * Fills the sheet's cells from master data and slides it to where the stamps stand, while the
 * stamps move off to their hiding place. TomorrowDrawAnimation enters through NextSheet when
 * lastLoginStamp is set. Either the slide's end or a tap then calls Skip, which goes on to
 * ShowTomorrow because isSkip is set and isAgainDraw is not yet.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.LoginBonus;

// The eighth day: the sheet of the daily bonus that runs now slides in over this one.
public sealed partial class LoginBonusContent
{
    const float SlideSeconds = 0.5f;

    void NextSheet()
    {
        parts.nextBase.Active = true;
        if (RunningDailyBonus() is { } bonus)
        {
            var days = GetLoginBonusePresentsMasterTable().Get(bonus.id);
            for (int i = 0; i < days.Length && i < DayCount; i++)
            {
                var row = new present_setsTable();
                // A day without a present set is passed over, so its cell stays as it was; for the
                // first day, nextPreesents then gains nothing.
                if (!GetPresentSetsMasterTable().Get(days[i].present_set_id, ref row))
                    continue;
                homeCommonItemUnitNext[i].SetPresent((PRESENT_TYPE)row.type, row.object_id, row.num);
                homeCommonItemUnitNext[i].SetItemName("");
                parts.stampImageList[i].Active = false;
                parts.getImageList[i].Active = false;
                // The new sheet's first day is tomorrow's reward, which ShowTomorrowsReward later
                // reads from this list.
                if (i == 0)
                    nextPreesents.Add(row);
            }
        }
        PutHighlight(homeCommonItemUnitNext[0]);
        // Read before the tween below moves the stamps; a tap during the slide uses the stored
        // target too.
        var stamps = parts.stampBase.AnchoredPosition;
        targetNextPos = new(stamps.X, stamps.Y, 0);
        parts.stampBase.TweenAnchoredX(parts.stampHide.AnchoredPosition.X, SlideSeconds);
        PlaySE(SoundId.SE_LOGIN_BALLOON);
        parts.nextBase.TweenAnchoredX(targetNextPos.X, SlideSeconds).OnComplete(EndSlide);
        parts.nextSheetAnimation.Active = true;
    }

    /// <summary>The first daily bonus whose period holds the server's time now.</summary>
    static login_bonusesTable? RunningDailyBonus()
    {
        List<login_bonusesTable> bonuses = [];
        GetLoginBonusesMasterTable().GetType(DailyBonusType, bonuses);
        var now = TimeScaleUtil.GetApiServerTime();
        foreach (var bonus in bonuses)
        {
            // A row whose period cannot be read is passed over; where periods overlap, the earlier
            // row wins.
            if (
                Period.Read(bonus.start_at, bonus.end_at, GetLoginBonusesMasterTable()) is { } period
                && period.Contains(now)
            )
                return bonus;
        }
        return null;
    }

    void EndSlide()
    {
        parts.nextSheetAnimation.Active = false;
        Skip();
    }

    /// <summary>A tap during the slide puts both sheets where it ends.</summary>
    public void NextSheetAnimationSkip()
    {
        parts.nextSheetAnimation.Active = false;
        Tween.KillAll(parts.stampBase);
        Tween.KillAll(parts.nextBase);
        Place(parts.stampBase, parts.stampHide.AnchoredPosition.X);
        parts.nextBase.AnchoredPosition = parts.nextBase.AnchoredPosition with { X = targetNextPos.X };
        Skip();
    }
}
