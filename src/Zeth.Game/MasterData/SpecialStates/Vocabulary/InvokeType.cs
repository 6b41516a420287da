namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>What a triggered effect does.</summary>
public enum InvokeType : byte
{
    InvokeTypeSkill = 0,
    InvokeTypeAddBytes = 1,
    InvokeTypeAddSpecialState = 2,
}
