using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView.Hud.Rewards;

/// <summary>The stones gained for a champion, rising from where it fell.</summary>
public sealed class ForceStoneKillChampionText(Label textMesh) : Component
{
    const float lifeTime = 2;

    // Screen pixels.
    const float offsetY = 50;
    const float RiseSpeed = 50;

    static readonly TextStyle AmountStyle = Theme.Numbers with { Size = 48 };

    Vector3 targetPos;
    float passedTime;

    public void SetValue(Vector3 position, int stoneNum)
    {
        targetPos = position;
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
            Owner.Destroy();
    }

    /// <summary>Draws the digits ahead, which show first when a champion falls in the middle of a fight.</summary>
    internal static void PrepareGlyphs() => Label.PrepareGlyphs(AmountStyle, Label.Digits);

    [Template("UI/InGame/ForceStoneKillChampionTextObject")]
    internal static ForceStoneKillChampionText Build() =>
        new Row(Theme.SmallGap)
        {
            new Icon(HudKit.Picture("force_stone")),
            new Label(AmountStyle).Colored(Theme.Experience).As(out var amount),
        }.With(new ForceStoneKillChampionText(amount));
}
