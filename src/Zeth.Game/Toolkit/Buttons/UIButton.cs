/*
 * Keeps a button's click sound in step with se: OnCreate hands the current value to the owning
 * Button, and later assignments pass straight on to it. PlaySE plays a sound at once through
 * SoundManagerEx and leaves the button's own setting alone.
 */
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Toolkit.Buttons;

/// <summary>A button's sound, for a screen that changes it or plays it without a click, and two numbers for its own use.</summary>
public sealed class UIButton : Component
{
    public enum E_CLICK_PLAY_SE_TYPE
    {
        NON = 0,
        DECIDE = SoundId.SE_COM_COM_DECIDE,
        CANCEL = SoundId.SE_COM_COM_CANCEL,
        EQUIP_CHANGE = SoundId.SE_SYS_STATUS_SET_SKILL,
        CHARACTER_CHANGE = SoundId.SE_SYS_CHR_DECIDE,
        CHARACTER_ZOOM = SoundId.SE_SYS_CHR_ZOOM_WHOOSH,
        SLIDE = SoundId.SE_COM_COM_SLIDE,
        SWITCH_TAB = SoundId.SE_COM_COM_SWITCH_TAB,
        SELL = SoundId.SE_EQUIP_SALE,
        LANE_CHANGE = SoundId.SE_TEAMEDIT_POSISION_CHANGE,
        FOOTER = SoundId.SE_HOME_MOVE_MENU,
        INGAME_TALK = SoundId.SE_INGAME_TEXT,
        INGAME_WINDOW = SoundId.SE_INGAME_WINDOW,
    }

    /// <summary>
    /// Null until OnCreate, and afterwards too if the owner is no Button; se is then only stored.
    /// </summary>
    Button? button;

    public E_CLICK_PLAY_SE_TYPE se
    {
        get;
        set
        {
            field = value;
            button?.SoundId = (int)value;
        }
    } = E_CLICK_PLAY_SE_TYPE.DECIDE;

    public int propertyIntValue { get; set; }
    public float propertyFloatValue { get; set; }

    public void PlaySE() => PlaySE(se);

    public void PlaySE(E_CLICK_PLAY_SE_TYPE sound) => SoundManagerEx.Instance.Play((int)sound);

    protected override void OnCreate()
    {
        // A value given to se before creation had no button to reach, so it is pushed here.
        button = Owner as Button;
        button?.SoundId = (int)se;
    }
}
