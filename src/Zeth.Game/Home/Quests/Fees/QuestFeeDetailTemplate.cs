/*
 * Builds a static page of four cards on stamina, its recovery, refills and the daily quests. The
 * numbers are read from the rules and the user's data while building, so a page already built does
 * not follow later changes.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Fees;

/// <summary>Lays out the page that tells what quests cost and how the cost comes back; it does nothing but tell.</summary>
static class QuestFeeDetailTemplate
{
    [Template("UI/Home/QuestFeeDetail/QuestFeeDetailContent")]
    public static HomeContent Build()
    {
        var rules = VesselManager.commonDefineData;
        // Rounds seconds up to whole minutes, and to at least one: 300 gives 5, 301 gives 6 and 0
        // gives 1. The singular text is chosen by this rounded number.
        int minutes = Math.Max(1, (rules.stamina_recovery_time + 59) / 60);
        var column = new Column(Theme.WideGap)
        {
            Section(GetMessageText(TextId.QUEST_STAMINA), GetMessageText(TextId.QUEST_FEE_STAMINA_INFO)),
            Section(
                GetMessageText(TextId.QUEST_FEE_RECOVERY),
                GetMessageText(
                    minutes == 1 ? TextId.QUEST_FEE_RECOVERY_INFO_MINUTE : TextId.QUEST_FEE_RECOVERY_INFO_MINUTES,
                    minutes,
                    VesselManager.userData.max_stamina
                )
            ),
            Section(
                GetMessageText(TextId.QUEST_FEE_REFILLS),
                GetMessageText(TextId.QUEST_FEE_REFILLS_INFO, rules.stamina_recovery_jewel)
            ),
            Section(GetMessageText(TextId.QUEST_FEE_DAILY), GetMessageText(TextId.QUEST_FEE_DAILY_INFO)),
        }.FillWidth();
        var frame = new PageFrame { column.At(Anchor.Top) };
        var page = frame.With(new HomeContent());
        // The page comes from the frame, so its back button can be wired only after both exist.
        frame.Back.OnTap(page.PressButtonBack);
        return page;
    }

    static Column Section(string heading, string text) =>
        Forms.Card(new Label(Theme.Heading, heading), Forms.Prose(text));
}
