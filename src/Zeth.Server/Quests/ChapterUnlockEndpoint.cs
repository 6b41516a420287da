/*
 * Sells a timed opening of a day-of-week chapter and reports the openings that still run. Unlock
 * checks the request and the offer, then takes the price, and only then stores the end time, so a
 * refused request gets no unlock. Unlock and List both shape their rows through Wire, which keeps
 * the two answers alike.
 */
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.Server.Quests;

/// <summary>Opens a daily chapter for the time that its offer gives, for its price. A running unlock is not sold again.</summary>
static class ChapterUnlockEndpoint
{
    [Endpoint(ApiType.Type.QuestChapterUnlock)]
    static object Unlock(Call call)
    {
        int chapterId = call["chapter_id"].Int;
        var offer = new week_quest_shopTable();
        // The checks run in order and stop at the first failure. A price or period of zero or less
        // counts as no offer.
        Refusal.Unless(
            call.Table<ChapterMasterTable>().Get(chapterId, out var chapter)
                && (QuestType)chapter.quest_type == QuestType.QuestTypeDayOfWeek
                && call.Table<WeekQuestShopTable>().Get(chapterId, ref offer)
                && offer.num > 0
                && offer.period > 0,
            RC_PARAM_ERROR
        );
        Refusal.Unless(ChapterUnlock.Running(call, chapterId) is null, RC_DATA_VALIDATION_ERROR);

        var profile = call.Profile;
        // Gold is compared with the price here before it is subtracted; any other payment type is
        // charged in jewels.
        if ((PaymentType)offer.payment_type == PaymentType.Gold)
        {
            Refusal.Unless(profile.gold >= offer.num, RC_USE_GOLD_ERROR);
            profile.gold -= offer.num;
        }
        else
            profile.SpendJewels(offer.num);

        // The period is in seconds, as it is added to Unix time: 3600 bought at 1000000 ends at
        // 1003600.
        var unlock = new ChapterUnlock { chapter_id = chapterId, unlock_end_time = call.Now + offer.period };
        call.Put(unlock);
        return new
        {
            user_chapter_unlock = Wire(call, unlock),
            user_info = new
            {
                profile.jewel,
                profile.free_jewel,
                profile.gold,
            },
        };
    }

    static object Wire(Call call, ChapterUnlock unlock) =>
        new { unlock.chapter_id, unlock_end_time = WireDate.Format(call.Calendar.Time(unlock.unlock_end_time)) };

    /// <summary>What the load request lists: the unlocks still running.</summary>
    public static object List(Call call) =>
        call.All<ChapterUnlock>()
            .FindAll(unlock => unlock.unlock_end_time >= call.Now)
            .ConvertAll(unlock => Wire(call, unlock));
}
