/*
 * Shows one champion's face and health: SetCharacter picks the face and one of two bars, and
 * OnFrame then compares the unit's hp with the last drawn value, so that the bar is redrawn only
 * on a change.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hub.Layout;

/// <summary>A team mate's tile: a face and a health bar.</summary>
public sealed class InGameMiniMapStatusUnit(Image characterImage, Widget hpBarNormal, Widget hpBarPlayer) : Component
{
    static readonly Color fallenTint = new(0.5f, 0.5f, 0.5f);

    Unit? unit;
    float keepHp;

    public void SetCharacter(Unit champion)
    {
        unit = champion;
        characterImage.Sprite = SpriteLoader.LoadCharacterFaceInGame(unit.param.characterID, unit.param.skinID);
        // Must be set before ChangeHp, which tells from this flag which bar to scale.
        hpBarPlayer.Active = Character.Instance.IsMe(unit.param.id);
        hpBarNormal.Active = !hpBarPlayer.Active;
        ChangeHp(unit.param);
    }

    protected override void OnFrame()
    {
        if (unit is not null && unit.param.hp != keepHp)
            ChangeHp(unit.param);
    }

    void ChangeHp(UnitParameter champion)
    {
        keepHp = champion.hp;
        var hpBar = hpBarPlayer.Active ? hpBarPlayer : hpBarNormal;
        // The bar's x scale is the share of health left: 300 of 1200 gives 0.25.
        hpBar.LocalScale = hpBar.LocalScale with { X = Scalar.InverseLerp(0, champion.maxHp, keepHp) };
        characterImage.Color = keepHp <= 0 ? fallenTint : Color.White;
    }
}
