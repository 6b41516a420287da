/*
 * A click only sends a request for the opposite mode and leaves the button as it is. The look
 * changes when `ToggleAutoMode` is called, which reads `IsAUTO` back from the champion and sets
 * both the word and the ring from it.
 */
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hud.Controls;

/// <summary>The switch that hands the local champion to the AI. It lights only once the authority has agreed.</summary>
public sealed class AutoModeView(ClipPlayer autoAnim, Widget autoText) : Component
{
    const string RestClip = "Stay";

    /// <summary>
    /// A single key at alpha 0, so playing this clip after the pulse puts the ring out at whatever
    /// point the pulse had reached.
    /// </summary>
    static readonly AnimationClip Rest = new(RestClip, 1)
    {
        Tracks = [new("Ring", AnimatedValue.Alpha, new Keyframe(0, 0))],
    };

    /// <summary>
    /// The first and last keys are both 1, so the loop joins without a jump.
    /// </summary>
    static readonly AnimationClip Pulse = new(HudKit.LoopClip, 1.2f)
    {
        Loops = true,
        Tracks = [new("Ring", AnimatedValue.Alpha, new(0, 1), new(0.6f, 0.35f), new(1.2f, 1))],
    };

    public void OnClickButton()
    {
        if (HudKit.Champion?.param is { } champion)
            MultiEventEmitter.Instance.ChangeAutoMode(champion.id, !champion.IsAUTO);
    }

    public void ToggleAutoMode()
    {
        if (HudKit.Champion?.param is not { } champion)
            return;

        autoText.Scaled(champion.IsAUTO ? 1 : 0);
        autoAnim.Play(champion.IsAUTO ? HudKit.LoopClip : RestClip);
    }

    internal static Button Build(float size, out AutoModeView view)
    {
        var button = HudKit.CaptionedButton(Symbols.Play, GetMessageText(TextId.HUD_AUTO), size).Named("AutoButton");
        button.Add(new Image(Skins.Ring, Theme.Gold).Named("Ring").Fill(-8).Faded(0));
        button.Add(
            new Label(Theme.Numbers, GetMessageText(TextId.HUD_AUTO_ON))
                .Colored(Theme.Gold)
                .At(0, size * 0.55f)
                .Scaled(0)
                .As(out var text)
        );
        // The player sits on the button, and its tracks find the ring by the name "Ring", so the
        // child's name and the clips must change together.
        view = button.With(new AutoModeView(button.With(new ClipPlayer(Rest, Pulse)), text));
        return button.OnClick(view.OnClickButton);
    }
}
