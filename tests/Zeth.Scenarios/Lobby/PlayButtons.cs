using Zeth.Game.Theming;

namespace Zeth.Scenarios.Lobby;

/// <summary>How a lobby page's play buttons look to a player who waits on the page.</summary>
static class PlayButtons
{
    /// <summary>Frames of a pulse that calls for a tap, there and back, with one to spare.</summary>
    const int BlinkFrames = 31;

    /// <summary>
    /// Watches the play buttons with these captions through a whole blink: each stands at the full strength of a button
    /// that takes a tap, while the glow behind it pulses to call for one.
    /// </summary>
    public static void SeeThemCallForATap(GamePlayer player, params string[] captions)
    {
        var buttons = captions.ToDictionary(caption => caption, PlayButton);
        var faintest = captions.ToDictionary(caption => caption, _ => 1f);
        var faintestGlow = captions.ToDictionary(caption => caption, _ => 1f);
        for (int frame = 0; frame < BlinkFrames; frame++)
        {
            player.Step();
            foreach (var (caption, button) in buttons)
            {
                faintest[caption] = Math.Min(faintest[caption], DrawnAlpha(button));
                if (button.Parent is GlowBack back)
                    faintestGlow[caption] = Math.Min(faintestGlow[caption], DrawnAlpha(back.Glow));
            }
        }
        Assert.All(
            captions,
            caption => Assert.True(faintest[caption] > 0.99f, $"{caption} faded to {faintest[caption]}")
        );
        Assert.All(captions, caption => Assert.True(faintestGlow[caption] < 0.5f, $"{caption}'s glow stayed still"));
        Assert.All(captions, caption => Assert.True(player.CanTap(caption), $"{caption} is out of reach"));
    }

    static TextButton PlayButton(string caption) =>
        Scenes.FindAll<TextButton>().Single(button => button.IsShown && button.Text == caption);

    /// <summary>The opacity at which a widget is drawn: its own times that of everything above it.</summary>
    static float DrawnAlpha(Widget widget)
    {
        float alpha = 1;
        for (SceneObject? node = widget; node is not null; node = node.Parent)
            if (node is Widget shown)
                alpha *= shown.Alpha;
        return alpha;
    }
}
