using Zeth.Game.MasterData;

namespace Zeth.Game.Toolkit.Units;

/// <summary>A character's health, attack and defence at a level; one that is unknown leaves them as they were.</summary>
public sealed class CharacterStatus002Unit(Label hpText, Label atkText, Label defText)
    : CharacterStatus001Unit(hpText, atkText, defText)
{
    /// <summary>The three figures one above another.</summary>
    public static new CharacterStatus002Unit Build() =>
        Lay(new Column(), out var hp, out var atk, out var def).With(new CharacterStatus002Unit(hp, atk, def));

    public override void SetParameter(int characterId, int level)
    {
        if (MasterDataAccessor.GetCharacters().Get(characterId, out _))
            base.SetParameter(characterId, level);
    }
}
