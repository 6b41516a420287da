namespace Zeth.Game.Home.Characters;

/// <summary>What a character list and its cells are for, which decides what a tap does.</summary>
public enum ContentModeType
{
    ContentModeTypelist = 0,
    ContentModeTypeset = 1,
    ContentModeTypesell = 2,
    ContentModeTypebattle = 3,
    ContentModeTypeequip = 4,
    ContentModeTyperune = 5,
    ContentModeTypeboost = 6,
    ContentModeTypeTeamset = 7,
    ContentModeTypesetMultiBattle = 8,
    ContentModeTypenone = 9,
}
