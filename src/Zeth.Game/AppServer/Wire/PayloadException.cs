namespace Zeth.Game.AppServer.Wire;

/// <summary>A message lacks a value that its reader needs, or has one of the wrong kind.</summary>
public sealed class PayloadException(string message) : Exception(message);
