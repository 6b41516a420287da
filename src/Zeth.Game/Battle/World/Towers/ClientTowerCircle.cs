using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Towers;

/// <summary>Marks an enemy tower's range on the ground, in a colour that tells the local champion how safe it is there.</summary>
public sealed class ClientTowerCircle : Component
{
    /// <summary>The tower is attacking the champion.</summary>
    public static readonly Color SpriteColorRed = new(235 / 255f, 104 / 255f, 119 / 255f, 1);

    /// <summary>Nobody else would draw its fire.</summary>
    public static readonly Color SpriteColorYellow = new(235 / 255f, 184 / 255f, 104 / 255f, 1);
    public static readonly Color SpriteColorGreen = new(104 / 255f, 224 / 255f, 235 / 255f, 1);

    const string Picture = "AI/tower/tower_circle";
    const float Height = 0.1f;

    /// <summary>How far the circle reaches past the range, which is measured to a target's edge.</summary>
    const float Rim = 1;

    /// <summary>The circle shows when the champion is this far outside the range.</summary>
    const float WarningDistance = 7.25f;

    Unit towerUnit = null!;
    Unit? playerUnit;
    MeshRenderer? circle;

    /// <summary>The team whose point of view is shown. A replay starts with none.</summary>
    public TeamType myTeam { get; set; } = TeamType.TeamTypeNone;

    /// <summary>The tower's target, as last broadcast.</summary>
    public SceneObject? currentAttackTarget { get; set; }

    float Range => towerUnit.param.GetSkillSearchRange(0);

    protected override void OnCreate()
    {
        towerUnit = Owner.Get<Unit>()!;
        if (!RealtimeMultiPlayManager.Instance.IsReplayMode())
            myTeam = CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone);
    }

    protected override void OnStart()
    {
        if (towerUnit.param.team == myTeam && !RealtimeMultiPlayManager.Instance.IsReplayMode())
            return;
        float side = 2 * (Range + Rim);
        var look = new Material
        {
            Blend = BlendMode.Alpha,
            IsLit = false,
            Texture = ResourcesUtil.Load<Texture>(Picture),
        };
        circle = new SceneObject("TowerCircle", Owner)
        {
            LocalPosition = Vector3.Up * Height,
            LocalEulerAngles = new(90, 0, 0),
            LocalScale = new(side, side, 1),
        }.With(new MeshRenderer(Mesh.Square, look) { Enabled = false });
    }

    protected override void OnFrame()
    {
        if (circle is null)
            return;
        bool isHostile = myTeam != towerUnit.param.team && myTeam != TeamType.TeamTypeNone;
        var warning =
            isHostile && (playerUnit ??= Character.Instance.GetMyChampionUnit()) is { } player
                ? WarningFor(player)
                : null;
        circle.Enabled = warning is not null;
        if (warning is not { } color || color == circle.Material.Tint)
            return;
        circle.Material.Tint = color;
        if (color == SpriteColorRed)
            playerUnit?.param.clientRender?.PlayTowerLockonEffect();
    }

    Color? WarningFor(Unit player)
    {
        if (towerUnit.IsDeadOrInactive() || player.IsDeadOrInactive())
            return null;
        if (currentAttackTarget.IsAlive())
            return currentAttackTarget == player.Owner ? SpriteColorRed : SpriteColorGreen;
        if (!RangeUtil.IsCollidedOnXZCoordinate(Owner.Position, player.Owner.Position, Range + WarningDistance, 0))
            return null;
        foreach (var other in NearbyUnits.Within(Owner.Position, Range, BattleLayers.UnitMask))
        {
            if (other != player && other.param.team != towerUnit.param.team && !other.IsDeadOrInactive())
                return SpriteColorGreen;
        }
        return SpriteColorYellow;
    }
}
