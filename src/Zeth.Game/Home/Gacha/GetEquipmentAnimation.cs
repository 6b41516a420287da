/*
 * Runs the timed announcement of one drawn item, first its equipment and then, when asked, its
 * character. CreateEffectCamera has to come before either, because the flashes hang under that
 * camera; StartEquipmentAnimation then reads the master data and starts its routine, and
 * StartCharaAnimation relies on the ids and values that this call left behind. Each routine loads
 * templates, fills their pictures by widget name, hangs them in the running scene and waits
 * between steps. Both routines keep their pieces in the same fields, which DestoryAnimation
 * clears, while the effect camera lasts until the component is destroyed.
 */
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Gacha.Production;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Gacha;

/// <summary>
/// Announces one obtained item over the character page: a flash, the rarity's banner, the equipment's name plate and a
/// twinkle; and, for an item that brings a character, the character's name, type and rarity afterwards.
/// </summary>
public sealed partial class GetEquipmentAnimation : Component
{
    public const string EFFECT_CAMERA_PATH = "UI/Home/GatyaEffectCamera/GatyaEffectCamera";
    public const string EquipNamePath = "Animations/Home/Gacha/EquipName";
    public const string CharaNamePath = "Animations/Home/Gacha/GachaChara";
    public const string EquipmentFlashPath = "Effect/Particle/UI/ui_0028";
    public const string CharacterFlashPath = "Effect/Particle/UI/ui_0017";

    /// <summary>The draw layer of the flashes, which the effect camera draws.</summary>
    public const int FlashDrawLayer = 3;

    /// <summary>
    /// A prefix completed by part and rarity: 1 is the middle, 2 the inner wings, 3 the outer
    /// wings, so a middle of rarity 4 ends in EquipNameParts1_4.
    /// </summary>
    const string NamePartsFolder = "Animations/Home/Gacha/Image/EquipNameParts";
    const string GatyaAnimationLayer = "Canvas/Animation";
    const float PlateDelay = 0.7f;
    /// <summary>
    /// The character's delays each count from the step before: names at 0.3 s, banner at 0.7 s,
    /// twinkle at 1.0 s.
    /// </summary>
    const float CharacterFlashDelay = 0.3f;
    const float CharacterNameDelay = 0.4f;
    const float CharacterBannerDelay = 0.3f;
    const float CharacterFlashScale = 0.3f;
    const float CharacterFlashSpeed = 3;
    const float TwinkleScale = 0.5f;
    static readonly Vector3 EffectCameraPlace = new(50, 100, 0);
    /// <summary>
    /// Flash places are measured from the effect camera, their parent, and must stay between its
    /// near plane of 0.3 and far plane of 50.
    /// </summary>
    static readonly Vector3 EquipmentFlashPlace = new(0, 0, 5);
    static readonly Vector3 CharacterFlashPlace = new(0, -0.8f, 10);

    /// <summary>The twinkle's place before the canvas camera, in canvas units from the screen's middle.</summary>
    static readonly Vector3 TwinklePlace = new(0, 51.4f, 10);

    /// <summary>
    /// Null until shown, when the template did not load, and again after DestoryAnimation. The
    /// character's routine overwrites the banner, flash and twinkle fields, so only the latest
    /// piece in each is still reachable from here.
    /// </summary>
    public SceneObject? rarityAnimation { get; private set; }
    public SceneObject? equipAnimation { get; private set; }
    public SceneObject? charaAnimation { get; private set; }
    public SceneObject? effectWhiteObject { get; private set; }
    public SceneObject? rarityTwinkleEffect { get; private set; }
    /// <summary>
    /// Chosen together with the banner but shown later, so it is kept here between the two steps of
    /// a routine.
    /// </summary>
    public Template? rarityTwinkleEffectResource { get; private set; }
    /// <summary>
    /// The rarity as the master data gives it; RarityLook.Of brings it into range at each use.
    /// </summary>
    public int equipmentRarity { get; private set; }
    public int characterRarity { get; private set; }
    public string equipmentNameImage { get; private set; } = "";
    public int equipmentId { get; private set; }
    public int characterId { get; private set; }
    public int characterType { get; private set; }
    /// <summary>
    /// Set by PlayRarityAnimation, so a routine has to call that before it plays this sound.
    /// </summary>
    public int raritySE { get; private set; }
    public int equipNameSE { get; private set; }
    public Routine? equipAnimCoroutine { get; private set; }
    public Routine? charaAnimCoroutine { get; private set; }

    /// <summary>Every template stops its own animation at once, and the page's first wait is shorter.</summary>
    public bool isAnimSkip { get; set; }

    public SceneObject? effectCamera { get; private set; }

    /// <summary>The equipment's name, which the plate spells out when it has no picture of it.</summary>
    string equipmentName = "";

    public void CreateEffectCamera()
    {
        // Repeated calls keep the living camera, so one serves item after item.
        if (effectCamera.IsAlive())
            return;
        if (ResourcesUtil.Load<Template>(EFFECT_CAMERA_PATH) is not { } template)
            return;
        effectCamera = template.Instantiate();
        (effectCamera.LocalScale, effectCamera.LocalPosition) = (Vector3.One, EffectCameraPlace);
    }

    public void StartEquipmentAnimation(int equipmentId, int characterId)
    {
        (this.equipmentId, this.characterId) = (equipmentId, characterId);
        // The routine picks its banner and plate from these values, so they must be in place
        // before it starts.
        Init(equipmentId, characterId);
        equipAnimCoroutine = StartRoutine(ProcEquipmentAnimation());
    }

    /// <summary>
    /// Takes no ids: it announces the character of the last StartEquipmentAnimation, which must
    /// have been given a character id other than 0.
    /// </summary>
    public void StartCharaAnimation() => charaAnimCoroutine = StartRoutine(ProcCharaAnimation());

    public void DestoryAnimation()
    {
        // A piece may be null or already destroyed, hence the check. The fields are emptied
        // afterwards so that no later step touches a dead object; the effect camera is left for
        // the next item.
        foreach (
            var piece in (SceneObject?[])
                [rarityAnimation, equipAnimation, charaAnimation, rarityTwinkleEffect, effectWhiteObject]
        )
            if (piece.IsAlive())
                piece.Destroy();
        (rarityAnimation, equipAnimation, charaAnimation, rarityTwinkleEffect, effectWhiteObject) = (
            null,
            null,
            null,
            null,
            null
        );
    }

    protected override void OnDestroy()
    {
        // The camera was instantiated without a parent, so it does not go down with this
        // component's owner and is destroyed by hand.
        if (effectCamera.IsAlive())
            effectCamera.Destroy();
        ResourcesUtil.Unload(EFFECT_CAMERA_PATH);
    }

    void Init(int equipmentId, int characterId)
    {
        // Id 0 means that the item brings no character. The lookup is then skipped, and
        // characterRarity and characterType keep what an earlier item left in them.
        if (characterId != 0)
        {
            MasterDataAccessor.GetCharacters().Get(characterId, out var character);
            (characterRarity, characterType) = (character.rarity, character.type);
        }
        // Missing texts become empty strings, because the plate decides by the length of the
        // picture name whether there is a picture.
        MasterDataAccessor.GetEquipmentsMaster().Get(equipmentId, out var equipment);
        (equipmentRarity, equipmentNameImage) = (equipment.rarity, equipment.name_image ?? "");
        equipmentName = equipment.name ?? "";
    }

    /// <summary>
    /// Flash, banner and plate appear together; the plate's sound and the twinkle follow 0.7 s
    /// later. A skip only puts the clips at their end: the wait and the sounds stay as they are.
    /// </summary>
    IEnumerator<Wait> ProcEquipmentAnimation()
    {
        // Not released by itself, so this flash stays until DestoryAnimation takes it away.
        effectWhiteObject = Flash(EquipmentFlashPath, EquipmentFlashPlace, 1, speed: 1, autoRelease: false);
        PlayRarityAnimation(isCharacter: false, isAnimSkip);
        PlaySound(raritySE);
        PlayEquipmentGetAnimation(isAnimSkip);
        yield return Wait.Seconds(PlateDelay);
        PlaySound(equipNameSE);
        PlayRarityTwinkleEffect();
    }

    /// <summary>
    /// Unlike the equipment's routine, this one lets the flash go first and brings in the names and
    /// then the banner behind it. Here too a skip shortens no wait.
    /// </summary>
    IEnumerator<Wait> ProcCharaAnimation()
    {
        effectWhiteObject = Flash(
            CharacterFlashPath,
            CharacterFlashPlace,
            CharacterFlashScale,
            CharacterFlashSpeed,
            true
        );
        PlaySound((int)SoundId.SE_GACHA_LIGHT_EXPLOSION);
        yield return Wait.Seconds(CharacterFlashDelay);
        PlayCharacterGetAnimation(isAnimSkip);
        yield return Wait.Seconds(CharacterNameDelay);
        PlayRarityAnimation(isCharacter: true, isAnimSkip);
        PlaySound(raritySE);
        yield return Wait.Seconds(CharacterBannerDelay);
        PlayRarityTwinkleEffect();
        PlaySound((int)SoundId.SE_GACHA_PARTICLE);
        ResourcesUtil.Unload(CharacterFlashPath);
    }

    /// <summary>
    /// Besides showing the banner, this prepares the later steps: it leaves the sound in raritySE
    /// and the twinkle's template in rarityTwinkleEffectResource.
    /// </summary>
    void PlayRarityAnimation(bool isCharacter, bool isSkip)
    {
        var look = RarityLook.Of(isCharacter ? characterRarity : equipmentRarity);
        rarityAnimation = ResourcesUtil.Load<Template>(look.Banner)?.Instantiate();
        rarityTwinkleEffectResource = ResourcesUtil.Load<Template>(look.Twinkle);
        raritySE = look.BannerSound;
        Place(rarityAnimation, isSkip);
    }

    void PlayEquipmentGetAnimation(bool isSkip)
    {
        equipAnimation = ResourcesUtil.Load<Template>(EquipNamePath)?.Instantiate();
        // Uses the rarity that Of has brought into range, so a rarity of 0 still asks for the
        // existing parts of rarity 1 and not for a path ending in _0.
        var look = RarityLook.Of(equipmentRarity);
        equipNameSE = look.PlateSound;
        if (equipAnimation is { } plate)
        {
            // Left and right wings load the same picture; the template mirrors the right ones.
            SetSprite(plate, "PartsC", $"{NamePartsFolder}1_{look.Rarity}");
            SetSprite(plate, "PartsL1", $"{NamePartsFolder}2_{look.Rarity}");
            SetSprite(plate, "PartsR1", $"{NamePartsFolder}2_{look.Rarity}");
            SetSprite(plate, "PartsL2", $"{NamePartsFolder}3_{look.Rarity}");
            SetSprite(plate, "PartsR2", $"{NamePartsFolder}3_{look.Rarity}");
            // Without a picture of its name, the plate spells the name out instead.
            bool hasNameImage = equipmentNameImage.Length > 0;
            plate.FindAnywhere("Image")?.Active = hasNameImage;
            plate.FindAnywhere("ImageEffect")?.Active = hasNameImage;
            if (hasNameImage)
            {
                string path = SpriteLoader.EquipmentPicturePath(equipmentNameImage);
                SetSprite(plate, "Image", path);
                SetSprite(plate, "ImageEffect", path);
            }
            if (plate.FindAnywhere(GetEquipmentAnimationTemplates.NameText) is Label name)
                name.Text = equipmentName;
        }
        Place(equipAnimation, isSkip);
    }

    /// <summary>
    /// Finds the pictures by the character's id and type, which Init and StartEquipmentAnimation
    /// have stored. The name's picture is set twice, once for the name and once for the faint
    /// larger copy behind it.
    /// </summary>
    void PlayCharacterGetAnimation(bool isSkip)
    {
        charaAnimation = ResourcesUtil.Load<Template>(CharaNamePath)?.Instantiate();
        if (charaAnimation is { } names)
        {
            SetSprite(names, "NickNameImage", SpriteLoader.LoadCharacterSecondNameImage(characterId));
            SetSprite(names, "NameImage", SpriteLoader.LoadCharacterNameImage(characterId));
            SetSprite(names, "NameImageEffect", SpriteLoader.LoadCharacterNameImage(characterId));
            SetSprite(names, "Type/character_icon_type", SpriteLoader.LoadTypeImage(characterType));
            SetSprite(names, "Type/character_icon_type_text", SpriteLoader.LoadTypeTextImage(characterType));
        }
        Place(charaAnimation, isSkip);
    }

    void PlayRarityTwinkleEffect()
    {
        // Without a template from the last PlayRarityAnimation there is no twinkle, and the
        // announcement goes on.
        if (rarityTwinkleEffectResource?.Instantiate<EffectInstance>() is not { } twinkle)
            return;
        rarityTwinkleEffect = twinkle.Owner;
        rarityTwinkleEffect.Layer = GatyaAnimationObject.RenderLayer;
        // The parent comes first, so that the scale and place written next are measured from the
        // canvas camera.
        ParentSettingCamera(rarityTwinkleEffect);
        (rarityTwinkleEffect.LocalScale, rarityTwinkleEffect.LocalPosition) = (new(TwinkleScale), TwinklePlace);
        // A looping twinkle does not end by itself; DestoryAnimation removes it.
        twinkle.Loops = true;
        twinkle.Play();
    }

    /// <summary>Puts an effect before the camera of the interface of whichever scene is running.</summary>
    public static void ParentSettingCamera(SceneObject piece)
    {
        // Asked anew on each call, since the home scene and the draw's own scene have different
        // managers. With no manager or camera the parent passed on is null.
        var camera = IsHomeScene ? HomeManager.Instance?.canvasCamera : GatyaSceneCanvasCamera();
        piece.SetParent(camera?.Owner);
    }

    /// <summary>The layer of the banners and plates in whichever scene is running.</summary>
    public static SceneObject? AnimationLayer() =>
        IsHomeScene ? HomeManager.Instance?.animationTransform : GatyaManager.Instance?.Owner.Find(GatyaAnimationLayer);

    static bool IsHomeScene => Scenes.Current == GlobalConst.SCENE_NAME_HOME;

    static Camera? GatyaSceneCanvasCamera() => GatyaManager.Instance?.CanvasCamera;

    SceneObject? Flash(string path, Vector3 at, float scale, float speed, bool autoRelease)
    {
        // The camera is checked before the template is loaded, so nothing is instantiated without
        // a parent. The caller stores the null and carries on without a flash.
        if (
            !effectCamera.IsAlive()
            || ResourcesUtil.Load<Template>(path)?.Instantiate<EffectInstance>(effectCamera) is not { } flash
        )
            return null;
        (flash.Owner.LocalPosition, flash.Owner.LocalScale) = (at, new(scale));
        // The effect camera draws this layer only, so a flash on any other would not be seen
        // through it.
        flash.DrawLayer = FlashDrawLayer;
        flash.Speed = speed;
        flash.AutoRelease = autoRelease;
        flash.Play();
        return flash.Owner;
    }

    /// <summary>
    /// Hangs a banner or plate in the animation layer at its neutral place and size; a null piece,
    /// from a template that did not load, is passed over.
    /// </summary>
    static void Place(SceneObject? piece, bool isSkip)
    {
        if (piece is null)
            return;
        piece.SetParent(AnimationLayer());
        (piece.LocalPosition, piece.LocalScale) = (Vector3.Zero, Vector3.One);
        if (piece is Widget widget)
            widget.Fill();
        // Progress 1 shows the last frame of the clip that would have played by itself. A piece
        // without a ClipPlayer is left alone.
        if (isSkip)
            piece.Get<ClipPlayer>()?.Play(piece.Get<ClipPlayer>()!.AutoPlay ?? "", progress: 1);
    }

    static void SetSprite(SceneObject root, string path, string spritePath) =>
        SetSprite(root, path, ResourcesUtil.Load<Sprite>(spritePath));

    /// <summary>
    /// A name that is not found, or is not an Image, is ignored, so renaming a widget in a template
    /// loses its picture without an error. A null sprite is still assigned.
    /// </summary>
    static void SetSprite(SceneObject root, string path, Sprite? sprite)
    {
        if (root.FindAnywhere(path) is Image image)
            image.Sprite = sprite;
    }

    static void PlaySound(int soundId) => SoundManagerEx.Instance.Play(soundId);
}
