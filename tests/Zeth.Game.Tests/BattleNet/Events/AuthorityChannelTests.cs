/*
 * Checks the event channel of the authority: what it passes on to the other games, what it handles
 * itself and what it refuses. A test puts an event in through a channel method, as raw bytes or
 * through a receiving handler. It then compares the codes and payloads recorded in Sent, which
 * CodesSentBy narrows to those of one action, with the state of the champions. Payloads are read
 * by byte offset, so a change in the layout of an event shows up here.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Events.Debugging;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Game.Tests.BattleNet.Events;

public sealed class AuthorityChannelTests : SmallBattleTest
{
    [Fact]
    public void Only_a_game_that_comes_back_is_announced_not_one_that_arrives_for_the_first_time()
    {
        // Both games arrived when the battle began, and the other players heard nothing of it.
        Assert.DoesNotContain(Sent, sent => sent.Code == EMIT_EVENT_CODESYNC_CONNECT);

        // The disconnect comes with viewer id 0, so the mate has to be recognised by his seat
        // alone.
        AssertMateToldGoneThenBack(viewerId: 0);
    }

    [Fact]
    public void A_game_whose_load_report_came_before_the_authority_is_told_as_gone_and_as_back()
    {
        // The authority of this battle has not heard that the mate loaded. The disconnect names
        // him by viewer id instead, and he must be announced just the same.
        RestartBattle(isPresented: false, matesLoadHeard: false);

        AssertMateToldGoneThenBack(viewerId: Mate);
    }

    /// <summary>The mate's connection leaves and a new one reports its stage loaded: the team hears him gone, then back.</summary>
    void AssertMateToldGoneThenBack(int viewerId)
    {
        BattleDataManager.Instance.OnPlayerDisconnect(MatesSeat, viewerId);
        StepSeconds(1);
        Channel.SendStageLoadDone(Mate, Stranger);
        StepSeconds(1);

        // The payload holds the viewer id and, from byte 4, 0 for gone or 1 for back. Comparing
        // the whole list also rules out a repeated announcement.
        Assert.Equal(
            [(Mate, 0), (Mate, 1)],
            Sent.Where(sent => sent.Code == EMIT_EVENT_CODESYNC_CONNECT)
                .Select(sent => (BitConverter.ToInt32(sent.Payload), BitConverter.ToInt32(sent.Payload, 4)))
        );
    }

    [Fact]
    public void A_clients_broadcast_is_passed_on_under_its_own_code_and_handled()
    {
        // The event arrives by its raw number with the mate's id and 1 for on. It must go out once
        // and also take effect on the authority.
        var sent = CodesSentBy(() => EventCallManager.Instance.EventCallHandler(114, Fields(Mate, 1), MatesSeat));

        Assert.Equal([EMIT_EVENT_CODECHANGE_TO_AUTO_MODE], sent);
        Assert.True(Champion(Mate).param.IsAUTO);
    }

    [Fact]
    public void An_event_for_the_others_is_observed_but_not_handled()
    {
        // The attack is recorded as sent, yet the champion gets no target, because the sender does
        // not handle an event addressed to the others.
        Assert.Equal([EMIT_EVENT_CODEMINION_AUTO_ATTACK], CodesSentBy(() => Channel.MinionAutoAttack(Me, Foe)));
        Assert.Null(Champion(Me).param.attackTarget);
    }

    [Fact]
    public void A_move_is_sent_whole_with_at_most_ten_points()
    {
        var at = Champion(Me).Position;
        // Fourteen points are four more than an event can hold, so the count has to be cut to ten.
        var corners = Enumerable
            .Repeat(
                new MultiNavmeshVector3
                {
                    x = at.X,
                    z = at.Z,
                    moveSeq = 5,
                },
                14
            )
            .ToArray();
        Sent.Clear();

        Channel.ProcessMove(viewId: 0, corners, corners.Length);
        Channel.ProcessMove(viewId: 0, corners, cornersCount: 0);

        // Both events have the full size: 12 bytes up to and including the count at byte 8, then
        // 160 bytes for ten points of 16. The second call gives a count of 0 and still carries the
        // same points, so a reader must go by the count and not by the length.
        Assert.Equal([172, 172], Sent.Select(sent => sent.Payload.Length));
        Assert.Equal([10, 0], Sent.Select(sent => BitConverter.ToInt32(sent.Payload, 8)));
        Assert.Equal(Sent[0].Payload[12..], Sent[1].Payload[12..]);
    }

    [Fact]
    public void A_unit_is_stopped_at_most_once_a_frame()
    {
        void Stop() => Channel.StopCharacter(Me, includeDisplace: false);

        // The second stop falls in the same frame and is dropped; after a step a new frame has
        // begun and the stop goes out again.
        Assert.Single(CodesSentBy(Stop));
        Assert.Equal(Fields(Me, 0), Sent[0].Payload);
        Assert.Empty(CodesSentBy(Stop));
        Step();
        Assert.Single(CodesSentBy(Stop));
    }

    [Fact]
    public void An_aim_along_an_axis_turns_the_unit()
    {
        // Each of these aims has one coordinate at zero, so a check that took a single zero for no
        // aim would leave the unit unturned.
        foreach (var aim in new[] { Vector3.UnitX, -Vector3.UnitZ })
        {
            // No target is named, so the direction can come only from the aim. The dot product
            // below allows about 2.5 degrees of error.
            Channel.EmitBytes(
                EMIT_EVENT_CODEPROCESS_SKILL,
                new MultiEventEmitter.ParamProcessSkill
                {
                    viewId = Me,
                    targetId = MultiEventEmitter.DEFAULT_VIEW_ID,
                    tgtX = aim.X,
                    tgtZ = aim.Z,
                }
            );

            Assert.True(Vector3.Dot(Champion(Me).GetForward().Normalized, aim) > 0.999f);
        }
    }

    [Fact]
    public void Equipment_steps_only_rise_and_not_past_the_last()
    {
        // With ample stones and automatic liberation off, neither cost nor the game itself decides
        // the step, only the input.
        var champion = Champion(Me).param;
        (champion.forceStone, champion.IsAutoLiberation) = (1_000_000, false);
        Array.Clear(champion.equipmentStep);

        // Pairs of the step asked for and the step held afterwards. 6 is past the last and leaves
        // 0, 2 is taken, 1 would go down and leaves 2, and 5 is taken although it skips two steps.
        foreach (var (asked, reached) in new[] { (6, 0), (2, 2), (1, 2), (5, 5) })
        {
            var sent = CodesSentBy(() =>
                Channel.ClientInput(
                    Me,
                    new() { type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEEQUIPMENT_LIBERATION, eq1 = asked }
                )
            );
            Assert.Equal(reached, champion.equipmentStep[0]);
            // A refused input is dropped whole: the others are not told of it either.
            Assert.Equal(asked == reached, sent.Contains(EMIT_EVENT_CODEEQUIPMENT_LIBERATION));
        }
    }

    [Fact]
    public void A_debug_command_is_obeyed_in_an_offline_room_only()
    {
        byte[] gift = Fields(Me, (int)DebugMultiEventEmitter.DEBUG_OP_CODE.ADD_SOUL);
        // The sender is the master in both cases, so only the room's offline flag can make the
        // difference.
        void Receive() =>
            Channel.OnEventHandler(
                (byte)EMIT_EVENT_CODEDEBUG_CMD,
                gift,
                BattleAuthority.masterId,
                EventCallManager.ChunkSendCode
            );
        var champion = Champion(Me).param;

        RealtimeNetworkManager.Relay.IsOffline = false;
        int stones = champion.forceStone;
        Receive();
        Assert.Equal(stones, champion.forceStone);

        RealtimeNetworkManager.Relay.IsOffline = true;
        Receive();
        Assert.True(champion.forceStone > stones);
    }

    [Fact]
    public void An_attack_input_that_comes_too_early_still_cancels_a_return()
    {
        // Half a second into the game is too early to attack. The list below must hold the
        // cancelled return alone, without any attack event.
        TimeScaleUtil.ingameTime = 0.5f;

        var sent = CodesSentBy(() =>
            Channel.ClientInput(Me, new() { type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEATTACK, skillId = 1 })
        );

        Assert.Equal([EMIT_EVENT_CODECANCEL_RESPAWN], sent);
    }

    [Fact]
    public void An_event_about_a_team_or_kind_that_does_not_exist_is_ignored()
    {
        int bush = BushFactory.Instance.bushs![0].id;

        // Ignored means without effect: each unknown kind is still sent once, and handling it must
        // not throw.
        foreach (int unknown in new[] { -1, 0, 62, int.MaxValue })
            Assert.Single(CodesSentBy(() => Channel.StageEventEvent((StageEventEvalState)unknown, new())));
        // These values lie below and above the teams, and 256 would turn into 0 if it were cut to
        // a byte.
        foreach (int team in new[] { -1, 4, 256 })
        {
            Channel.EmitBytes(EMIT_EVENT_CODEFOG_VISIBLE, SEND_TARGET.SEND_TARGETALL, 0, Fields(Me, team, 0));
            Channel.EmitBytes(EMIT_EVENT_CODEBUSH_VISIBLE, SEND_TARGET.SEND_TARGETALL, 0, Fields(bush, team, 1));
        }

        // Had an event been taken for Blue, the 0 would have hidden the champion and the 1 would
        // have opened the bush.
        Assert.True(Champion(Me).IsVisible(TeamType.TeamTypeBlue));
        Assert.False(BushFactory.Instance.bushs[0].IsRevealersEnabled(TeamType.TeamTypeBlue));
    }

    [Fact]
    public void A_snapshot_holds_the_battle_in_its_order_and_a_fallen_tower_as_created_destroyed_and_synced()
    {
        var tower = BattleDataManager
            .Instance.allPlayerObjectsTable.Values.Select(entry => entry.unit)
            .OfType<Unit>()
            .First(unit => unit.param.characterType == CharacterType.CharacterTypeTower);
        int towerId = tower.param.id;
        // Damage equal to hit points plus shield fells the tower in one blow, and the following
        // second lets the fall take its course before the snapshot is made.
        Channel.ProcessDamage(
            towerId,
            Foe,
            tower.param.hp + tower.param.shield,
            0,
            damageType.DamageTypeBasicDamage,
            0
        );
        StepSeconds(1);
        var que = BattleDataManager.Instance.GetPlayerReconnectQue(Me)!;

        var sent = CodesSentBy(() => ((MultiEventEmitterServer)Channel).QueueSnapshot(que, Stranger));

        // Every record starts with its code and then an id, four bytes each.
        var records = que.data.Select(record =>
            (Code: BitConverter.ToInt32(record), Id: BitConverter.ToInt32(record, 4))
        );
        // The pattern is the order in which the records must be applied: a single 13 first, then
        // the groups 0, 1, 2 and 4, an 11, three 5 and at least one 6, each followed by its own
        // 7s, then the 8s and a closing 9 and 10. Groups marked with a star may be empty.
        Assert.Matches(
            "^13 (0 )+(1 )*(2 )+(4 )*11 (5 (7 )*){3}(6 (7 )*)+(8 )*9 10 $",
            string.Concat(records.Select(record => $"{record.Code} "))
        );
        // The fallen tower needs all three records in this order: 0 creates it, 2 destroys it and
        // 6 syncs it.
        Assert.Equal(
            [0, 2, 6],
            records.Where(record => record.Id == towerId && record.Code is 0 or 2 or 6).Select(record => record.Code)
        );
        Assert.Equal((PLAYER_QUE_STATUS.PLAYER_STATUS_ADD_QUE, Stranger), (que.status, que.newPlayerId));
        // The cool-downs are broadcast after the snapshot's number, so the player applies them once it is complete.
        Assert.Equal([EMIT_EVENT_CODESYNCUNIT, EMIT_EVENT_CODESYNCUNIT, EMIT_EVENT_CODESYNCUNIT], sent);
    }

    [Fact]
    public void Sending_and_handling_allocate_nothing()
    {
        // A fresh channel has no observer, which would copy the payloads.
        MultiEventEmitter.Destroy();
        // The handlers are registered anew after the channel was destroyed, so that the measured
        // calls include handling.
        Channel.RegistOnMethods();
        // The first round pays the one-time costs, such as compiling the methods, so that only the
        // second is measured.
        Send();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Send();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static void Send()
        {
            Channel.UpdatePlayerInfo(Me, killCount: 1, deathCount: 1, level: 0);
            Channel.ChangeClientLookAt(Me, Vector3.Zero);
            Channel.DebugStopCharacter(Me, includeDisplace: true);
        }
    }
}
