namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>The kind of a special state, by which cleansing and barriers choose.</summary>
public enum SpecialStateType
{
    SpecialStateTypeBuff = 0,
    SpecialStateTypeDebuff = 1,
    SpecialStateTypeBlink = 2,
}
