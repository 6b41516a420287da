/*
 * Names the places a motion can take its character, each paired with a term. Values run in
 * declared order from target, 0, to alwaysControlPoint, 4.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>Where a motion moves its character.</summary>
// csharpier-ignore
public enum CharacterSkillDestinationType
{
    [Term("target")]
    CharacterSkillDestinationTypeTarget,

    [Term("point")]
    CharacterSkillDestinationTypePoint,

    [Term("lastControlPoint")]
    CharacterSkillDestinationTypeLastCp,

    [Term("course")]
    CharacterSkillDestinationTypeCourse,

    [Term("alwaysControlPoint")]
    CharacterSkillDestinationTypeAbsolutelyMoveToCP,
}
