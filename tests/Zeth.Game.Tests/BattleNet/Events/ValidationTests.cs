/*
 * Checks which battle events a validator accepts from a player's seat and what it logs when it
 * rejects one. A table of events runs through a new validator per row, and two further tests keep
 * a single validator to follow what changes between calls: a deserted seat being reclaimed, and a
 * reject being counted. Complaints are read from the shared warning log, which only grows, so the
 * tests note its length first and look at what was added after it.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Events.Transport;

namespace Zeth.Game.Tests.BattleNet.Events;

public sealed class ValidationTests : SmallBattleTest
{
    /// <summary>
    /// An id that belongs to no object in the battle, so a lookup of it has to fail.
    /// </summary>
    const int Nobody = 123_456_789;

    /// <summary>An event from my seat, and the complaint about it; none when it is accepted.</summary>
    static readonly (byte Code, byte[] Payload, string? Complaint)[] Cases =
    [
        (1, [], "henna code:1 (first)"),
        (200, [], "henna code:200 (first)"),
        (56, Fields(Me, 5), "debug command:56 (first)"),
        (156, Fields(Me, 5), "debug command:156 (first)"),
        (6, new byte[24], "transfer koeta code 6"),
        (99, new byte[16], "transfer koeta code 99"),
        (197, Fields(0), "dokonimo code 97"),
        (38, Fields(Me, -100f, 100f, 0, 1), null),
        (38, Fields(Me, 10f, -10f, 1, 1), null),
        (38, Fields(Me, 1f, 1f, 0), "CheckParamClientInputMove error1 16"),
        (38, Fields(Me, -101f, 0f, 0, 1), "CheckParamClientInputMove error2 -101"),
        (38, Fields(Me, 0f, float.NaN, 0, 1), "CheckParamClientInputMove error3 NaN"),
        (38, Fields(Me, 11f, 0f, 1, 1), "CheckParamClientInputMove error6 11"),
        (38, Fields(Me, 0f, 0f, 2, 1), "CheckParamClientInputMove error10 2"),
        (38, Fields(Mate, 0f, 0f, 1, 1), "CheckParamClientInputMove error12"),
        (39, Fields(Me, Foe), null),
        (39, Fields(Nobody, 0), $"CheckParamChangeTarget error2 {Nobody}"),
        (39, Fields(Me, Nobody), $"CheckParamChangeTarget error4 {Nobody}"),
        (40, Fields(Me, 3, 0, 1, 0f, 0f), null),
        (40, Fields(Me, 4, 0, 0, 0f, 0f), "CheckParamClientInputAttack error5 4"),
        (40, Fields(Me, -1, 0, 0, 0f, 0f), "CheckParamClientInputAttack error5 -1"),
        (40, Fields(Me, 0, 0, 2, 0f, 0f), "CheckParamClientInputAttack error6 2"),
        (41, Fields(Me, 0, float.NaN, 0f, 1), "CheckParamClientInputSolmPower error5 NaN"),
        (60, Fields(Foe), "CheckParamRespawn error5"),
        (61, Fields(Me, 0, -1, 0), "CheckParamEquipmentLiberation error5 -1"),
        (63, Fields(Me), null),
        (63, Fields(Mate), "CheckParamMoveBegin error5"),
        (114, Fields(Me, 1), null),
        (114, Fields(Mate, 1), "CheckParamAutoMode error6"),
        (118, Fields(3, 1f, 0f, 1f, 0, Me), null),
        (118, Fields(4, 1f, 0f, 1f, 0, Me), "CheckParamCreateEmotionIcon error4 4"),
        (118, Fields(0, 1f, float.PositiveInfinity, 1f, 0, Me), "CheckParamCreateEmotionIcon error5"),
        (118, Fields(0, 1f, 0f, 1f, 1, Me), "CheckParamCreateEmotionIcon error6 1"),
        (118, Fields(0, 1f, 0f, 1f, 0, Mate), "CheckParamCreateEmotionIcon error7"),
        (119, Fields(11, Me), null),
        (119, Fields(12, Me), "CheckParamFeelingIcon error2 12"),
        (119, Fields(0, Mate), "CheckParamFeelingIcon error3"),
        (196, Fields(Me, MySeat), $"CheckParamStageLoadDone error5 {MySeat}"),
        (42, Fields(MySeat, Me), "CheckParamReconnectRequest error8"),
    ];

    /// <summary>
    /// A null complaint means both that the event is accepted and that nothing is logged. Code 197
    /// is reported as 97, so the complaint names the code less 100, while 156 and 200 are reported
    /// as they came.
    /// </summary>
    [Fact]
    public void Each_event_is_accepted_or_fails_its_own_test()
    {
        foreach (var (code, payload, complaint) in Cases)
        {
            int logged = Errors.Warnings.Count;
            // The new validator keeps one row's rejects from silencing the next, since repeats are
            // logged only once and many rows share code 38.
            bool accepted = new EventCallValidator().Validate(MySeat, code, payload);

            string[] expected = complaint is null ? [] : [$"PlayerID:{MySeat} {complaint}"];
            Assert.Equal(expected, Errors.Warnings.Skip(logged));
            Assert.Equal(complaint is null, accepted);
        }
    }

    /// <summary>
    /// Code 196 must be accepted before 42 is tried. Within each group the wrong object, the wrong
    /// seat and the wrong sender are refused first, which shows that a refused try does not use up
    /// the claim.
    /// </summary>
    [Fact]
    public void A_seat_that_was_left_is_taken_back_once_and_only_by_its_player()
    {
        var validator = new EventCallValidator();
        BattleDataManager.Instance.OnPlayerDisconnect(MySeat);
        // The mate's seat is deserted too, so claims made with Mate cannot fail merely because
        // nobody had left.
        BattleDataManager.Instance.OnPlayerDisconnect(MatesSeat);

        Assert.False(validator.Validate(MySeat, 196, Fields(Mate, MySeat)));
        Assert.False(validator.Validate(MySeat, 196, Fields(Me, Stranger)));
        Assert.False(validator.Validate(Stranger, 196, Fields(Me, Stranger)));
        Assert.True(validator.Validate(MySeat, 196, Fields(Me, MySeat)));

        Assert.False(validator.Validate(MySeat, 42, Fields(MySeat, Mate)));
        Assert.False(validator.Validate(MySeat, 42, Fields(Stranger, Me)));
        Assert.False(validator.Validate(Stranger, 42, Fields(Stranger, Me)));
        Assert.True(validator.Validate(MySeat, 42, Fields(MySeat, Me)));
        // The same call succeeded just before: the seat is no longer deserted, so a second claim
        // is refused.
        Assert.False(validator.Validate(MySeat, 42, Fields(MySeat, Me)));
    }

    [Fact]
    public void Repeated_rejects_are_counted_but_logged_once()
    {
        var validator = new EventCallValidator();
        int logged = Errors.Warnings.Count;

        for (int i = 0; i < 3; i++)
            validator.Validate(Stranger, 106, new byte[24]);

        Assert.Single(Errors.Warnings.Skip(logged));
        // This direct call counts as well: three rejects and this one make 4.
        Assert.Equal(4, validator.CountupCheatCodeSummary(Stranger, 106));
    }
}
