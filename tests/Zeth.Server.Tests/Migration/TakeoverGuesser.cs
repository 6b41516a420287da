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
    /// Wrong guesses at the owner's code up to the limit of one code from one address, then at codes that nobody holds
    /// up to the limit of the address over all codes: each limit refuses the guesses after it, the right one too.
    /// </summary>
    public void MeetsTheLimitsOfOneAddress(int ownersCode, string password)
    {
        var limits = BuiltRules.Server.TakeoverGuesses;
        int atOthers = limits.FromSource - limits.CodeFromSource;
        for (int guess = 0; guess < limits.CodeFromSource; guess++)
            Assert.Equal(ResultCode.RC_MIGRATION_CODE_NOTFOUND_ERROR, Guess(ownersCode, $"Lantern{guess}"));
        Assert.Equal(ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(ownersCode, password));
        Assert.Equal(ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(ownersCode, password));
        for (int guess = 0; guess < atOthers; guess++)
            Assert.Equal(ResultCode.RC_MIGRATION_CODE_NOTFOUND_ERROR, Guess(Unheld + guess, password));
        Assert.Equal(ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(Unheld + atOthers, password));
        Assert.Equal(ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, Guess(Unheld + atOthers + 1, password));
    }

    /// <summary>The first of the codes that no account of a test holds.</summary>
    public const int Unheld = 100_000_000;
}
