using Zeth.Game.AppServer.Device;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.BattleView.Hud.Loading;
using Zeth.Game.Core;
using Zeth.Testing.Driving;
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
        if (orientation == ScreenOrientation.Landscape)
            ClientSaveDataManager.OptionSaveData.battleScreenSetting = OptionSaveData.ScreenSetting.Landscape;
        DirectBattle.Start(GlobalConst.customBattleQuestId);
        player.WaitFor<InGameBattleLoadingPlayer>();
        player.Look($"{folder}/loading");
        player.WaitUntil(() => player.CanTap("Score"), seconds: 60);
        using var hand = new BattleHand(player);

        WalkAndHide(player, hand, folder);
        FightInTheLane(player, hand, folder, orientation);
    }

    static void WalkAndHide(GamePlayer player, BattleHand hand, string folder)
    {
        var start = Me.Position;
        hand.WalkTowards(start + new Vector3(6, 0, 6), seconds: 1);
        Assert.True(Flat(Me.Position - start) > 2, "The champion did not walk.");

        var bush = Scenes.FindAll<Bush>().MinBy(bush => Flat(bush.centerPosition - Me.Position))!;
        hand.WalkTo(bush.centerPosition, reach: 1);
        player.WaitUntil(Me.IsOnBush, seconds: AnswerSeconds);
        player.Look($"{folder}/bush");
    }

    static void FightInTheLane(GamePlayer player, BattleHand hand, string folder, ScreenOrientation orientation)
    {
        var foe = MeetFoe(hand, unit => unit.IsPawn);
        player.Look($"{folder}/lane-fight");
        float health = foe.param.GetHp();
        if (orientation == ScreenOrientation.Portrait)
            player.ClickAt(OnScreen(foe.Position));
        else
            player.Click("TouchPanelAttack");
        player.WaitUntil(() => foe.param.GetHp() < health || foe.IsDeadOrInactive(), seconds: 3, "a blow to land");

        foe = MeetFoe(hand, unit => unit.IsPawn);
        UseSkill(player, hand, slot: 1, foe, orientation, folder);
    }

    /// <summary>Walks up the middle lane until a foe that matches is within reach of a blow.</summary>
    static Unit MeetFoe(BattleHand hand, Func<Unit, bool> matches)
    {
        float end = Clock.Time + 90;
        while (Clock.Time < end)
        {
            if (NearestFoe(matches) is { } foe && Flat(foe.Position - Me.Position) < 5 && IsOnScreen(foe.Position))
                return foe;
            var goal = NearestFoe(matches) is { } near && Flat(near.Position - Me.Position) < 25
                ? near.Position
                : Vector3.Zero;
            hand.WalkTowards(goal, seconds: 0.5f);
        }
        throw new TimeoutException($"No foe came near; the champion stands at {Me.Position}.");
    }

    static void UseSkill(GamePlayer player, BattleHand hand, int slot, Unit foe, ScreenOrientation orientation, string folder)
    {
        Assert.True(Me.IsSkillCoolTime(slot), $"Skill {slot} is not ready.");
        if (orientation == ScreenOrientation.Portrait)
            player.Click($"s{slot}Button");
        else
            hand.Aim($"s{slot}Button", foe.Position, range: 8, whileAiming: () => player.Look($"{folder}/aiming-{slot}"));
        player.WaitUntil(() => !Me.IsSkillCoolTime(slot), seconds: AnswerSeconds, $"skill {slot} to be used");
    }
}
