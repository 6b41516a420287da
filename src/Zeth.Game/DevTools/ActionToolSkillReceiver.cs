namespace Zeth.Game.DevTools;

/// <summary>The target of the action tool: every few frames it lets the bullet "MeshObject" hit it when near.</summary>
public sealed class ActionToolSkillReceiver : Component
{
    const float HitDistance = 2;

    int accumulator;

    public bool test { get; set; } = true;

    /// <summary>Frames between two checks.</summary>
    public int freq { get; set; } = 1;

    protected override void OnFrame()
    {
        if (!test || ++accumulator <= freq)
            return;
        accumulator = 0;
        if (Scenes.Find("MeshObject") is not { } mesh || mesh.GetInParents<ActionToolBullet>() is not { } bullet)
            return;
        // A hidden bullet, or one that has left, may hit again.
        if (mesh.LocalScale == Vector3.Zero)
            bullet.list.Clear();
        else if (Vector3.Distance(mesh.Position, Owner.Position) < HitDistance)
            bullet.OnHit(Owner);
        else
            bullet.list.Clear();
    }
}
