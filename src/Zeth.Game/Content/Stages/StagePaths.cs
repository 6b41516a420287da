/*
 * Names the places in a stage's object tree as slash-separated paths relative to the top object,
 * so none of them contains its name.
 */
namespace Zeth.Game.Content.Stages;

/// <summary>Where the battle expects the parts of a stage, below the object named <see cref="Top"/>.</summary>
public static class StagePaths
{
    public const string Top = "StageData";

    /// <summary>
    /// The eight paths below are built on this one and move with it; MonsterSpawners, for instance,
    /// becomes "MapObject/Creep/NeutralMonster".
    /// </summary>
    public const string MapObject = "MapObject";
    public const string Characters = MapObject + "/Character";
    public const string PawnSpawners = MapObject + "/PawnFactory";
    public const string MonsterSpawners = MapObject + "/Creep/NeutralMonster";
    public const string Cores = MapObject + "/Core";
    public const string Towers = MapObject + "/Tower";
    public const string Figurines = MapObject + "/Figurines";
    public const string Bushes = MapObject + "/Bush";
    public const string Items = MapObject + "/StageItem";

    /// <summary>
    /// Events and triggers hang under EventObject, a sibling of MapObject, so a search below
    /// MapObject does not meet them.
    /// </summary>
    public const string Triggers = "EventObject/Triggers";
    public const string Events = "EventObject/Events";

    public const string BlueBaseCamp = "BlueBaseCamp";
    public const string RedBaseCamp = "RedBaseCamp";
    public const string TopCheckpoints = "CheckPoint/Top";
    public const string MidCheckpoints = "CheckPoint/Mid";
    public const string BotCheckpoints = "CheckPoint/Bot";
}
