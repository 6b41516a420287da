namespace Zeth.Server.Api;

/// <summary>Marks a static method from a <see cref="Call"/> to the answer's data as the handler of an endpoint.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class EndpointAttribute(ApiType.Type type, Access access = Access.Session) : Attribute
{
    public ApiType.Type Type => type;
    public Access Access => access;
}
