using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView.Hud.Rewards;

/// <summary>The stones gained for a champion, rising from where it fell; kept hidden between falls.</summary>
public sealed class ForceStoneKillChampionText(Label textMesh) : Component
{
    public const string Path = "UI/InGame/ForceStoneKillChampionTextObject";

    const float lifeTime = 2;

    // Screen pixels.
    const float offsetY = 50;
    const float RiseSpeed = 50;

    static readonly TextStyle AmountStyle = Theme.Numbers with { Size = 48 };

    /// <summary>The digits of the most stones that one fall gives.</summary>
    const int AmountDigits = 4;

    Vector3 targetPos;
    float passedTime;

    /// <summary>Hides it until its first fall.</summary>
    public ForceStoneKillChampionText Idle()
    {
        Owner.Active = false;
        return this;
    }

    public void SetValue(Vector3 position, int stoneNum)
    {
        (targetPos, passedTime) = (position, 0);
        ((Widget)Owner).Alpha = 1;
        Owner.Active = true;
        // Digits into the label's kept letters, so that a champion's fall makes no string.
        textMesh.SetNumber(stoneNum);
    }

    protected override void OnFrame()
    {
        var point = InGameCamera.WorldToScreenPoint(targetPos);
        Owner.Position = new(point.X, point.Y + passedTime * RiseSpeed + offsetY, 0);
        if (passedTime > lifeTime - 1)
            ForceStoneNumText.Fade((Widget)Owner, passedTime);

        passedTime += Clock.Delta;
        if (passedTime > lifeTime)
            Owner.Active = false;
    }

    /// <summary>Draws the digits ahead, which show first when a champion falls in the middle of a fight.</summary>
    internal static void PrepareGlyphs() => Label.PrepareGlyphs(AmountStyle, Label.Digits);

    [Template(Path)]
    internal static ForceStoneKillChampionText Build() =>
        new Row(Theme.SmallGap)
        {
            new Icon(HudKit.Picture("force_stone")),
            new Label(AmountStyle).Colored(Theme.Experience).WithRoomFor(AmountDigits).As(out var amount),
        }.With(new ForceStoneKillChampionText(amount));
}
