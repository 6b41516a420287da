/*
 * Turns pointer events into skill use in two ways, chosen by `AimsByDrag`. Without it, press and
 * release only run the preview and the click uses the skill. With it, the press opens the aim pad,
 * the drag moves the knob, and either the release or the end of the drag uses the skill, never
 * both.
 */
namespace Zeth.Game.BattleView.Hud.Controls;

// With automatic targeting a click uses the skill. With manual targeting a release does, or else the end of a drag.
public sealed partial class SkillButtonUI : IPressListener, IClickListener, IHoverListener, IDragListener
{
    /// <summary>Seconds of holding after which the description opens.</summary>
    const float buttonPressTime = 1;

    bool isButtonDown;

    /// <summary>
    /// False while no unit is set, so the button then behaves as with automatic targeting.
    /// </summary>
    bool AimsByDrag => unit is { param.isManualTarget: true };

    public void OnPressButtonDown(int slot)
    {
        if (AimsByDrag)
            AimPad.Open(Owner.Position);
        isButtonDown = true;
        BeginPreview(slot);
    }

    /// <param name="endsDrag">The end of the drag follows, and it alone decides whether the skill is used.</param>
    public void OnPressButtonUp(int slot, bool endsDrag = false)
    {
        if (AimsByDrag)
        {
            // Hiding the pad leaves the cancel flag alone, as `OnEndDrag` still has to read it.
            AimPad.Hide();
            if (!endsDrag)
                HudKit.Manager.ActOnSkillButton(slot);
        }
        isButtonDown = false;
        EndPreview(slot);
    }

    public void OnPressButton(int slot)
    {
        if (!AimsByDrag)
            HudKit.Manager.ActOnSkillButton(slot);
    }

    public void OnPressButtonEnter(int slot)
    {
        // Sliding back onto a held button starts the preview and its one-second wait afresh.
        if (isButtonDown && !AimsByDrag)
            BeginPreview(slot);
    }

    public void OnPressButtonExit(int slot)
    {
        if (isButtonDown && !AimsByDrag)
            EndPreview(slot);
    }

    public void SkillDescription() => openAction?.Invoke(skillText);

    public bool WantsDrag(PointerEvent pointer) => AimsByDrag;

    public void OnBeginDrag(PointerEvent pointer) => AimPad.Follow(pointer.Position);

    public void OnDrag(PointerEvent pointer)
    {
        // Once past the radius the flag stays set, even if the pointer comes back, until
        // `AimPad.EndDrag` clears it.
        if (AimPad.Follow(pointer.Position) > HudKit.Canvas.skillDragEnableRadius)
            HudKit.Canvas.isDragging = true;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // Must come before `EndDrag`, which resets the cancel flag.
        if (!HudKit.Canvas.skillCancelFlag)
            HudKit.Manager.ActOnSkillButton(skillIdx);
        AimPad.EndDrag();
        unit?.SetTarget(null, false);
        HudKit.FollowCamera?.fixedTarget = Vector3.Zero;
    }

    void IPressListener.OnPress(PointerEvent pointer) => OnPressButtonDown(observedId);

    void IPressListener.OnRelease(PointerEvent pointer) => OnPressButtonUp(observedId, pointer.IsDragging);

    void IClickListener.OnClick(PointerEvent pointer) => OnPressButton(observedId);

    void IHoverListener.OnEnter(PointerEvent pointer) => OnPressButtonEnter(observedId);

    void IHoverListener.OnExit(PointerEvent pointer) => OnPressButtonExit(observedId);

    void BeginPreview(int slot)
    {
        HudKit.Manager.ActOnSkillButtonrDown(slot);
        CallAfter(buttonPressTime, SkillDescription);
    }

    /// <summary>
    /// Cancelling the delayed call keeps a press shorter than a second from opening the description
    /// after the finger has gone.
    /// </summary>
    void EndPreview(int slot)
    {
        HudKit.Manager.ActOnSkillButtonrUp(slot);
        CancelCalls();
        closeSkill?.Invoke();
    }
}
