using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Friends;

namespace Zeth.Game.Home.Pages;

/// <summary>A small balloon of the home pages: a time, a message or an event quest's note.</summary>
public sealed class HomeBalloonUnit(Label timeText, Label messageText, Label eventQuestText) : Component
{
    public Label TimeText => timeText;
    public Label MessageText => messageText;
    public Label EventQuestText => eventQuestText;

    /// <summary>How long ago the player was last seen, by the server's clock.</summary>
    public void SetLastLoginTime(string lastLoginTime) =>
        timeText.Text = UILastLoginDispUtil.GetLastLogin(lastLoginTime, TimeScaleUtil.GetApiServerTime());

    /// <summary>The message and the event note stay hidden until a page shows one.</summary>
    public static HomeBalloonUnit Build(float width, float height)
    {
        var time = new Label(Theme.Small).Colored(Theme.Ink).OneLine().Sized(width - 24, height);
        var message = new Label(Theme.Small).Colored(Theme.Ink).Sized(width - 24, height);
        var quest = new Label(Theme.Small).Colored(Theme.Ink).Sized(width - 24, height);
        message.Active = quest.Active = false;
        var balloon = new Panel(Skins.Pill) { new Column(0) { time, message, quest }.At(Anchor.Center) }
            .Sized(width, height)
            .Named("Balloon");
        return balloon.With(new HomeBalloonUnit(time, message, quest));
    }
}
