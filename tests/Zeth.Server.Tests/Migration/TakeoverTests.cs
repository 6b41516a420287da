/*
 * Drives the takeover of an account through a running server: the owner asks for a code under a
 * password, and another device redeems it by the owner's viewer id and that password. Wrong
 * guesses are held to three limits, which the tests read from the server's rules and turn into
 * expected counts: per code, per source over all codes, and per code from one source. Different
 * loopback addresses play the different sources, and Skip carries the server's clock past the
 * window in which guesses count. The last test covers the other road to an account, a linked
 * sign-in.
 */
using System.Net;
using Zeth.Testing;

namespace Zeth.Server.Tests.Migration;

public sealed class TakeoverTests : ServerTest
{
    const string Password = "Lantern42";

    [Fact]
    public void A_code_works_once_with_its_password_and_shuts_the_old_device_out()
    {
        var (old, heir, late) = (NewPlayer(), NewPlayer(), NewPlayer());
        var issue = new { mail_address = "ada@example.org", password = Password };
        ResultCode Redeem(WireClient device, string password) =>
            device.TakeOver(old.ViewerId, password, exe: 1).resultCode;

        // No code has been issued yet, and the answer is the one a wrong password gets, so it
        // doesn't tell a guesser which of the two it was.
        Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, Redeem(heir, Password));
        Assert.Equal(1, old.Ask(Endpoint.MigrationGetCode, issue)["present_list"].Count);
        Assert.Equal(0, old.Ask(Endpoint.MigrationGetCode, issue)["present_list"].Count);
        // The store may not hold the password, the mail address or the device's id in readable
        // form.
        Assert.All([Password, issue.mail_address, old.Udid], secret => Assert.DoesNotContain(secret, Dump()));

        // Neither a wrong password nor the owner's own device uses the code up: the heir's right
        // password still works after both.
        Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, Redeem(heir, "Lantern43"));
        Assert.Equal(RC_MIGRATION_ALREADY_ACCOUNT_ERROR, Redeem(old, Password));
        Assert.Equal(RC_OK, Redeem(heir, Password));
        Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, Redeem(late, Password));

        Assert.Equal(RC_TRANSITION_OLD_ACCESS_ERROR, old.Post(Endpoint.Load).resultCode);
        // Signing up again leads the heir's install to the account it took over, while the old
        // install gets another account.
        Assert.Equal(old.ViewerId, heir.SignUp().ViewerId);
        Assert.NotEqual(heir.ViewerId, old.SignUp().ViewerId);
    }

    [Fact]
    public void A_takeover_whose_answer_was_lost_is_answered_again()
    {
        var (old, heir) = (NewPlayer(), NewPlayer());
        old.Ask(Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = Password });
        // Copied before the takeover, so it knows nothing of the first answer, like a device that
        // lost it.
        var lost = heir.Copy();

        var first = heir.TakeOver(old.ViewerId, Password, exe: 1);
        var retried = lost.TakeOver(old.ViewerId, Password, exe: 1);

        Assert.Equal((RC_OK, RC_OK), (first.resultCode, retried.resultCode));
        Assert.Equal($"{first.data}", $"{retried.data}");
        Assert.Equal(old.ViewerId, lost.SignUp().ViewerId);
    }

    [Fact]
    public void Strangers_who_guess_wrong_lock_only_their_own_address_out_for_a_window()
    {
        var (owner, heir) = (NewPlayer(), NewPlayer());
        owner.Ask(Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = Password });
        // An address other than the heir's, so that the stranger's lockout can't reach the heir.
        var stranger = new TakeoverGuesser(IPAddress.Parse("127.0.0.2"), Server.Address);
        var limits = Rules.TakeoverGuesses;
        int atOneCode = limits.CodeFromSource;
        // What the source has left after its guesses at the owner's code: with 10 for a source and
        // 4 for one code, 6 would remain.
        int atOthers = limits.FromSource - atOneCode;

        for (int guess = 0; guess < atOneCode; guess++)
            Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, stranger.Guess(owner.ViewerId, $"Lantern{guess}"));
        // The right password is refused as well, or a locked out guesser could still learn that he
        // had found it.
        Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, stranger.Guess(owner.ViewerId, Password));
        // The same code still opens from the heir's address, so the lock lies on the source and
        // not on the account.
        Assert.Equal(RC_OK, heir.TakeOver(owner.ViewerId, Password).resultCode);
        for (int guess = 0; guess < atOthers; guess++)
            Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, stranger.Guess(TakeoverGuesser.Unheld + guess, Password));
        Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, stranger.Guess(TakeoverGuesser.Unheld + atOthers, Password));
        // The wrong guesses are counted, with a turn for each code and each source; the refused ones left nothing.
        Assert.Equal(((long)limits.FromSource, 1L + atOthers + 2), GuessRows());

        // Moves the clock on by a whole window, after which the code refused last is merely not
        // found.
        Skip((int)limits.Seconds);
        Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, stranger.Guess(TakeoverGuesser.Unheld + atOthers, Password));
        Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, stranger.Guess(owner.ViewerId, "Lantern9"));
        // What the window counted before is gone: the two guesses since, at two codes from one source.
        Assert.Equal((2L, 3L), GuessRows());
    }

    (long Guesses, long Turns) GuessRows() =>
        (
            Scalar<long>("SELECT COUNT(*) FROM takeover_guesses"),
            Scalar<long>("SELECT COUNT(*) FROM takeover_guess_turns")
        );

    [PostgresFact]
    public async Task Guesses_sent_to_two_servers_in_turn_or_at_once_meet_the_limits_of_one()
    {
        // A second server on the same store: the limits hold across both only if the counts lie in
        // the store and not in one server's memory.
        using var beside = ServerBeside();
        var owner = NewPlayer();
        owner.Ask(Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = Password });
        new TakeoverGuesser(IPAddress.Parse("127.0.0.2"), Server.Address, beside.Address).MeetsTheLimitsOfOneAddress(
            owner.ViewerId,
            Password
        );

        // Sent at once, half to each server, from an address that has not guessed yet.
        var heir = NewPlayer();
        heir.Ask(Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = Password });
        // Four guesses more than the code allows from all sources together, so that some must be
        // refused whatever their order.
        var codes = await AtOnce(
            Enumerable
                .Range(0, Rules.TakeoverGuesses.Code + 4)
                .Select(guess =>
                {
                    // Even guesses go to one server and odd ones to the other, all from one
                    // address and thus one source.
                    var sender = new WireClient(guess % 2 == 0 ? Server.Address : beside.Address).From(
                        IPAddress.Parse("127.0.0.3")
                    );
                    return (Func<ResultCode>)(() => sender.TakeOver(heir.ViewerId, $"Lantern{guess}x").resultCode);
                })
        );
        // Which guesses get through is left open; only their number is fixed.
        Assert.Equal(
            Rules.TakeoverGuesses.CodeFromSource,
            codes.Count(code => code == RC_MIGRATION_CODE_NOTFOUND_ERROR)
        );
        Assert.All(
            codes.Where(code => code != RC_MIGRATION_CODE_NOTFOUND_ERROR),
            code => Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, code)
        );
    }

    [Fact]
    public void Guesses_spread_over_many_addresses_slow_each_one_but_keep_the_owner_out_a_window_at_most()
    {
        var limits = Rules.TakeoverGuesses;
        var (owner, heir) = (NewPlayer(), NewPlayer());
        owner.Ask(Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = Password });
        // Lets the addresses 127.0.0.first to 127.0.0.last guess in turn, each until its first
        // answer other than not found, and returns how many guesses were checked and found wrong.
        int Spread(int first, int last)
        {
            int wrong = 0;
            for (int source = first; source <= last; source++)
            {
                var stranger = new WireClient(Server.Address).From(IPAddress.Parse($"127.0.0.{source}"));
                while (
                    stranger.TakeOver(owner.ViewerId, $"Lantern{wrong}x").resultCode == RC_MIGRATION_CODE_NOTFOUND_ERROR
                )
                    wrong++;
            }
            return wrong;
        }

        // The heir mistypes once; then the first sources give the code its fill, and each later one gets what a busy
        // code leaves a source.
        Assert.Equal(RC_MIGRATION_CODE_NOTFOUND_ERROR, heir.TakeOver(owner.ViewerId, "Lantern41").resultCode);
        // Division rounded up, of what the heir's mistype left of the code's limit. With 20 for a
        // code and 5 for a source, 19 are left and (19 + 4) / 5 = 4 sources fill it. The other 6
        // of the ten get the busy share.
        int filling = (limits.Code - 1 + limits.CodeFromSource - 1) / limits.CodeFromSource;
        Assert.Equal(limits.Code - 1 + (10 - filling) * limits.BusyCodeFromSource, Spread(3, 12));
        // The heir's own mistype already uses up what a busy code leaves a source.
        Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, heir.TakeOver(owner.ViewerId, Password).resultCode);

        // Strangers who go on keep the code busy, but hold the heir no longer than his own wrong guess counts.
        Skip((int)limits.Seconds - 60);
        // The same ten sources have nothing left within the window, but the 28 new ones from 13 to
        // 40 get a busy code's share each.
        Assert.Equal(0, Spread(3, 12));
        Assert.Equal(28 * limits.BusyCodeFromSource, Spread(13, 40));
        // The last minute of the window takes the heir's mistype out of the count, while the
        // guesses of 13 to 40 are a minute old and keep the code busy.
        Skip(60);
        Assert.Equal(RC_OK, heir.TakeOver(owner.ViewerId, Password).resultCode);
        var stranger = new WireClient(Server.Address).From(IPAddress.Parse("127.0.0.20"));
        // Source 20 is one of those 28, and is refused even with the right password.
        Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, stranger.TakeOver(owner.ViewerId, Password).resultCode);
    }

    [Fact]
    public void Guesses_sent_at_once_are_held_to_the_same_limit()
    {
        var owner = NewPlayer();
        owner.Ask(Endpoint.MigrationGetCode, new { mail_address = "ada@example.org", password = Password });
        var guessers = Enumerable.Range(0, Rules.TakeoverGuesses.Code + 4).Select(_ => NewPlayer()).ToArray();
        var codes = new ResultCode[guessers.Length];
        // Holds the threads until all of them are ready, so that the guesses really overlap. Its
        // count must equal the number of threads, or they would wait forever.
        using var start = new Barrier(guessers.Length);
        var threads = guessers
            .Select(
                (guesser, i) =>
                    new Thread(() =>
                    {
                        start.SignalAndWait();
                        // Each thread writes a slot of its own, read only after the joins, so the
                        // array needs no lock.
                        codes[i] = guesser.TakeOver(owner.ViewerId, $"Lantern{i}x").resultCode;
                    })
            )
            .ToArray();
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());

        // The players share one address, so the limit of one code from one source applies and not
        // the larger number sent.
        Assert.Equal(
            Rules.TakeoverGuesses.CodeFromSource,
            codes.Count(code => code == RC_MIGRATION_CODE_NOTFOUND_ERROR)
        );
        Assert.All(
            codes.Where(code => code != RC_MIGRATION_CODE_NOTFOUND_ERROR),
            code => Assert.Equal(RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR, code)
        );
    }

    [Fact]
    public void A_sign_in_links_one_account_and_leads_to_it_until_released()
    {
        var (owner, heir) = (NewPlayer(), NewPlayer());
        object Keys(int exe = 0) => new { social_id = WireClient.Scramble("player-7"), exe };

        Assert.Equal(2, owner.Ask(Endpoint.MigrationSocialAccountSave, Keys())["transition_flag"].Int);
        Assert.Equal(
            RC_MIGRATION_ALREADY_ACCOUNT_ERROR,
            owner.Post(Endpoint.MigrationSocialAccountSave, Keys()).resultCode
        );
        // A sign-in that is already linked isn't moved to the heir; the answer shows both
        // accounts, the linked one before and the asker's after.
        var clash = heir.Ask(Endpoint.MigrationSocialAccountSave, Keys());
        Assert.Equal(
            (owner.ViewerId, heir.ViewerId),
            (clash["before_user"]["viewer_id"].Int, clash["after_user"]["viewer_id"].Int)
        );

        // With exe 0 neither request changes anything: after the owner's unlink the sign-in still
        // leads the heir to the owner's account.
        heir.Ask(Endpoint.MigrationSocialAccountCooperation, Keys());
        owner.Ask(Endpoint.MigrationSocialAccountUnlink, Keys());
        heir.Ask(Endpoint.MigrationSocialAccountCooperation, Keys(exe: 1));
        Assert.Equal(owner.ViewerId, heir.SignUp().ViewerId);

        // With exe 1 the link is released, and a new player finds no account under the same
        // sign-in.
        heir.Ask(Endpoint.MigrationSocialAccountUnlink, Keys(exe: 1));
        Assert.Equal(
            RC_MIGRATION_NOTFOUND_ACCOUNT_ERROR,
            NewPlayer().Post(Endpoint.MigrationSocialAccountCooperation, Keys()).resultCode
        );
    }
}
