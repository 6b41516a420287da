using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios;
using static Zeth.Scenarios.Battles.BattleHand;

namespace Zeth.Benchmarks.Newcomer;

/// <summary>
/// A new player's hand in a battle, through the pad, the skill buttons and the upgrade window as he presses them: he
/// holds the pad straight towards his lane's front tower and then on towards the foe's towers in his lane, strikes what
/// is nearest, uses a skill as soon as it is ready, goes home by Return when he is low and waits there until he is
/// whole, and buys what the upgrade window offers whenever he stands at his base. Between what he sees and what he
/// presses goes the while of a hand's reaction.
/// </summary>
sealed class NewcomerHand(GamePlayer player)
{
    /// <summary>How far off a foe draws him into a fight.</summary>
    const float FightReach = 9;

    /// <summary>Below this share of his hit points he goes home; at home he waits until he has this much again.</summary>
    const float LowShare = 0.3f;

    const float WholeShare = 0.9f;

    /// <summary>A pull of the pad this long that moves him less than this far means he has run into something.</summary>
    const float PullSeconds = 0.6f;

    const float StuckDistance = 0.5f;

    /// <summary>How far the pad is pulled, in screen pixels: well beyond its dead zone, within its rim.</summary>
    const float PadPull = 60;

    /// <summary>Within this of a tower he stands by it.</summary>
    public const float TowerReach = 4;

    /// <summary>How long a Return takes before it is given up, a blow having broken it off.</summary>
    const float ReturnSeconds = 9;

    /// <summary>How long he waits at the battle's start for the upgrade button, which a base without it never shows.</summary>
    const float ShopShowsSeconds = 5;

    /// <summary>
    /// The while from what he sees to his finger's press: a newcomer looks from the field to the buttons and back, so
    /// that between two blows or skills, and from seeing his bar low to pressing Return, this much of the battle goes by.
    /// </summary>
    const float Reaction = 0.7f;

    Vector3 home;
    bool going;
    bool shopped;
    int sidestep;

    /// <summary>Where his finger rests on the pad while he holds the stick; none while it is off the pad.</summary>
    Vector2? held;

    static Vector2 PadOrigin => new(Screen.Width * 0.5f, Screen.Height * 0.4f);

    static InGameCanvas Hud => ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).inGameCanvas;

    /// <summary>Plays until the battle's result shows, taking <paramref name="look"/> between his moves.</summary>
    public void Play(Action look)
    {
        home = Me.Position;
        // Auto battle stays on from the lessons, where the game had him switch it on.
        for (float end = Clock.Time + 10; Me.param.IsAUTO && Clock.Time < end; )
        {
            TapIfShown("AutoButton");
            Until(() => !Me.param.IsAUTO, seconds: 2);
        }
        // He buys before he sets off. The upgrade button slides in only once his base has taken him in, a moment after
        // the battle's first frame; a hand that held the pad meanwhile would set off first on a busy machine and then
        // shop a few steps out, still in the base, and that shopping would count as his walk to the front tower.
        Until(AtBase, ShopShowsSeconds);
        while (Scenes.Find<InGameBattleResult>() is null)
        {
            if (Me.param.IsAUTO)
                throw new InvalidOperationException("Auto battle came on while he played by hand.");
            look();
            Move();
        }
        LetGo();
    }

    /// <summary>The own tower of a lane that stands furthest forward, or none once they have all fallen.</summary>
    public static Unit? FrontTower(TeamType team, LaneType lane) =>
        Towers(team, lane).MaxBy(tower => tower.param.GetPositionType());

    /// <summary>The lane that a champion was sent to, which the one-lane map makes the middle.</summary>
    public static LaneType LaneOf(Unit champion) =>
        Towers(champion.param.GetTeam(), champion.param.GetLane()).Any()
            ? champion.param.GetLane()
            : LaneType.LaneTypeMid;

    static IEnumerable<Unit> Towers(TeamType team, LaneType lane) =>
        InGameSceneManager.instance.Units.Where(unit =>
            unit.param.characterType == CharacterType.CharacterTypeTower
            && unit.param.GetTeam() == team
            && unit.param.GetLane() == lane
            && !unit.IsDeadOrInactive()
        );

    void Move()
    {
        if (Me.IsDeadOrInactive())
        {
            LetGo();
            (going, shopped) = (false, false);
            player.Wait(0.5f);
            return;
        }
        if (AtBase() && !shopped)
        {
            Shop();
            return;
        }
        float share = Me.param.GetHp() / Me.param.GetMaxHp();
        if (!going && share < LowShare)
        {
            // He sees his bar low only at his next look.
            player.Wait(Reaction);
            going = true;
            return;
        }
        if (going)
        {
            GoHome(share);
            return;
        }
        shopped = shopped && AtBase();
        if (NearestFoe(IsFighter) is { } foe && Flat(foe.Position - Me.Position) < FightReach)
        {
            Strike(foe);
            return;
        }
        Walk(Onward());
    }

    /// <summary>His front tower until he has stood by it, then the foe's towers of his lane in turn, then their core.</summary>
    Vector3 Onward()
    {
        var lane = LaneOf(Me);
        var front = FrontTower(MyTeam, lane);
        var foes = Towers(Opponent, lane).ToArray();
        var nearest = foes.MinBy(tower => Flat(tower.Position - Me.Position));
        if (front is not null && (nearest is null || Flat(front.Position - home) > Flat(Me.Position - home)))
            return front.Position;
        if (nearest is not null)
            return nearest.Position;
        return InGameSceneManager
                .instance.Units.FirstOrDefault(unit =>
                    unit.param.characterType == CharacterType.CharacterTypeCore
                    && unit.param.GetTeam() == Opponent
                    && !unit.IsDeadOrInactive()
                )
                ?.Position
            ?? Vector3.Zero;
    }

    static TeamType Opponent => MyTeam == TeamType.TeamTypeBlue ? TeamType.TeamTypeRed : TeamType.TeamTypeBlue;

    static bool IsFighter(Unit unit) => unit.IsPawn || unit.IsChampion || unit.IsStructure;

    /// <summary>
    /// Holds the pad straight towards a point; when that moves him hardly at all, he feels his way round whatever
    /// stopped him, to one side and then the other.
    /// </summary>
    void Walk(Vector3 goal)
    {
        var from = Me.Position;
        var way = (OnScreen(goal) - OnScreen(from)).Normalized;
        if (sidestep != 0)
        {
            float turn = sidestep * MathF.PI / 3;
            way = new Vector2(
                way.X * MathF.Cos(turn) - way.Y * MathF.Sin(turn),
                way.X * MathF.Sin(turn) + way.Y * MathF.Cos(turn)
            );
        }
        // He keeps his finger on the pad from one pull to the next, turning it where the way turns, and lifts it only
        // to tap something else.
        if (held is null)
        {
            InputQueue.PointerDown(PadOrigin);
            player.Step();
        }
        held = PadOrigin + way * PadPull;
        InputQueue.PointerMove(held.Value);
        player.Wait(PullSeconds);
        bool stuck = Flat(Me.Position - from) < StuckDistance && !Me.IsDeadOrInactive();
        sidestep = stuck ? (sidestep == 0 ? 1 : -sidestep) : 0;
    }

    /// <summary>Whatever skill is ready, else a blow, at the foe that is nearest.</summary>
    void Strike(Unit foe)
    {
        if (!player.CanTap("TouchPanelAttack") && IsOnScreen(foe.Position))
        {
            LetGo();
            player.TapAt(OnScreen(foe.Position));
        }
        if (!TapSkill(foe) && !TapIfShown("TouchPanelAttack") && !IsOnScreen(foe.Position))
            Walk(foe.Position);
        player.Wait(Reaction);
    }

    /// <summary>Whatever skill he sees ready, the champion's own power only against a champion.</summary>
    bool TapSkill(Unit foe)
    {
        for (int slot = 1; slot <= 3; slot++)
        {
            if (Me.IsSkillCoolTime(slot) && TapIfShown($"s{slot}Button"))
                return true;
        }
        return foe.IsChampion && TapIfShown("SolmPowerButton");
    }

    /// <summary>Return when no foe is at hand, else a walk towards home; at home he waits until he is whole.</summary>
    void GoHome(float share)
    {
        if (AtBase() || Flat(Me.Position - home) < 3)
        {
            if (share >= WholeShare)
                going = false;
            else
                player.Wait(0.5f);
            return;
        }
        if (
            NearestFoe(IsFighter) is { } foe && Flat(foe.Position - Me.Position) < FightReach
            || !player.CanTap("ReturnButton")
        )
        {
            Walk(home);
            return;
        }
        TapIfShown("ReturnButton");
        float health = Me.param.GetHp();
        Until(() => AtBase() || Me.IsDeadOrInactive() || Me.param.GetHp() < health, ReturnSeconds);
    }

    bool AtBase() => player.CanTap("Upgrade");

    /// <summary>
    /// Taps a control where it shows, if it is in reach now; one that a blow or the battle's end has just taken away is
    /// let be, as a player's finger lands on nothing.
    /// </summary>
    bool TapIfShown(string name)
    {
        if (
            !player.CanTap(name)
            || Scenes.FindAll<Widget>().FirstOrDefault(widget => widget.Name == name && widget.IsShown)
                is not { } control
        )
            return false;
        LetGo();
        player.TapAt(control.ScreenRect.Center);
        return true;
    }

    /// <summary>Lifts his finger off the pad, as he must before he taps anything else with it.</summary>
    void LetGo()
    {
        if (held is not { } at)
            return;
        InputQueue.PointerUp(at);
        held = null;
        player.Step();
    }

    /// <summary>Plays on until something has come about or the time is up, as a player who waits for it.</summary>
    void Until(Func<bool> done, float seconds)
    {
        for (float end = Clock.Time + seconds; !done() && Clock.Time < end; )
            player.Step();
    }

    /// <summary>Opens the upgrade window and takes each step offered while the stones last, then confirms and closes it.</summary>
    void Shop()
    {
        shopped = true;
        if (!TapIfShown("Upgrade"))
            return;
        Until(() => Hud.reinforcementUI.Owner.Active, seconds: 3);
        player.Wait(0.3f);
        for (int presses = 0; presses < 6 && TapIfShown("ReleaseButtonImage"); presses++) { }
        TapIfShown("footerBtnBackground");
        player.Wait(0.5f);
        if (Hud.reinforcementUI.Owner.Active)
            TapIfShown("Close");
    }
}
