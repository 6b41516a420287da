using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Base;

/// <summary>
/// A lobby page's way into a battle: a button over the glow that pulses to call for a tap, so that the button itself
/// never takes the faded look of a disabled one.
/// </summary>
static class PlayButton
{
    /// <summary>Two of them share a row of the page.</summary>
    const float UsualWidth = 320;

    /// <summary>Play Alone, on a row of its own.</summary>
    const float AloneWidth = 660;

    const float RowHeight = 110;
    const float PulseTo = 0.2f;
    const float PulseSeconds = 0.5f;

    /// <summary>The button, named for the page's references, on the glow that it stands on.</summary>
    public static GlowBack Build(
        string textId,
        ButtonKind kind,
        string name,
        out TextButton button,
        float width = UsualWidth
    )
    {
        button = new TextButton(GetMessageText(textId), kind).Named(name).Wide(width);
        button.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        return new GlowBack(button);
    }

    /// <summary>
    /// A mode's three ways to play: With Friends and Versus CPU side by side, and Play Alone on a row of its own below
    /// them.
    /// </summary>
    public static Column ThreeWays(out TextButton friends, out TextButton cpu, out TextButton alone, out Widget[] glows)
    {
        var friendsBack = Build(
            TextId.BATTLE_PLAY_WITH_FRIENDS,
            ButtonKind.Normal,
            "ButtonPlayWithFriend",
            out friends
        );
        var cpuBack = Build(TextId.BATTLE_PLAY_WITH_CPU, ButtonKind.Normal, "ButtonPlayWithCpu", out cpu);
        var aloneBack = Build(TextId.BATTLE_PLAY_ALONE, ButtonKind.Primary, "ButtonPlayAlone", out alone, AloneWidth);
        glows = [aloneBack.Glow, friendsBack.Glow, cpuBack.Glow];
        return new Column(Theme.Gap) { new Row(Theme.Gap) { friendsBack, cpuBack }.Tall(RowHeight), aloneBack };
    }

    /// <summary>Starts the endless pulse of these glows, from full to faint and back, each way in half a second.</summary>
    public static void Pulse(IEnumerable<Widget> glows)
    {
        foreach (var glow in glows)
            glow.GetOrAdd<HomeAnimationItem>().Blink(1, PulseTo, PulseSeconds);
    }
}
