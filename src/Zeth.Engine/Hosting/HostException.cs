namespace Zeth.Engine.Hosting;

/// <summary>The machine lacks something that the host needs. The message is one line, written for the player.</summary>
public sealed class HostException(string message, Exception? cause = null) : Exception(message, cause);
