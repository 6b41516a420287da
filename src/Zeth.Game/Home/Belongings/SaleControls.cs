namespace Zeth.Game.Home.Belongings;

/// <summary>What a page shows of a sale being put together: the total price and the Confirm that sends it.</summary>
public sealed record SaleControls(Label? Total, Button? Confirm);
