namespace Zeth.Server.Api;

/// <summary>What a request must prove before its handler runs.</summary>
enum Access
{
    /// <summary>The device, the account and the running session.</summary>
    Session,

    /// <summary>The same, but the session with which a device starts will do.</summary>
    BeforeSignUp,

    /// <summary>The session with which a device starts. The request opens a new one, and makes the account if there is none.</summary>
    SignUp,
}
