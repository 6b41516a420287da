/*
 * Shares the placing and blinking of a row of ground arrows among its subclasses. A subclass fills
 * the row with AddCursor when it starts, then calls Point and Blink in each late frame. The owner
 * alone is moved and turned, and the arrows follow as its children.
 */
using Zeth.Game.BattleView.Hub;

namespace Zeth.Game.BattleView.Units.Aiming;

/// <summary>A row of arrows that points from one object towards another, and lights up one arrow after the other.</summary>
public abstract class CursorRow : Component
{
    const float Height = 1;

    readonly List<SceneObject> cursors = [];
    float cursorBlinkTimer;
    int cursorBlinkCount = 1;

    public SceneObject? targetObj { get; set; }
    public SceneObject? followObj { get; set; }
    public float followDistance { get; set; } = 2;
    public float cursorDistance { get; set; }
    public int cursorNum { get; set; } = 3;
    public float cursorBlinkTime { get; set; }

    protected void AddCursor(Sprite? picture, float ahead, float yaw, Vector3 scale, float alpha = 1)
    {
        // The first arrow alone starts lit, which matches the blink count's start at 1.
        var cursor = new SceneObject("Cursor", Owner)
        {
            LocalPosition = new(0, Height, ahead),
            LocalEulerAngles = new(GroundDecal.Pitch, yaw, 0),
            LocalScale = scale,
            Active = cursors.Count == 0,
        };
        cursor.With(GroundDecal.Of(picture, alpha));
        cursors.Add(cursor);
    }

    protected void Point(Vector3 from, Vector3 to)
    {
        var direction = (to - from).Normalized;
        Owner.Position = from + direction * followDistance;
        Owner.LookAt(Owner.Position + direction);
    }

    /// <summary>Gives the number of arrows lit by a step that lengthens the row, else 0.</summary>
    protected int Blink()
    {
        cursorBlinkTimer += Clock.Delta;
        if (cursorBlinkTimer <= cursorBlinkTime)
            return 0;
        // Subtracting, rather than zeroing, carries the overshoot into the next step.
        cursorBlinkTimer -= cursorBlinkTime;
        // With three arrows the count runs 1, 2, 3, 1, and those steps return 2, 3 and 0, since
        // dropping back to one arrow does not lengthen the row.
        cursorBlinkCount = cursorBlinkCount < cursorNum ? cursorBlinkCount + 1 : 1;
        for (int i = 0; i < cursors.Count; i++)
            cursors[i].Active = i < cursorBlinkCount;
        return cursorBlinkCount > 1 ? cursorBlinkCount : 0;
    }
}
