/*
 * Holds fixed values for input, screen options, hit feedback, placement and sounds, with no logic
 * of its own. It is one part of a partial class, so a name used here cannot be declared again in
 * the battle or home constants. The const values are copied into the code that uses them at
 * compile time, so an assembly that refers to them must be rebuilt after a change.
 */
namespace Zeth.Game.Core;

public static partial class GlobalConst
{
    // Input and screen options
    public const float allowableFlickTime = 0.2f;
    public const int allowableFlicktDistance = 20;
    /// <summary>
    /// One float step above 0.78f, so shortening the literal would change the value.
    /// </summary>
    public const float allowableFlicktDistanceInch = 0.78000003f;
    public const float tapColliderMargin = 0.75f;
    public const string tapColliderName = "TapCollider";
    public const string PLAY_LEFT = "left";
    public const string PLAY_RIGHT = "right";
    public const int TARGETING_AUTO = 0;
    public const int TARGETING_MANUAL = 1;
    /// <summary>
    /// The same numbers as the TARGETING pair, and plain ints too, so the compiler does not notice
    /// when one pair is used for the other.
    /// </summary>
    public const int SETTING_OPTION_AUTO = 0;
    public const int SETTING_OPTION_MANUAL = 1;
    /// <summary>
    /// Zero is also the default of an int, so a field that was never set reads as portrait.
    /// </summary>
    public const int SCREENORIENTATION_PORTRAIT = 0;
    public const int SCREENORIENTATION_LANDSCAPE = 1;
    public const float LANDSCAPE_MODE_CHARACTERCAMERA_DEFAULT_FIELDOFVIEW = 18f;

    // Hit feedback and camera shake
    public const int blinkOnHitFrame = 10;
    public const int HitStopOnHitFrame = 5;
    public const float shakeStrMagnification = 0.005f;
    public const float totalWiggleCountMagnification = 20f;
    public const float onDeadShakeTime = 0.5f;
    public const float onDeadShakeStr = 100f;
    /// <summary>
    /// A kill shakes harder than damage (30 against 20) but for a shorter time (0.15 against 0.2).
    /// </summary>
    public const float onKillShakeTime = 0.15f;
    public const float onKillShakeStr = 30f;
    public const float onDamageShakeTime = 0.2f;
    public const float onDamageShakeStr = 20f;
    public const float CoreBreakWaitTime = 1.4666666f;
    public const float CoreBreakShakeTime = 0.7f;
    public const float CoreBreakShakeStr = 100f;

    // Offsets, markers and paths
    public const float offset2DYCharacter = 0.04f;
    public const float offset2DYPawn = 0.03f;
    public const float offset2DYTower = 0.03f;
    public const float offset3DYCharacter = 1.5f;
    public const float offset3DYPawn = 0.5f;
    public const float offset3DYTower = 5f;
    public const float TowerWarningSurplusDistance = 7.25f;
    public const float TowerCircleMarginDistance = 1f;
    public const float TargetLinkEffectInRangeDepth = 0.6f;
    public const float outlineWidth = 0.0025f;
    /// <summary>
    /// Not a const, because C# allows none of a struct type such as this; it therefore cannot serve
    /// as a case label or a default argument.
    /// </summary>
    public static readonly Color outlineColor = new(0.5f, 0.5f, 0.5f);
    public const string disPlayOnlyObjectName = "DisplayOnlyObject";
    public const string disPlayOnlyObjectTransForm = "DisplayOnlyObjectTransForm";
    public const string BONUS_EXP_COLOR = "aae13bff";
    public const float CHARACTER_RUNE_LIST_BASE_CELLSIZE_Y = 140f;
    public const float CHARACTER_RUNE_LIST_MASTER_CELLSIZE_Y = 260f;
    public const string BASEPATH = "Animations/InGame/Talk/";
    /// <summary>
    /// Spells out BASEPATH again instead of building on it, so a moved folder means changing both.
    /// Unlike BASEPATH it has no closing slash.
    /// </summary>
    public const string EMOTION = "Animations/InGame/Talk/Emotion";

    // Ids in the sounds table
    public const int SEPlayerDie = 61;
    public const int SEPlayerRebirth = 62;
    public const int SERespawnStart = 49;
    public const int SERespawnEnd = 63;
    public const int SEForceLevelUp = 57;
    public const int SETreasureDrop = 53;
    public const int SEForceStoneDrop = 52;
    public const int SEForceStoneWhoosh = 91;
    public const int SEForceStoneGet = 90;
    public const int SEPause = 60;
    /// <summary>
    /// Far outside the 49 to 147 that the other sound ids here span, so ids must be looked up as
    /// keys, not used as positions in a small array.
    /// </summary>
    public const int SETowerLockon = 9920600;
    public const int SERuneSet = 147;
}
