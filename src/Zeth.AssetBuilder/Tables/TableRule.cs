using System.IO.Enumeration;

namespace Zeth.AssetBuilder.Tables;

/// <summary>Something that holds for a table's sources beyond the types of its columns.</summary>
abstract record TableRule;

/// <summary>No two rows agree in all these columns.</summary>
sealed record KeyRule(string[] Columns) : TableRule;

sealed record DeliveryRule(Delivery Delivery) : TableRule;

/// <summary>A rule for the columns that match a pattern, in which * stands for any text.</summary>
abstract record ColumnRule(string Pattern) : TableRule
{
    public bool Covers(string column) => FileSystemName.MatchesSimpleExpression(Pattern, column, ignoreCase: false);
}

/// <summary>The cell may hold a name of this enumeration in place of its number.</summary>
sealed record EnumRule(string Pattern, Type Enumeration) : ColumnRule(Pattern);

/// <summary>The cell, unless empty, is a moment in the game's form, or a time of day <paramref name="OfDay"/>.</summary>
sealed record DateRule(string Pattern, bool OfDay = false) : ColumnRule(Pattern);

/// <summary>The cell names something that must exist, unless it is empty, 0 or -1.</summary>
sealed record ReferenceRule(string Pattern, Func<string, Reference> TargetOf) : ColumnRule(Pattern);

/// <summary>
/// The cell names something in a place that another cell of the row chooses; none when the choice refers to nothing, or
/// when the cell is empty, 0 or -1.
/// </summary>
sealed record ChosenReferenceRule(string Pattern, string Chooser, Func<string, string, Reference?> TargetOf)
    : ColumnRule(Pattern);
