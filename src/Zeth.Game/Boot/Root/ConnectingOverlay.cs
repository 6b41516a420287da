using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Root;

/// <summary>Stops all touches while the game waits, and shows a turning arrow.</summary>
public sealed class ConnectingOverlay(Widget sign, Widget m_transArrow, Label caption) : Component
{
    const float DegreesPerSecond = -180;

    /// <summary>Most answers come sooner than this, and should not make the screen flicker.</summary>
    const float QuietSeconds = 0.2f;
    const float FadeSeconds = 0.2f;

    float shownFor;

    public static Widget Build()
    {
        var overlay = new Widget
        {
            new Row(Theme.Gap, padding: Theme.Padding)
            {
                new Icon(Symbols.Refresh, 64).Tinted(Theme.Gold).As(out var arrow),
                new Label(Theme.Body, GetMessageText(TextId.SYSTEM_CONNECTING)).As(out var caption),
            }
                .Backed(Skins.Panel)
                .As(out var sign),
        };
        overlay.With(new ConnectingOverlay(sign, arrow, caption));
        return overlay.Named(nameof(ConnectingOverlay)).Fill().Catching(true);
    }

    /// <param name="captionId">The message id of what it says; by default, that the game connects.</param>
    public void Say(string? captionId) => caption.Text = GetMessageText(captionId ?? TextId.SYSTEM_CONNECTING);

    protected override void OnEnable() => sign.Alpha = shownFor = 0;

    protected override void OnFrame()
    {
        shownFor += Clock.UnscaledDelta;
        sign.Alpha = Math.Clamp((shownFor - QuietSeconds) / FadeSeconds, 0, 1);
        m_transArrow.Turned(DegreesPerSecond * shownFor);
    }
}
