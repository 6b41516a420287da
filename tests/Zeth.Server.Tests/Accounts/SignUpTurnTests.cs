using System.Net;

namespace Zeth.Server.Tests.Accounts;

/// <summary>
/// Sign-ups of different devices run side by side; those of one device, and those that one address's limit counts,
/// come out as if one at a time.
/// </summary>
public sealed class SignUpTurnTests : ServerTest
{
    const int Allowed = 3;

    public SignUpTurnTests() => RestartServer(options => options with { SignUpsPerAddress = Allowed });

    [Fact]
    public async Task Many_devices_signing_up_at_once_each_open_an_account_and_one_address_still_opens_its_fill()
    {
        var apart = Enumerable.Range(1, 40).Select(at => Device($"127.0.2.{at}")).ToList();
        var opened = await AtOnce(apart.Select(device => (Func<WireClient>)(() => device.SignUp())));
        Assert.Equal(apart.Count, opened.Select(device => device.ViewerId).Distinct().Count());
        Assert.Equal(apart.Count, Count("SELECT COUNT(*) FROM accounts"));

        var together = Enumerable.Range(0, 4 * Allowed).Select(_ => Device("127.0.3.1")).ToList();
        var answers = await AtOnce(
            together.Select(device => (Func<ResultCode>)(() => device.Post(Endpoint.SignUp).resultCode))
        );
        Assert.Equal(Allowed, answers.Count(answer => answer == RC_OK));
        Assert.All(answers.Where(answer => answer != RC_OK), answer => Assert.Equal(RC_ACCESS_ERROR, answer));
        Assert.Equal(apart.Count + Allowed, Count("SELECT COUNT(*) FROM accounts"));
    }

    [Fact]
    public async Task Copies_of_one_devices_sign_up_at_once_find_one_account()
    {
        var device = Device("127.0.4.1");
        var copies = await AtOnce(
            Enumerable.Range(0, 20).Select(_ => (Func<WireClient>)(() => device.Copy().SignUp()))
        );

        Assert.Single(copies.Select(copy => copy.ViewerId).Distinct());
        Assert.Equal(1, Count("SELECT COUNT(*) FROM accounts"));
        // A later one, as after an answer that was lost, signs in to the same account.
        Assert.Equal(copies[0].ViewerId, device.SignUp().ViewerId);
    }

    WireClient Device(string address) => new WireClient(Server.Address).From(IPAddress.Parse(address));
}
