/*
 * Sends the relay malformed, oversized, too frequent and unauthorised messages and checks that it
 * drops them while the room carries on for the others. RawPeer joins like a participant but writes
 * its bytes straight to LiteNetLib, past the client's own checks. Each test waits for the server's
 * count of dropped messages or for expected events, then looks at what the other clients received.
 */
using System.Net;
using LiteNetLib;
using Zeth.Relay.Server;

namespace Zeth.Relay.Tests;

public sealed class HostileTests
{
    /// <summary>Admitted messages that break the relay's own format, each sent by a participant in the room.</summary>
    public static TheoryData<string, byte[]> Junk =>
        new()
        {
            { "unknown kind", [77, 1, 2, 3] },
            { "cut-off join", [1, 200, 0, 55] },
            { "too many targets", [3, 99, 0xFF, 0xFF, 1, 0, 0, 0] },
            { "target list cut off", [3, 99, 2, 0, 1, 0, 0, 0] },
            { "property of no kind", [4, 1, 0, 1, (byte)'k', 9, 0] },
            { "text that is no text", [4, 1, 0, 2, 0xC3, 0x28, 1, 1, 0, 0, 0] },
            { "leave with more", [2, 0] },
        };

    [Theory]
    [MemberData(nameof(Junk))]
    public void Junk_from_a_participant_is_dropped_and_the_room_goes_on(string what, byte[] message)
    {
        using var relay = new RelayFixture();
        var (authority, _) = relay.Join(100);
        var (player, calls) = relay.Join(1);
        int heard = 0;
        player.EventReceiver = (_, _, _) => heard++;

        using var raw = RawPeer.Join(relay, viewerId: 2);
        raw.Peer.Send(message, DeliveryMethod.ReliableOrdered);
        // Waiting for the drop makes sure that the event below is raised after the server has
        // dealt with the junk.
        relay.Until(() => relay.Server.DroppedMessages > 0);

        authority.RaiseEvent(99, [1]);
        relay.Until(() => heard == 1);
        Assert.True(player.InRoom, what);
        // The listener writes "room" for a change of room properties, so junk must not have
        // reached the player as one.
        Assert.DoesNotContain(calls.Calls, call => call.StartsWith("room", StringComparison.Ordinal));
    }

    [Fact]
    public void Oversized_events_and_a_flood_from_one_peer_are_dropped_while_the_others_go_on()
    {
        using var relay = new RelayFixture(
            new RelayLimits { Player = new(MessagesPerSecond: 50, BytesPerSecond: 64 * 1024) }
        );
        var (authority, _) = relay.Join(100);
        var (victim, _) = relay.Join(1);
        var fromFlooder = 0;
        var fromAuthority = new List<int>();
        authority.EventReceiver = (_, _, _) => fromFlooder++;
        // The flooder's events name no targets and so may arrive here too; only the authority's
        // are kept, to compare their order.
        victim.EventReceiver = (_, content, sender) =>
        {
            if (sender == authority.LocalPlayer.Id)
                fromAuthority.Add(content[0]);
        };

        using var flooder = RawPeer.Join(relay, viewerId: 2);
        byte[] huge = new byte[20 * 1024];
        huge[0] = 3;
        flooder.Peer.Send(huge, DeliveryMethod.ReliableOrdered);
        // Laid out like the junk events above: kind 3, code 99, a two-byte count of zero targets
        // and one byte of content.
        for (int i = 0; i < 1000; i++)
            flooder.Peer.Send([3, 99, 0, 0, (byte)i], DeliveryMethod.ReliableOrdered);
        for (int i = 0; i < 100; i++)
            authority.RaiseEvent(99, [(byte)i]);

        relay.Until(() => fromAuthority.Count == 100);
        // Allows time for surplus events to arrive, which the exact comparison below would then
        // reveal.
        relay.Settle();
        Assert.Equal(Enumerable.Range(0, 100), fromAuthority);
        Assert.InRange(fromFlooder, 50, 200);
        // Of 1000 small events at most 200 may get through, which leaves at least 800 dropped.
        Assert.True(relay.Server.DroppedMessages >= 800);
        // One byte over the limit is already refused by the client, which reports it by returning
        // false.
        Assert.False(victim.RaiseEvent(99, new byte[victim.MaxEventBytes + 1]));
    }

    [Fact]
    public void A_player_cannot_make_itself_the_authority_through_the_room_properties()
    {
        using var relay = new RelayFixture();
        var (authority, authorityCalls) = relay.Join(100);
        authority.SetRoomProperties(new Dictionary<string, object> { ["masterId"] = authority.LocalPlayer.Id });
        // The authority's value has to be in place before the player tries to replace it.
        relay.Until(() => authority.Room!.Properties.Count == 1);
        var (player, _) = relay.Join(1);

        player.SetRoomProperties(new Dictionary<string, object> { ["masterId"] = player.LocalPlayer.Id });
        relay.Until(() => relay.Server.DroppedMessages > 0);

        // A late joiner shows what the server itself holds, while the authority's copy shows what
        // was passed on.
        var (late, lateCalls) = relay.Join(2);
        Assert.Equal(authority.LocalPlayer.Id, lateCalls.PropertiesWhenJoined!["masterId"]);
        Assert.Equal(authority.LocalPlayer.Id, authority.Room!.Properties["masterId"]);
        // The single call is the echo of the authority's own change; a second would be the
        // player's.
        Assert.Single(authorityCalls.Calls, call => call.StartsWith("room", StringComparison.Ordinal));
        Assert.True(late.InRoom);
    }

    /// <summary>A participant that speaks to the relay below the client, to send what no client would.</summary>
    sealed class RawPeer : IDisposable
    {
        readonly NetManager manager;

        RawPeer(NetManager manager, NetPeer peer) => (this.manager, Peer) = (manager, peer);

        public NetPeer Peer { get; }

        public static RawPeer Join(RelayFixture relay, int viewerId)
        {
            var listener = new EventBasedNetListener();
            bool joined = false;
            // The first byte of a packet is its kind, and 101 is taken as the answer to the join.
            // Once set, the flag stays set whatever follows.
            listener.NetworkReceiveEvent += (_, packet, _, _) => joined |= packet.GetByte() == 101;
            // With unsynced events the handler runs without polling, which matters because the
            // fixture services only its own clients.
            var manager = new NetManager(listener) { UnsyncedEvents = true };
            manager.Start();
            var peer = manager.Connect(
                new IPEndPoint(IPAddress.Loopback, relay.Server.EndPoint.Port),
                RelayServer.ApplicationVersion
            );
            relay.Until(() => peer.ConnectionState == ConnectionState.Connected);
            // The fields have to be put in the order in which the server reads them. The last is
            // the ticket, which the gate compares with "t" plus the viewer id.
            var join = new Wire.WireWriter().Begin(Wire.RelayOp.JoinRoom);
            join.Put(RelayFixture.Room);
            join.Put(0);
            join.Put(false);
            join.Put(viewerId);
            join.Put("raw");
            join.Put($"t{viewerId}");
            peer.Send(join.Written, DeliveryMethod.ReliableOrdered);
            relay.Until(() => joined);
            return new(manager, peer);
        }

        public void Dispose() => manager.Stop();
    }
}
