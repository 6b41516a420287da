using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleView.Units;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Minimap.Icons;

/// <summary>One icon on the minimap. A few times a second it decides whether it is shown, and catches up with its object.</summary>
public sealed partial class MiniMapIcon : Component
{
    const float updateInterval = 0.15f;

    /// <summary>Where pooled objects are parked.</summary>
    static readonly Vector3 restorePosition = new(0, -10000, 0);

    Unit? unit;

    /// <summary>The followed model's renderer, which the fog switches off.</summary>
    Renderer? smrd;
    float updateTimer;
    bool followingRotationEnabled;
    bool AlwaysEnabled;
    bool lastVisible;

    public enum TargetType
    {
        TargetTypePawn = 0,
        TargetTypeCharacter = 1,
        TargetTypeTower = 2,
        TargetTypeCore = 3,
        TargetTypeReserved1 = 4,
        TargetTypeMonster = 5,
        TargetTypeSkill = 6,
        TargetTypeDragon = 7,
        TargetTypeBaron = 8,
        TargetTypeNone = 9,
        TargetTypeOther = 10,
    }

    public MiniMapUI map { get; internal set; } = null!;
    public SceneObject target { get; internal set; } = null!;
    public TeamType teamType { get; internal set; }
    public TargetType targetType { get; internal set; }

    Image charaImage => (Image)Owner;
    bool IsFogged => smrd is { Enabled: false };

    public void SetFollowingRotationEnabled(bool enabled) => followingRotationEnabled = enabled;

    public void SetAlwaysEnabled(bool enabled) => AlwaysEnabled = enabled;

    public void UpdateMe()
    {
        updateTimer += Clock.Delta;
        if (updateTimer <= updateInterval)
            return;
        updateTimer -= updateInterval;
        UpdateVisible();
    }

    // By now the object's maker has put it in its place.
    protected override void OnStart()
    {
        smrd = (ClientRenderUnit.Of(unit)?.mesh ?? target.Find("Mesh"))?.Get<Renderer>();
        UpdatePosition();
    }

    void UpdateVisible()
    {
        if (AlwaysEnabled)
            SetVisible(true);
        else if (!IsTargetEnabled())
            SetVisible(false);
        else if (
            smrd is not null
            && teamType == TeamType.TeamTypeNeutral
            && unit?.param.characterType == CharacterType.CharacterTypeMonster
        )
            UpdateCampMonster(isAlive: !unit.IsDeadOrInactive());
        else if (unit?.IsDeadOrInactive() == true)
            SetVisible(false);
        else if (targetType is TargetType.TargetTypeTower or TargetType.TargetTypeCore)
            SetVisible(true);
        else if (IsFogged && teamType != CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone))
            SetVisible(false);
        else
        {
            SetVisible(UpdatePosition());
            UpdateRotation();
        }
    }

    /// <summary>A camp is marked once. Only a boss's death is known to those who did not see it.</summary>
    void UpdateCampMonster(bool isAlive)
    {
        if (isAlive && !lastVisible)
        {
            SetVisible(true);
            UpdatePosition();
        }
        else if (!isAlive && (!IsFogged || targetType is TargetType.TargetTypeDragon or TargetType.TargetTypeBaron))
            SetVisible(false);
    }

    /// <summary>
    /// False for an object that waits in a pool. A unit otherwise counts as there even while its object is off, so a
    /// camp monster that died unseen keeps its mark.
    /// </summary>
    bool IsTargetEnabled()
    {
        if (target.IsGone || unit?.param.GetGameobjectactive() == false)
            return false;
        if (!target.Active && target.Position == restorePosition)
            return false;
        return unit is not null || target.Active;
    }

    void SetVisible(bool visible)
    {
        if (visible == lastVisible)
            return;
        lastVisible = visible;
        announcement?.Active = visible;
        Owner.LocalScale = visible ? scaleSize : Vector3.Zero;
    }

    /// <summary>False when the object is off the map.</summary>
    bool UpdatePosition()
    {
        var place = target.Position;
        if (MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Z)) > map.miniMapSide)
            return false;
        charaImage.AnchoredPosition = map.PointOf(place);
        return true;
    }

    void UpdateRotation()
    {
        if (followingRotationEnabled)
            charaImage.Turned(-MiniMapUI.Turn - target.LocalEulerAngles.Y);
    }
}
