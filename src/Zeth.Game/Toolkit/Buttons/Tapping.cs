using Zeth.Game.Media.Sound;

namespace Zeth.Game.Toolkit.Buttons;

/// <summary>Says what a button does, in the middle of a tree or later.</summary>
public static class Tapping
{
    extension<T>(T button)
        where T : Button
    {
        /// <summary>Adds an action that a double tap, or a tap on two buttons at once, runs only once.</summary>
        public T OnTap(Action action) => button.Set(b => b.GetOrAdd<UIButtonAction>().press += action);

        /// <summary>A tap with the sound of going back.</summary>
        public T OnCancel(Action action) => button.OnTap(action).Sounding(SoundId.SE_COM_COM_CANCEL);

        /// <summary>Adds an action for a press that is held.</summary>
        public T OnHold(Action action, float seconds = UiLongPress.UsualSeconds)
        {
            var guard = button.GetOrAdd<UIButtonAction>();
            if (guard.IsNotLongPressAction)
                button.With(new UiLongPress(guard.LongPressAction) { intervalAction = seconds });
            guard.longPress += action;
            return button;
        }
    }

    extension<T>(T control)
        where T : Control
    {
        public T Sounding(SoundId sound) => control.Set(c => c.SoundId = (int)sound);

        /// <summary>For a control whose action plays a sound itself.</summary>
        public T Silent() => control.Set(static c => c.SoundId = (int)UIButton.E_CLICK_PLAY_SE_TYPE.NON);
    }
}
