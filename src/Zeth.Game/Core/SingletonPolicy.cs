namespace Zeth.Game.Core;

/// <summary>Says, as a type argument, how long a component singleton lives.</summary>
public abstract class SingletonPolicy;

/// <summary>The instance goes with its scene.</summary>
public sealed class SingletonDefaultPolicy : SingletonPolicy;

/// <summary>The instance's object, which must be a root, survives scene loads.</summary>
public sealed class SingletonDontDestroyPolicy : SingletonPolicy;
