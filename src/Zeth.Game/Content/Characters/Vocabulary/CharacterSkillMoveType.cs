using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>The shape of a path.</summary>
// csharpier-ignore
public enum CharacterSkillMoveType
{
    [Term("parabola")]
    CharacterSkillMoveTypePalabora,

    [Term("straight")]
    CharacterSkillMoveTypeStraight,
}
