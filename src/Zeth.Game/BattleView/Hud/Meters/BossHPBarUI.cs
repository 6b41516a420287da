/*
 * Draws a boss's health as a bar that jumps to the current share and one behind it that eases down
 * to it. SetImage names the boss; UpdateMe measures the share, restarts the trail on a loss and
 * decides whether the bar shows.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.Meters;

/// <summary>The health of the boss last targeted, with a pale bar that trails each loss.</summary>
public sealed class BossHPBarUI(Image characterIcon, Image bossHPbar, Image bossHPbarBack, Widget bossHPObject)
    : Component
{
    const float TrailTime = 1;

    Unit? enemyUnit;

    /// <summary>The share that the trailing bar has reached or is heading for.</summary>
    float hpLength;
    float trailFrom;
    float trailTimeLeft;

    /// <summary>
    /// Taking over the new boss's share keeps a switch to a weaker boss from counting as a loss.
    /// </summary>
    public void SetImage(Unit enemy)
    {
        if (enemy != enemyUnit)
            characterIcon.Sprite = SpriteLoader.LoadCharacterFaceInGame(enemy.param.characterID);
        (enemyUnit, hpLength) = (enemy, ShareOf(enemy));
    }

    public void UpdateMe()
    {
        if (enemyUnit is null)
        {
            bossHPObject.Active = false;
            return;
        }

        float share = ShareOf(enemyUnit);
        // A drop from 0.8 to 0.5 starts a one-second trail where the back bar stands now, so a
        // second hit during a trail goes on without a jump.
        if (hpLength > share)
            (trailFrom, trailTimeLeft) = (bossHPbarBack.FillAmount, TrailTime);
        hpLength = share;
        trailTimeLeft = MathF.Max(0, trailTimeLeft - Clock.Delta);

        bossHPbar.FillAmount = share;
        bossHPbarBack.FillAmount = Scalar.Lerp(trailFrom, share, Ease.OutQuad.At(1 - trailTimeLeft / TrailTime));
        // After the boss's death the bar stays until the trail has run out.
        bossHPObject.Active = trailTimeLeft > 0 || enemyUnit.param.hp >= 1;
    }

    static float ShareOf(Unit boss) => boss.param.maxHp > 0 ? boss.param.hp / boss.param.maxHp : 0;
}
