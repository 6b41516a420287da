using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Guidance;

/// <summary>The picture of one tip.</summary>
[FixedRecord]
public partial struct tipsTable
{
    public uint id;

    [StringSize(256)]
    public string image;
}

/// <summary>The tips of the loading window.</summary>
public sealed class TipsMasterTable() : MasterTableBase<tipsTable>("table/tips")
{
    public bool GetTipsByIndex(int index, ref tipsTable result)
    {
        if (index < 0 || index >= Length)
            return false;
        result = All[index];
        return true;
    }
}
