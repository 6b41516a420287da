/*
 * Holds the widgets of one player's half of the one-on-one board and writes a battle record into
 * them. Fill sets the pictures, texts, equipment and team colours in one go, with the emblem that
 * its caller has picked through EmblemOf. It turns level marks on but never off, so it expects a
 * half whose marks are still inactive.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Home.BattleResults.OneOnOne;

/// <summary>One player's half of the one-on-one result board: champion, names, level, force stones and equipment.</summary>
public sealed record ResultSide
{
    /// <summary>
    /// The template sizes each slot's ladder by this number and Fill caps the level with it, so the
    /// index stays within the array.
    /// </summary>
    public const int StepMarks = 5;

    public required Image color { get; init; }
    public required Image colorGRD { get; init; }
    public required Image team { get; init; }
    public required Image[] level { get; init; }
    public required Image[] nameBase { get; init; }
    public required Image characterImage { get; init; }
    public required Image nameImage { get; init; }
    public required Image secondNameImage { get; init; }
    public required Label inGameLevel { get; init; }
    public required Label userName { get; init; }
    public required Label forceStone { get; init; }
    public required HomeCommonEquipUnit[] equipUnits { get; init; }
    public required Image[][] equipUnitSteps { get; init; }

    /// <summary>Shows the player's record in the colours of their team.</summary>
    /// <param name="colors">The team's plate, level and name plate, and gradient colours.</param>
    public void Fill(VesselHomeSceneParameter.BattleResultParam record, Color[] colors, Sprite? emblem)
    {
        characterImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(record.characterId, record.skinID);
        nameImage.Sprite = SpriteLoader.LoadCharacterNameImage(record.characterId, record.skinID);
        secondNameImage.Sprite = SpriteLoader.LoadCharacterSecondNameImage(record.characterId, record.skinID);
        // The native size comes from the picture, so it is taken after the sprites are set.
        nameImage.UseNativeSize();
        secondNameImage.UseNativeSize();
        inGameLevel.Text = $"{record.inGameLevel}";
        userName.Text = record.name;
        forceStone.Text = $"{record.forceStone}";
        // This array and the next are paired by slot and have three entries, so equipUnits may
        // hold three at most.
        int[] equipment = [record.eq_1, record.eq_2, record.eq_3];
        int[] steps = [record.eq_1_level, record.eq_2_level, record.eq_3_level];
        for (int slot = 0; slot < equipUnits.Length; slot++)
        {
            equipUnits[slot].SetUnitCharacterID(equipment[slot], slot, 0, isComputers: record.isComputer);
            // Level 3 lights marks 0 to 2, a level above 5 lights all five, and 0 or less lights
            // none.
            for (int mark = 0; mark < Math.Min(steps[slot], StepMarks); mark++)
                equipUnitSteps[slot][mark].Active = true;
        }
        color.Color = colors[0];
        colorGRD.Color = colors[2];
        // The level plate's parts and both name plates share the second colour.
        foreach (var plate in level.Concat(nameBase))
            plate.Color = colors[1];
        team.Sprite = emblem;
    }

    /// <summary>The emblem of a team: the first for blue, the second for any other.</summary>
    public static Sprite? EmblemOf(TeamType team, Sprite?[] emblems) =>
        team == TeamType.TeamTypeBlue ? emblems[0] : emblems[1];
}
