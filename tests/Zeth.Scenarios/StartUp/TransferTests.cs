/*
 * Moves a game from one device to another in both ways the menus offer, by transfer code and by
 * linked account, tapping through the pages as a player would. A test first calls IssueCode or
 * Link, which plays a first device to the end, closes it and returns its player ID. It then opens
 * a second device on the same server and checks which game that one ends up with.
 * Certification.ViewerId is static and tells of the device now playing, so the first ID has to be
 * kept before the second device starts. A linked account travels as a file, which Link copies into
 * the temporary folder and BringAccount puts on the next device.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Boot.Menus;
using Zeth.Game.Boot.Migration;
using Zeth.Game.Boot.Migration.Linking;
using Zeth.Game.Home.Top;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.StartUp;

/// <summary>Two devices, one after the other, on one server.</summary>
public sealed class TransferTests : IDisposable
{
    /// <summary>
    /// Nine characters with a capital, small letters and digits. The same word without its capital
    /// is one of the passwords that IssueCode expects to be refused.
    /// </summary>
    const string Password = "Lantern42";

    /// <summary>
    /// Holds the server's data and also the copied account file, so it has to outlive both devices
    /// of a test.
    /// </summary>
    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees the games or links of another.
    /// </summary>
    public TransferTests() => server = new(new(folder.Path) { FullRoster = true });

    public void Dispose()
    {
        // The server goes first, because its data lies in the folder that is disposed next.
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_code_and_its_password_bring_the_game_to_another_device()
    {
        // The transfer code is the first device's player ID, so this one number is typed as the
        // code and later compared with the ID.
        int code = IssueCode();

        using var player = NewDevice();
        player.OpenFromTitleMenu("Data Transfer");
        player.Look("transfer/ways");
        player.Tap("Use a transfer code");
        // Six characters are too few, which keeps Continue off. The nine of Wrong1234 have a
        // proper form, so that attempt can be sent and is refused as wrong.
        player.Fill($"{code}", "Short1");
        Assert.False(player.CanTap("Continue"));
        player.Fill($"{code}", "Wrong1234");
        player.Tap("Continue");
        player.WaitFor("is wrong");
        player.Look("transfer/enter-code");

        player.Fill($"{code}", Password);
        player.Tap("Continue");
        player.WaitFor($"Player ID: {code}");
        player.Wait(0.3f);
        player.Look("transfer/confirm-code");
        player.Tap("OK");
        player.WaitFor("transfer is complete");
        player.Wait(0.3f);
        player.Look("transfer/done");
        // Back leaves the finished page for the title, where the brought game is started like any
        // other.
        player.PressBack();

        player.Tap("Tap to Start");
        player.Tap("Download");
        player.WaitForPage<HomeTopContent>();
        Assert.Equal(code, Certification.ViewerId);
    }

    [Fact]
    public void A_linked_account_brings_the_game_to_another_device_from_its_title()
    {
        int viewerId = Link();

        using var player = NewDevice();
        player.OpenFromTitleMenu("Data Transfer");
        player.Tap("Use a linked account");
        player.Look("transfer/sign-in");
        player.Tap("Sign in");
        player.WaitFor("was found");

        // The first sign-in was tried without an account file. The copy goes in while the game
        // runs, and the restart leads back to the title for a second try.
        BringAccount(player);
        player.Restart();
        player.OpenFromTitleMenu("Data Transfer");
        player.Tap("Use a linked account");
        player.Tap("Sign in");
        player.WaitFor($"Player ID: {viewerId}");
        player.Look("transfer/confirm-account");
        player.Tap("Transfer");
        player.Tap("OK");
        player.ReachHome();

        Assert.Equal(viewerId, Certification.ViewerId);
    }

    [Fact]
    public void Linking_an_account_that_has_other_game_data_offers_to_play_that()
    {
        int viewerId = Link();

        using var player = NewDevice();
        // The account is there before the home screen is reached, yet the device still gets a game
        // of its own. Linking then meets an account that already belongs to the first device's
        // game.
        BringAccount(player);
        player.ReachHome();
        AskToLink(player);
        player.WaitFor($"Player ID: {viewerId}");
        player.Look("transfer/already-linked");
        player.Tap("Play that data");
        player.Look("transfer/replace");
        player.Tap("Replace");
        player.Tap("OK");
        player.ReachHome();
        // Replacing gives up the game this device had just begun, so the ID is now the first
        // device's.
        Assert.Equal(viewerId, Certification.ViewerId);

        OpenLinkPage(player);
        // The game now played is the one the account is linked to, so the same button asks about
        // unlinking instead of linking.
        player.Tap("Link game services");
        player.WaitFor<HomeAccountUnlinkConfirmDialog>();
        player.Wait(0.3f);
        player.Look("transfer/unlink");
        player.Tap("Unlink");
        player.WaitFor("has been unlinked");

        // Linked again, the account brings no second gift, and the menu takes a touch half a second after Done.
        player.Tap("Close");
        player.Tap("Link game services");
        player.Tap("Link");
        player.WaitFor<HomeAccountConnectResultDialog>();
        player.Tap("Done");
        Assert.Null(Scenes.Find<HomeMigrationPresentDialog>());
        player.Wait(0.25f);
        Assert.True(player.CanTap("Data Transfer"), "The menu still holds off touches.");
    }

    [Fact]
    public void An_account_that_is_released_from_other_game_data_can_be_linked_anew()
    {
        // The ID of the game that holds the account until the second device releases it.
        int otherId = Link();

        using var player = NewDevice();
        BringAccount(player);
        player.ReachHome();
        AskToLink(player);
        player.Tap("Release link");
        player.Look("transfer/release");
        player.Tap("Release");
        player.Tap("Close");
        player.Tap("Link game services");
        player.Tap("Link");
        player.WaitFor<HomeAccountConnectResultDialog>();

        // Releasing frees the account but keeps the second device's own game, unlike Play that
        // data, which would have brought otherId here.
        Assert.NotEqual(otherId, Certification.ViewerId);
    }

    static string AccountOf(GamePlayer player) => Path.Combine(player.Host.DataFolder, GameServices.FileName);

    static void OpenLinkPage(GamePlayer player)
    {
        player.OpenFromMenu("Data Transfer");
        player.Tap("Account link");
        player.WaitForPage<HomeAccountConnectContent>();
    }

    /// <summary>
    /// Stops right after the tap on Link, because what comes next depends on the account: the
    /// result dialog if it is free, or the page about the other game if it is taken.
    /// </summary>
    static void AskToLink(GamePlayer player)
    {
        OpenLinkPage(player);
        player.Look("transfer/link-page");
        player.Tap("Link game services");
        player.Look("transfer/link-question");
        player.Tap("Link");
    }

    /// <summary>
    /// Both devices must use the one server, or the second would not find the code or link that the
    /// first made there.
    /// </summary>
    GamePlayer NewDevice() => new(View.Window, sharedServer: server.Address);

    /// <summary>
    /// Needs Link to have run, as that puts the copy in the folder. Overwriting lets the account
    /// replace one that the device already has.
    /// </summary>
    void BringAccount(GamePlayer player) =>
        File.Copy(folder[GameServices.FileName], AccountOf(player), overwrite: true);

    int IssueCode()
    {
        using var player = NewDevice();
        player.ReachHome();
        player.OpenFromMenu("Data Transfer");
        player.Tap("Get a code");
        player.Look("transfer/about-code");
        player.Tap("Continue");
        player.Tap("I agree to the privacy policy");
        (string Password, string Repeated, string Mail, string Complaint)[] mistakes =
        [
            ("lantern42", "lantern42", "wren@example.org", "Use 8 to 16"),
            (Password, "Lantern43", "wren@example.org", "don't match"),
            (Password, Password, "wren@example", ""),
        ];
        // Each row spoils one thing: a password without a capital, a repetition that differs in
        // its last digit, and a mail address whose domain has no dot. Get code must stay off for
        // all three.
        foreach (var (password, repeated, mail, complaint) in mistakes)
        {
            player.Fill(password, repeated, mail);
            Assert.True(player.Sees(complaint) && !player.CanTap("Get code"), $"{password}, {repeated}, {mail}");
            if (complaint != "")
                player.Look("transfer/choose-password");
        }

        player.Fill(Password, Password, "wren@example.org");
        player.Tap("Get code");
        player.WaitFor($"Transfer code: {Certification.ViewerId}");
        player.Wait(0.3f);
        player.Look("transfer/code");
        // The page shows the code but must not show the password that belongs to it.
        Assert.False(player.Sees(Password));
        player.Tap("Done");
        player.Look("transfer/gift");
        player.Tap("Thanks!");
        player.WaitForPage<OtherMainMenuContent>();
        // The ID is read before the using declaration disposes the player.
        return Certification.ViewerId;
    }

    /// <summary>Links a first device's game, and keeps a copy of its account.</summary>
    int Link()
    {
        using var player = NewDevice();
        player.ReachHome();
        AskToLink(player);
        player.WaitFor<HomeAccountConnectResultDialog>();
        player.Wait(0.3f);
        player.Look("transfer/linked");
        player.Tap("Done");
        player.Tap("Thanks!");
        // The menu has to take touches again before the account file is copied, so the linking and
        // its gift are over by then.
        player.WaitUntil(() => player.CanTap("Home"));
        // Copied while the device is still open. Without overwrite, a second Link in the same test
        // would throw here.
        File.Copy(AccountOf(player), folder[GameServices.FileName]);
        return Certification.ViewerId;
    }
}
