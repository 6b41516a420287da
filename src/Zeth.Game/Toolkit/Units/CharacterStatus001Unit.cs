/*
 * Works out each figure as the character's maximum times a growth factor, which is looked up by
 * the character's growth type and the level. Build creates the labels through Lay and Figure and
 * hands them to the component, and SetParameter then writes the numbers into them.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Toolkit.Units;

/// <summary>A character's health, attack and defence at a level; zeros for one that is unknown.</summary>
public class CharacterStatus001Unit(Label hpText, Label atkText, Label defText) : Component
{
    /// <summary>The three figures side by side.</summary>
    public static CharacterStatus001Unit Build() =>
        Lay(new Row(Theme.Gap), out var hp, out var atk, out var def).With(new CharacterStatus001Unit(hp, atk, def));

    public virtual void SetParameter(int characterId, int level)
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var character);
        var growth = new grow_typeTable();
        // Level 0 is read as level 1.
        MasterDataAccessor.GetGrowTypeMasterTable().Get(character.grow_type, level == 0 ? 1 : level, ref growth);
        // The cast drops the fraction: a maximum of 1500 at a factor of 0.333 is 499.5 and shows
        // as 499.
        hpText.SetNumber((int)(character.max_hp * growth.hp_per_max));
        atkText.SetNumber((int)(character.max_atk * growth.atk_per_max));
        defText.SetNumber((int)(character.max_def * growth.def_per_max));
    }

    /// <summary>
    /// Takes the container from the caller, so that a subclass can stack the same three figures in
    /// a column. The labels come out in the order in which the constructor takes them.
    /// </summary>
    private protected static Widget Lay(Widget line, out Label hp, out Label atk, out Label def)
    {
        line.Add(Figure(ParameterType.ParameterTypeMaxHp, out hp));
        line.Add(Figure(ParameterType.ParameterTypeAtk, out atk));
        line.Add(Figure(ParameterType.ParameterTypeDef, out def));
        return line;
    }

    static Row Figure(ParameterType type, out Label value) =>
        new(Theme.SmallGap)
        {
            new Icon(SpriteLoader.LoadEquipDetailIcon(type), 44),
            new Label(Theme.Numbers).Aligned(Anchor.Left).FitWidth(min: 88).As(out value),
        };
}
