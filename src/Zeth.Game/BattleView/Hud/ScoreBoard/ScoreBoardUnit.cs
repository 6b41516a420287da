/*
 * Shows one player's name, level, kills, health, special-power state and revive count-down.
 * SetProperty must come first, as it stores the player that the refreshing methods read; it also
 * fills what stays fixed, such as name and portrait. UpdateProperty then renews the figures
 * whenever the board asks, while OnFrame runs the count-down by itself and calls ChangeHp when it
 * starts or stops. The refreshing methods look the unit up again by id and leave the row as it is
 * when there is none.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.ScoreBoard;

/// <summary>One player's row of the score board. Of a hidden enemy it shows only what was last seen.</summary>
public sealed class ScoreBoardUnit : Component
{
    /// <summary>The revive count-down is showing.</summary>
    bool deathTimer;

    public required InGameUnit charaListUnit { get; init; }
    public required Label playerName { get; init; }
    public required Label ingameLvNumText { get; init; }
    public required Label killNumText { get; init; }
    public required Label deathNumText { get; init; }
    public required Label assistNumText { get; init; }
    public required Label rebirthTimerText { get; init; }
    public required Widget blackWindow { get; init; }
    public required Gauge hpBar { get; init; }
    public required Image levelImage { get; init; }
    public required Image masterRuneImage { get; init; }
    public required Widget lockIcon { get; init; }
    public required Widget batIcon { get; init; }
    public required Widget useIcon { get; init; }

    public Unit player { get; private set; } = null!;

    /// <summary>
    /// Looked up at each use and not stored, so a null here means that the registry has no such
    /// unit now, and callers must return early.
    /// </summary>
    Unit? playerUnit => BattleDataManager.Instance.GetUnit(player.param.id);

    public void PlayerPosition() => charaListUnit.PlayerTeam();

    public void SetProperty(Unit player, bool isPlayer)
    {
        this.player = player;
        var record = player.param;
        int skinID = record.skinID;
        // In a replay the recorded name and skin replace those of the unit. The name is written to
        // the record, where the label below reads it; the skin only goes into the local variable.
        // Without a recorded row for this id, the unit's own values stand.
        if (
            HudKit.IsReplay
            && VesselManager.replayInfoData.replayData.Find(row => row.viewerId == record.id) is { } recorded
        )
            (record.unitName, skinID) = (recorded.playerNameStr, recorded.skinId);

        charaListUnit.SetCharacterImage(record.characterID, skinID);
        playerName.Colored(isPlayer ? Theme.Gold : Theme.Parchment).Text = record.unitName;
        levelImage.Color = hpBar.Color = HudKit.ColorOf(record.team);
        // With no master rune the picture is left as the template made it.
        if (record.masterRuneId > 0)
            masterRuneImage.Sprite = SpriteLoader.LoadIMRuneImage(record.masterRuneId);
    }

    /// <summary>
    /// The flag holds back only the special-power icons. Kills, deaths, assists and level are
    /// renewed either way, and ChangeHp makes its own test of visibility.
    /// </summary>
    public void UpdateProperty(bool isVisible)
    {
        if (playerUnit?.param is not { } live)
            return;

        if (isVisible)
            SolmPowerSet(player);
        var (kills, deaths, assists) = player.param.playerInfomation;
        killNumText.SetNumber(kills);
        deathNumText.SetNumber(deaths);
        assistNumText.SetNumber(assists);
        // An enemy's level is taken from referenceLevel, not from the live level.
        ingameLvNumText.SetNumber(live.team == HudKit.MyTeam ? live.level : live.referenceLevel);
        ChangeHp();
    }

    public void ChangeHp()
    {
        if (playerUnit?.param is not { } live)
            return;

        // The bar of a unit out of sight keeps its last reading, but the dark cover below still
        // follows the real health, so a death shows even when unseen.
        if (live.isVisible || HudKit.IsReplay)
            hpBar.Show(live.hp, live.maxHp);
        blackWindow.Active = live.hp <= 0;
    }

    public void SolmPowerSet(Unit player)
    {
        // At level 6 the lock and the bat show; from level 7 both go, and only then can the used
        // mark appear.
        lockIcon.Active = batIcon.Active = player.param.level < SolmPowerButtonUI.USER_SOLMPOWER_LEVEL;
        useIcon.Active = !lockIcon.Active && player.param.isSolmPowerUsed;
    }

    protected override void OnFrame()
    {
        if (playerUnit?.param is not { } live)
            return;

        float left = live.rebirthTime - TimeScaleUtil.GetIngameTime();
        // The comparison with 0 binds first, so this asks whether the count-down has just started
        // or ended. Label, cover and bar change only at those two moments, without waiting for the
        // board's next refresh.
        if (deathTimer != left > 0)
        {
            rebirthTimerText.Active = deathTimer = left > 0;
            ChangeHp();
        }
        if (deathTimer)
            rebirthTimerText.SetNumber((int)MathF.Ceiling(left));
    }
}
