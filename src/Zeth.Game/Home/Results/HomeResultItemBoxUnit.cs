using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Results;

/// <summary>A treasure chest that opens to show one dropped reward.</summary>
public sealed class HomeResultItemBoxUnit(Widget glow, Label chestLabel, HomeCommonItemUnit unit) : Component
{
    const float FadeSeconds = 0.3f;
    const int NormalChest = 1;

    /// <summary>The reward's tile stands this far inside the box, which keeps room below it for a name of two lines.</summary>
    const float Inset = 15;
    const float TileSize = 150;
    const float Width = TileSize + 2 * Inset;
    const float Height = Inset + TileSize + Theme.SmallGap + 64;

    /// <summary>How far the light of a rare reward shows around its tile.</summary>
    const float GlowReach = 30;

    /// <summary>The outer height of a box, for the grid that holds the boxes.</summary>
    public const float BoxHeight = Height;

    ResultChest? chestAnim;

    public int rarity { get; private set; }
    public PRESENT_TYPE type { get; private set; }
    public int id { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>A rarity other than 1 gives the rare chest.</summary>
    public bool IsRare => rarity != NormalChest;

    public void SetUnit(int rarity, PRESENT_TYPE type, int amount, int id)
    {
        (this.rarity, this.type, this.id) = (rarity, type, id);
        unit.SetUnit(type, id, 0, amount);
        ((Widget)unit.Owner).Alpha = 0;
        chestLabel.Text = IsRare ? GetMessageText(TextId.RESULT_RARE) : "";
        chestLabel.Alpha = glow.Alpha = 0;
        glow.Active = IsRare;
        chestAnim = ResourcesUtil
            .Load<Template>(IsRare ? ResultChest.RarePath : ResultChest.NormalPath)
            ?.Instantiate<ResultChest>(Owner);
        if (chestAnim?.Owner is Widget chest)
        {
            chest.At(Anchor.Top, 0, -Inset);
            chest.Active = false;
        }
        ((Widget)Owner).Active = false;
    }

    public void OpenBox()
    {
        ((Widget)Owner).Active = true;
        StartRoutine(OpenAnimation());
    }

    /// <summary>The chest plays as it is shown, and opens as the reward comes out of it.</summary>
    public IEnumerator<Wait> OpenAnimation()
    {
        ((Widget)Owner).Active = true;
        chestAnim?.Owner.Active = true;
        yield return Wait.Seconds(ResultChest.OpenDelay);
        SoundManagerEx.Instance.Play(SoundId.SE_BATTLE_RESULT_OPEN_TREASUREBOX);
        Widget[] revealed = [(Widget)unit.Owner, chestLabel, glow];
        Tween
            .To(
                0,
                1,
                FadeSeconds,
                value =>
                {
                    foreach (var part in revealed)
                        part.Alpha = value;
                }
            )
            .For((Widget)Owner);
        IsOpen = true;
    }

    public static HomeResultItemBoxUnit Build()
    {
        var box = new Widget("ResultItemBox")
        {
            // A rare reward keeps a golden light behind it once its chest has gone.
            new Image(Skins.Halo, Theme.Gold)
                .Sized(TileSize + 2 * GlowReach, TileSize + 2 * GlowReach)
                .At(Anchor.Top, 0, GlowReach - Inset)
                .As(out var glow),
            HomeCommonItemUnit.Build(TileSize, named: true).Out(out var unit),
            // Drawn over the reward's corner, which it would otherwise hide.
            new Label(Theme.Caption with { Color = Theme.Gold })
                .At(Anchor.TopLeft, 4, 2)
                .As(out var label),
        }.Sized(Width, Height);
        ((Widget)unit.Owner).At(Anchor.Top, 0, -Inset);
        return box.With(new HomeResultItemBoxUnit(glow, label, unit));
    }
}
