/*
 * Adds a sound to the UiLongPress on the same object, by appending a handler to its event when the
 * component starts.
 */
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Toolkit.Buttons;

/// <summary>The sound of a long press on its object.</summary>
public sealed class UILongPressSe : Component
{
    public enum E_CLICK_PLAY_SE_TYPE
    {
        NON = 0,
        CANCEL = SoundId.SE_COM_COM_CANCEL,
        DECIDE = SoundId.SE_COM_COM_DECIDE,
        CHARACTER_CHANGE = SoundId.SE_SYS_CHR_DECIDE,
        CHARACTER_ZOOM = SoundId.SE_SYS_CHR_ZOOM_WHOOSH,
        EQUIP_CHANGE = SoundId.SE_SYS_STATUS_SET_SKILL,
        SLIDE = SoundId.SE_COM_COM_SLIDE,
        SWITCH_TAB = SoundId.SE_COM_COM_SWITCH_TAB,
        SELL = SoundId.SE_EQUIP_SALE,
        LANE_CHANGE = SoundId.SE_TEAMEDIT_POSISION_CHANGE,
    }

    public E_CLICK_PLAY_SE_TYPE se { get; set; } = E_CLICK_PLAY_SE_TYPE.DECIDE;

    public void PlaySE(E_CLICK_PLAY_SE_TYPE sound) => SoundManagerEx.Instance.Play((int)sound);

    protected override void OnStart()
    {
        // The listener must be set before this runs, or no sound is added. The handler reads se at
        // each long press, so a later change from one sound to another is heard.
        if (se != E_CLICK_PLAY_SE_TYPE.NON && Owner.Get<UiLongPress>() is { onLongPress: not null } longPress)
            longPress.onLongPress += () => PlaySE(se);
    }
}
