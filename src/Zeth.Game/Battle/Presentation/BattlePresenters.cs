using Zeth.Game.Core;

namespace Zeth.Game.Battle.Presentation;

/// <summary>The presenters that the battle tells what happens; none where nobody watches, as on the authority.</summary>
public static class BattlePresenters
{
    static BattlePresenters() => Statics.ResetWith(Detach);

    public static IEffectPlayer? Effects { get; private set; }

    public static ISoundPlayer? Sounds { get; private set; }

    /// <summary>Whether the battle is shown at all.</summary>
    public static bool IsAttached => Effects is not null;

    public static void Attach(IEffectPlayer effects, ISoundPlayer sounds) => (Effects, Sounds) = (effects, sounds);

    public static IBattleScreen? Screen { get; private set; }

    public static void AttachScreen(IBattleScreen screen) => Screen = screen;

    public static void Detach() => (Effects, Sounds, Screen) = (null, null, null);
}
