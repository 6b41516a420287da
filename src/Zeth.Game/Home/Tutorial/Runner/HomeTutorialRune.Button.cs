using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Tutorial.Runner;

// The step that waits for one press: the control, or a look-alike that does nothing of its own, above the dark screen.
public sealed partial class HomeTutorialRune
{
    /// <summary>The pressed look-alike shrinks to this share of its size.</summary>
    const float PressedShare = 0.9f;

    /// <summary>The blink that leaves a control clear for good, which no authored step asks for.</summary>
    const float ClearBlinkSeconds = 0.01f;

    /// <summary>The step's press, while it waits for one.</summary>
    Armed? armed;

    /// <summary>The control the player is asked to press now, if any.</summary>
    public Button? Target => armed?.Button;

    /// <summary>Where the object that waits for its press came from.</summary>
    public SceneObject? buttonParent { get; private set; }

    sealed record Armed(
        HomeTutorialRuneData Step,
        Widget Focused,
        Widget? HiddenTarget,
        LiftedControl Lift,
        Button? Button,
        bool WasInteractable,
        UIButtonAction? Action,
        Action Handler
    );

    static bool CameraMoves => HomeManager.IsInstance && HomeManager.instance.backgroundCharacter.IsCheckZoom;

    void ArmButton(HomeTutorialRuneData step)
    {
        if (Find(step.buttonTargetName) is not Widget target)
            throw new InvalidOperationException($"The tutorial finds no {step.buttonTargetName} to press.");
        Settle();
        var focused = step.buttonCallbackRemove ? LookAlike(target) : target;
        var pressPoint = step.buttonTargetChildName == "" ? focused : FindBelow(focused, step.buttonTargetChildName);
        var button = GetButton<Button>(pressPoint);
        UIButtonAction? action = null;
        Action handler = () => Pressed();
        if (button is not null)
        {
            action = button.GetOrAdd<UIButtonAction>();
            action.press += handler;
        }
        focused.Get<HomeAnimationItem>()?.Blink(0, 0, ClearBlinkSeconds);
        Manager.BackScreen(true);
        buttonParent = focused.Parent;
        bool wasInteractable = button?.Interactable ?? false;
        var lift = LiftedControl.Raise(focused, Manager.LiftLayer);
        if (focused.Get<DialogBase>() is not null)
            (focused.LocalScale, focused.LocalPosition) = (Vector3.One, Vector3.Zero);
        armed = new(
            step,
            focused,
            step.buttonCallbackRemove ? target : null,
            lift,
            button,
            wasInteractable,
            action,
            handler
        );
    }

    void Pressed()
    {
        if (armed is not { } press)
            return;
        // The champion behind the pages is on its way; the step waits for a press once it stands.
        if (CameraMoves)
            return;
        armed = null;
        press.Action?.press -= press.Handler;
        press.Lift.PutBack();
        if (press.Focused.Get<DialogBase>() is not null)
            (press.Focused.LocalScale, press.Focused.LocalPosition) = (Vector3.One, Vector3.Zero);
        if (press.HiddenTarget is { } target)
        {
            press.Focused.Destroy();
            target.Active = true;
        }
        else
            press.Button?.Interactable = press.WasInteractable;
        Manager.BackScreen(false);
        Next(press.Step.nextId, press.Step.callbackName);
    }

    /// <summary>
    /// A look-alike of the target in its place, whose buttons only make their sound and shrink when pressed; the target
    /// itself is hidden until the press.
    /// </summary>
    static Widget LookAlike(Widget target)
    {
        var copy = CreateGameOblect(target);
        HomeButtonClickAnimation? animation = null;
        foreach (var child in target.Children)
        {
            if (child is not Widget part)
                continue;
            if (part is Button)
            {
                var button = StillCopy(part, asButton: true);
                button.SetParent(copy);
                button.With(new UIButton());
                animation = button.With(new HomeButtonClickAnimation());
            }
            else
                StillCopy(part, asButton: false).SetParent(copy);
        }
        copy.SetParent(target.Parent);
        copy.SiblingIndex = target.SiblingIndex + 1;
        LiftedControl.Layout.Of(target).Restore(copy);
        copy.LocalScale = target.LocalScale;
        target.Active = false;
        if (animation is not null)
        {
            float s = CalcParentScale(target, 1);
            var start = new Vector3(s, s, 1);
            animation.SetScale(start, start * PressedShare);
        }
        return copy;
    }

    /// <summary>A copy of what a widget shows, with its children, that does nothing when touched.</summary>
    static Widget StillCopy(Widget source, bool asButton)
    {
        Widget copy = source switch
        {
            Label label => new Label(label.Style, label.Text)
            {
                Alignment = label.Alignment,
                Wraps = label.Wraps,
                Shrinks = label.Shrinks,
                Color = label.Color,
            },
            Image image => asButton ? new Button(image.Sprite) { Color = image.Color } : CreateGameOblect(image),
            _ => asButton ? new Button() : new Widget(),
        };
        copy.Name = source.Name;
        copy.Active = source.Active;
        LiftedControl.Layout.Of(source).Restore(copy);
        copy.LocalScale = source.LocalScale;
        foreach (var child in source.Children)
        {
            if (child is Widget part)
                StillCopy(part, asButton: false).SetParent(copy);
        }
        return copy;
    }
}
