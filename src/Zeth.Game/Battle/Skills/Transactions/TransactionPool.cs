using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills.Playback;

namespace Zeth.Game.Battle.Skills.Transactions;

/// <summary>Transactions and settings copies whose use is over, kept to be filled in again for the next skill.</summary>
/// <remarks>
/// A transaction that is over may still be read by the actions and effects that it started, so it waits among the
/// retired until the last of them has let go. Only then are it and its copy of the settings used again.
/// </remarks>
public static class TransactionPool
{
    /// <summary>
    /// The transactions laid by for a battle, and the room of the lists that hold them, so that none is made and no
    /// list grows as it runs: skills, their effects and the states that outlast them, which a five against five holds
    /// some thirty of at its busiest (26 to 34 in twenty battles between computers), with room for crowds to spare.
    /// </summary>
    const int UsualTransactions = 128;

    static readonly List<TransactionData> retired = new(UsualTransactions);
    static readonly Stack<TransactionData> free = new(UsualTransactions);

    /// <summary>By path, private copies of settings to be filled in again from that path's template.</summary>
    static readonly Dictionary<string, Stack<SCharacterSettings>> spareBins = [];

    /// <summary>Spare copies of one path's settings that most battles hold at once.</summary>
    const int FirstSparesSize = 4;

    /// <summary>The spare copies that each path stocked at loading has, however few units use it.</summary>
    const int SparesAtLeast = 2;

    static TransactionPool() => Statics.ResetWith(Clear);

    /// <summary>A transaction in its fresh state, of the variant that this participant plays.</summary>
    public static TransactionData Take()
    {
        if (free.Count == 0)
            TakeBack();
        while (free.TryPop(out var transaction))
        {
            // A process that changes sides between battles keeps no transaction of the other side.
            if (transaction.IsAuthoritative == ServerClientComponentManager.IsAuthority)
                return transaction;
        }
        return ServerClientComponentManager.CreateTransactionData();
    }

    /// <summary>A spent copy of the settings at <paramref name="path"/>, if there is one.</summary>
    public static bool TryTakeBin(string path, out SCharacterSettings bin)
    {
        if (!spareBins.TryGetValue(path, out var spares) || spares.Count == 0)
        {
            TakeBack();
            spareBins.TryGetValue(path, out spares);
        }
        if (spares is not null && spares.TryPop(out bin))
            return true;
        bin = default;
        return false;
    }

    /// <summary>
    /// Makes room for the spare copies of the settings at <paramref name="path"/> while a unit loads them, so that the
    /// first skill that ends in the battle does not make it.
    /// </summary>
    public static void Prepare(string path)
    {
        if (!spareBins.ContainsKey(path))
            spareBins[path] = new(FirstSparesSize);
    }

    /// <summary>
    /// Lays by, while a unit loads, a spare copy of the settings at <paramref name="path"/>, and a transaction until
    /// the battle's usual number are laid by, so that the unit's first use of the skill in the battle finds both made.
    /// Transactions serve any skill, so the pawns waiting in the pools need none of their own.
    /// </summary>
    public static void Stock(string path, in SCharacterSettings template)
    {
        Prepare(path);
        var spares = spareBins[path];
        // A unit's next use of a skill may begin while the last still runs, as a quick basic attack does.
        do spares.Push(template.Clone(template.transactionId));
        while (spares.Count < SparesAtLeast);
        if (free.Count + retired.Count < UsualTransactions)
            free.Push(ServerClientComponentManager.CreateTransactionData());
    }

    /// <summary>Takes a transaction that is over; its settings copy is kept too unless it is the template itself.</summary>
    public static void Retire(TransactionData transaction, bool keepsBin)
    {
        transaction.KeepsBin = keepsBin;
        retired.Add(transaction);
    }

    /// <summary>Forgets everything, for a new battle or host.</summary>
    public static void Clear()
    {
        retired.Clear();
        free.Clear();
        spareBins.Clear();
    }

    static void TakeBack()
    {
        for (int i = retired.Count - 1; i >= 0; i--)
        {
            var transaction = retired[i];
            if (transaction.IsHeld)
                continue;
            retired.RemoveAt(i);
            if (transaction.KeepsBin)
            {
                string path = transaction.assetdata.path;
                if (!spareBins.TryGetValue(path, out var spares))
                    spareBins[path] = spares = new();
                spares.Push(transaction.bin);
            }
            transaction.Forget();
            free.Push(transaction);
        }
    }
}
