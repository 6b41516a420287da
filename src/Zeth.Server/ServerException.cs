namespace Zeth.Server;

/// <summary>The server cannot start. The message is one line, written for whoever started it.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause);
