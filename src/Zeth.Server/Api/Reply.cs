namespace Zeth.Server.Api;

/// <summary>An answer before it is encoded.</summary>
/// <param name="Session">The session id for the next request; empty to keep the present one.</param>
readonly record struct Reply(ResultCode Code, object? Data = null, string Session = "", WireMap? Headers = null);
