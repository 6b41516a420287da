/*
 * Places, turns and tints one indicator shape on the ground. Init must come first, as it supplies
 * the definition, the skill's row and the renderer. With a canvas, IndicatorManager calls
 * UpdateIndicator and then MoveIndicator each frame; without one, the shape updates itself in
 * OnLateFrame. Each update resets the position before any offset is added, which keeps offsets
 * from building up over frames.
 */
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.BattleView.Hud.Indicators;

/// <summary>One shape on the ground that shows a skill's range, direction or place.</summary>
public sealed class SkillIndicator(SceneObject currentPlayer, SceneObject? lookAtTarget) : Component
{
    const int DirectionSkill = 1;
    const int PlacementSkill = 2;

    SIndicatorData bin = new();
    asset_dataTable master = new();

    /// <summary>Without one, the shape drives itself.</summary>
    InGameCanvas? inGameCanvas;
    MeshRenderer renderObj = null!;

    public bool enable
    {
        get => Owner.Active;
        set => Owner.Active = value;
    }

    float directionAngle => bin.playAngleOfIndicator.Y;
    SceneObject? Target => lookAtTarget.IsAlive() ? lookAtTarget : null;
    /// <summary>
    /// Null only when the shape is anchored to the target and none is alive; Lerp then falls back
    /// to a point in front of the champion.
    /// </summary>
    SceneObject? currentTarget =>
        bin.indicatorControlPointType == IndicatorControlPointType.IndicatorControlPointType0002ターゲット
            ? Target
            : currentPlayer;

    public void Init(SIndicatorData definition, asset_dataTable row, InGameCanvas? canvas)
    {
        (bin, master, inGameCanvas, renderObj) = (definition, row, canvas, Owner.Get<MeshRenderer>()!);
        // Sector returns null for an angle of 0 or a full circle, and the preset's own mesh is
        // then kept.
        renderObj.Mesh = IndicatorModels.Sector(bin.angle) ?? renderObj.Mesh;
        // Multiplies the current scale, so a second Init on the same shape would scale it twice.
        Owner.LocalScale *= bin.firstScale;
        ChangeIndicatorColor(IndicatorModels.Normal);
    }

    public void OnDown() => enable = true;

    public void OnUp() => enable = false;

    public void ChangeIndicatorColor(Color color) => renderObj.Material.Tint = color;

    public void UpdateIndicator(bool moveFlag)
    {
        if (!enable)
            return;

        if (inGameCanvas is not null)
            ChangeIndicatorColor(inGameCanvas.skillCancelFlag ? IndicatorModels.Cancelled : IndicatorModels.Normal);
        Lerp(moveFlag);
    }

    /// <summary>
    /// Sets the pose at once, without easing. While the player aims, the turn is left to
    /// MoveIndicator.
    /// </summary>
    public void Lerp(bool moveFlag)
    {
        if (currentTarget is not { } anchor)
        {
            Owner.Position = currentPlayer.Position + currentPlayer.Forward * master.search_range;
            Face(currentPlayer.Rotation);
            return;
        }

        Owner.Position = anchor.Position;
        if (!moveFlag)
            Targeting();
    }

    /// <summary>
    /// The direction is taken from the champion even when the shape itself stands on the target.
    /// </summary>
    public void Targeting() =>
        Face(Target is { } target ? Towards(target.Position - currentPlayer.Position) : currentPlayer.Rotation);

    /// <param name="offset">From the champion to the point aimed at.</param>
    public void MoveIndicator(Vector3 offset)
    {
        if (bin.isMove == 0)
            return;

        // A direction skill only turns the shape about its anchor, whereas a placement skill moves
        // it to the aimed point and leaves its rotation alone.
        if (master.skill_type == DirectionSkill)
            Face(Towards(offset));
        else if (master.skill_type == PlacementSkill)
            Owner.Position =
                currentPlayer.Position + offset + Turned(Towards(offset)).Rotate(bin.positionForControlPoint);
    }

    protected override void OnLateFrame()
    {
        if (inGameCanvas is null)
            UpdateIndicator(moveFlag: false);
    }

    /// <summary>
    /// Height is dropped so the shape stays flat. A way with no horizontal part gives no direction,
    /// so the champion's facing is used.
    /// </summary>
    Quaternion Towards(Vector3 way) =>
        way.XZ == Vector2.Zero ? currentPlayer.Rotation : Quaternion.LookRotation(way with { Y = 0 });

    Quaternion Turned(Quaternion facing) => facing * Quaternion.Euler(new Vector3(0, directionAngle, 0));

    /// <summary>
    /// Rotation is set first because the offset is turned by it: with no extra angle, an offset of
    /// 2 along z lands 2 ahead in the faced direction.
    /// </summary>
    void Face(Quaternion facing)
    {
        Owner.Rotation = Turned(facing);
        Owner.Position += Owner.Rotation.Rotate(bin.positionForControlPoint);
    }
}
