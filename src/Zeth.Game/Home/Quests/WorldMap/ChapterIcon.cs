namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>Marks an icon as a part of a chapter's point, so that a tap on it chooses that chapter.</summary>
public sealed class ChapterIcon : Component
{
    public required SceneObject chapterCircleObject { get; set; }
}
