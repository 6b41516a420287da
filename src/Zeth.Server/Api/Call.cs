using Zeth.Game.Content.Server;
using Zeth.Game.MasterData;
using Zeth.Server.Accounts;
using Zeth.Server.Guilds;
using Zeth.Server.Players;
using Zeth.Server.Rules;
using Zeth.Server.Site;

namespace Zeth.Server.Api;

/// <summary>One request of a player whose identity is proven, inside its transaction.</summary>
sealed class Call(Backend backend, Transaction db, Account account, Payload keys, Addresses addresses, object? prepared)
{
    Profile? profile;
    Profile? profileAsRead;

    /// <summary>
    /// The server's own work on a player's account inside another transaction, such as a battle's end: it has no keys,
    /// and its headers go nowhere. The caller saves the profile.
    /// </summary>
    public static Call OnBehalfOf(Backend backend, Transaction db, Account account, Addresses addresses) =>
        new(backend, db, account, default, addresses, prepared: null);

    public Backend Backend => backend;
    public Transaction Db => db;
    public Account Account => account;
    public Addresses Addresses => addresses;
    public ServerRules Rules => backend.Rules;
    public WorldCalendar Calendar => backend.Calendar;
    public int ViewerId => account.viewer_id;

    /// <summary>What the endpoint's <see cref="BeforeTransactionAttribute"/> method gave, if it has one.</summary>
    public object? Prepared => prepared;

    /// <summary>Seconds since 1970-01-01 UTC; the same throughout the request.</summary>
    public long Now { get; } = backend.Now;

    /// <summary>Headers of the answer beyond the common ones.</summary>
    public WireMap Headers { get; } = [];

    /// <summary>The caller's profile with its stamina up to date. Changes to it are stored with the answer.</summary>
    public Profile Profile
    {
        get
        {
            if (profile is null)
            {
                profile = One<Profile>()!;
                profileAsRead = PlayerRow.Copy(profile);
                Stamina.CatchUp(this);
            }
            return profile;
        }
    }

    /// <summary>One of the request's keys. Reading it as the wrong kind refuses the request.</summary>
    public Payload this[string key] => keys[key];

    /// <summary>
    /// The page that the request's <c>page</c> names, the first being <paramref name="first"/>, or the first when it
    /// names none. Anything but a whole number from the first on is no page and refuses the request; a page past the
    /// end of a list is one, which lists nothing.
    /// </summary>
    public long Page(int first)
    {
        var page = keys["page"];
        if (!page.Exists)
            return first;
        long number = page.IsNumber ? page.Or(long.MinValue) : long.MinValue;
        Refusal.Unless(number >= first, RC_PARAM_ERROR);
        return number;
    }

    public T Table<T>()
        where T : MasterTable, new() => backend.Tables.Get<T>();

    public List<T> All<T>()
        where T : PlayerRow => db.AllOf<T>(ViewerId);

    /// <summary>The caller's row in a table that has at most one per player.</summary>
    public T? One<T>()
        where T : PlayerRow => All<T>().SingleOrDefault();

    /// <summary>
    /// The caller's row with the key that <paramref name="key"/> holds besides the viewer id, such as a champion by its
    /// id; none when there is no such row.
    /// </summary>
    public T? Get<T>(T key)
        where T : PlayerRow
    {
        key.viewer_id = ViewerId;
        return db.Get(key);
    }

    /// <summary>How many rows the caller has in a table, read without the rows themselves.</summary>
    public int Count<T>()
        where T : PlayerRow => db.CountOf<T>(ViewerId);

    /// <summary>Stores a row as the caller's.</summary>
    public void Put<T>(T row)
        where T : PlayerRow
    {
        row.viewer_id = ViewerId;
        db.Put(row);
    }

    /// <summary>The profile as the request found it and as it leaves it; none when the request did not read it.</summary>
    public (Profile AsRead, Profile Changed)? ProfileChange => profile is null ? null : (profileAsRead!, profile);

    /// <summary>Writes the columns of the profile that the request changed, if it read it, and what follows from them.</summary>
    public void SaveProfile()
    {
        if (profile is null || profile.ColumnsChangedFrom(profileAsRead!) is not { Length: > 0 } changed)
            return;
        db.Update(profile, changed);
        // A guild's trophies are its members' own, kept on its row with every change of theirs.
        if (profile.rate_normal != profileAsRead!.rate_normal)
            Guild.MoveTrophiesOf(db, ViewerId, (long)profile.rate_normal - profileAsRead.rate_normal);
    }
}
