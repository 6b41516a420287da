using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleView.Staging;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Gacha.Top;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.VesselGachaDrawData;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Tutorial;

/// <summary>
/// Leads a new player through the home screen's steps of the tutorial, from the name to the last boost item: it darkens
/// the home screen, talks, and lifts the one live control that matters above the dark screen with an arrow over it.
/// </summary>
public sealed partial class HomeTutorialManager(
    Widget setWindow,
    Image backScreen,
    Widget focusScreen,
    Button focusFrame,
    Button screenButton
) : HomeAnimationItem
{
    public const string TemplatePath = "UI/Home/Tutorial/TutorialManager";
    public const string ObjectName = "TutorialManager";
    const string TalkPath = "UI/Home/Tutorial/TutorialTalkManager";
    const string ArrowPath = "UI/Home/Tutorial/TutorialArrow";
    const string ClearEvent = "tutorial_clear";
    const int ClearPoint = 7995;
    const float PageWait = 0.5f;
    const float LoginWait = 1.5f;
    const float OpaqueEnough = 0.9f;

    /// <summary>The arrow's shift from the focus frame.</summary>
    static readonly Vector2 FocusArrowOffset = new(0, 40);

    /// <summary>How far the focus frame stands out around what it frames.</summary>
    const float FocusPadding = 14;

    /// <summary>
    /// The lit 3D home shows through the dark screen far more than a navy page does, so over a page that leaves it in
    /// view the screen is darker, and the dark looks alike wherever the tutorial leads.
    /// </summary>
    const float OverBackdropAlpha = 0.9f;

    /// <summary>The dark screen's opacity over the pages, as its template makes it.</summary>
    float pageAlpha;

    /// <summary>The arrow's lift above its target.</summary>
    public Vector2 arrowDefaultPosition { get; init; } = new(0, 120);

    TutorialTalkManager talkManager = null!;
    Widget arrowWindow = null!;

    /// <summary>Dim the screen around the focus frame where the dark screen is off: below, above, left and right.</summary>
    readonly Image[] shades = new Image[4];
    LiftedControl? lifted;
    Action? unwatch;
    Button? cover;

    static VesselUserData User => VesselManager.userData;
    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static HomeManager Home => HomeManager.instance;

    /// <summary>The live control the player is asked to press now, if any.</summary>
    public Control? Target { get; private set; }

    /// <summary>The full-screen touch that a touch of the champion behind the pages waits for.</summary>
    public Button ScreenButton => screenButton;

    /// <summary>Lays the tutorial over the home pages, once, for a player who has not finished it.</summary>
    public static void CreateIfDue(HomeManager home)
    {
        if (
            User.IsTutorialEnd
            || Scenes.Find(ObjectName) is not null
            || Templates.Find(TemplatePath) is not { } template
        )
            return;
        var overlay = template.Instantiate<Widget>(home.Owner.Find("Canvas")).Named(ObjectName).Fill();
        overlay.SiblingIndex = home.foregroundUiContentsTransform.SiblingIndex + 1;
    }

    protected override void OnStart()
    {
        base.OnStart();
        (State.isTutorial, State.tutorialGetCharacterId) = (true, 0);
        talkManager = Props.Place<TutorialTalkManager>(TalkPath, setWindow);
        ((Widget)talkManager.Owner).Fill();
        talkManager.Owner.Active = false;
        pageAlpha = backScreen.Color.A;
        arrowWindow = new Widget("ArrowWindow", setWindow).Inactive();
        Props.Place<Widget>(ArrowPath, arrowWindow);
        for (int side = 0; side < shades.Length; side++)
        {
            shades[side] = new Image(backScreen.Color).Named("FocusShade").Inactive();
            shades[side].SetParent(focusScreen);
            shades[side].SiblingIndex = 0;
        }
        // A step that was cut short by a restart begins again from its start.
        switch (User.tutorial_flag)
        {
            case GlobalConst.TutorialStepNameInput:
                Tutorial1();
                break;
            case GlobalConst.TutorialStepGacha:
                Tutorial2();
                break;
            case GlobalConst.TutorialStepDeckEdit:
                Tutorial3();
                break;
            case GlobalConst.TutorialStepEquip:
                Tutorial4();
                break;
            case GlobalConst.TutorialStepRune:
                TutorialRune();
                break;
            case GlobalConst.TutorialStepGetBoostItem:
                Tutorial5();
                break;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        bool overBackdrop =
            HomeManager.Instance is { } home
            && home.backgroundCharacter.mainCamera.Owner.IsActive
            && home.currentContent?.Owner is PageFrame { ShowsBackdrop: true };
        Darken(backScreen, overBackdrop);
        foreach (var shade in shades)
            Darken(shade, overBackdrop);
    }

    /// <summary>The end's black screen stays black.</summary>
    void Darken(Image screen, bool overBackdrop)
    {
        float alpha = overBackdrop ? OverBackdropAlpha : pageAlpha;
        if (screen.Color.A < 1 && screen.Color.A != alpha)
            screen.Color = screen.Color.WithAlpha(alpha);
    }

    /// <summary>Floats the arrow over a control, shifted by <paramref name="offset"/>.</summary>
    public void SetArrow(Widget target, Vector2 offset = default)
    {
        arrowWindow.Active = true;
        arrowWindow.MoveToFront();
        PlaceArrow(arrowWindow, target, arrowDefaultPosition + offset);
    }

    /// <summary>
    /// Gives the arrow's window the target's place and size, lifted by <paramref name="lift"/> canvas units; the arrow
    /// stands on the window's top edge. The target may lie under another parent, so the place goes by the screen.
    /// </summary>
    internal static void PlaceArrow(Widget arrow, Widget target, Vector2 lift)
    {
        if (arrow.Parent is not Widget parent)
            return;
        var place = parent.RectOf(target);
        (arrow.AnchorMin, arrow.AnchorMax, arrow.Pivot) = (Middle, Middle, Middle);
        arrow.SizeDelta = place.Size;
        arrow.AnchoredPosition = place.Center - parent.Rect.Center + lift;
    }

    static Vector2 Middle => new(0.5f, 0.5f);

    public void DisableArrow() => arrowWindow.Active = false;

    public void BackScreen(bool enable) => backScreen.Active = enable;

    void Talk(int talkId, Action next)
    {
        BackScreen(true);
        talkManager.callback = next;
        talkManager.SetTalk(talkId);
    }

    /// <summary>Lifts a live control above the dark screen; its own action still runs when it is pressed.</summary>
    void Lift(Control control, Action pressed) => Lift(control, control, pressed);

    /// <summary>
    /// Lifts <paramref name="shown"/> above the dark screen with the arrow over it; a press on
    /// <paramref name="pressed"/>, which it holds, does what it always does and then goes on with the step.
    /// </summary>
    void Lift(Widget shown, Control pressed, Action next, Vector2 arrowOffset = default)
    {
        BackScreen(true);
        lifted = LiftedControl.Raise(shown, setWindow);
        pressed.Interactable = true;
        unwatch = Watch(pressed, () => Pressed(next));
        Target = pressed;
        SetArrow(pressed, arrowOffset);
    }

    /// <summary>
    /// Shows <paramref name="shown"/> above the dark screen, but only the tutorial answers its press: an invisible
    /// button lies over it, so that its own action does not run.
    /// </summary>
    void Cover(Widget shown, Action next, Vector2 arrowOffset = default)
    {
        BackScreen(true);
        lifted = LiftedControl.Raise(shown, setWindow);
        shown.TakesTouches = false;
        cover = new Button().Named("TutorialButton");
        cover.SetParent(setWindow);
        LiftedControl.Layout.Of(shown).Restore(cover);
        cover.Clicked = () => Pressed(next);
        Target = cover;
        SetArrow(shown, arrowOffset);
    }

    /// <summary>
    /// Frames a place on the screen, in pixels, with the focus screen, which holds back every other touch; a tap on
    /// the frame goes on with the step.
    /// </summary>
    void Focus(Rect pixels, Action next)
    {
        PlaceFrame(pixels);
        BackScreen(false);
        Focus(next);
    }

    /// <summary>The frame, and the dim around it that stands in for the dark screen, which is off meanwhile.</summary>
    void PlaceFrame(Rect pixels)
    {
        float units = Canvas.UnitsPerPixel;
        float padding = FocusPadding / units;
        var framed = new Rect(pixels.Min - new Vector2(padding), pixels.Size + new Vector2(2 * padding));
        Place(focusFrame, framed);
        var screen = Screen.Size;
        Place(shades[0], new(0, 0, screen.X, framed.Y));
        Place(shades[1], new(0, framed.Max.Y, screen.X, screen.Y - framed.Max.Y));
        Place(shades[2], new(0, framed.Y, framed.X, framed.Height));
        Place(shades[3], new(framed.Max.X, framed.Y, screen.X - framed.Max.X, framed.Height));
        foreach (var shade in shades)
            shade.Active = true;

        static void Place(Widget widget, Rect pixels)
        {
            float units = Canvas.UnitsPerPixel;
            widget
                .At(Anchor.BottomLeft, pixels.X * units, pixels.Y * units)
                .Sized(MathF.Max(0, pixels.Width) * units, MathF.Max(0, pixels.Height) * units);
        }
    }

    /// <summary>Frames a widget that lies over the dark screen, such as a lifted one.</summary>
    void Focus(Widget framed, Action next)
    {
        foreach (var shade in shades)
            shade.Active = false;
        LiftedControl.Layout.Of(framed).Restore(focusFrame);
        focusFrame.SizeDelta += new Vector2(2 * FocusPadding, 2 * FocusPadding);
        Focus(next);
    }

    void Focus(Action next)
    {
        focusScreen.Active = true;
        focusFrame.Clicked = () => Pressed(next);
        Target ??= focusFrame;
        StartRoutine(PointAtFrame());
    }

    /// <summary>The frame has its new place on the screen only once the layout has run.</summary>
    IEnumerator<Wait> PointAtFrame()
    {
        yield return Wait.Frame;
        if (focusScreen.IsActive)
            SetArrow(focusFrame, FocusArrowOffset);
    }

    /// <summary>
    /// Frames the deck's leader behind the pages; a tap inside the frame goes to <paramref name="callback"/>. The
    /// screen button beneath the frame holds back every tap that misses it, so that nothing else is pressed meanwhile.
    /// </summary>
    public void CharacterFocus(Action callback)
    {
        PlaceFrame(Home.backgroundCharacter.ScreenAreaOf(LeaderPlace));
        focusScreen.Active = screenButton.Active = true;
        focusFrame.Clicked += callback;
        Target = focusFrame;
    }

    public void CharacterUnFocus()
    {
        focusFrame.Clicked = screenButton.Clicked = null;
        focusScreen.Active = screenButton.Active = false;
        Target = null;
    }

    /// <summary>Hears a press through the control's own tap guard where it has one, so that both run or neither.</summary>
    static Action Watch(Control pressed, Action heard)
    {
        if (pressed.Get<UIButtonAction>() is { press: not null } action)
        {
            action.press += heard;
            return () => action.press -= heard;
        }
        var watch = pressed.With(new PressWatch(heard));
        return watch.Destroy;
    }

    /// <summary>Puts back whatever the step lifted, covered or framed, then goes on.</summary>
    void Pressed(Action next)
    {
        unwatch?.Invoke();
        lifted?.PutBack();
        cover?.Destroy();
        focusFrame.Clicked = null;
        focusScreen.Active = false;
        (unwatch, lifted, cover, Target) = (null, null, null, null);
        DisableArrow();
        next();
    }

    void Send(TutorialUpdateStepNetworkJob job, Action<ResponseData> success)
    {
        job.step = User.tutorial_flag;
        job.CallbackOnSuccess = success;
        NetworkJobManager.Send(job, showConnectingOverlay: true);
    }

    // Name.

    void Tutorial1() => Talk(1, OpenInputNameDialog);

    public void OpenInputNameDialog() => StartRoutine(NameDialog());

    IEnumerator<Wait> NameDialog()
    {
        yield return Wait.Frame;
        var dialog = DialogManager.instance.CreateDialog<HomeUserNameDialog>(DialogManager.DialogType.UserNameDialog);
        dialog.callBack = Tutorial1UpdateStep;
        dialog.SetTutorialFlg();
        dialog.OpenDialog();
        dialog.buttonText.Text = GetMessageText(TextId.COMMON_OK);
    }

    void Tutorial1UpdateStep(string name)
    {
        var job = new TutorialUpdateStepNetworkJob { name = name, CallbackOnFailure = TutorialNameError };
        Send(job, _ => Tutorial1UpdateStepSuccess());
    }

    void Tutorial1UpdateStepSuccess()
    {
        DialogManager.instance.CloseDialog();
        Home.header.SetUserName();
        Tutorial2();
    }

    /// <summary>
    /// The name dialog has closed itself: the refusal is told, in the table's words or plainly for a code that it does
    /// not hold, and the tutorial asks for a name again, so that the player is never left without a way on.
    /// </summary>
    void TutorialNameError(ResponseData response) =>
        Notice.ShowText(Refusals.Plain(response.resultCode), OpenInputNameDialog);

    // Gacha.

    void Tutorial2() => Talk(2, MarkFooterGatyaButton);

    void MarkFooterGatyaButton()
    {
        Home.footer.FadeIn(activeCheck: true);
        Home.footer.ChangeActiveEffect(GlobalConst.GATYA_EFFECT);
        Home.SetContentMode(GlobalConst.GATYA_EFFECT);
        var tab = Home.footer.Tab(GlobalConst.GATYA_EFFECT);
        Lift(tab, MarkGatyaButton);
    }

    void MarkGatyaButton() => StartRoutine(SpecialGatyaTalk());

    IEnumerator<Wait> SpecialGatyaTalk()
    {
        BackScreen(false);
        yield return Wait.Until(() => Home.currentContent is HomeGatyaContent { canvasGroup.Alpha: >= OpaqueEnough });
        yield return Wait.Seconds(PageWait);
        Talk(12, MarkGatyaWait);
    }

    void MarkGatyaWait()
    {
        var page = (HomeGatyaContent)Home.currentContent!;
        Lift(page.OnceButton, TutorialGatyaButton);
    }

    void TutorialGatyaButton() => Send(new TutorialUpdateStepNetworkJob(), Tutorial2UpdateStepSuccess);

    void Tutorial2UpdateStepSuccess(ResponseData response)
    {
        List<GachaDrawInfo> drawn = [];
        foreach (var entry in response.data["gacha_result"].Items)
        {
            int characterId = entry["cid"].Or(0);
            drawn.Add(
                new(
                    entry["eid"].Or(0),
                    entry["serial_id"].Or(0),
                    entry.Has("new"),
                    false,
                    characterId,
                    entry["clv"].Or(0),
                    0
                )
            );
            if (characterId != 0)
                State.tutorialGetCharacterId = characterId;
        }
        var draw = VesselManager.gachaDrawData;
        (draw.gachaDrawList, draw.gatyaSkip, draw.gatyaRarity, draw.gatyaPlaying) = (
            drawn,
            false,
            gachaType.Rare,
            true
        );
        BackScreen(false);
        Home.PushContent(ContentType.gatyaGet, null, PageWait, PageWait, false, false);
    }

    // The end.

    void Tutorial5()
    {
        Home.ChangeContent(ContentType.TutorialEnd, foreground: true, waitTime: PageWait, fadeTime: PageWait);
        talkManager.callback = AfterEndTalk;
        talkManager.SetTalk(7);
        talkManager.isEndAnimationWait = false;
        StartRoutine(EndFadeIn());
    }

    IEnumerator<Wait> EndFadeIn()
    {
        yield return Wait.Until(() =>
            Home.currentContent is HomeTutorialEndContent { canvasGroup.Alpha: >= OpaqueEnough }
        );
        BackScreen(false);
    }

    void AfterEndTalk()
    {
        backScreen.Color = Color.Black;
        BackScreen(true);
        talkManager.isEndAnimationWait = true;
        StartRoutine(Login());
    }

    IEnumerator<Wait> Login()
    {
        yield return Wait.Seconds(LoginWait);
        talkManager.callback = () => Send(new TutorialUpdateStepNetworkJob(), _ => LoadPlayer());
        talkManager.SetTalk(15);
        if (Home.currentContent is { } page)
            foreach (var child in page.Owner.Children)
                child.Active = false;
    }

    static void LoadPlayer() =>
        NetworkJobManager.Send(
            new LoadNetworkJob { CallbackOnSuccess = _ => TutorialEnd(), CallbackOnFailure = LoadFailed },
            showConnectingOverlay: true
        );

    static void LoadFailed(ResponseData response) =>
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.NETWORK_CALLBACK_ERROR, (int)response.resultCode),
            () => Scenes.Load(GlobalConst.SCENE_NAME_MASTER_MANAGER),
            buttonText1: GetMessageText(TextId.COMMON_CLOSE),
            isBackKey: false
        );

    static void TutorialEnd()
    {
        NetworkJobManager.TrackEvent(ClearEvent, ClearPoint);
        User.checkFirstLoginBonus = true;
        State.isTutorial = false;
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }
}
