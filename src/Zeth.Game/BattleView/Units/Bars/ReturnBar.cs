/*
 * Runs a countdown that SetValue starts and shows, UpdateMe advances by the frame's time, and
 * Close hides. Both the number and the fill are drawn from lifeTime and passedTime, so they agree.
 */
using System.Globalization;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Units.Bars;

/// <summary>Counts down the local champion's return to base.</summary>
public sealed class ReturnBar(Widget frontBar, Label timeNum) : Component
{
    public const string Path = "UI/InGame/ReturnBar";

    const float Width = 320;
    const float Hundredths = 100;

    float lifeTime;
    float passedTime;

    /// <summary>
    /// The time must be above zero, because Draw divides by it. A call during a countdown starts it
    /// afresh.
    /// </summary>
    public void SetValue(float time)
    {
        (lifeTime, passedTime, Owner.Active) = (time, 0, true);
        Draw();
    }

    public void UpdateMe()
    {
        passedTime += Clock.Delta;
        // At exact equality the bar still draws, showing 0.00 and an empty fill; it closes on a
        // later update.
        if (passedTime > lifeTime)
            Close();
        else
            Draw();
    }

    public void Close() => (passedTime, Owner.Active) = (0, false);

    /// <summary>The seconds left, as "0.00"; the bar first shows when the champion first goes home, often mid-battle.</summary>
    const int TimeLetters = 5;

    [Template(Path)]
    internal static ReturnBar Build()
    {
        string returning = GetMessageText(TextId.HUD_RETURNING);
        return new Widget(nameof(ReturnBar))
        {
            new Image(BarSkins.Back).Fill(-4),
            BarTemplates.FromLeft(new(BarSkins.Fill, Theme.Experience), Width).As(out var fill),
            new Label(Theme.Caption).WithRoomFor(TimeLetters).As(out var time),
            new Label(Theme.Caption, returning).WithRoomFor(returning.Length).At(0, -38),
        }
            .Sized(Width, 28)
            .At(0, -50)
            .Inactive()
            .With(new ReturnBar(fill, time));
    }

    void Draw()
    {
        // Eight characters hold up to 99999.99; a longer number would not fit and would leave the
        // text empty.
        Span<char> text = stackalloc char[8];
        // Rounds down to hundredths, so 2.349 seconds left reads 2.34 and not 2.35.
        double left = Math.Floor((lifeTime - passedTime) * Hundredths) / Hundredths;
        left.TryFormat(text, out int length, "0.00", CultureInfo.InvariantCulture);
        timeNum.SetText(text[..length]);
        frontBar.LocalScale = new(1 - passedTime / lifeTime, 1, 1);
    }
}
