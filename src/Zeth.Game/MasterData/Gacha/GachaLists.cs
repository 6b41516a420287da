namespace Zeth.Game.MasterData.Gacha;

/// <summary>The gacha tables' way of handing out rows: they replace the caller's list where other tables append.</summary>
static class GachaLists
{
    /// <summary>Empties the caller's list and puts a new one with the rows in its place. Always true.</summary>
    public static bool Replace<T>(ref List<T> result, T[] rows)
    {
        result.Clear();
        result = [.. rows];
        return true;
    }
}
