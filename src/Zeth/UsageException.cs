namespace Zeth;

/// <summary>An option or a setting is wrong. The message is one line that says which.</summary>
sealed class UsageException(string message) : Exception(message);
