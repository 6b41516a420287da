using System.Diagnostics.CodeAnalysis;

namespace Zeth.Server.Api;

/// <summary>Ends a request with a result code, and undoes whatever it has written.</summary>
sealed class Refusal(ResultCode code) : Exception(code.ToString())
{
    public ResultCode Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, ResultCode code)
    {
        if (!condition)
            throw new Refusal(code);
    }
}
