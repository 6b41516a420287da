namespace Zeth.Game.MasterData.Rewards;

/// <summary>The kinds of thing that a reward or product can be.</summary>
public enum PRESENT_TYPE
{
    None = 0,
    Gold = 1,
    Jewel = 2,
    FreeJewel = 3,
    Equipment = 4,
    Item = 5,
    Character = 6,
    CharacterSkin = 7,
    Ticket = 8,
    Box = 9,
    Rune = 10,
}
