/*
 * Lays out the nine slot buttons in lines of five and connects each to PressLockIcon.
 * MiniLockIcons receives the slot array while it is still empty and the loop fills that same
 * array, so the component must not use its slots before Build returns.
 */
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>The lock-on bar. Its slots run down and to the left from its origin: champions first, then the rest.</summary>
static class MiniLockIconsTemplate
{
    const float SlotSide = 96;
    /// <summary>
    /// Leaves 8 between neighbouring slots of 96.
    /// </summary>
    const float Pitch = 104;
    const int SlotsPerLine = 5;

    static readonly Dictionary<int, string> pictures = new()
    {
        [MiniLockIcons.BaronSlot] = "golem_outline",
        [MiniLockIcons.DragonSlot] = "dragon_outline",
        [MiniLockIcons.TowerSlot] = "lock_tower",
        [MiniLockIcons.CoreSlot] = "lock_core",
    };

    public static MiniLockIcons Build(bool isLandscape)
    {
        var bar = new Widget("EnemyTarget") { new Image(Skins.Glow, Theme.Gold).Sized(SlotSide * 2).As(out var glow) };
        var marker = new Image(InGameSpriteLoader.Picture("selected_marker")).Sized(SlotSide * 1.3f).Inactive();
        var slots = new MiniLockIcons.Slot[MiniLockIcons.SlotCount];
        var icons = bar.With(new MiniLockIcons(slots, marker, glow.With(new HomeAnimationItem())));
        // Each pass of a foreach has its own i for the click handler to capture. The shared
        // variable of a for loop would make every button send 9.
        foreach (int i in Enumerable.Range(0, slots.Length))
        {
            var (line, place) = Math.DivRem(i, SlotsPerLine);
            var (across, down) = isLandscape ? (place, line) : (line, place);
            // Champion slots have no entry, so their picture stays empty until CreateLockIcon
            // loads a face.
            var face = new Portrait(
                pictures.TryGetValue(i, out string? name) ? InGameSpriteLoader.Picture(name) : null,
                SlotSide,
                round: true
            );
            face.Frame.Color = Theme.Enemy;
            var button = new Button { face }
                .Named($"LockIcon{i}")
                .Sized(SlotSide)
                .At(-(across + 0.5f) * Pitch, -(down + 0.5f) * Pitch)
                .OnClick(() => icons.PressLockIcon(i))
                .Inactive();
            bar.Add(button);
            slots[i] = new(button, face.Picture);
        }
        bar.Add(marker);
        return icons;
    }
}
