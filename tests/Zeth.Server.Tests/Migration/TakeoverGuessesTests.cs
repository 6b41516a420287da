/*
 * Checks which addresses the guess limit takes for one source, by reserving guesses on a store of
 * its own without a server.
 */
using System.Net;
using Zeth.Server.Api;
using Zeth.Server.Migration;
using Zeth.Server.Rules;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Migration;

public sealed class TakeoverGuessesTests
{
    [Theory]
    // Ten networks of one subscriber's /60, each guessing at other codes, share the limit of one source.
    [InlineData("2001:db8:0:10::1", "2001:db8:0:1f:ffff::9", "2001:db8:1::1")]
    [InlineData("2001:db8:0:10::1", "2001:db8:0:ffff::1", "2001:db9::1")]
    [InlineData("::ffff:192.0.2.7", "192.0.2.7", "192.0.2.8")]
    public void Addresses_of_one_subscriber_count_as_one_source(string first, string sameSource, string other)
    {
        using var folder = new TemporaryFolder();
        using var store = new Database(folder["server.db"]);
        var limits = new RuleTables(new ServerOptions(folder.Path).RulesFolder).ReadRules().TakeoverGuesses;
        var guesses = new TakeoverGuesses(store, TimeProvider.System, limits);
        // A new code for each reservation keeps the limit of a single code out of play, so a
        // refusal can come only from the source's sum over all codes.
        int code = 100;
        // One guess short of the limit: the first address makes N - 1, its sibling the Nth, and
        // then both are refused because they share one count.
        for (int guess = 0; guess < limits.FromSource - 1; guess++)
            guesses.Reserve(code++, IPAddress.Parse(first));
        guesses.Reserve(code++, IPAddress.Parse(sameSource));

        Assert.Throws<Refusal>(() => guesses.Reserve(code++, IPAddress.Parse(sameSource)));
        Assert.Throws<Refusal>(() => guesses.Reserve(code++, IPAddress.Parse(first)));
        guesses.Reserve(code++, IPAddress.Parse(other));
    }
}
