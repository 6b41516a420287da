using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Characters.Looks;

/// <summary>The flash in which a character changes its skin. Its steps change the look, clear the dialog and close it.</summary>
public sealed class SkinAnimation(Widget flash) : Component
{
    const float ChangeAt = 0.35f;
    const float HideAt = 0.5f;
    const float CloseAt = 0.9f;

    public Action? animationAction { get; set; }
    public Action? hideAction { get; set; }

    public void Play()
    {
        var overlay = (Widget)Owner;
        overlay.Active = true;
        flash.Alpha = 0;
        Tween.To(0, 1, ChangeAt, value => flash.Alpha = value).For(flash);
        SoundManagerEx.Instance.Play(SoundId.SE_SYS_CHR_DECIDE);
        CallAfter(ChangeAt, SkinChangeAction);
        CallAfter(HideAt, HideBase);
        CallAfter(CloseAt, DestroyAction);
    }

    /// <summary>Comes before the dialog closes, so the new look is in place when the backdrop shows again.</summary>
    public void SkinChangeAction() => animationAction?.Invoke();

    public void HideBase()
    {
        DialogManager.instance.HideBack();
        hideAction?.Invoke();
        Tween.To(1, 0, CloseAt - HideAt, value => flash.Alpha = value).For(flash);
    }

    public void DestroyAction() => DialogManager.instance.CloseDialog();

    public static SkinAnimation Build()
    {
        var overlay = new Widget("SkinChange")
        {
            new Image(Skins.Glow, Theme.Parchment).Fill().As(out var flash),
        }.Fill();
        overlay.Active = false;
        return overlay.With(new SkinAnimation(flash));
    }
}
