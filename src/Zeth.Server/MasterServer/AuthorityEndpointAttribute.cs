namespace Zeth.Server.MasterServer;

/// <summary>Marks a static method from an <see cref="AuthorityCall"/> to the answer's data as an endpoint of authorities alone.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class AuthorityEndpointAttribute(ApiType.Type type) : Attribute
{
    public ApiType.Type Type => type;
}
