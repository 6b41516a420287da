namespace Zeth.Server.Relay;

/// <summary>Where an online battle stands on the server.</summary>
public enum BattleState
{
    /// <summary>Its authority has been started and has not reported; or its one player is playing it offline.</summary>
    Running,

    /// <summary>The authority reported the result.</summary>
    Finished,

    /// <summary>The battle never got going; its players are free again.</summary>
    GivenBack,

    /// <summary>A battle that its one player played on their own device, against computers, and has come back from.</summary>
    PlayedOffline,
}
