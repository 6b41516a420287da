namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>Who may set off a triggered effect, seen from its state's source.</summary>
public enum InvokeEnableType : byte
{
    InvokeEnableTypeAnyone = 0,
    InvokeEnableTypeSourceOnly = 1,
    InvokeEnableTypeSourceAlly = 2,
    InvokeEnableTypeSourceEnemy = 3,
}
