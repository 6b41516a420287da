using Zeth.Server.Relay;
using Zeth.Server.Site;

namespace Zeth.Server.MasterServer;

/// <summary>One request of a battle's authority, proven by the battle's key, inside its transaction.</summary>
sealed class AuthorityCall(Backend backend, Transaction db, Payload keys, BattleSetup battle, Addresses addresses)
{
    public Backend Backend => backend;
    public Transaction Db => db;
    public BattleSetup Battle => battle;
    public Addresses Addresses => addresses;

    public Payload Keys => keys;

    public Payload this[string key] => keys[key];
}
