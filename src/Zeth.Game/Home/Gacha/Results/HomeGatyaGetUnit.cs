/*
 * Fills one result cell and plays its change into gold. SetStatus comes first: it loads the
 * pictures, shows whether the item is new and reports the gold through a callback. The result page
 * then starts CoGetGolAnimation, which swaps the character for the amount if SetStatus stored more
 * than 0. ChengeEquipDialog opens the detail from the ids that SetStatus kept, with isWait holding
 * off quick repeated taps.
 */
using System.Globalization;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Results;

/// <summary>
/// One drawn piece in a result list, with the champion that it brings: new, already owned, or turned into gold.
/// A tap opens the piece's detail.
/// </summary>
public sealed class HomeGatyaGetUnit(HomeGatyaGetUnit.Parts parts) : Component
{
    public const string TemplatePath = "UI/Home/GatyaGet/GatyaGetUnit";
    const float GoldDelay = 0.8f;
    const float TapGuardSeconds = 0.2f;

    /// <summary>The pieces of the cell that its template makes.</summary>
    public sealed record Parts(
        Label weaponeName,
        Image faceImage,
        Image frameImage,
        Image typeBack,
        Image start,
        NewIcon newImage,
        Widget characterBase,
        Image characterImage,
        Image charStart,
        Widget characterShadow,
        Widget getImage,
        Widget newGetImage,
        Widget characterFrameObj,
        Widget goldGetObj,
        Label goldGetTxt,
        Widget goldGetImage
    );

    public int equipID { get; private set; }
    public int equipSerialID { get; private set; }
    public int characterId { get; private set; }
    public int gold { get; private set; }
    public bool isWait { get; private set; }
    public Parts Pieces => parts;

    public void SetStatus(equipmentsTable characterData, bool isNew, int serial, int gold, Action<int, int>? goldAction)
    {
        characterId = characterData.with_character_id;
        parts.weaponeName.Text = characterData.name;
        parts.faceImage.Sprite = SpriteLoader.LoadEquipmentImage(characterData);
        (equipID, equipSerialID) = (characterData.id, serial);
        parts.frameImage.Sprite = SpriteLoader.LoadUnitFrame(characterData.rarity);
        parts.typeBack.Sprite = SpriteLoader.LoadUnitBack(characterData.rarity);
        parts.start.Sprite = SpriteLoader.LoadStarImage(characterData.rarity);
        // Without a character the new mark stands for the piece itself. The early return leaves
        // gold unset and the callback uncalled, so the cell takes no part in the gold totals.
        if (characterId == 0)
        {
            if (isNew)
                parts.newImage.Blink();
            else
                parts.newImage.Owner.Active = false;
            parts.characterBase.Active = false;
            return;
        }
        GetCharacters().Get(characterId, out var character);
        parts.characterImage.Sprite = SpriteLoader.LoadCharacterFaceInGame(characterId);
        parts.charStart.Sprite = SpriteLoader.LoadStarImage(character.rarity);
        // The amount goes out as received, so the receiver has to deal with 0 or less, as
        // AddGoldResult does. The draw scene passes null, since its cells are not totalled.
        goldAction?.Invoke(character.rarity, gold);
        if (isNew)
            parts.newImage.Blink();
        else
        {
            // For a character already owned, the shadow and getImage go on and both new marks go
            // off.
            parts.characterShadow.Active = parts.getImage.Active = true;
            parts.newImage.Owner.Active = parts.newGetImage.Active = false;
        }
        // The parameter hides the property, hence this. A negative amount becomes 0, which keeps
        // the gold animation from running.
        this.gold = Math.Max(0, gold);
    }

    public IEnumerator<Wait> CoGetGolAnimation()
    {
        // Cells without gold stay as SetStatus left them.
        if (gold <= 0)
            yield break;
        yield return Wait.Seconds(GoldDelay);
        parts.goldGetObj.Active = true;
        // With the invariant culture, 1500 reads 1,500 whatever the device's language.
        parts.goldGetTxt.Text = gold.ToString("N0", CultureInfo.InvariantCulture);
        // The character's picture and its marks make way for the gold that is shown instead.
        foreach (
            var part in (Widget[])
                [parts.characterShadow, parts.getImage, parts.characterImage, parts.characterFrameObj, parts.charStart]
        )
            part.Active = false;
        parts.goldGetImage.Active = true;
    }

    public void ChengeEquipDialog()
    {
        if (isWait)
            return;
        isWait = true;
        // Clears the guard after 0.2 seconds; if nothing did, the cell would ignore taps from then
        // on.
        StartRoutine(ClearWait());
        var detail = DialogManager.instance.CreateDialog<HomeEquipDetail>(DialogManager.DialogType.EquipDetail);
        detail.SetDetail(equipSerialID, equipID, HomeEquipDetail.DialogOption.None);
        detail.OpenDialog();
    }

    IEnumerator<Wait> ClearWait()
    {
        yield return Wait.Seconds(TapGuardSeconds);
        isWait = false;
    }
}
