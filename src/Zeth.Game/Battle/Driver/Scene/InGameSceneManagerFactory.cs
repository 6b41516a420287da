namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>Adds the variant of the battle scene manager that this process needs.</summary>
public sealed class InGameSceneManagerFactory : Component
{
    /// <summary>Start values for development.</summary>
    public sealed class Parameter
    {
        /// <summary>Unless 0, the local player's champion in a quest, whatever the deck holds.</summary>
        public int characterId { get; set; }

        /// <summary>Shows a number for every hit, whoever deals and takes it.</summary>
        public bool damageTextDebugMode { get; set; }
    }

    public Parameter parameter { get; } = new();

    protected override void OnCreate() => ServerClientComponentManager.CreateInGameSceneManagerInstance(Owner);
}
