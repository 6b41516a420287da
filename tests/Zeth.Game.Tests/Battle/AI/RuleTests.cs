using Zeth.Game.Battle.AI.Evaluators;
using Zeth.Game.Battle.AI.Rules;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content;
using Zeth.Game.Content.AI;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Content.AI.EvalState;

namespace Zeth.Game.Tests.Battle.AI;

public sealed class RuleTests : AITest
{
    /// <summary>The ordinary rules and each champion's own.</summary>
    public static TheoryData<string> DefaultAndChampions =>
        new(
            "AI/default",
            "AI/rowan",
            "AI/liora",
            "AI/fenn",
            "AI/odile",
            "AI/gorm",
            "AI/vesper",
            "AI/isolde",
            "AI/pip",
            "AI/maro",
            "AI/kaya"
        );

    readonly AIObject me;

    public RuleTests() => me = Enlist(Knight, Blue, At(1));

    CharacterAI Mind => (CharacterAI)me.chara!;

    [Fact]
    public void The_first_enabled_rule_that_holds_ends_the_thought_even_when_its_order_fails()
    {
        Mind.current = new()
        {
            aiList =
            [
                Rule(ACTION_0016) with
                {
                    enable = false,
                },
                Rule(ACTION_0016, EVAL_0039, EVAL_0000),
                Rule(ACTION_0019, EVAL_0039),
                Rule(ACTION_0017),
            ],
        };
        Assert.Equal((0, Mid), (Think(me), me.baseLane));

        me.currentLane = Top;
        Think(me);
        Assert.Equal(Bot, me.baseLane);
    }

    [Fact]
    public void A_dead_champion_follows_no_rule_and_looks_again_a_moment_later()
    {
        Mind.current = new() { aiList = [Rule(ACTION_0016)] };
        me.param.hp = 0;
        Assert.Equal((0.2f, Mid), (Think(me), me.baseLane));
    }

    [Fact]
    public void A_condition_keeps_its_first_answer_for_the_whole_thought()
    {
        Mind.current = new()
        {
            aiList =
            [
                Rule(ACTION_0001, EVAL_0038),
                Rule(ACTION_0001, ACTION_0016, EVAL_0000),
                Rule(ACTION_0002, EVAL_0038),
            ],
        };
        Assert.Equal((0, Top), (Think(me), me.currentLane));
    }

    [Theory]
    [InlineData(5, Knight, 1, "AI/rowan")]
    [InlineData(6, Knight, 1, "AI/liora")]
    [InlineData(5, Pawn, 1, "AI/default")]
    [InlineData(5, Knight, 2, null)]
    public void The_most_specific_row_chooses_the_rules(int quest, int character, int ai, string? path)
    {
        Rows(
            MasterDataAccessor.GetCharacterAIMaster(),
            "quest_id,character_id,ai_id,path",
            "-1,-1,1,AI/default",
            $"-1,{Knight},1,AI/liora",
            $"5,{Knight},1,AI/rowan"
        );
        Mind.LoadAI(quest, character, ai);
        Assert.Equal(CharacterEditorDataLoader.Instance.LoadAi(path)?.aiList ?? [], Mind.current.aiList);
        Assert.Equal(path is null, Mind.current.aiList is []);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_entry_of_the_vocabulary_runs_on_an_empty_field_and_in_a_brawl(bool isBrawl)
    {
        if (isBrawl)
            StartBrawl();
        var entries = Enum.GetValues<EvalState>()
            .Where(state => state is < EvalStateMax and (< EVAL_0032 or > EVAL_0037));
        foreach (var state in entries)
            AIEval.Call(state, me, [1, 2, 3, 0]);
        Assert.Throws<InvalidOperationException>(() => AIEval.Call(EVAL_0035, me));
    }

    [Theory]
    [InlineData(EVAL_0016, true)]
    [InlineData(EVAL_0062, false)]
    [InlineData(EVAL_0019, false)]
    [InlineData(EVAL_0021, true)]
    [InlineData(EVAL_0067, true)]
    [InlineData(EVAL_0023, false)]
    [InlineData(EVAL_0012, false)]
    [InlineData(EVAL_0014, true)]
    [InlineData(EVAL_0053, true)]
    [InlineData(EVAL_0056, true)]
    [InlineData(EVAL_0066, true)]
    [InlineData(FUNC_0086, true, 3)]
    [InlineData(FUNC_0204, false, 301)]
    [InlineData(FUNC_0088, true, 8)]
    // Cut to 7: the tower's edge lies exactly 3 + 7 away, but the search box only touches the tower's and finds nothing.
    [InlineData(FUNC_0088, false, 7.9f)]
    [InlineData(FUNC_0104, true, 51)]
    [InlineData(FUNC_0111, true, 10, 10, 3)]
    [InlineData(FUNC_0112, true, 10, 1, 2)]
    [InlineData(FUNC_0112, false, 1, 10, 99)]
    [InlineData(FUNC_0164, false, 3)]
    [InlineData(FUNC_0166, true, 3)]
    [InlineData(FUNC_0181, true, 50)]
    [InlineData(FUNC_0181, false, 49)]
    [InlineData(FUNC_0198, false)]
    [InlineData(FUNC_0200, true)]
    public void Tests_read_a_brawl(EvalState test, bool holds, float p1 = 0, float p2 = 0, float p3 = 0)
    {
        StartBrawl();
        Assert.Equal(holds, AIEval.Call(test, me, [p1, p2, p3]));
    }

    [Theory]
    [InlineData(TeamType.TeamTypeRed)]
    [InlineData(TeamType.TeamTypeNeutral)]
    public void A_neutral_unit_watches_the_red_inner_towers_as_its_own(TeamType side)
    {
        var self = Enlist(Knight, side, At(-10));
        var tower = Enlist(Tower, Red, At(12), Mid, TowerPositionType.TowerPositionTypeThird);
        Assert.False(AIEval.Call(EVAL_0049, self) || AIEval.Call(EVAL_0073, self));

        Strikes(me, tower);
        tower.param.hp = 0;
        Assert.True(AIEval.Call(EVAL_0049, self) && AIEval.Call(EVAL_0073, self));
    }

    [Fact]
    public void A_charge_keeps_a_cooling_skill_ready()
    {
        me.param.skillCTIngameTime[1] = Now + 1;
        Assert.False(AIEval.Call(FUNC_0172, me));
        me.param.skillAmmo[1] = 1;
        Assert.True(AIEval.Call(FUNC_0172, me));
    }

    [Theory]
    [InlineData(ACTION_0003, -25)]
    [InlineData(ACTION_0069, 12)]
    [InlineData(ACTION_0075, -3)]
    [InlineData(ACTION_0083, 15)]
    [InlineData(ACTION_0023, 4)]
    public void Walks_lead_where_they_say(EvalState order, float x)
    {
        StartBrawl();
        AIEval.Call(order, me, [4, 4]);
        AssertNear(At(x), DestinationOf(me));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(99, false)]
    public void A_split_decides_between_the_skill_and_the_chase(float split, bool casts)
    {
        StartBrawl();
        AIEval.Call(FUNC_0155, me, [split]);
        Assert.Equal((casts ? 1 : 0, !casts), (Count(EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_SKILL), me.IsMoving));
    }

    /// <summary>
    /// A return to base that is under way, whether its player pressed Return under auto battle or the rules chose it,
    /// is waited out: a walk or a skill would undo it, and a foe's blow ends it anyway.
    /// </summary>
    [Theory]
    [MemberData(nameof(DefaultAndChampions))]
    public void A_champion_on_its_way_home_waits_there_however_close_a_foe_comes(string rules)
    {
        Mind.current = CharacterEditorDataLoader.Instance.LoadAi(rules)!;
        var foe = Enlist(Knight, Red, At(4));
        foe.param.hp = foe.param.maxHp / 4;
        me.unit.ProcessRespawn();

        Think(me);
        Assert.Equal(
            (true, false, 0),
            (me.param.updateRespawnFlag, me.IsMoving, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_SKILL))
        );
    }

    /// <summary>
    /// Hurt and healing at home, a champion whom a foe has followed in strikes back rather than wait there to be beaten:
    /// the base heals him as he fights.
    /// </summary>
    [Theory]
    [MemberData(nameof(DefaultAndChampions))]
    [InlineData("AI/beginner")]
    public void A_champion_hurt_at_home_strikes_back_at_a_foe_who_followed_him_in(string rules)
    {
        Mind.current = CharacterEditorDataLoader.Instance.LoadAi(rules)!;
        var foe = Enlist(Knight, Red, At(2));
        me.param.IsBasecamp = true;
        me.param.hp = me.param.maxHp / 2;
        Strikes(foe, me);

        Assert.Equal(0, Think(me));
        Assert.Same(foe, TargetOf(me));
    }

    /// <summary>
    /// The computer that faces a newcomer strikes the pawn before him and leaves the champion beyond it to his own
    /// pawns, as a beginner does; only a champion who strikes him draws his skills and his blows.
    /// </summary>
    [Fact]
    public void A_beginner_strikes_the_pawn_before_him_until_the_champion_beyond_it_strikes_him()
    {
        Mind.current = CharacterEditorDataLoader.Instance.LoadAi("AI/beginner")!;
        var pawn = Enlist(Pawn, Red, At(2));
        var foe = Enlist(Knight, Red, At(3), isPlayer: true);

        Think(me);
        Assert.Same(pawn, TargetOf(me));

        Strikes(foe, me);
        Think(me);
        Assert.Same(foe, TargetOf(me));
    }

    /// <summary>
    /// Beside pawns of his own the beginner keeps behind them, as the lessons teach a newcomer, and leaves the foe's
    /// pawns to them unless one of those strikes him.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_beginner_keeps_behind_his_own_pawns_unless_a_pawn_of_the_foe_strikes_him(bool isStruck)
    {
        Mind.current = CharacterEditorDataLoader.Instance.LoadAi("AI/beginner")!;
        Enlist(Tower, Red, At(12), Mid, TowerPositionType.TowerPositionTypeThird);
        Enlist(Pawn, Blue, At(2.5f));
        var pawn = Enlist(Pawn, Red, At(3));
        if (isStruck)
            Strikes(pawn, me);

        Think(me);
        Assert.Equal((isStruck ? pawn : null, !isStruck), (TargetOf(me), me.IsMoving));
    }

    /// <summary>A tower that has turned on the beginner sends him home only once its bolts have cost him half his life.</summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.4f, true)]
    public void A_beginner_leaves_a_tower_that_shoots_at_him_once_it_has_hurt_him(float share, bool leaves)
    {
        Mind.current = CharacterEditorDataLoader.Instance.LoadAi("AI/beginner")!;
        var tower = Enlist(Tower, Red, At(3));
        Play(0.1f);
        Think(tower);
        Assert.Same(me, TargetOf(tower));

        me.param.hp = me.param.maxHp * share;
        Think(me);
        Assert.Equal(leaves, me.IsMoving && DestinationOf(me).X < me.position.X);
    }

    /// <summary>
    /// With no pawn between them the beginner turns on a whole foe in reach, but leaves alone one who has lost half his
    /// life, and one who strikes the beginner's tower: he neither hunts the hurt nor helps his tower finish a foe.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, true)]
    [InlineData(0.4f, false, false)]
    [InlineData(0.8f, true, false)]
    public void A_beginner_leaves_a_foe_who_is_low_or_at_his_tower_to_strike_first(
        float share,
        bool isAtTower,
        bool strikes
    )
    {
        Mind.current = CharacterEditorDataLoader.Instance.LoadAi("AI/beginner")!;
        var tower = Enlist(Tower, Blue, At(5), Mid, TowerPositionType.TowerPositionTypeThird);
        var foe = Enlist(Knight, Red, At(3), isPlayer: true);
        foe.param.hp = foe.param.maxHp * share;
        if (isAtTower)
            Strikes(foe, tower);

        Think(me);
        Assert.Equal(strikes ? 1 : 0, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_SKILL));
    }

    static AIState Rule(EvalState order, params EvalState[] conditions) =>
        new()
        {
            evalList = [.. conditions.Select(state => new EvalStateData { state = state, evalUniqueId = (int)state })],
            result = new() { state = order },
            enable = true,
        };

    /// <summary>A foe at half health, 6 m ahead, has hit me and a half-dead player; four pawns besiege the tower behind.</summary>
    void StartBrawl()
    {
        var (foe, player) = (Enlist(Knight, Red, At(7)), Enlist(Knight, Blue, At(1, 3), isPlayer: true));
        foe.param.hp = player.param.hp = foe.param.maxHp / 2;
        Strikes(foe, me);
        Strikes(foe, player);
        Enlist(Tower, Red, At(12), Mid, TowerPositionType.TowerPositionTypeThird);
        Enlist(Core, Red, At(25));
        for (int i = 0; i < 4; i++)
            Enlist(Pawn, Blue, At(13, i - 1.5f)).param.hp *= 0.75f;
    }
}
