using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;

namespace Zeth.Game.Home.Quests.Fees;

/// <summary>Lays out the page that tells what quests cost and how the cost comes back; it does nothing but tell.</summary>
static class QuestFeeDetailTemplate
{
    [Template("UI/Home/QuestFeeDetail/QuestFeeDetailContent")]
    public static HomeContent Build()
    {
        var rules = VesselManager.commonDefineData;
        int minutes = Math.Max(1, (rules.stamina_recovery_time + 59) / 60);
        var column = new Column(Theme.WideGap)
        {
            Section(
                "Stamina",
                "Each quest costs the stamina shown beside its name, paid when it starts. A quest that is tried "
                    + "again costs the same once more."
            ),
            Section(
                "Recovery",
                $"One point comes back every {minutes} {(minutes == 1 ? "minute" : "minutes")}, up to your limit of "
                    + $"{VesselManager.userData.max_stamina}. A new player level fills the bar at once."
            ),
            Section(
                "Refills",
                "Tap + beside the bar in the header to refill it: a stamina drink does it for free, or "
                    + $"{rules.stamina_recovery_jewel} jewels."
            ),
            Section(
                "Daily quests",
                "A daily chapter that is open today costs its usual stamina. Opened with jewels on another day, "
                    + "its quests cost none until the opening ends."
            ),
        }.FillWidth();
        var frame = new PageFrame { column.At(Anchor.Top) };
        var page = frame.With(new HomeContent());
        frame.Back.OnTap(page.PressButtonBack);
        return page;
    }

    static Column Section(string heading, string text) =>
        Forms.Card(new Label(Theme.Heading, heading), Forms.Prose(text));
}
