/*
 * Builds the widget tree of the lobby character icon and hands its pieces to
 * CharacterIconWithLaneUnit, which does the wiring and the showing and hiding.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Home.Lobby.Icons;

/// <summary>Lays out the lobby character icon: the champion's tile, with the lane mark as a button at its corner.</summary>
public static class LaneIconTemplate
{
    const float LaneSide = 72;

    public static CharacterIconWithLaneUnit Build(float size = RarityTile.UsualSize)
    {
        var marks = new List<Image>();
        var group = new Widget("LaneImages").Fill();
        // The list's order is the contract with the icon: entry n must be the mark of lane n,
        // since the icon picks images by lane number. The marks lie on top of one another in the
        // group, and the icon leaves one active.
        for (int lane = 0; lane < LaneArt.LaneCount; lane++)
            marks.Add(new Image(LaneArt.Mark(lane)).Named($"Lane{lane}").Fill().Set(group.Add));
        // The lane button is a third of its side outside the tile's bottom right corner: 72 / 3 =
        // 24 to the right and 24 down.
        var icon = new Widget
        {
            new Panel(Skins.Inset).Named("BackgroundNormal").Fill(-8).As(out var background),
            HomeCharacterListUnit.Build(size).Out(out var cell),
            new Button().Named("CharacterChange").Fill().As(out var characterChange),
            new Button { group }
                .Named("LaneChange")
                .Sized(LaneSide)
                .At(Anchor.BottomRight, LaneSide / 3, -LaneSide / 3)
                .As(out var laneChange),
        }.Sized(size);
        characterChange.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        laneChange.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        return icon.With(
            new CharacterIconWithLaneUnit(new(marks, group, laneChange, characterChange, background, cell))
        );
    }
}
