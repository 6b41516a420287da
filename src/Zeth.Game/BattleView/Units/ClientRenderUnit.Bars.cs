/*
 * Makes the bar over the unit and the local champion's return bar, both from templates placed on
 * HUD layers. InitHpBar takes the template from BarPathFor and the layer from the kind of unit;
 * ShowBar later switches the result on and off. CreateReturnBar must come before the open, update
 * and close calls, which do nothing without a bar, as in a replay.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Units;

// The health bar over the unit, and the local champion's count-down to its return.
public sealed partial class ClientRenderUnit
{
    const float ReturnSeconds = 5;

    bool isEnableShowHPBar = true;
    ReturnBar? returnBar;

    /// <summary>None without presentation, and for a unit without a bar.</summary>
    public OverHeadUI? overHeadUI { get; private set; }

    IUnitBars? IUnitView.Bars => overHeadUI;

    /// <summary>Neutral units wear the colour of the local player's opponents.</summary>
    bool WearsBlue =>
        Param.team == TeamType.TeamTypeBlue
        || (Param.team == TeamType.TeamTypeNeutral && MyTeam == TeamType.TeamTypeRed);

    public void InitHpBar(GaugeType gaugeType)
    {
        if (BarPathFor(gaugeType) is not { } path)
            return;
        var layer =
            unit.IsChampion ? Hud.charactersHPBarLayerObject
            : unit.IsStructure ? Hud.towersHPBarLayerObject
            : Hud.pawnsHPBarLayerObject;
        overHeadUI = ResourcesUtil.Load<Template>(path)?.Instantiate<OverHeadUI>(layer);
        overHeadUI?.target = Owner;
        // BarPathFor gives the main character one template for either team, so the red side's look
        // is put on afterwards.
        if (Param.isMainCharacter && MyTeam == TeamType.TeamTypeRed)
            overHeadUI?.Reskin(BarSkins.RedLevel, BarSkins.OwnRedFill);
    }

    public void CreateReturnBar()
    {
        if (!IsReplay)
            returnBar = ResourcesUtil
                .Load<Template>(ReturnBar.Path)!
                .Instantiate<ReturnBar>(Hud.charactersHPBarLayerObject);
    }

    public void OpenReturnBar() => returnBar?.SetValue(ReturnSeconds);

    public void UpdateReturnBar() => returnBar?.UpdateMe();

    public void CloseReturnBar() => returnBar?.Close();

    /// <summary>
    /// Default is first replaced by the character's own gauge type. The main character's arm stands
    /// first and so wins even over GaugeTypeNone. For example, a neutral unit with GaugeTypeLarge
    /// gets BlueTower when the local player is red, and RedTower otherwise.
    /// </summary>
    string? BarPathFor(GaugeType gaugeType) =>
        (gaugeType == GaugeType.GaugeTypeDefault ? (GaugeType)CharacterData.gauge_type : gaugeType) switch
        {
            _ when Param.isMainCharacter => BarTemplates.MainCharacter,
            GaugeType.GaugeTypeNone => null,
            GaugeType.GaugeTypeBoss => BarTemplates.Boss,
            GaugeType.GaugeTypeStandard => WearsBlue ? BarTemplates.BlueTeam : BarTemplates.RedTeam,
            GaugeType.GaugeTypeLarge => WearsBlue ? BarTemplates.BlueTower : BarTemplates.RedTower,
            _ => WearsBlue ? BarTemplates.BlueMini : BarTemplates.RedMini,
        };

    /// <summary>
    /// The bar may be missing or already gone, hence the check before its owner is touched.
    /// </summary>
    void ShowBar(bool shown)
    {
        if (overHeadUI.IsAlive())
            overHeadUI.Owner.Active = shown;
    }
}
