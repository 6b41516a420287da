/*
 * Plays battles through the window by pointer, from the loading screen to the result, and checks
 * that a story quest's talk moves on at a click. The steps of the long test share one battle and
 * run in a fixed order: the champion must grow before the later skills and the special power, and
 * the start position is read before he leaves it. MeetFoe brings a target near for the fighting
 * steps, which then strike by a click on the foe in portrait and by the attack pad or an aimed
 * drag in landscape. The long loops check a deadline or a count of attempts, so a battle that gets
 * nowhere fails with a message.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.BattleView.Hud.Loading;
using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.BattleView.Hud.ScoreBoard;
using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Theming;
using static Zeth.Scenarios.Battles.BattleHand;
using Code = Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Scenarios.Battles;

/// <summary>A new player's first battle, played with the real mouse in the window.</summary>
public sealed class PlayThroughTests
{
    /// <summary>Portrait targets by itself and uses a skill on a click; landscape aims each skill by a drag.</summary>
    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.Landscape)]
    public void A_new_player_fights_through_a_battle_with_the_mouse(ScreenOrientation orientation)
    {
        using var player = new GamePlayer(View.WindowWithDevices);
        string folder = $"battle/{orientation.ToString().ToLowerInvariant()}";
        player.ReachHome();
        // Set once home is reached and before the battle starts; portrait keeps the setting it
        // finds.
        if (orientation == ScreenOrientation.Landscape)
            ClientSaveDataManager.OptionSaveData.battleScreenSetting = OptionSaveData.ScreenSetting.Landscape;
        DirectBattle.Start(GlobalConst.customBattleQuestId);
        player.WaitFor<InGameBattleLoadingPlayer>();
        player.Look($"{folder}/loading");
        // The score button can be tapped only once the loading screen no longer covers it, so this
        // marks the moment when the controls can be used.
        player.WaitUntil(() => player.CanTap("Score"), seconds: 60);
        using var hand = new BattleHand(player);
        // Read before the first step, since UpgradeInCamp later walks towards this place to get
        // away from foes.
        var home = Me.Position;

        WalkAndHide(player, hand, folder);
        player.Look($"{folder}/fog-edge");
        FightInTheLane(player, hand, folder, orientation);
        LookAtScoreBoardAndPause(player, folder);
        // The growth comes before skills 2 and 3 because TryUseSkill fails at once on a skill that
        // is not ready.
        GrowUntil(player, hand, level: 4, orientation);
        foreach (int slot in (int[])[2, 3])
            UseSkill(player, hand, slot, orientation, folder);
        UpgradeInCamp(player, hand, home, folder);
        // Straight from camp, while a side that is falling behind still holds its core.
        DieAndRevive(player, hand, folder);
        if (orientation == ScreenOrientation.Portrait)
            SwitchOnAuto(player);
        GrowUntil(player, hand, level: SpecialPowerLevel, orientation);
        UseSpecialPower(player, hand, orientation, folder);

        // The rest of a battle takes a long while; a weakened side lets it end within the test's patience.
        var loser = orientation == ScreenOrientation.Portrait ? Opponent(MyTeam) : MyTeam;
        Weaken(loser);
        if (orientation == ScreenOrientation.Portrait)
            SwitchOnAuto(player);
        PlayToTheEnd(player, hand, orientation, folder, won: loser != MyTeam);
    }

    /// <summary>The level at which the special power opens.</summary>
    const int SpecialPowerLevel = 7;

    static TeamType Opponent(TeamType team) =>
        team == TeamType.TeamTypeBlue ? TeamType.TeamTypeRed : TeamType.TeamTypeBlue;

    static void SwitchOnAuto(GamePlayer player)
    {
        // The same button turns auto battle on and off, so a click while it is on would stop it.
        // This check lets the method be called again later in the battle.
        if (Me.param.IsAUTO)
            return;
        player.Click("AutoButton");
        player.WaitUntil(() => Me.param.IsAUTO, seconds: AnswerSeconds, "auto battle to start");
    }

    static void UseSpecialPower(GamePlayer player, BattleHand hand, ScreenOrientation orientation, string folder)
    {
        // A foe is brought near first because the landscape drag needs a position to aim at;
        // portrait only clicks the button.
        var foe = MeetFoe(hand, unit => unit.IsPawn || unit.IsChampion);
        var power = Scenes.Find<SolmPowerButtonUI>()!;
        player.WaitUntil(() => player.CanTap("SolmPowerButton"), seconds: 10, "the special power to open");
        if (orientation == ScreenOrientation.Portrait)
            player.Click("SolmPowerButton");
        else
            hand.Aim("SolmPowerButton", foe.Position, range: 10);
        // The widget is found by name whether or not it is shown. Its showing and hiding are then
        // waited for separately, so that the picture falls between the two.
        var cutIn = Scenes.FindAll<Widget>().First(widget => widget.Name == "SolmPowerProduction");
        player.WaitUntil(() => cutIn.IsShown, seconds: AnswerSeconds, "the cut-in");
        player.Wait(0.3f);
        player.Look($"{folder}/cut-in");
        player.WaitUntil(() => !cutIn.IsShown, seconds: 10, "the cut-in to end");
        Assert.False(player.CanTap("SolmPowerButton"), "The special power can be used twice.");
    }

    /// <summary>Walks under the nearest enemy tower and stands there until the champion is struck down, by the tower
    /// or by foes on the way.</summary>
    static void DieAndRevive(GamePlayer player, BattleHand hand, string folder)
    {
        // Auto battle would steer the champion itself, so it has to be off before he is walked
        // under a tower. The click is made only when it is on, as the button toggles.
        if (Me.param.IsAUTO)
            player.Click("AutoButton");
        player.WaitUntil(() => !Me.param.IsAUTO, seconds: AnswerSeconds, "auto battle to stop");
        float end = Clock.Time + 180;
        // The tower is looked up afresh each round, since the nearest one may have fallen
        // meanwhile. The deadline is checked only at the start of a round, so a walk begun just
        // before it still runs its course.
        while (!Me.IsDeadOrInactive())
        {
            Assert.True(Clock.Time < end, "The champion would not fall.");
            var tower = NearestFoe(unit => unit.IsStructure)!;
            hand.WalkTo(tower.Position, reach: 4, patience: 120);
            player.Wait(1);
        }
        player.Look($"{folder}/dead");
        hand.Forget();
        player.WaitUntil(() => !Me.IsDeadOrInactive(), seconds: 90, "the champion to revive");
        player.Look($"{folder}/revived");
    }

    static void Weaken(TeamType team)
    {
        foreach (var unit in InGameSceneManager.instance.Units)
        {
            // One hit point leaves the structure standing until something strikes it, so the
            // battle still ends by a blow. Pawns, champions and the other side's structures keep
            // their health.
            if (unit.IsStructure && unit.param.GetTeam() == team)
                unit.param.SetHp(1);
        }
    }

    static void PlayToTheEnd(GamePlayer player, BattleHand hand, ScreenOrientation orientation, string folder, bool won)
    {
        // The picture is taken at most once, the first time five living champions are in view. A
        // battle without such a moment still passes.
        bool sawTeamFight = false;
        float end = Clock.Time + 600;
        while (Scenes.Find<InGameBattleResult>() is null)
        {
            Assert.True(Clock.Time < end, "The battle did not end.");
            if (!sawTeamFight && ChampionsOnScreen() >= 5)
            {
                player.Look($"{folder}/team-fight");
                sawTeamFight = true;
            }
            // While auto battle plays or the champion is down, time is only let run. Otherwise he
            // walks for a second towards the nearest enemy structure, or towards the map's origin
            // if none is left.
            if (Me.param.IsAUTO || Me.IsDeadOrInactive())
                player.Wait(1);
            else
                hand.WalkTowards(NearestFoe(unit => unit.IsStructure)?.Position ?? Vector3.Zero, seconds: 1);
        }
        // The result object can be in the scene before its words can be read, so the words get a
        // wait of their own.
        player.WaitUntil(() => player.Sees(won ? "Victory" : "Defeat"), seconds: 10, "the result");
        player.Wait(1);
        player.Look($"{folder}/{(won ? "win" : "loss")}");
    }

    static int ChampionsOnScreen()
    {
        int count = 0;
        foreach (var unit in InGameSceneManager.instance.Units)
        {
            // Both sides count, the player's own champion included; the fallen and those outside
            // the view do not.
            if (unit.IsChampion && !unit.IsDeadOrInactive() && IsOnScreen(unit.Position))
                count++;
        }
        return count;
    }

    static void LookAtScoreBoardAndPause(GamePlayer player, string folder)
    {
        player.Click("Score");
        var board = Scenes.Find<ScoreBoardUI>()!;
        player.WaitUntil(() => board.Owner is Widget { IsShown: true }, seconds: AnswerSeconds, "the score board");
        player.Look($"{folder}/score-board");
        // The board is closed by the first icon button among its children. Both waits look at the
        // same owner, which is hidden on closing and not replaced.
        player.Click(board.Owner.GetInChildren<IconButton>()!);
        player.WaitUntil(() => board.Owner is Widget { IsShown: false }, seconds: AnswerSeconds, "the board to close");

        player.Click("PauseButton");
        player.WaitUntil(TimeScaleUtil.IsPause, seconds: AnswerSeconds);
        player.Look($"{folder}/pause");
        player.Click("Resume");
        player.WaitUntil(() => !TimeScaleUtil.IsPause(), seconds: AnswerSeconds, "the battle to go on");
    }

    /// <summary>Fights the lane's pawns, with blows and whatever skills are ready, until the champion has grown.</summary>
    static void GrowUntil(GamePlayer player, BattleHand hand, int level, ScreenOrientation orientation)
    {
        float end = Clock.Time + 240;
        while (Me.param.GetLevel() < level)
        {
            Assert.True(Clock.Time < end, $"The champion is still at level {Me.param.GetLevel()}.");
            // MeetFoe does not look at whether the champion lives, so a fallen one is waited for
            // here. Going back to the head of the loop then checks the level and the deadline
            // again before more fighting.
            if (Me.IsDeadOrInactive())
            {
                player.WaitUntil(() => !Me.IsDeadOrInactive(), seconds: 60, "the champion to revive");
                continue;
            }
            var foe = MeetFoe(hand, unit => unit.IsPawn || unit.IsChampion);
            if (orientation == ScreenOrientation.Portrait)
                player.ClickAt(OnScreen(foe.Position));
            else
                player.Click("TouchPanelAttack");
            player.Wait(1);
        }
    }

    /// <summary>Goes home by the return button, and buys a step of liberation for the first gear that has one.</summary>
    static void UpgradeInCamp(GamePlayer player, BattleHand hand, Vector3 home, string folder)
    {
        hand.Forget();
        for (int attempt = 0; !player.CanTap("Upgrade"); attempt++)
        {
            // Attempts 0 to 3 each press the return button; if the upgrade button still cannot be
            // tapped after the fourth, this fails.
            Assert.True(attempt < 4, "The champion never got home.");
            // A blow breaks the return off, so first the champion walks away from the fight.
            while (NearestFoe(_ => true) is { } foe && Flat(foe.Position - Me.Position) < 14)
                hand.WalkTowards(home, seconds: 1);
            player.Click("ReturnButton");
            player.Wait(8);
        }
        player.Click("Upgrade");
        player.WaitFor<ReinforcementUI>();
        player.Wait(0.5f);
        player.Look($"{folder}/upgrade");
        player.Click("ReleaseButtonImage");
        player.Click("footerBtnBackground");
        // The purchase is confirmed by the battle's own event, not by how the panel looks after
        // the click.
        hand.Hears(Code.EMIT_EVENT_CODEEQUIPMENT_LIBERATION);
        player.Look($"{folder}/upgraded");
    }

    /// <summary>Quests are played upright only, so a talk is seen in portrait.</summary>
    [Fact]
    public void A_story_quest_opens_with_a_talk_that_a_click_moves_on()
    {
        using var player = new GamePlayer(View.WindowWithDevices);
        player.ReachHome();
        DirectBattle.Start(QuestWithTalk);
        var talk = player.WaitFor<InGameTalkWindow>(seconds: 60);
        player.Wait(1);
        player.Look("battle/portrait/talk");
        string first = ShownTalk();
        player.ClickAt(Screen.Size / 2);
        // A talk with a further line changes its text, while one at its last line ends, so either
        // counts as moving on.
        player.WaitUntil(() => ShownTalk() != first || talk.IsEnd, seconds: 1, "the talk to go on");
    }

    const int QuestWithTalk = 10012;

    /// <summary>
    /// Joins the text of every label in the window, so a change in the speaker or the words alters
    /// the result: "Ann" and "Hello" give "Ann|Hello". With no window it is an empty string.
    /// </summary>
    static string ShownTalk() =>
        string.Join(
            '|',
            Scenes.Find<InGameTalkWindow>()?.Owner.GetAllInChildren<Label>().Select(label => label.Text) ?? []
        );

    static void WalkAndHide(GamePlayer player, BattleHand hand, string folder)
    {
        var start = Me.Position;
        // The offset serves only as a diagonal direction, about 8.5 long; the walk stops after a
        // second, and more than 2 on the ground is enough to pass.
        hand.WalkTowards(start + new Vector3(6, 0, 6), seconds: 1);
        Assert.True(Flat(Me.Position - start) > 2, "The champion did not walk.");

        var bush = Scenes.FindAll<Bush>().MinBy(bush => Flat(bush.centerPosition - Me.Position))!;
        // Coming within 1 of the centre may not yet count as hiding, so the game's own bush state
        // is waited for afterwards.
        hand.WalkTo(bush.centerPosition, reach: 1);
        player.WaitUntil(Me.IsOnBush, seconds: AnswerSeconds);
        player.Look($"{folder}/bush");
    }

    static void FightInTheLane(GamePlayer player, BattleHand hand, string folder, ScreenOrientation orientation)
    {
        var foe = MeetFoe(hand, unit => unit.IsPawn);
        player.Look($"{folder}/lane-fight");
        // Read before the strike, as the wait below compares against it. A foe that dies outright
        // counts as hit too.
        float health = foe.param.GetHp();
        if (orientation == ScreenOrientation.Portrait)
            player.ClickAt(OnScreen(foe.Position));
        else
            player.Click("TouchPanelAttack");
        player.WaitUntil(() => foe.param.GetHp() < health || foe.IsDeadOrInactive(), seconds: 3, "a blow to land");

        UseSkill(player, hand, slot: 1, orientation, folder);
    }

    /// <summary>Walks up the middle lane until a foe that matches is within reach of a blow.</summary>
    static Unit MeetFoe(BattleHand hand, Func<Unit, bool> matches)
    {
        float end = Clock.Time + 90;
        while (Clock.Time < end)
        {
            // Being in reach is not enough: portrait clicks the foe at its place on the screen, so
            // it must also be in view.
            if (NearestFoe(matches) is { } foe && Flat(foe.Position - Me.Position) < 5 && IsOnScreen(foe.Position))
                return foe;
            // A foe 12 away is walked to directly; one 40 away is ignored and the champion heads
            // for the map's origin. The choice is made again every half second, because foes move
            // and fall.
            var goal =
                NearestFoe(matches) is { } near && Flat(near.Position - Me.Position) < 25
                    ? near.Position
                    : Vector3.Zero;
            hand.WalkTowards(goal, seconds: 0.5f);
        }
        throw new TimeoutException($"No foe came near; the champion stands at {Me.Position}.");
    }

    /// <summary>Meets a pawn and uses a skill on it; a champion struck down first does so again once revived.</summary>
    static void UseSkill(GamePlayer player, BattleHand hand, int slot, ScreenOrientation orientation, string folder)
    {
        // Only a skill that went off leaves this loop. Attempts 0, 1 and 2 are played and the
        // fourth pass fails; each meets a new pawn, since the last may be dead or far away after a
        // revival.
        for (int attempt = 0; ; attempt++)
        {
            Assert.True(attempt < 3, $"The champion fell each time before skill {slot} went off.");
            if (Me.IsDeadOrInactive())
                player.WaitUntil(() => !Me.IsDeadOrInactive(), seconds: 60, "the champion to revive");
            if (TryUseSkill(player, hand, slot, MeetFoe(hand, unit => unit.IsPawn), orientation, folder))
                return;
        }
    }

    /// <summary>Whether the skill went off; false only when the champion was struck down before it could.</summary>
    static bool TryUseSkill(
        GamePlayer player,
        BattleHand hand,
        int slot,
        Unit foe,
        ScreenOrientation orientation,
        string folder
    )
    {
        // IsSkillCoolTime reads the other way round from its name: true means that the skill is
        // ready, and false that it has been used and is recharging.
        Assert.True(Me.IsSkillCoolTime(slot), $"Skill {slot} is not ready.");
        if (orientation == ScreenOrientation.Portrait)
        {
            // The skill goes to the champion's target, which may be a foe further off than this one, so the
            // player first taps the foe that the skill is meant for.
            player.ClickAt(OnScreen(foe.Position));
            // A press while a blow or the last skill still plays is kept for after it.
            player.WaitUntil(
                () => Me.IsAttackable() || Me.IsDeadOrInactive(),
                seconds: 3,
                "the champion to be free to act"
            );
            player.Click($"s{slot}Button");
        }
        else
            hand.Aim(
                $"s{slot}Button",
                foe.Position,
                range: 8,
                whileAiming: () => player.Look($"{folder}/aiming-{slot}")
            );
        // The champion's death ends the wait too, or a blow that fells him first would look like a
        // button that did not answer.
        player.WaitUntil(
            () => !Me.IsSkillCoolTime(slot) || Me.IsDeadOrInactive(),
            seconds: AnswerSeconds,
            $"skill {slot} to be used"
        );
        // Only the skill is asked about, so one that went off just as the champion fell still
        // counts as used.
        return !Me.IsSkillCoolTime(slot);
    }
}
