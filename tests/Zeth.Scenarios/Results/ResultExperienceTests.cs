using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Results;
using Zeth.Game.Theming;
using Zeth.Scenarios.Quests;

namespace Zeth.Scenarios.Results;

/// <summary>
/// A quest's result counts the leader's experience with the gold, and the other champions' a level a second after it.
/// Left as soon as it lets, it shows every champion's experience as Champion Details and the other pages do.
/// </summary>
public class ResultExperienceTests
{
    [Fact]
    public void A_result_left_at_once_shows_each_champion_s_experience_as_the_other_pages_do()
    {
        using var player = new GamePlayer(View.Headless);
        player.ReachHome();
        player.GoAloneToTheFirstQuest();
        player.Tap("Depart");
        Assert.True(player.PlayOnAuto(), "The quest was not won.");
        player.CountUp();
        var rows = Scenes.FindAll<HomeResultCharacterUnit>().Where(row => row.characterId != 0).ToList();
        Assert.Contains(rows, row => !row.IsLeader && row.afterLevel > row.beforeLevel);

        player.Tap("CountNext");
        foreach (var row in rows)
        {
            var shown = ExperienceShown.Of(VesselManager.characterData.Get(row.characterId));
            var texts = row.Owner.GetAllInChildren<Label>().Select(label => label.Text);
            Assert.Contains(shown.ToNext.ToString("N0", CultureInfo.InvariantCulture), texts);
            Assert.Equal(shown.Progress, row.Owner.GetAllInChildren<Gauge>().Single().Value, 3);
        }
    }
}
