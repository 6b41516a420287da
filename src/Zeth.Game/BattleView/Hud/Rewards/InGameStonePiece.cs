using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hud.Rewards;

/// <summary>A shard of force stone on its way to the stone counter.</summary>
public sealed class InGameStonePiece(Icon stoneImage, HomeAnimationItem light)
    : HomingPiece(stoneImage.With(new HomeAnimationItem()), light)
{
    static readonly Color[] Looks = [Color.White, Theme.Experience, Theme.Ally, Theme.Magic];

    HomeAnimationItem stoneImageWhite = null!;

    public void Init()
    {
        (target, rotate) = ((Widget)Scenes.Find("ForceStoneImage")!, 5);
        stoneImageWhite = target.Find("StoneImageWhite")!.Get<HomeAnimationItem>()!;
        stoneImage.Color = Looks[Chance.Cosmetic.Range(0, Looks.Length)];
        StartRoutine(PopUpStone());
    }

    public IEnumerator<Wait> PopUpStone()
    {
        var chance = Chance.Cosmetic;
        int x = chance.Range(0, 2) == 1 ? chance.Range(20, 100) : chance.Range(-100, -20);
        int y = chance.Range(80, 160);
        return Tumble(new(x, y), y, chance.Range(-80, 80), Ease.InCubic);
    }

    protected override void OnArrived()
    {
        HudKit.Pop(target, 1.2f, 1, 0.4f);
        stoneImageWhite.FadeOut(BlinkTime, 0, 1, 0);
    }

    [Template("UI/InGame/StonePiece")]
    internal static InGameStonePiece Build() =>
        new Widget
        {
            new Icon(Skins.Glow, 96).Tinted(Theme.Experience).As(out var glow),
            new Icon(HudKit.Picture("force_stone")).As(out var stone),
        }.With(new InGameStonePiece(stone, glow.With(new HomeAnimationItem())));
}
