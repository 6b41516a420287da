using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.BattleView.Hud.Rewards;

/// <summary>A "+N" that rises and fades on the HUD.</summary>
public sealed class ForceStoneNumText(Label text) : Component
{
    const float lifeTime = 1;
    const float RiseSpeed = 50;
    const float FadeRate = 0.1f;

    static readonly Vector2 setPosition = new(150, -40);

    float passedTime;

    public void SetValue(int stoneNum)
    {
        text.AnchoredPosition = setPosition;
        text.Text = $"{MasterDataAccessor.GetMessageText(TextId.COMMON_PLUS)}{stoneNum}";
    }

    /// <summary>One frame of a fade that quickens with age. It stands still in a pause.</summary>
    internal static void Fade(Widget widget, float age)
    {
        if (Clock.Delta > 0)
            widget.Alpha = MathF.Max(0, widget.Alpha - age * FadeRate);
    }

    protected override void OnFrame()
    {
        text.AnchoredPosition += new Vector2(0, Clock.Delta * RiseSpeed);
        Fade(text, passedTime);
        passedTime += Clock.Delta;
        if (passedTime > lifeTime)
            Owner.Destroy();
    }

    [Template("UI/InGame/ForceStoneTextObject")]
    internal static ForceStoneNumText Build() =>
        new Label(Theme.Numbers).Colored(Theme.Experience).As(out var text).With(new ForceStoneNumText(text));
}
