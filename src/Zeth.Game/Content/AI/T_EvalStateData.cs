using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.AI;

/// <summary>A condition or result. Equal ids promise equal content, across all files.</summary>
[FixedRecord]
public partial struct T_EvalStateData
{
    public EvalState state;

    [FixedArray(EvalStateData.ParameterCount)]
    public float[] parameters;
    public int evalUniqueId;
    public int evalParameterUniqueId;

    public T_EvalStateData(EvalStateData entry)
    {
        state = entry.state;
        parameters = entry.parameters;
        evalUniqueId = entry.evalUniqueId;
        evalParameterUniqueId = entry.evalParameterUniqueId;
    }
}
