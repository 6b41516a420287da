namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>Finds the nodes made since the last <see cref="Init"/> by their ids.</summary>
public static class BTActionWorkingData
{
    internal static readonly Dictionary<int, BTAction> actionDic = [];

    static BTActionWorkingData() => Statics.ResetWith(Init);

    public static void Init() => actionDic.Clear();

    public static BTAction? GetAction(int seqId) => actionDic.GetValueOrDefault(seqId);
}
