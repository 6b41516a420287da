/*
 * Holds one condition or result of an AI rule: CharacterEditorDataLoader builds it from a
 * T_EvalStateData record, and that record's constructor copies it back for saving.
 */
namespace Zeth.Game.Content.AI;

/// <summary>An evaluator with its parameters. Loaded rules share one object for each unique id.</summary>
[Serializable]
public sealed class EvalStateData
{
    public const int ParameterCount = 4;

    public EvalState state;
    /// <summary>
    /// Loaded entries with equal evalParameterUniqueId can hold the same array, so a write here may
    /// change several entries.
    /// </summary>
    public float[] parameters = new float[ParameterCount];
    public int evalUniqueId;
    public int evalParameterUniqueId;

    public EvalStateData() { }

    public EvalStateData(EvalState state, float param1, float param2, float param3, float param4) =>
        (this.state, parameters) = (state, [param1, param2, param3, param4]);

    public float param1 => parameters[0];
    public float param2 => parameters[1];
    public float param3 => parameters[2];
    public float param4 => parameters[3];

    public int GetEvalUniqueId() => evalUniqueId;
}
