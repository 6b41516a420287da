using static Zeth.Game.Core.Text.Figures;

namespace Zeth.Game.Home.Belongings;

/// <summary>
/// What a sale list has chosen so far: up to <see cref="Limit"/> entries by key, their total price shown in gold, and
/// the Confirm that only a basket with something in it allows.
/// </summary>
/// <param name="chosen">The keys chosen, in the order of choosing; the list is the scene's, so it outlives the page.</param>
public sealed class SellBasket(Func<List<int>> chosen, Label? totalText, Button? confirm)
{
    public const int Limit = 12;

    public int Total { get; private set; }

    /// <summary>The place of <paramref name="key"/> among the chosen, or -1.</summary>
    public int IndexOf(int key) => chosen().IndexOf(key);

    /// <summary>Gives the new choice's place, or -1 when the basket is full.</summary>
    public int Add(int key, int price)
    {
        var keys = chosen();
        if (keys.Count >= Limit)
            return -1;
        keys.Add(key);
        Total += price;
        Show();
        return keys.Count - 1;
    }

    public void Remove(int key, int price)
    {
        chosen().Remove(key);
        Total = Math.Max(0, Total - price);
        Show();
    }

    public void Clear()
    {
        chosen().Clear();
        Total = 0;
        Show();
    }

    void Show()
    {
        totalText?.Text = Total > 0 ? $"<color=#E6BD64FF>{Grouped(Total)}</color>" : Grouped(Total);
        confirm?.Interactable = chosen().Count > 0;
    }
}
