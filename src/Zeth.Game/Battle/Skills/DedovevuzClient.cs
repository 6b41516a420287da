namespace Zeth.Game.Battle.Skills;

/// <summary>A client's motion player, which sends nothing.</summary>
public sealed class DedovevuzClient(
    int characterId,
    ClipPlayer animation,
    SceneObject currentCharacter,
    bool debug,
    int skinId
) : Dedovevuz(characterId, animation, currentCharacter, debug, skinId);
