namespace Zeth.Server.Api;

/// <summary>
/// Marks a static method from the backend, the request's claim, keys and source address to a value as slow work of an endpoint that must
/// not hold the database. It runs before the handler's transaction, and the handler finds its value in
/// <see cref="Call.Prepared"/>. One that gives a <see cref="Task"/> waits without a thread, and prepares nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BeforeTransactionAttribute(ApiType.Type type) : Attribute
{
    public ApiType.Type Type => type;
}
