namespace Zeth.Game.MasterData.Tuning;

/// <summary>
/// Marks a nested class whose public fields are config tunables. The enclosing static partial class gets a static
/// property for each field, read from its one static field of this class, and a <c>TrySet(key, text)</c> that sets the
/// tunable of that name through its own <c>Parse(text, ref tunable)</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TunablesAttribute : Attribute;
