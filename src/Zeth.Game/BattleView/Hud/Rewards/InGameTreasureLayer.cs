namespace Zeth.Game.BattleView.Hud.Rewards;

/// <summary>Counts the chests of both kinds that a quest has dropped. A lid is open while a chest is on its way.</summary>
public sealed class InGameTreasureLayer : Component
{
    readonly Counter[] counters;

    InGameTreasureLayer(params Counter[] counters) => this.counters = counters;

    public Widget TargetOf(int chestNo) => counters[chestNo == 1 ? 0 : 1].Chest;

    public void OpenChest(int chestNo) => CounterOf(chestNo)?.Expect();

    public void CloseChest(int chestNo) => CounterOf(chestNo)?.Receive();

    /// <summary>Makes a layer the treasure layer, and gives its row of counters to be placed.</summary>
    internal static Row AddTo(Widget layer)
    {
        var (first, second) = (new Counter(1), new Counter(2));
        var row = new Row(Theme.SmallGap) { first.Plate, second.Plate };
        layer.Add(row);
        layer.With(new InGameTreasureLayer(first, second));
        return row;
    }

    Counter? CounterOf(int chestNo) => chestNo is 1 or 2 ? counters[chestNo - 1] : null;

    sealed class Counter
    {
        readonly Sprite? closed;
        readonly Sprite? open;
        readonly Label text = new(Theme.Numbers with { Size = 28 }, "00");
        int arrived;
        int onTheWay;

        public Counter(int kind)
        {
            (closed, open) = (HudKit.Picture($"chest_{kind}"), HudKit.Picture($"chest_{kind}_open"));
            Chest = new Icon(closed).Named($"Treasure{kind}").At(-30, 0);
            Plate = new Image(Skins.Glass) { Chest, text.At(28, 0) }.Sized(128, 60);
        }

        public Icon Chest { get; }
        public Widget Plate { get; }

        public void Expect()
        {
            onTheWay++;
            Chest.Sprite = open;
        }

        public void Receive()
        {
            text.SetNumber(++arrived, "00");
            Chest.Sprite = --onTheWay > 0 ? open : closed;
        }
    }
}
