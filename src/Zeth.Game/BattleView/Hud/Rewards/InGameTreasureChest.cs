using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hud.Rewards;

/// <summary>A dropped chest on its way to the counter of its kind.</summary>
public sealed class InGameTreasureChest(Icon image, HomeAnimationItem light)
    : HomingPiece(image.With(new HomeAnimationItem()), light)
{
    InGameTreasureLayer treasureLayer = null!;
    int treasureNo;

    public void Init(int treasureNo)
    {
        (this.treasureNo, treasureLayer) = (treasureNo, Owner.GetInParents<InGameTreasureLayer>()!);
        target = treasureLayer.TargetOf(treasureNo);
        image.Sprite = HudKit.Picture(treasureNo == 1 ? "chest_1" : "chest_2");
        if (Owner.IsActive)
            StartRoutine(PopUpStone());
    }

    public IEnumerator<Wait> PopUpStone()
    {
        var chance = Chance.Cosmetic;
        var (x, turn) =
            chance.Range(0, 2) == 1
                ? (chance.Range(10, 50), chance.Range(-80, 0))
                : (chance.Range(-50, -10), chance.Range(0, 80));
        int y = chance.Range(80, 160);
        yield return Wait.For(Tumble(new(x, y), -y, turn, Ease.OutCubic));
        treasureLayer.OpenChest(treasureNo);
    }

    protected override void OnArrived()
    {
        HudKit.Pop(target, 1.3f, 1, 0.3f);
        treasureLayer.CloseChest(treasureNo);
    }

    [Template("UI/InGame/TreasureChest")]
    internal static InGameTreasureChest Build() =>
        new Widget
        {
            new Icon(Skins.Glow, 160).Tinted(Theme.Gold).As(out var glow),
            new Icon(size: 112).As(out var chest),
        }.With(new InGameTreasureChest(chest, glow.With(new HomeAnimationItem())));
}
