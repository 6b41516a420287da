using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.BattleView.Staging;

public class FeedLineTests : ScreenTest
{
    [Fact]
    public void Players_names_are_shown_as_they_were_written()
    {
        const string Name = "<b>Bo</b><i>";
        MasterDataAccessor.Init();
        var line = FeedTemplates.Line();
        new Canvas { (Widget)line.Owner }.LayOutNow();
        var player = new Combatant(1, CharacterType.CharacterTypeChampion, TeamType.TeamTypeBlue, 1002, 0, Name);

        line.StatusChangeAnimation(player, connect: true);
        Assert.StartsWith(Name, line.killText.ShownText);

        line.ChangeKillText("", "", Name, Name, TeamType.TeamTypeBlue, isAce: false);
        Assert.Equal((Name, Name), (line.killerName.ShownText, line.deadName.ShownText));
        line.ChangeKillText("", "", Name, Name, TeamType.TeamTypeBlue, isAce: true);
        Assert.Equal(Name, line.aceName.ShownText);
    }
}
