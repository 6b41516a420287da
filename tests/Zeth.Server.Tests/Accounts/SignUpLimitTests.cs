using System.Net;
using Zeth.Testing;

namespace Zeth.Server.Tests.Accounts;

/// <summary>One address opens no more accounts within the rules' window than the limit allows, on every server.</summary>
public sealed class SignUpLimitTests : ServerTest
{
    const int Allowed = 3;

    public SignUpLimitTests() => RestartServer(options => options with { SignUpsPerAddress = Allowed });

    [Fact]
    public void An_address_opens_its_fill_of_accounts_within_the_hour_while_known_devices_and_other_addresses_go_on()
    {
        var home = IPAddress.Parse("127.0.0.3");
        ResultCode SignUp(WireClient device)
        {
            // As the game does at every start.
            device.Session = "";
            return device.Post(Endpoint.SignUp).resultCode;
        }

        var devices = Enumerable.Range(0, Allowed).Select(_ => new WireClient(Server.Address).From(home)).ToList();
        Assert.All(devices, device => Assert.Equal(RC_OK, SignUp(device)));
        long accounts = Count("SELECT COUNT(*) FROM accounts");

        var refused = new WireClient(Server.Address).From(home);
        string before = Dump();
        Assert.Equal(RC_ACCESS_ERROR, SignUp(refused));
        Assert.Equal(before, Dump());

        // A device that has its account signs in again; another address opens its own.
        Assert.Equal(RC_OK, SignUp(devices[0]));
        Assert.Equal(RC_OK, SignUp(new WireClient(Server.Address).From(IPAddress.Parse("127.0.0.4"))));
        Assert.Equal(accounts + 1, Count("SELECT COUNT(*) FROM accounts"));

        Skip(seconds: 60 * 60 + 1);
        Assert.Equal(RC_OK, SignUp(refused));
    }

    [PostgresFact]
    public void Sign_ups_from_one_address_sent_to_two_servers_in_turn_meet_the_limit_of_one()
    {
        using var beside = ServerBeside();
        var home = IPAddress.Parse("127.0.0.5");
        var answers = Enumerable
            .Range(0, 2 * Allowed)
            .Select(at => new WireClient(at % 2 == 0 ? Server.Address : beside.Address).From(home))
            .Select(device => device.Post(Endpoint.SignUp).resultCode)
            .ToList();

        Assert.Equal([.. Enumerable.Repeat(RC_OK, Allowed), .. Enumerable.Repeat(RC_ACCESS_ERROR, Allowed)], answers);
    }
}

/// <summary>The addresses that the limits count together: an IPv4 address alone, an IPv6 network of 48 bits whole.</summary>
public sealed class AddressSourceTests
{
    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("::ffff:203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:12:3456:789a::1", "2001:db8:12::/48")]
    [InlineData("2001:db8:12:ffff:ffff:ffff:ffff:ffff", "2001:db8:12::/48")]
    [InlineData("2001:db8:13::1", "2001:db8:13::/48")]
    [InlineData("fe80::1%3", "fe80::/48")]
    public void An_address_counts_as_its_own_or_as_its_network(string address, string source) =>
        Assert.Equal(source, Zeth.Server.Accounts.AddressSource.Of(IPAddress.Parse(address)));
}
