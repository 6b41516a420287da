namespace Zeth.Game.Battle.Skills.Transactions;

/// <summary>A client's transaction, which hears of untouchable windows and movements from the authority.</summary>
public sealed class TransactionDataClient : TransactionData
{
    public override bool IsAuthoritative => false;
}
