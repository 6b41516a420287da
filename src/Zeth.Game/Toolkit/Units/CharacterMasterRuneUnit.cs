/*
 * Stacks the rune's picture and the socket's in one button, and shows one by scaling the other to
 * 0. Build starts with the socket, and SetParameter switches between them.
 */
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Toolkit.Units;

/// <summary>A character's master rune, or the empty socket for one.</summary>
public sealed class CharacterMasterRuneUnit(Image masterRune, Image notRuneIcon) : Component
{
    const float DEFAULT_SCALE = 1.3f;
    const float DEFAULT_SCALE_NOT = 1.5f;

    public Action? puressAction { get; set; }

    public static CharacterMasterRuneUnit Build(float size = 112)
    {
        // Undoes the socket's later scaling, so that it fills the button: 112 / 1.5 is about 74.7,
        // which 1.5 brings back to 112, while the rune at 1.3 comes to about 97.
        float unscaled = size / DEFAULT_SCALE_NOT;
        var button = new Button
        {
            new Icon(SpriteLoader.LoadImage("Textures/UI/Common/no_rune"), unscaled).As(out var socket),
            new Icon(size: unscaled).As(out var rune),
        };
        var unit = button.Sized(size).With(new CharacterMasterRuneUnit(rune, socket));
        // GoRuneList reads puressAction at the tap, so the action may be set after Build.
        button.OnTap(unit.GoRuneList);
        unit.SetParameter(0);
        return unit;
    }

    /// <param name="runeId">0 for none.</param>
    public void SetParameter(int runeId)
    {
        if (runeId != 0)
            masterRune.Sprite = SpriteLoader.LoadIMRuneImage(runeId);
        masterRune.LocalScale = new(runeId != 0 ? DEFAULT_SCALE : 0);
        notRuneIcon.LocalScale = new(runeId != 0 ? 0 : DEFAULT_SCALE_NOT);
    }

    public void GoRuneList() => puressAction?.Invoke();

    /// <summary>Lets taps through to the cell that the icon is on.</summary>
    public void RaycastOFF() => ((Widget)Owner).TakesTouches = false;
}
