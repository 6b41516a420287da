using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Gacha;

/// <summary>
/// Presents one obtained item up close: the equipment with its rarity and name, then, for an item that brings a new
/// character, the character itself on the book's stage. A tap moves on; skip ends the whole presentation.
/// </summary>
public sealed partial class HomeGatyaGetCharacterContent(
    Button nextButton,
    Widget skipButton,
    HomeAnimationItem fadeImage
) : HomeContent
{
    public const string TemplatePath = "UI/Home/GatyaGetCharacter/GatyaGetCharacterContent";

    const float FirstWait = 1.3f;
    const float SkippedFirstWait = 0.8f;
    const float SphereSeconds = 4;
    const float LoadingSeconds = 0.3f;
    const float ShownWait = 1.5f;
    const float LeaveWait = 0.2f;

    public bool getCharacterFlg { get; private set; }
    public int getCharacterId { get; private set; }

    /// <summary>The local scale of the character's model.</summary>
    public Vector3 characterScale { get; init; } = Vector3.One;

    public SceneObject? characterGo { get; private set; }
    public Routine? getCharacterCoroutine { get; private set; }
    public Routine? waitAnimationCoroutine { get; private set; }
    public Button NextButton => nextButton;
    public Widget SkipButtonObject => skipButton;

    /// <summary>The production of the gacha scene; none in the home scene, where the page goes back one page.</summary>
    public IGatyaGetProduction? getProduction { get; set; }

    /// <summary>The wait of the present step is over, so the next tap moves on.</summary>
    public bool isTextAnimationEnd { get; private set; }
    public SceneObject? gachaEquipAnimeObject { get; private set; }
    public GetEquipmentAnimation? equipAnimation { get; private set; }

    /// <summary>The sphere's seconds are running, and a tap shortens them.</summary>
    public bool isCharacterGetSkipInteractable { get; private set; }

    /// <summary>The clips added to the model, by name; emptied when it goes.</summary>
    public List<string> animStr { get; private set; } = [];

    /// <summary>The page has begun to leave.</summary>
    public bool IsLeaving { get; private set; }

    static VesselGachaDrawData Draw => VesselManager.gachaDrawData;

    protected override void OnStart()
    {
        skipButton.Active = Draw.gachaDrawList is { Count: not 1 };
        // The cover clears over its own fade time, not at once.
        fadeImage.FadeIn(fadeImage.fadeTime, 0, 1, 0);
        gachaEquipAnimeObject = new SceneObject("GachaEquipAnimeObject");
        equipAnimation = gachaEquipAnimeObject.With(new GetEquipmentAnimation());
        equipAnimation.CreateEffectCamera();
        equipAnimation.StartEquipmentAnimation(Draw.gatyaGetEquipmentId, Draw.gatyaGetCharacterId);
        if (Draw.gatyaGetCharacterId != 0)
        {
            (getCharacterFlg, getCharacterId) = (true, Draw.gatyaGetCharacterId);
            Draw.gatyaGetCharacterId = 0;
        }
        waitAnimationCoroutine = StartRoutine(WaitAnimation());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (gachaEquipAnimeObject.IsAlive())
            gachaEquipAnimeObject.Destroy();
        DestroyCharacter();
    }

    /// <summary>The tap on the next button.</summary>
    public void PressButton()
    {
        nextButton.Interactable = false;
        if (isCharacterGetSkipInteractable)
        {
            (isTextAnimationEnd, isCharacterGetSkipInteractable) = (false, false);
            getCharacterCoroutine?.Stop();
            waitAnimationCoroutine?.Stop();
            if (Book() is { } book)
            {
                book.PlayCamera(GatyaAnimationObject.cameraAnimClipName.MoveDown);
                book.cameraAnimationState?.Time = book.GetCameraClipLength(
                    GatyaAnimationObject.cameraAnimClipName.MoveDown
                );
            }
            getCharacterCoroutine = StartRoutine(GetCharacterAnimationWithSkip());
            return;
        }
        if (!isTextAnimationEnd)
        {
            // This tap only ends the wait; the next one moves on. The first wait is over for good, so that its
            // timer cannot end a later wait, such as the character's, before its time.
            waitAnimationCoroutine?.Stop();
            nextButton.Interactable = true;
            isTextAnimationEnd = true;
            return;
        }
        equipAnimation?.isAnimSkip = false;
        isTextAnimationEnd = false;
        if (!getCharacterFlg)
        {
            SoundManagerEx.Instance.Play((int)SoundId.SE_GACHA_FLASH_TRANSITION);
            StartRoutine(FadeWait());
            return;
        }
        getCharacterFlg = false;
        equipAnimation?.DestoryAnimation();
        getCharacterCoroutine = StartRoutine(GetCharacterAnimation());
    }

    /// <summary>Ends the whole presentation and goes home.</summary>
    public void SkipButton()
    {
        if (skipButton is Control control)
            control.Interactable = false;
        (Draw.isGatyaResult, Draw.isGatyaEnd, Draw.gatyaPlaying) = (true, true, false);
        SoundManagerEx.Instance.StopAllBySoundId((int)SoundId.SE_GACHA_PARTICLE);
        ChangeScene();
    }

    /// <summary>Removes the page; the production calls it when it shows the next item.</summary>
    public void DestroyAction() => Owner.Destroy();

    public void ChangeScene()
    {
        VesselManager.blankSceneColor = Color.Black;
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    IEnumerator<Wait> WaitAnimation()
    {
        nextButton.Interactable = true;
        yield return Wait.Seconds(equipAnimation?.isAnimSkip == true ? SkippedFirstWait : FirstWait);
        isTextAnimationEnd = true;
    }

    IEnumerator<Wait> GetCharacterAnimation()
    {
        if (Book() is { } book)
        {
            book.DestroyBook();
            book.PlayCharaSphereEffect();
            book.PlayCamera(GatyaAnimationObject.cameraAnimClipName.MoveDown);
            SoundManagerEx.Instance.Play((int)SoundId.SE_GACHA_CHARA_LIGHT);
            book.ShowBg(isWithSky: false);
        }
        SkipInteractableOn();
        yield return Wait.Seconds(SphereSeconds);
        SkipInteractableOff();
        equipAnimation?.StartCharaAnimation();
        yield return Wait.Seconds(LoadingSeconds);
        ShowCharacterWithLight();
        yield return Wait.Seconds(ShownWait);
        isTextAnimationEnd = true;
    }

    IEnumerator<Wait> GetCharacterAnimationWithSkip()
    {
        if (Book() is { } book)
        {
            book.DestroyBook();
            book.DestroyCharaSphereEffect();
            book.ShowBg(isWithSky: false);
        }
        equipAnimation?.StartCharaAnimation();
        yield return Wait.Seconds(LoadingSeconds);
        ShowCharacterWithLight();
        yield return Wait.Seconds(ShownWait);
        isTextAnimationEnd = true;
    }

    /// <summary>The spotlight falls, the sky opens, and the character stands and speaks.</summary>
    void ShowCharacterWithLight()
    {
        if (Book() is { } book)
        {
            book.PlayCharaSpotLightEffect();
            book.ShowBg(isWithSky: true);
        }
        ShowCharacter();
        Zeth.Game.MasterData.MasterDataAccessor.GetCharacterVoiceMasterTable().Get(getCharacterId, out var voice);
        SoundManagerEx.Instance.Play(voice.matching_cv);
        nextButton.Interactable = true;
    }

    void SkipInteractableOn()
    {
        isCharacterGetSkipInteractable = true;
        nextButton.Interactable = true;
    }

    void SkipInteractableOff()
    {
        nextButton.Interactable = false;
        isCharacterGetSkipInteractable = false;
    }

    IEnumerator<Wait> FadeWait()
    {
        IsLeaving = true;
        if (gachaEquipAnimeObject.IsAlive())
            gachaEquipAnimeObject.Destroy();
        yield return Wait.Seconds(LeaveWait);
        equipAnimation?.DestoryAnimation();
        DestroyCharacter();
        canvasGroup.Alpha = 0;
        if (getProduction is { } production)
        {
            production.ShowDraw(DestroyAction);
            (production.canvasGroup.Alpha, production.canvasGroup.TakesTouches) = (1, true);
        }
        else
            Manager.BackContent();
    }

    static GatyaAnimationObject? Book() => Scenes.Find(GatyaAnimationObject.ObjectName)?.Get<GatyaAnimationObject>();
}
