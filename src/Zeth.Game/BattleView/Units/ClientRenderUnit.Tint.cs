/*
 * Gives a unit's material its outline and its tint. The tint is the product of three factors held
 * as fields: the team colour, the blink of a hit and the half-transparent look; SetTintColor
 * multiplies them anew whenever one changes. SetUpMaterials finds the material when the component
 * starts, UpdateBlink then advances the blink frame by frame, and CleanTint resets blink and
 * transparency when the view is cleaned. The outline is separate from the tint and follows the
 * selection.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;

namespace Zeth.Game.BattleView.Units;

// The model's material: outline, team colour, transparency and the blink of a hit.
public sealed partial class ClientRenderUnit
{
    /// <summary>Figures are small in a battle, and the full outline would swallow their details.</summary>
    const float OutlineWidth = GlobalConst.outlineWidth * 0.6f;

    static readonly Color EnabledSemiTransparentTintColor = new(1, 1, 1, 0.4f);
    static readonly Color selectedOutlineColor = new(1, 0, 0);

    /// <summary>Green and blue, frame by frame: a red flash that fades twice.</summary>
    static readonly float[] BlinkTintColorSets = [0.84f, 0.67f, 0.5f, 0.63f, 0.76f, 0.89f, 1, 0.85f, 0.7f, 1];

    Material? unitMaterial;
    Color baseTintColor = Color.White;
    Color blinkTintColor = Color.White;
    /// <summary>
    /// Doubles as the state last applied: LateUpdateMe compares the unit with it and sets the tint
    /// only on a change.
    /// </summary>
    bool beforeSemiTransparent;
    /// <summary>
    /// Counts down from the length of the blink table to 0, which means no blink.
    /// </summary>
    int remainingBlinkFrame;

    bool IsOutlined => unit.IsChampion || CharacterData.special_type == (int)CharacterSpecialType.Illusion;

    public void SetTintColor() =>
        unitMaterial?.Tint =
            baseTintColor * blinkTintColor * (beforeSemiTransparent ? EnabledSemiTransparentTintColor : Color.White);

    public void SetSemiTransparent(bool isSemiTransparent)
    {
        beforeSemiTransparent = isSemiTransparent;
        SetTintColor();
    }

    /// <summary>
    /// A hit during a blink starts it again from the first colour.
    /// </summary>
    public void BlinkUnitColorOnHit() => remainingBlinkFrame = BlinkTintColorSets.Length;

    /// <summary>Outlines the unit in red and offers it to the boss bar, or takes the outline back.</summary>
    public void UnitSelected(bool select)
    {
        if (IsReplay)
            return;
        // Deselecting a champion or an illusion only gives back the usual colour, while other
        // units lose the outline through a width of 0.
        SetOutline(unitMaterial, select || IsOutlined, select ? selectedOutlineColor : GlobalConst.outlineColor);
        if (select)
            Hub.SetBossTarget(unit);
    }

    static void SetOutline(Material? material, bool isOutlined, Color color)
    {
        if (material is not null)
            (material.ShadowHeight, material.Outline, material.OutlineColor) = (
                0,
                isOutlined ? OutlineWidth : 0,
                color
            );
    }

    void SetUpMaterials()
    {
        // The base gets its outline once and is not kept in a field, so selection and tint act on
        // the unit's mesh alone.
        SetOutline(model?.Find("BaseMesh")?.Get<MeshRenderer>()?.Material, isOutlined: true, GlobalConst.outlineColor);
        unitMaterial = mesh?.Get<MeshRenderer>()?.Material;
        if (unitMaterial is null)
            return;
        SetOutline(unitMaterial, IsOutlined, GlobalConst.outlineColor);

        // A texture that cannot be loaded leaves the present one in place.
        if (MasterDataAccessor.GetAnotherTextureCharacterTable().Get(Param.characterID, out var skin))
            unitMaterial.Texture = ResourcesUtil.Load<Texture>(skin.texture_path) ?? unitMaterial.Texture;
        if (
            Param.team == MyTeam
            && MasterDataAccessor.GetAnotherColorCharacterTable().Get(Param.characterID, out var ally)
        )
            baseTintColor = Color.FromBytes(ally.color_r, ally.color_g, ally.color_b, ally.color_a);
        // Also brings in a transparency that was set before the material was known, as until then
        // only the flag could be stored.
        SetTintColor();
    }

    void UpdateBlink()
    {
        if (remainingBlinkFrame == 0)
            return;
        // Counting from the end plays the table forwards: 10 left reads the first entry, 0.84, and
        // 1 left reads the last. That last entry must stay 1, because its colour remains after the
        // blink.
        float rest = BlinkTintColorSets[^remainingBlinkFrame--];
        blinkTintColor = new(1, rest, rest);
        SetTintColor();
    }

    void CleanTint()
    {
        (remainingBlinkFrame, blinkTintColor) = (0, Color.White);
        SetSemiTransparent(false);
    }
}
