/*
 * Gives short names to the values that a motion's destinationType can hold, without logic of its
 * own. Being constants, they can stand in patterns, and their values are compiled into the code
 * that uses them.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using static Zeth.Game.Content.Characters.Vocabulary.CharacterSkillDestinationType;

namespace Zeth.Game.Battle.Skills.Terms;

/// <summary>Where a motion takes its character, in the words of the champions' files.</summary>
public static class MoveTo
{
    public const CharacterSkillDestinationType Target = CharacterSkillDestinationTypeTarget;
    public const CharacterSkillDestinationType Point = CharacterSkillDestinationTypePoint;
    public const CharacterSkillDestinationType LastControlPoint = CharacterSkillDestinationTypeLastCp;
    public const CharacterSkillDestinationType Course = CharacterSkillDestinationTypeCourse;
    public const CharacterSkillDestinationType AlwaysControlPoint = CharacterSkillDestinationTypeAbsolutelyMoveToCP;
}
