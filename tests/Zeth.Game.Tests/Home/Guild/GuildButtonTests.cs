/*
 * Puts an application's answer into the shared guild data and follows the balloon on the home's
 * guild button through a press, the server's answer and a second refresh.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Guild;
using Zeth.Game.Home.Top;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Guild;

/// <summary>The home's guild button tells the answer to an application once.</summary>
public sealed class GuildButtonTests : HomeTest
{
    public GuildButtonTests() => Enter();

    [Fact]
    public void The_answer_is_not_told_again_after_the_button_was_pressed()
    {
        var top = Scenes.Find<HomeTopContent>()!;
        var button = top.guildButton!;
        VesselManager.guildData.applyResult = 0;
        top.MenuPanelSet();
        Assert.True(Balloon(button).Active);

        button.OnClick();
        NextRequest().Answer(data: """{"guild_auth":{"join_state":0,"authority":0}}""");
        AwaitAnswer();
        // Refreshes once more, because MenuPanelSet is what would bring the balloon back if the
        // answer were still stored.
        top.MenuPanelSet();

        Assert.False(Balloon(button).Active);
    }

    static SceneObject Balloon(GuildButton button) => button.Owner.Find("Balloon")!;
}
