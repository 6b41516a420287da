/*
 * Flattens a rule set into one header, then for each rule a T_AIState followed at once by its
 * conditions. LoadAiBytes finds each part only by the counts read before it, so both sides must
 * keep this order.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.AI;

/// <summary>
/// Writes AI rule files. <see cref="CharacterEditorDataLoader"/> reads them, since it owns the shared entries.
/// </summary>
public static class T_AIDataObjectConvert
{
    public static void SaveAiBytes(string path, AIDataObject rules) => ContentWriter.Save(path, GetBytesAll(rules));

    public static byte[] GetBytesAll(AIDataObject rules)
    {
        // Two rules with 3 and 0 conditions need the header, two T_AIState and three
        // T_EvalStateData; results add nothing, being embedded in T_AIState.
        var writer = new ContentWriter(StructUtil.getSize<T_AIDataObject>() + rules.aiList.Sum(RuleSize));
        writer.AddByte(new T_AIDataObject(rules));
        foreach (var rule in rules.aiList)
        {
            writer.AddByte(new T_AIState(rule));
            foreach (var condition in rule.evalList)
                writer.AddByte(new T_EvalStateData(condition));
        }
        return writer.Bytes;
    }

    static int RuleSize(AIState rule) =>
        StructUtil.getSize<T_AIState>() + rule.evalList.Length * StructUtil.getSize<T_EvalStateData>();
}
