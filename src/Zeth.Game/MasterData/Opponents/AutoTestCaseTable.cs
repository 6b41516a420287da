using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>The resource path and category of one automatic test case.</summary>
[FixedRecord]
public partial struct auto_test_caseTable
{
    public int id;

    [StringSize(512)]
    public string path;
    public uint category;
}

/// <summary>The automatic test cases, by id or by category.</summary>
public sealed class AutoTestCaseTable() : KeyedTable<int, auto_test_caseTable>("table/auto_test_case")
{
    protected override int KeyOf(auto_test_caseTable row) => row.id;

    RowIndex<long, auto_test_caseTable> ByCategory => field ??= IndexBy(row => (long)row.category);

    public bool Get(int id, ref auto_test_caseTable result) => Index.First(id, ref result);

    /// <summary>Appends the category's cases and tells whether there were any.</summary>
    public bool GetCategoryAll(int categoryId, List<auto_test_caseTable> list)
    {
        ByCategory.Append(categoryId, list);
        return ByCategory.Contains(categoryId);
    }

    /// <summary>Rows have no sub-category, so each one stands for its whole category.</summary>
    public bool GetCategorySingle(int categoryId, int subCategoryId, List<auto_test_caseTable> list) =>
        GetCategoryAll(categoryId, list);
}
