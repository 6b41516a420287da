using Zeth.Game.Home.Toolkit.Units;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Results;

/// <summary>A treasure chest that opens to show one dropped reward.</summary>
public sealed class HomeResultItemBoxUnit(Image chest, Label chestLabel, HomeCommonItemUnit unit) : Component
{
    const float RevealDelay = 0.5f;
    const float FadeSeconds = 0.3f;
    const int NormalChest = 1;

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
        var icon = (Widget)unit.Owner;
        icon.Alpha = 0;
        chestLabel.Text = IsRare ? "Rare" : "";
        chest.Color = IsRare ? Theme.Gold : Theme.Steel;
        ((Widget)Owner).Active = false;
    }

    public void OpenBox()
    {
        ((Widget)Owner).Active = true;
        StartRoutine(OpenAnimation());
    }

    public IEnumerator<Wait> OpenAnimation()
    {
        var box = (Widget)Owner;
        box.Active = true;
        box.LocalScale = new(0.6f, 0.6f, 1);
        Tween.To(0.6f, 1, RevealDelay, value => box.LocalScale = new(value, value, 1)).Eased(Ease.OutBack).For(box);
        yield return Wait.Seconds(RevealDelay);
        SoundManagerEx.Instance.Play(SoundId.SE_BATTLE_RESULT_OPEN_TREASUREBOX);
        var icon = (Widget)unit.Owner;
        Tween.To(0, 1, FadeSeconds, value => icon.Alpha = value).For(icon);
        chest.Alpha = 0.35f;
        IsOpen = true;
    }

    public static HomeResultItemBoxUnit Build()
    {
        var box = new Widget("ResultItemBox")
        {
            new Image(Skins.Rounded).Fill().As(out var chest),
            HomeCommonItemUnit.Build(150, named: true).Out(out var unit),
            // Drawn over the reward's corner, which it would otherwise hide.
            new Label(Theme.Caption with { Color = Theme.Gold })
                .At(Anchor.TopLeft, 4, 2)
                .As(out var label),
        }.Sized(180, 180);
        ((Widget)unit.Owner).At(Anchor.Center);
        return box.With(new HomeResultItemBoxUnit(chest, label, unit));
    }
}
