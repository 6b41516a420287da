/*
 * Runs the draw scene from the shared draw data in VesselManager. OnStart calls Init, which turns
 * the drawn list into parallel lists, result cells and the animation object, and then starts the
 * falling book. ShowDraw starts the next reveal while drawIndex is below drawNum and otherwise
 * calls GoToResult; SkipButton cuts a running reveal short. OpenGetCharacter writes one item into
 * the draw data and advances drawIndex. GoToResult sets the flags that make HomeGatyaGetContent
 * list the result, fades to black and loads the home scene.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Home.Gacha.GatyaAnimationObject;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Production;

/// <summary>
/// Plays a draw in the draw scene: the book falls, the player drags its cover open, a page flies out for each item,
/// and the items are revealed one by one, each on the character page; then the scene fades and goes home.
/// </summary>
public sealed partial class HomeGatyaGetProduction(HomeGatyaGetProduction.Parts parts)
    : HomeContent,
        IGatyaGetProduction
{
    public const string TemplatePath = "UI/Home/GatyaGet/GatyaGetSceneContent";
    public const string SliderPath = "Animations/Home/Gacha/GachaSlider";
    const float boxSpaceY = 240;
    /// <summary>
    /// The test in Init is strictly greater, so rarity 4 is no great hit and rarity 5 is.
    /// </summary>
    const int GreatHitRarity = 4;
    const int Music = 30002;
    const int OpenedMusic = 30004;
    const float MusicFade = 0.5f;
    const float LandingSeconds = 0.7f;
    const float EndFadeSeconds = 0.5f;
    static readonly Vector3 BookPlace = new(0, 200, 0);

    /// <summary>The pieces of the page that its template makes.</summary>
    public sealed record Parts(
        Widget mainLayer,
        Widget flickLayer,
        Button skipButton,
        Button allSkipButton,
        Image endFadeImage,
        Widget unitWindow,
        Widget itemTopPosition,
        Widget getItemLogo,
        Widget getCharacterLogo,
        Image buttonImage,
        Image batButton
    );

    /// <summary>
    /// The three lists run parallel in draw order: the same index in each describes the same item.
    /// Init appends to them without clearing, so it must run once per page.
    /// </summary>
    readonly List<int> equipmentRarityList = [];
    readonly List<int> equipmentIdList = [];
    readonly List<int> characterIdList = [];
    SceneObject? slideAnimeObject;
    /// <summary>
    /// Both handles are kept so that SkipButton can stop what is still running before it sets the
    /// end poses.
    /// </summary>
    Routine? animCoroutine,
        animPageCoroutine;

    public int drawNum { get; private set; }
    /// <summary>
    /// Index of the next item to hand over, counted from 0; when it reaches drawNum, ShowDraw
    /// leaves for the result.
    /// </summary>
    public int drawIndex { get; private set; }
    public GatyaAnimationObject gatyaAnim { get; private set; } = null!;
    public bool flickFlg { get; private set; }
    public bool isGachaAnimationStart { get; private set; }
    public Parts Pieces => parts;

    static VesselGachaDrawData Draw => VesselManager.gachaDrawData;

    protected override void OnStart()
    {
        if (GatyaManager.Instance is { } manager)
            manager.GachaCameraObject.Get<Camera>()!.Enabled = false;
        // Init has to come first, because it creates gatyaAnim, which ShowFloorBg needs.
        Init();
        BGMPlayer.BGMCrossFade(Music, MusicFade);
        gatyaAnim.ShowFloorBg();
        StartRoutine(waitFallMotion());
        // The swipe hint is optional: if its template or the layer in the scene isn't found, the
        // draw goes on without it and slideAnimeObject stays null.
        if (
            ResourcesUtil.Load<Template>(SliderPath) is { } slider
            && Scenes.Find("GatyaScene/Canvas/Animation") is { } layer
        )
        {
            slideAnimeObject = slider.Instantiate(layer);
            (slideAnimeObject.LocalPosition, slideAnimeObject.LocalScale) = (Vector3.Zero, Vector3.One);
        }
    }

    public void ShowDraw(Action? callback)
    {
        parts.mainLayer.Active = true;
        // An empty draw comes here at once too, since 0 >= 0. The callback isn't called on this
        // path.
        if (drawIndex >= drawNum)
        {
            GoToResult();
            return;
        }
        callback?.Invoke();
        parts.skipButton.Active = true;
        animCoroutine = StartRoutine(ResumeAnimation());
    }

    public void SkipButton()
    {
        parts.skipButton.Active = false;
        // Stopped before the poses are set below, or the routines could go on changing the scene
        // afterwards.
        animPageCoroutine?.Stop();
        animCoroutine?.Stop();
        // Before the first item is handed over, the opening of the book may be unfinished, so its
        // outcome is put in place here: the page shown, the magic square and pages gone, the
        // background effect on.
        if (drawIndex == 0)
        {
            gatyaAnim.playPage.Active = true;
            gatyaAnim.DestroyMagicSquareEffect();
            gatyaAnim.DestroyPages(drawNum);
            gatyaAnim.PlayBgEffect();
        }
        RestAt(cameraAnimClipName.MoveUp);
        gatyaAnim.PlayPage(pageAnimClipName.MoveUpRotation);
        // Moving the time to the clip's length puts the page at the end of its turn before the
        // waiting loop takes over.
        gatyaAnim.pageAnimationState?.Time = gatyaAnim.GetPageClipLength(pageAnimClipName.MoveUpRotation);
        gatyaAnim.PlayPage(pageAnimClipName.Waiting, isLoop: true);
        OpenGetCharacter();
    }

    public void AllSkipButton() => GoToResult();

    public void NextButton() => animCoroutine = StartRoutine(OpenGetCharacterWait());

    public void BackButton() => Draw.refreshAction?.Invoke();

    public void DestroyAnimationObject()
    {
        if (gatyaAnim.IsAlive())
            gatyaAnim.Owner.Destroy();
    }

    void Init()
    {
        DressRetryButton();
        var drawn = Draw.gachaDrawList ?? [];
        (drawNum, drawIndex) = (drawn.Count, 0);
        bool greatHit = false;
        for (int place = 1; place <= drawn.Count; place++)
        {
            var info = drawn[place - 1];
            GetEquipmentsMaster().Get(info.eId, out var piece);
            equipmentRarityList.Add(piece.rarity);
            equipmentIdList.Add(piece.id);
            characterIdList.Add(info.cId);
            // One item above the threshold is enough for the whole draw, and later items can't
            // reset it.
            greatHit |= piece.rarity > GreatHitRarity;
            var unit = ResultPlacement.AddCell(parts.unitWindow, parts.itemTopPosition, place, drawn.Count);
            // No gold callback is passed, because these cells stay hidden and the result page
            // totals the gold itself.
            unit.SetStatus(piece, info.isNew, info.serialId, info.gold, null);
        }
        gatyaAnim = GatyaAnimationObject.Create(BookPlace);
        gatyaAnim.initialize(drawNum, Draw.gatyaRarity, greatHit);
        gatyaAnim.SetFlyPages(equipmentRarityList);
        // Integer division sets the number of blocks: 10 items give 10 / 4 + 1 = 3, so with a logo
        // height of 80 this is 80 + 240 * 3 = 800. A nonzero character id in the draw adds 240 +
        // 80, and the last line another 240, which makes 1360.
        float height = (int)(parts.getItemLogo.Height + boxSpaceY * (drawNum / 4 + 1));
        if (characterIdList.Exists(id => id != 0))
            height += boxSpaceY + (int)parts.getCharacterLogo.Height;
        parts.unitWindow.Height = boxSpaceY + height;
    }

    /// <summary>The draw-again button's look, as on the result page: unavailable while the same draw cannot be made.</summary>
    void DressRetryButton()
    {
        if (VesselManager.userData.tutorial_flag == GlobalConst.TutorialStepDeckEdit)
        {
            (parts.batButton.Sprite, parts.batButton.Active) = (parts.buttonImage.Sprite, true);
            return;
        }
        if (!string.IsNullOrEmpty(Draw.gatyaButton))
            parts.buttonImage.Sprite = ResourcesUtil.Load<Sprite>(
                Offers.GatyaContentManager.ButtonFolder + Draw.gatyaButton
            );
        // A gatyaLimit of 0 turns this check off; otherwise a limit equal to gatyaDrawNum is
        // already enough to cover the button.
        if (Draw.gatyaLimit != 0 && Draw.gatyaLimit >= Draw.gatyaDrawNum)
            (parts.batButton.Sprite, parts.batButton.Active) = (parts.buttonImage.Sprite, true);
        parts.buttonImage.UseNativeSize();
        if (!Draw.isTicketPlay)
            return;
        // For a ticket draw the ticket count decides alone, so a cover set by the limit is taken
        // off first. Holding 2 with 3 needed puts it back, as does holding none.
        parts.batButton.Active = false;
        var items = VesselManager.itemData;
        int held = items.ContainsKey(Draw.playTicketID) ? items.Get(Draw.playTicketID).number : 0;
        if (held == 0 || held < Draw.useTicketNum)
            (parts.batButton.Sprite, parts.batButton.Active) = (parts.buttonImage.Sprite, true);
    }

    /// <summary>
    /// Puts the camera in a clip's final pose at once, by starting the clip and then setting its
    /// time to its full length.
    /// </summary>
    void RestAt(cameraAnimClipName clip)
    {
        gatyaAnim.PlayCamera(clip);
        gatyaAnim.cameraAnimationState?.Time = gatyaAnim.GetCameraClipLength(clip);
    }

    void HandOver(int index)
    {
        Draw.gatyaGetEquipmentRarity = equipmentRarityList[index];
        Draw.gatyaGetEquipmentId = equipmentIdList[index];
        var drawn = Draw.gachaDrawList ?? [];
        // The character's id is passed on if the item is new; for a duplicate it is 0.
        Draw.gatyaGetCharacterId = index < drawn.Count && drawn[index].isNew ? characterIdList[index] : 0;
    }

    void OpenGetCharacter()
    {
        // The item is handed over before drawIndex moves on and before GetGatyaContentCreate runs,
        // so that the draw data already describes this item by then.
        HandOver(drawIndex);
        drawIndex++;
        GatyaManager.Instance?.GetGatyaContentCreate();
        (canvasGroup.Alpha, canvasGroup.TakesTouches) = (0, false);
    }

    void GoToResult()
    {
        // Disabled so that a further tap during the 0.5 second fade doesn't start a second fade
        // and scene change.
        parts.allSkipButton.Interactable = false;
        (Draw.isGatyaResult, Draw.isGatyaEnd, Draw.gatyaPlaying) = (true, true, false);
        parts.endFadeImage.Active = true;
        var from = parts.endFadeImage.Color;
        Tween
            .To(0, 1, EndFadeSeconds, t => parts.endFadeImage.Color = Color.Lerp(from, Color.Black, t))
            .For(this)
            .OnComplete(() =>
            {
                VesselManager.blankSceneColor = Color.Black;
                ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
            });
    }

    static void Play(SoundId sound) => SoundManagerEx.Instance.Play((int)sound);
}
