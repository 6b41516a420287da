/*
 * Checks what a running server hands out over HTTP and how it claims its listening port. The first
 * tests take addresses the server itself gave, from the sign-up header or through Settings, and
 * fetch what lies behind them. The port tests build further servers from Server.Options with
 * another Listen; where only the port matters, a task that never completes holds the start back.
 * The last test restarts the shared server with a certificate, then asks it through two clients
 * that differ in what they trust.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData.Records;
using Zeth.Testing;

namespace Zeth.Server.Tests.Site;

public sealed class SiteTests : ServerTest
{
    [Fact]
    public async Task Every_listed_file_is_served_and_nothing_beside_them()
    {
        var headers = new WireClient(Server.Address).Post(Endpoint.SignUp).dataHeader;
        string root = $"{headers["res_url"].Text}/{headers["res_ver"].Int}/";
        string list = await WireClient.Http.GetStringAsync(root + headers["res_list_file"].Text);
        foreach (string line in list.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first field of a line is both the name the file is served under and the hash of
            // its content, so one value makes the address and checks the bytes.
            string hash = line.Split(',')[0];
            Assert.Equal(hash, BundleData.Hash(await WireClient.Http.GetByteArrayAsync(root + hash)));
        }

        string[] strays =
        [
            "../server/rules.bytes",
            "..%2Fserver%2Frules.bytes",
            "%2Fetc%2Fpasswd",
            "..\\version.txt",
            "version.txt",
            new('0', 40),
        ];
        foreach (string name in strays)
        {
            // Uri would otherwise fold "../" and rewrite escapes before sending, and the server
            // would be asked for a different path than the one under test.
            var address = new Uri(
                root + name,
                new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
            );
            Assert.Equal(HttpStatusCode.NotFound, (await WireClient.Http.GetAsync(address)).StatusCode);
        }
    }

    [Fact]
    public async Task Every_link_in_the_settings_leads_to_a_page()
    {
        var settings = await Settings(WireClient.Http);
        string[] links =
        [
            settings.help_and_contact_url + "?viewer_id=1",
            settings.opinion_box_url,
            settings.news_url,
            settings.terms_link,
            settings.privacy_policy_link,
            settings.law_link,
            settings.fund_link,
            settings.license_link,
            settings.inquiry_link,
            settings.guidelines_link,
        ];
        // GetStringAsync throws on a failure status, so a dead link fails here even before its
        // text is searched for a heading.
        foreach (string link in links)
            Assert.Contains("<h1>", await WireClient.Http.GetStringAsync(link));
    }

    [Fact]
    public void A_server_does_not_start_on_a_number_whose_udp_port_another_program_holds()
    {
        // As a relay client holds its port: on every address. Its number's TCP port must be free, or the refusal would
        // be that one's, as another program beside the tests may hold it.
        using var held = HeldUdpPortWithFreeTcp();
        int port = ((IPEndPoint)held.LocalEndPoint!).Port;

        // The constructor itself must throw: the ports are claimed there, not at the later start.
        var refused = Assert.Throws<ServerException>(() =>
            new GameServer(Server.Options with { Listen = new(IPAddress.Loopback, port) })
        );
        // Naming UDP in the message shows which of the two claims on the number was refused.
        Assert.Contains($"UDP 127.0.0.1:{port}", refused.Message);
    }

    [Fact]
    public async Task A_server_disposed_before_its_start_was_let_go_never_starts_and_frees_its_ports()
    {
        // Nothing completes this task, so the server that is given it stays short of its start for
        // as long as the test runs.
        var never = new TaskCompletionSource();
        var waiting = new GameServer(Server.Options with { Listen = new(IPAddress.Loopback, 0) }, never.Task);
        // Port 0 leaves the choice to the system; the server's own options hold the number it got.
        int port = waiting.Options.Listen.Port;
        // Ready would be incomplete right after construction in any case; the pause gives a start
        // that wrongly ignores the task time to show.
        await Task.Delay(TimeSpan.FromMilliseconds(300));
        Assert.False(waiting.Ready.IsCompleted);

        waiting.Dispose();
        Assert.True(waiting.Ready.IsCanceled);
        using var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Bind throws if the disposed server still holds the number, so binding TCP here and UDP
        // below is the check itself.
        tcp.Bind(new IPEndPoint(IPAddress.Loopback, port));
        using var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        udp.Bind(new IPEndPoint(IPAddress.Loopback, port));
    }

    [Fact]
    public void The_games_own_server_comes_back_on_the_port_it_had_and_takes_another_once_that_is_held()
    {
        var own = Server.Options with
        {
            DataFolder = Path.Combine(Server.Options.DataFolder, "own"),
            Listen = new(IPAddress.Loopback, 0),
            StopsWithTheGame = true,
        };
        Directory.CreateDirectory(own.DataFolder);
        int kept = FreePort.Pick();
        // Listen asks for port 0, so the number can come back only through this file in the
        // server's own data folder.
        File.WriteAllText(Path.Combine(own.DataFolder, "server.port"), $"{kept}");
        var never = new TaskCompletionSource();
        // Each call builds a server, reads the port it claimed and disposes it before returning,
        // so the next call finds the number free again.
        int PortOfAStart()
        {
            using var server = new GameServer(own, never.Task);
            return server.Options.Listen.Port;
        }

        // The second start shows that the first neither kept hold of the port nor replaced the
        // remembered number.
        Assert.Equal((kept, kept), (PortOfAStart(), PortOfAStart()));
        int other;
        using (var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            held.Bind(new IPEndPoint(IPAddress.Loopback, kept));
            held.Listen();
            other = PortOfAStart();
        }
        Assert.NotEqual(kept, other);
        // The substitute is written over the old number, which makes it the one remembered from
        // then on.
        Assert.Equal($"{other}", File.ReadAllText(Path.Combine(own.DataFolder, "server.port")));
    }

    /// <summary>
    /// Returns a bound UDP socket that the caller must dispose. A number whose TCP side is taken is
    /// given up and another tried: failures at attempts 0 to 19 are swallowed, and one at attempt
    /// 20 reaches the test. The TCP socket is only a probe and is closed on return.
    /// </summary>
    static Socket HeldUdpPortWithFreeTcp()
    {
        for (int attempt = 0; ; attempt++)
        {
            var held = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            held.Bind(new IPEndPoint(IPAddress.Any, 0));
            int port = ((IPEndPoint)held.LocalEndPoint!).Port;
            try
            {
                using var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                tcp.Bind(new IPEndPoint(IPAddress.Loopback, port));
                return held;
            }
            catch (SocketException) when (attempt < 20)
            {
                held.Dispose();
            }
        }
    }

    [Fact]
    public async Task Beyond_this_machine_it_speaks_only_https()
    {
        // Listening on every address without a certificate is refused at construction.
        Assert.Throws<ServerException>(() => new GameServer(Server.Options with { Listen = new(IPAddress.Any, 0) }));

        using var key = ECDsa.Create();
        using var certificate = new CertificateRequest("CN=zeth", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.Now,
            DateTimeOffset.Now.AddDays(1)
        );
        RestartServer(options => options with { Certificate = certificate });
        // The certificate is self-signed, so the usual chain check would reject it; this client
        // accepts it by comparing it with the one made above.
        using var trusting = new HttpClient(
            new HttpClientHandler
            {
                UseProxy = false,
                ServerCertificateCustomValidationCallback = (_, shown, _, _) => certificate.Equals(shown),
            }
        );
        Assert.StartsWith("https://", (await Settings(trusting)).application_server_url);

        // The game itself trusts only what the machine's certificate store vouches for.
        using var game = new HttpProbe();
        var refused = game.Get(new Uri(Server.Address, EnvironmentData.SettingsPath("1.0.0")));
        // Neither answered nor timed out means that the connection itself failed, rather than that
        // the server was slow or sent an error page.
        Assert.Equal((false, false), (refused.IsAnswered, refused.TimedOut));
        Assert.Contains("SSL", Assert.Single(game.Warnings));
    }

    /// <summary>The game's own HTTP client, on a host of its own.</summary>
    sealed class HttpProbe : HostedTest
    {
        public IReadOnlyList<string> Warnings => Errors.Warnings;

        /// <summary>
        /// The answer arrives through a callback while the host is stepped, so the method steps
        /// until one is there. A null result means that none has come yet.
        /// </summary>
        public HttpResult Get(Uri address)
        {
            HttpResult? result = null;
            Http.Get(address, answer => result = answer);
            StepUntil(() => result is not null);
            return result!.Value;
        }
    }

    /// <summary>
    /// The caller passes the client because trust is decided there: after the restart with a
    /// certificate, only one that accepts it can read the settings.
    /// </summary>
    async Task<EnvironmentData.Environment> Settings(HttpClient http) =>
        StructUtil.Read<EnvironmentData.Environment>(
            await http.GetByteArrayAsync(new Uri(Server.Address, EnvironmentData.SettingsPath("1.0.0")))
        );
}
