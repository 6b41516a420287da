using System.Net;
using ResultCode = Zeth.Game.AppServer.Wire.ResultCode;

namespace Zeth.Server.Tests.Migration;

/// <summary>
/// A stranger without an account who guesses takeover codes from one address of this machine, from a new install for
/// every guess, sending each guess to the next of the servers in turn.
/// </summary>
sealed class TakeoverGuesser(IPAddress source, params Uri[] servers)
{
    readonly WireClient device = new WireClient(servers[0]).From(source);
    int sent;

    public ResultCode Guess(int code, string password)
    {
        device.Server = servers[sent++ % servers.Length];
        device.Udid = Guid.NewGuid().ToString();
        return device.TakeOver(code, password).resultCode;
    }

    /// <summary>
    /// Five wrong guesses at the owner's code, then five at codes that nobody holds: the five for one code from the
    /// address and the ten for the address over all codes each refuse the guesses after them, the right one too.
    /// </summary>
    public void MeetsTheLimitsOfOneAddress(int ownersCode, string password)
    {
        for (int guess = 0; guess < 5; guess++)
            Assert.Equal(ResultCode.RC_MIGRATION_CODE_NOTFOUND_ERROR, Guess(ownersCode, $"Lantern{guess}"));
        Assert.Equal(ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(ownersCode, password));
        Assert.Equal(ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(ownersCode, password));
        for (int guess = 0; guess < 5; guess++)
            Assert.Equal(ResultCode.RC_MIGRATION_CODE_NOTFOUND_ERROR, Guess(Unheld + guess, password));
        Assert.Equal(ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(Unheld + 5, password));
        Assert.Equal(ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(Unheld + 6, password));
    }

    /// <summary>The first of the codes that no account of a test holds.</summary>
    public const int Unheld = 100_000_000;
}
