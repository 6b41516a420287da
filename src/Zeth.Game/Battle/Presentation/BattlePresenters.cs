using Zeth.Game.Battle.Units;

namespace Zeth.Game.Battle.Presentation;

/// <summary>The presenters that the battle tells what happens; none where nobody watches, as on the authority.</summary>
public static class BattlePresenters
{
    static BattlePresenters() => Statics.ResetWith(Detach);

    public static IEffectPlayer? Effects { get; private set; }

    public static ISoundPlayer? Sounds { get; private set; }

    public static IMinimapMarks? Minimap { get; private set; }

    /// <summary>Whether the battle is shown at all.</summary>
    public static bool IsAttached => Effects is not null;

    /// <summary>Makes the view of a unit as the unit is made.</summary>
    public static Func<Unit, IUnitView>? UnitViews { get; private set; }

    public static IBattleScreen? Screen { get; private set; }

    public static void Attach(
        IEffectPlayer effects,
        ISoundPlayer sounds,
        Func<Unit, IUnitView>? unitViews = null,
        IMinimapMarks? minimap = null
    ) => (Effects, Sounds, UnitViews, Minimap) = (effects, sounds, unitViews, minimap);

    public static void AttachScreen(IBattleScreen screen) => Screen = screen;

    public static void Detach() => (Effects, Sounds, UnitViews, Minimap, Screen) = (null, null, null, null, null);
}
