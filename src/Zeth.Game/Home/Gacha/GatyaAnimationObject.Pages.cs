using System.Globalization;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Sound;
using Zeth.Game.Media.Sound.Interface;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Gacha;

// The revealed page and the loose pages that fly out of the book, one for each item drawn.
public sealed partial class GatyaAnimationObject
{
    public const string FlyPagePath = "Book/FlyPage/GH_MD_Page_low_";
    public const string PageFaceFront = "Mesh_page1";
    public const string PageFaceBack = "Mesh_page2";
    public const string EquipmentFace = "Mesh_ep";
    public const string CharacterFace = "Mesh_chara";

    const string PageTextureFolder = "GatyaData/GH_MD_Page/Textures/GH_TX_page_";
    const float FlyPageSoundStart = 1.3f;
    const float FlyPageSoundStep = 0.4f;
    const float LargeEquipmentSize = 1.5f;
    const float SmallEquipmentSize = 0.8f;
    static readonly Vector3 LargeEquipmentPlace = new(0, -0.1f, -0.03f);
    static readonly Vector3 SmallEquipmentPlace = new(0, -0.84f, -0.03f);

    /// <summary>The loose pages have been taken away.</summary>
    public bool isDestroyPages { get; private set; }

    /// <summary>The look of a page for an item's rarity: 3 for 5 and above, 2 for 4, 4 for 3, else 1.</summary>
    public static int PageTextureNumber(int rarity) =>
        rarity switch
        {
            >= 5 => 3,
            4 => 2,
            3 => 4,
            _ => 1,
        };

    /// <summary>The plain page face of a rarity, or the face with a window for a character.</summary>
    public static string PageTexturePath(int rarity, bool isCharacterPage) =>
        $"{PageTextureFolder}{PageTextureNumber(rarity)}_{(isCharacterPage ? 2 : 1)}";

    /// <summary>The character's picture on a page: in colour when it was just won, else as a shadow.</summary>
    public static string CharacterPicturePath(int withCharacterId, bool isObtained)
    {
        string number = (withCharacterId % 1000).ToString("000", CultureInfo.InvariantCulture);
        return $"CharacterImage/CH_MD_{number}/00/Image/CH_GS_{number}_{(isObtained ? 2 : 1)}";
    }

    /// <summary>
    /// Shows one item on the open book, as the present box and the quest result do: its page dressed and risen, the
    /// camera at the end of its climb, the page waiting and the background lit; the first item also sets up the camera
    /// and the effects.
    /// </summary>
    public void ShowOnOpenBook(int rarity, int equipmentId, int charaId, bool first)
    {
        SetPage(rarity, equipmentId, charaId);
        playPage.Active = true;
        if (first)
        {
            SetCamera();
            LoadEffect();
        }
        PlayCamera(cameraAnimClipName.MoveUp);
        cameraAnimationState?.Time = GetCameraClipLength(cameraAnimClipName.MoveUp);
        PlayPage(pageAnimClipName.MoveUpRotation);
        pageAnimationState?.Time = GetPageClipLength(pageAnimClipName.MoveUpRotation);
        PlayPage(pageAnimClipName.Waiting, isLoop: true);
        PlayBgEffect();
    }

    /// <summary>Dresses the revealed page for one item: its equipment, and the character that it brings if any.</summary>
    public void SetPage(int rarity, int equipmentId, int charaId)
    {
        pageAnimation ??= playPage.Get<ClipPlayer>();
        DestroyCharaSphereEffect();
        MasterDataAccessor.GetEquipmentsMaster().Get(equipmentId, out var equipment);
        // An unknown piece shows its rarity's page and nothing on it, rather than a missing picture.
        var picture = playPage.Find(EquipmentFace);
        picture?.Active = equipment.image is { Length: > 0 };
        if (equipment.image is { Length: > 0 } image)
            SetTexture(picture, SpriteLoader.EquipmentPicturePath(image));

        bool isCharacterPage = equipment.with_character_id != 0;
        // A character's page keeps its window for the character, and the piece below it.
        picture?.LocalPosition = isCharacterPage ? SmallEquipmentPlace : LargeEquipmentPlace;
        picture?.LocalScale = new(isCharacterPage ? SmallEquipmentSize : LargeEquipmentSize);
        string face = PageTexturePath(rarity, isCharacterPage);
        SetTexture(playPage.Find(PageFaceFront), face);
        SetTexture(playPage.Find(PageFaceBack), face);
        var character = playPage.Find(CharacterFace);
        if (!isCharacterPage)
        {
            character?.Active = false;
            return;
        }
        SetTexture(character, CharacterPicturePath(equipment.with_character_id, charaId != 0));
        character?.Active = true;
    }

    /// <summary>Puts the loose pages inside the shut book, where the cover's drag lifts them.</summary>
    public void FlyPageInit()
    {
        if (flyPageAnimation?[ClipName(flyPageAnimClipName.OpenBook)] is { } state)
        {
            state.Loops = false;
            flyPageAnimation.Play(state.Name);
            (state.Time, state.Speed) = (0, 0);
            flyPageAnimationState = state;
        }
        flyPageObject.Active = true;
    }

    /// <summary>Gives each loose page the plain face of its item's rarity.</summary>
    public void SetFlyPages(IReadOnlyList<int> rarityList)
    {
        for (int i = 0; i < rarityList.Count; i++)
        {
            string face = PageTexturePath(rarityList[i], isCharacterPage: false);
            var page = FlyPage(i);
            SetTexture(page?.Find(PageFaceFront), face);
            SetTexture(page?.Find(PageFaceBack), face);
        }
    }

    /// <summary>Sends the first pages out of the book one after another, each with a tear.</summary>
    public void PlayFlyPages(int drawNum)
    {
        for (int i = 0; i < drawNum; i++)
        {
            if (FlyPage(i) is not { } page || page.Get<ClipPlayer>() is not { } clips)
                continue;
            page.Active = true;
            var sound = page.GetOrAdd<EventSe>();
            string name = ClipName(FlyPageClip(i));
            if (clips[name] is not { } state)
                continue;
            AddEvents(clips, state, (i * FlyPageSoundStep + FlyPageSoundStart, (int)SoundId.SE_GACHA_PAGE_TEAR));
            clips.On(SoundEventName, id => sound.PlayEventSE((int)id));
            clips.Play(name);
        }
    }

    /// <summary>Hides all loose pages but the last.</summary>
    public void HideFlyPages(int drawNum)
    {
        for (int i = 0; i < drawNum - 1; i++)
            FlyPage(i)?.Active = false;
    }

    /// <summary>Takes the loose pages away, once.</summary>
    public void DestroyPages(int drawNum)
    {
        if (isDestroyPages)
            return;
        for (int i = 0; i < drawNum; i++)
            FlyPage(i)?.Destroy();
        isDestroyPages = true;
    }

    /// <summary>A loose page; none past the last or once destroyed.</summary>
    public SceneObject? FlyPage(int index) =>
        Owner.Find($"{FlyPagePath}{index}") is { IsGone: false } page ? page : null;

    static void SetTexture(SceneObject? face, string path)
    {
        if (face?.Get<MeshRenderer>() is { } renderer)
            renderer.Material.Texture = ResourcesUtil.Load<Texture>(path);
    }
}
