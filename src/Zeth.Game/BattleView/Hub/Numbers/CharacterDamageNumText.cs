/*
 * Shows one amount over a unit, then switches itself off, reset for another use. SetValue picks
 * the colour, digits and starting place; OnLateFrame follows the unit, lifts the number, plays the
 * bounce and fades it. Activating the object is left to the caller, as the template is built
 * inactive and SetValue does not wake it. SetValue adds to the current position, so it relies on
 * ResetParam having put that back to zero.
 */
using System.Globalization;
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.BattleView.Hub.Numbers;

/// <summary>One floating amount of damage or healing. Its digits bounce into place, then it drifts up and fades.</summary>
public sealed class CharacterDamageNumText(Widget baseRectTransform, Widget backWindow, Label[] digits) : Component
{
    public const string Path = "UI/InGame/CharacterDamageTextObject";

    const float LIFE_TIME = 0.5f;
    const float FADE_TIME = 0.3f;
    /// <summary>
    /// The largest amount that fits in DigitCount characters; raise both together, along with the
    /// tracks in DigitBounce, which has one per digit.
    /// </summary>
    const int Largest = 9999;
    const int DigitCount = 4;
    const float DigitWidth = 38;

    /// <summary>From the unit's feet to where the number begins.</summary>
    const float Lift = 110;
    const float RisePerFrame = 2;
    const int Scatter = 20;
    const float FlashSeconds = 0.1f;
    const float FlashStartScale = 0.3f;
    const float FlashEndScale = 2.2f;

    static readonly TextStyle normalDamageFont = Theme.Numbers with { Size = 60, Outline = 6 };
    static readonly TextStyle myDamageFont = normalDamageFont with { Color = Theme.Enemy };
    static readonly TextStyle healFont = normalDamageFont with { Color = Theme.Good };
    static readonly TextStyle criticalDamageFont = normalDamageFont with { Color = Theme.Gold };
    static readonly TextStyle skillDamageFont = normalDamageFont with { Color = Theme.Magic };

    /// <summary>Numbers take these places in turn, so that a burst of them stays readable.</summary>
    static readonly Vector2[] offsets = [new(0, 0), new(80, -40), new(-80, 40), new(40, 40), new(-40, -40)];

    Unit? unit;
    Vector3 targetPos;
    bool isHeal;
    float passedTime;
    /// <summary>
    /// Runs apart from passedTime: SetValue restarts the bounce, while ResetParam restarts the
    /// fade.
    /// </summary>
    float bounceTime;

    Widget canvasGroup => (Widget)Owner;

    public void SetValue(Unit target, float damage, damageType type, int positionIndex)
    {
        if (type == damageType.DamageTypeNone)
            return;
        (unit, targetPos, bounceTime) = (target, target.Position, 0);
        // Set before FontFor, which reads it. Negative damage counts as healing whatever its type,
        // and the sign is dropped below: -120.7 shows as 120 in the healing colour.
        isHeal = damage < 0 || type == damageType.DamageTypeHeal;
        SetFont(FontFor(target, type));
        SetDigits((int)MathF.Min(MathF.Abs(damage), Largest));
        var scatter = new Vector2(Chance.Cosmetic.Range(-Scatter, Scatter), Chance.Cosmetic.Range(-Scatter, Scatter));
        // The index wraps round the five places, so 7 takes the third, (-80, 40). It must not be
        // negative, since % keeps the sign.
        baseRectTransform.AnchoredPosition += offsets[positionIndex % offsets.Length] + scatter;
    }

    public void SetFont(TextStyle font)
    {
        foreach (var digit in digits)
            digit.Style = font;
    }

    public void ResetParam()
    {
        (passedTime, canvasGroup.Alpha) = (0, 1);
        baseRectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Draws the digits ahead in the look of every number, which differ only in colour.</summary>
    internal static void PrepareGlyphs() => Label.PrepareGlyphs(normalDamageFont, Label.Digits);

    [Template(Path)]
    internal static CharacterDamageNumText Build()
    {
        // This inner widget carries the rise and scatter, while its parent holds the fixed Lift.
        // Setting its position to zero therefore returns the number to its start above the unit.
        // The flash is added first, to lie behind the digits.
        var moving = new Widget { new Image(Skins.Glow, Theme.Night).Sized(72).Faded(0.5f).As(out var flash) };
        var digits = new Label[DigitCount];
        for (int i = 0; i < DigitCount; i++)
            moving.Add(digits[i] = new Label(normalDamageFont).WithRoomFor(1));
        return new Widget("CharacterDamageText") { new Widget { moving }.At(0, Lift) }
            .Inactive()
            .With(new CharacterDamageNumText(moving, flash, digits));
    }

    protected override void OnLateFrame()
    {
        // Once the unit is dead or gone, the number stays over its last known position.
        if (unit.IsAlive() && !unit.IsDeadOrInactive())
            targetPos = unit.Position;
        Owner.PlaceOver(targetPos);
        if (!TimeScaleUtil.IsPause())
            baseRectTransform.AnchoredPosition += new Vector2(0, RisePerFrame);
        Bounce();

        passedTime += Clock.Delta;
        // Full until 0.5 s, half at 0.65 s and gone at 0.8 s.
        canvasGroup.Alpha = 1 - Scalar.Clamp01((passedTime - LIFE_TIME) / FADE_TIME);
        if (canvasGroup.Alpha > 0)
            return;
        ResetParam();
        Owner.Active = false;
    }

    /// <summary>
    /// The order of the cases matters: healing comes before all else, and a hit on the player's own
    /// unit keeps its colour even when it is critical or from a skill.
    /// </summary>
    TextStyle FontFor(Unit target, damageType type) =>
        type switch
        {
            _ when isHeal => healFont,
            _ when target.param.id == CharacterUtil.GetMyViewerId() => myDamageFont,
            damageType.DamageTypeBasicDamage => normalDamageFont,
            damageType.DamageTypeBasicCriticalDamage => criticalDamageFont,
            _ => skillDamageFont,
        };

    void SetDigits(int amount)
    {
        Span<char> text = stackalloc char[DigitCount];
        amount.TryFormat(text, out int length, provider: CultureInfo.InvariantCulture);
        for (int i = 0; i < DigitCount; i++)
        {
            digits[i].Active = i < length;
            // Centres the digits in use: three stand at -38, 0 and 38, and a single one at 0.
            if (i < length)
                digits[i].At((i - (length - 1) / 2f) * DigitWidth, 0).SetText(text.Slice(i, 1));
        }
    }

    /// <summary>
    /// Sets only y, so the x from SetDigits stays. The track's X value serves as the height. The
    /// fourth damage digit comes to rest at 0.7 s, within the number's 0.8 s.
    /// </summary>
    void Bounce()
    {
        for (int i = 0; i < DigitCount; i++)
        {
            float y = (isHeal ? DigitBounce.Heal[i] : DigitBounce.Damage[i]).At(bounceTime).X;
            digits[i].AnchoredPosition = digits[i].AnchoredPosition with { Y = y };
        }
        backWindow.LocalScale = new(Scalar.Lerp(FlashStartScale, FlashEndScale, bounceTime / FlashSeconds));
        bounceTime += Clock.Delta;
    }
}
