namespace Zeth.Game.AppServer.Store;

/// <summary>One day of a login-bonus sheet.</summary>
public readonly record struct StampList(int step, int present_set_id);
