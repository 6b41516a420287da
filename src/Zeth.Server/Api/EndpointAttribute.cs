namespace Zeth.Server.Api;

/// <summary>Marks a static method from a <see cref="Call"/> to the answer's data as the handler of an endpoint.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class EndpointAttribute(ApiType.Type type, Access access = Access.Session) : Attribute
{
    public ApiType.Type Type => type;
    public Access Access => access;

    /// <summary>
    /// The handler reads, and at most brings the caller's profile up to date: it is answered over a snapshot beside
    /// other requests, and runs again with the writer only when it finds that it must write after all.
    /// </summary>
    public bool OnlyReads { get; set; }

    /// <summary>
    /// The code that refuses a request holding a text of characters that no store takes (see <see cref="RequestTexts"/>):
    /// the one the endpoint gives a forbidden text of its own where it has one, so that such a text is refused as the
    /// others are.
    /// </summary>
    public ResultCode BadText { get; set; } = RC_PARAM_ERROR;
}
