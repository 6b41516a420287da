namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>On whom a triggered effect acts.</summary>
public enum InvokeTargetType : byte
{
    InvokeTargetTypeMySelf = 0,
    InvokeTargetTypeOther = 1,
}
