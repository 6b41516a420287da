namespace Zeth.AssetBuilder.Tables;

/// <summary>The names that the tables' authors have given to ids and codes.</summary>
sealed class NumberNames(Job job)
{
    const string Source = "tables/_names.yaml";

    // Read on first need, so that a new name compiles again only the tables that use names.
    Dictionary<string, string> Numbers =>
        field ??= job.Exists(Source)
            ? job.ReadYaml(Source).Entries.ToDictionary(entry => entry.Key.Text, entry => entry.Value.Text)
            : [];

    /// <summary>The number that a cell names, or else the cell as it is.</summary>
    public string Resolve(string cell) =>
        char.IsAsciiLetterLower(cell[0]) ? Numbers.GetValueOrDefault(cell, cell) : cell;
}
