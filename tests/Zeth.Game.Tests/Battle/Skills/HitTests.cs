/*
 * Checks which units a skill's colliders hit, how often and in what order. The constructor writes
 * a default rule for the skill, and tests that need another team type or hit limit call Rule again
 * before they cast. Some tests ask for a single verdict through Check, which bypasses the flow of
 * time. The others cast a skill, let it play and then count hits per unit with HitsOn.
 */
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData;
using static Zeth.Game.Battle.Skills.Colliders.HitVerdict;

namespace Zeth.Game.Tests.Battle.Skills;

public sealed class HitTests : SkillTest
{
    public HitTests() => Rule();

    // Bodies have a radius of 0.5. The rectangle is 4 by 2, and the sector has a radius of 4 and opens 90 degrees.
    [Theory]
    [InlineData(0, 0, 4.4f, 1)]
    [InlineData(0, 0, 4.6f, 0)]
    [InlineData(0, -1.4f, 2, 1)]
    [InlineData(0, 1.6f, 2, 0)]
    [InlineData(0, 0, -0.6f, 0)]
    [InlineData(1, 0, 4.4f, 1)]
    [InlineData(1, 2.6f, 2, 1)]
    [InlineData(1, 2.8f, 2, 0)]
    [InlineData(1, -3.2f, 3.3f, 0)]
    public void A_shape_hits_the_bodies_that_it_touches_once(int shapeType, float x, float z, int hits)
    {
        // A body is hit when its edge reaches the shape, so the rectangle's limits are 4 + 0.5
        // ahead and 1 + 0.5 to the side. The sector's side runs along x = z: a body at (2.6, 2) is
        // 0.42 m from it and is hit, while one at (2.8, 2) is 0.57 m away. The body at (-3.2, 3.3)
        // stands 4.6 m off, beyond 4.5.
        var foe = Dummy(x, z);
        var shape = Circle with
        {
            shapeType = shapeType,
            squareRange = 4,
            squareWidth = 2,
            circleRange = 4,
            circleAngle = 90,
        };
        var skill = Cast(Settings(shape));
        Play(0.5f);
        Assert.Equal([hits], HitsOn(skill, foe));
        // The rule sets a fixed damage of 50 per hit.
        Assert.Equal(foe.param.maxHp - 50 * hits, foe.param.hp);
    }

    // The digits stand for the caster, an ally, a foe, a monster and an enemy tower, which the skill spares.
    [Theory]
    [InlineData(0, "11000")]
    [InlineData(1, "00110")]
    [InlineData(2, "00100")]
    [InlineData(3, "01000")]
    [InlineData(4, "11110")]
    public void A_skill_hits_only_its_teams_and_kinds(int targetTeamType, string hit)
    {
        Rule(targetTeamType);
        Unit[] units = [Caster, Dummy(0, 2, Blue), Dummy(0, 4), Dummy(0, 6, Neutral, Monster), Dummy(0, 9, Red, Tower)];
        Assert.Equal(hit, string.Concat(units.Select(unit => Check(Circle, unit) == HitVerdict.Hit ? 1 : 0)));
    }

    [Fact]
    public void The_end_condition_decides_what_a_contact_means()
    {
        var (foe, pawn) = (Dummy(0, 4), Dummy(0, 6, Red, Pawn));
        var homing = Bullet(EndsOn.TargetHit, TravelTo.Homing);
        // The circle lives for 0.2 s, so at 0.21 s a touch that would otherwise hit ends it
        // instead.
        Assert.Equal(End, Check(Circle, foe, t: 0.21f));
        Assert.Equal(Ignore, Check(Bullet(EndsOn.ChampionHit, TravelTo.Ahead), pawn));
        Assert.Equal((FinalHit, Ignore), (Check(homing, foe, foe), Check(homing, pawn, foe)));

        // A target that cannot be damaged still stops the homing bullet meant for it, whereas a
        // circle that ends by time passes over it.
        foe.LockDamaging();
        Assert.Equal((End, Ignore), (Check(homing, foe, foe), Check(Circle, foe, foe)));
    }

    [Theory]
    [InlineData(0, Ignore, HitVerdict.Hit)]
    [InlineData(1, HitVerdict.Hit, Ignore)]
    public void A_skill_can_ask_for_a_special_state_or_its_absence(int rule, HitVerdict without, HitVerdict with)
    {
        const int Snare = 21;
        Rows(
            MasterDataAccessor.GetSkillEffectiveSpecialStateMaster(),
            "skill_id,effective_special_state,valid_invalid",
            $"{Lunge},{Snare},{rule}"
        );
        // In the rule column 0 demands the state and 1 demands its absence, so the same foe is
        // checked before and after it receives the state.
        var foe = Dummy(0, 4);
        Assert.Equal(without, Check(Circle, foe));
        Give(foe, Snare);
        Assert.Equal(with, Check(Circle, foe));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 3)]
    public void A_bullet_ends_at_its_limit_of_hits(int number, int hits)
    {
        Rule(number: number);
        Unit[] foes = [Dummy(0, 2), Dummy(0, 4), Dummy(0, 6), Dummy(0, 8)];
        // The bullet meets the foes in order of distance. A limit of 0 means no limit, so all four
        // are hit. With 3 it stops at the third, and hits - 3 gives the 0 expected for the last.
        var skill = Cast(Settings(Bullet(EndsOn.EnemiesHit, TravelTo.Ahead)));
        Play(1.5f);
        Assert.Equal([1, 1, 1, hits - 3], HitsOn(skill, foes));
        Assert.True(skill.isCollisionEnd);
    }

    [Fact]
    public void Of_units_touched_at_once_the_lowest_view_id_is_hit_first()
    {
        // With one hit allowed, the unit that is handled first is the one that takes it.
        Rule(number: 1);
        var (first, second) = (Dummy(1, 0), Dummy(-1, 0));
        // Its body is now the younger one.
        first.Owner.Get<SphereCollider>()!.Enabled = false;
        first.Owner.Get<SphereCollider>()!.Enabled = true;
        var skill = Cast(Settings(Circle with { asyncFlag = true }));
        Play(0.5f);
        Assert.Equal([1, 0], HitsOn(skill, first, second));
    }

    [Fact]
    public void A_blast_starts_where_the_lob_before_it_landed_and_colliders_are_used_again()
    {
        var (onTheWay, target, beside) = (Dummy(0, 3), Dummy(0, 6), Dummy(1.2f, 6));
        // Without its damage flag the lob passes the first dummy harmlessly and merely carries the
        // starting point to z = 6. Both blasts go off there, hence two hits for the target and for
        // the one beside it, whose body begins 0.7 m from the centre.
        var lob = Bullet(EndsOn.Arrival, TravelTo.TargetPoint) with { damageFlag = false };
        var blast = Circle with { playStartLocationType = StartAt.PreviousEnd };
        // Those built while the battle loads are all the casts take.
        int built = BulletFactory.Instance.Root!.Children.Count;
        for (int i = 0; i < 3; i++)
        {
            var skill = Cast(Settings(lob, blast, blast), target);
            Play(2.2f);
            Assert.Equal([0, 2, 2], HitsOn(skill, onTheWay, target, beside));
        }
        Assert.Equal(built, BulletFactory.Instance.Root!.Children.Count);
    }

    [Fact]
    public void A_step_that_follows_on_nothing_makes_no_collider()
    {
        // It is the first step, so there is no earlier end to start from.
        var skill = Cast(Settings(Circle with { playStartLocationType = StartAt.PreviousEnd }));
        Play(0.5f);
        Assert.Equal((0, false), (skill.attackColliderIdCounter, skill.used));
    }

    /// <summary>
    /// Casts a skill without steps to obtain a transaction, then asks for the verdict on the
    /// touched unit's body directly. The value t stands for how long the collider has lived.
    /// </summary>
    HitVerdict Check(SNeoAttackData step, Unit touched, Unit? target = null, float t = 0) =>
        DedovevuzUtil.Instance.HitCheck(step, t, Cast(Settings(), target), touched.Owner.Get<SphereCollider>()!);
}
