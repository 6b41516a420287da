/*
 * Runs the game's own network jobs on a GameDevice against the test server, then checks both the
 * answers and what the game keeps in static members such as Certification, VesselManager and
 * NetworkJobManager. Each test begins by signing a device up and loading it, which fills those
 * members. They are not tied to one device, so a test copies the viewer id or name into a local
 * before a restart, a takeover or a refused job could replace it.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Server.Tests.Accounts;

public sealed class GameClientTests : ServerTest
{
    const string Password = "Lantern42";

    [Fact]
    public void A_new_player_owns_the_roster_and_five_led_decks()
    {
        using var game = new GameDevice(Server.Address);
        game.SignUpAndLoad();

        var user = VesselManager.userData;
        var owned = VesselManager.characterData.dictionary.Keys;
        Assert.InRange(Certification.ViewerId, 100_000_000, 999_999_999);
        Assert.True(user is { IsTutorialEnd: true, gold: > 0, free_jewel: > 0, stamina: > 0 });
        Assert.Equal(user.max_stamina, user.stamina);
        // The two sides are compared in order, so the master rows are sorted by id and the owned
        // ids must come out ascending too.
        Assert.Equal(
            MasterDataAccessor
                .GetCharacters()
                .FindAll(row => row.is_playable == 1)
                .Select(row => row.character_id)
                .Order(),
            owned
        );
        Assert.Equal([1, 2, 3, 4, 5], VesselManager.deckData.dictionary.Keys);
        Assert.All(
            VesselManager.deckData.dictionary.Values,
            deck => Assert.Contains(deck.character_id_0, (IEnumerable<int>)owned)
        );
        // The leader is held twice, on the user and as first character of the selected deck, and
        // the two must agree from the start.
        Assert.Equal(VesselManager.deckData.Get(user.deck_slot).character_id_0, user.leader_character_id);
    }

    [Fact]
    public void What_a_player_changes_outlasts_game_and_server()
    {
        using var game = new GameDevice(Server.Address);
        game.SignUpAndLoad();
        int viewerId = Certification.ViewerId;
        var controls = new ConfigSettingNetworkJob();
        controls.SetLandscapeMode(true);
        game.Ask(controls);
        // The outer spaces are to be trimmed, while the quote, bracket and dashes must be stored
        // as plain text: the name comes back below as "Ada'); --".
        game.Ask(new PlayerRenameNetworkJob { name = " Ada'); -- " });
        game.Ask(new PlayerCommentNetworkJob { comment = "こんにちは" });
        game.Ask(new GpsNetworkJob { latitude = "35.6", longitude = "139.7" });
        game.Ask(new BannerNetworkJob { banner_category = "home" });
        game.Ask(new GetEnvSettingsNetworkJob());
        NetworkJobManager.TrackSession(viewerId);
        // TrackSession is not awaited through Ask, so the test polls the database until the record
        // is there; restarting the server earlier could lose it.
        game.WaitUntil(() => Dump().Contains("\"kind\":\"session\""));

        RestartServer();
        game.Restart();
        game.Ask(new MultiResetBattleInfoNetworkJob());
        game.SignUpAndLoad();

        Assert.Equal(
            (viewerId, "Ada'); --", "こんにちは"),
            (Certification.ViewerId, VesselManager.userData.name, VesselManager.userData.comment)
        );
        // The setting is read from the raw answer of a new load, where true has become 1.
        Assert.Equal(1, game.Ask(new LoadNetworkJob())["user_config_list"]["is_landscape_mode"].Int);
    }

    [Fact]
    public void An_account_moves_to_a_second_data_folder()
    {
        int viewerId;
        // The first device is disposed before the second is made, and its viewer id outlives it in
        // the local, since Certification goes on to hold the second device's id.
        using (var first = new GameDevice(Server.Address))
        {
            first.SignUpAndLoad();
            viewerId = Certification.ViewerId;
            first.Ask(new PlayerRenameNetworkJob { name = "Ada" });
            first.Ask(new MigrationGetCodeNetworkJob { mail_address = "ada@example.org", password = Password });
        }

        using var second = new GameDevice(Server.Address);
        second.Ask(new SignupNetworkJob());
        // The viewer id serves as the migration code. With exe 0 the answer names the account, and
        // with exe 1 it gives the viewer id that the device takes over.
        MigrationExecNetworkJob Takeover(int exe) =>
            new()
            {
                migration_code = $"{viewerId}",
                password = Password,
                exe = exe,
            };
        Assert.Equal("Ada", second.Ask(Takeover(exe: 0))["name"].Text);
        Assert.Equal(viewerId, second.Ask(Takeover(exe: 1))["viewer_id"].Int);

        // Even a game that is killed before it has stored the new id finds the account.
        second.Restart();
        second.SignUpAndLoad();
        Assert.Equal((viewerId, "Ada"), (Certification.ViewerId, VesselManager.userData.name));
    }

    [Fact]
    public void The_game_meets_each_kind_of_refusal_and_a_lost_server_as_it_should()
    {
        using var game = new GameDevice(Server.Address);
        game.SignUpAndLoad();
        string name = VesselManager.userData.name;
        static string Text(string textId) => MasterDataAccessor.GetMessageText(textId);

        Assert.Equal(RC_NG_WORD_ERROR, game.Run(new PlayerRenameNetworkJob { name = "The ADMIN" }).resultCode);
        // A refused name is an ordinary answer: the old name stays and the game can go on sending,
        // unlike after the two failures below.
        Assert.Equal((name, true), (VesselManager.userData.name, NetworkJobManager.instance.IsSendEnable));

        Server.Dispose();
        NetworkJobManager.Send(new PlayerRenameNetworkJob { name = "Ada" });
        // The first send and two retries each end in the communication message; the third retry,
        // the fourth failure in all, sends the player to the title instead.
        for (int retry = 0; retry < 3; retry++)
        {
            game.WaitUntil(() => GameDevice.Message == Text(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD));
            game.Press(BuildInTextId.B_IN_TEXT_RETRY);
        }
        game.WaitUntil(() => GameDevice.Message == Text(BuildInTextId.B_IN_ERR_MSG_GO_TO_TITLE));
        Assert.False(NetworkJobManager.instance.IsSendEnable);

        RestartServer();
        // Sending is still disabled after the lost connection, so the job manager is set up again
        // before another job is run.
        NetworkJobManager.Init();
        Certification.SessionId = "forged";
        game.Run(new PlayerRenameNetworkJob { name = "Ada" });
        Assert.Equal(Text(BuildInTextId.B_IN_ERR_MSG_SESSION), GameDevice.Message);
        Assert.False(NetworkJobManager.instance.IsSendEnable);
        // None of the three renames, refused, unsent or under a forged session, may have touched
        // the name.
        Assert.Equal(name, VesselManager.userData.name);
    }
}
