using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>Describes one evaluator that AI rules can name.</summary>
[FixedRecord]
public partial struct ai_functionTable
{
    public int id;

    [StringSize(256)]
    public string description;
    public int type;

    /// <summary>The value of the evaluator that the row describes.</summary>
    public int enum_id;
}

/// <summary>A catalogue of the AI's evaluators, for those who write rules.</summary>
public sealed class AIFunctionMasterTable() : KeyedTable<TableKey, ai_functionTable>("table/ai_function")
{
    protected override TableKey KeyOf(ai_functionTable row) => new(row.enum_id, row.type);

    public bool Get(int state, int type, ref ai_functionTable result) => Index.First(new(state, type), ref result);
}
