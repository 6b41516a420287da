using Zeth.Game.Core;

namespace Zeth.Game.Boot;

/// <summary>The resident root of the application, which holds the process-wide flags.</summary>
public sealed partial class MasterManagerBehaviourEx
    : ComponentSingleton<MasterManagerBehaviourEx, SingletonDontDestroyPolicy>
{
    static MasterManagerBehaviourEx() => Statics.ResetWith(() => disableMasterServerUI = false);

    /// <summary>Presentation is off: this process only runs a battle for others.</summary>
    public static bool disableMasterServerUI { get; set; }
}
