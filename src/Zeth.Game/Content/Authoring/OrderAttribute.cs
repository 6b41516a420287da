namespace Zeth.Game.Content.Authoring;

/// <summary>The term of an AI evaluator that makes a unit act, and so can be the result of a rule.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OrderAttribute(string name, params string[] parameters) : TermAttribute(name, parameters);
