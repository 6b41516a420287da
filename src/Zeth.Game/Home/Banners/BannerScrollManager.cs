/*
 * Builds a strip of banners and brings one at a time into view. BannarCreate runs as a routine
 * that clears the strip, keeps the banners whose period covers the server's time and loads their
 * pictures; until it sets isBannarSetupEnd, OnFrame does nothing. After that, OnFrame counts
 * towards the automatic swipe and watches for the earliest period end, where BannerRecreate
 * requests a list whose arrival starts a new build. The pointer methods start their swipes through
 * the same Animate, and isBannarMoving keeps two motions from running at once.
 */
using System.Globalization;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Transport;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.Home.Shell.HomeManager;
using BannerData = Zeth.Game.AppServer.Store.VesselBannerData.BannerData;

namespace Zeth.Game.Home.Banners;

/// <summary>
/// A carousel of the server's banners: one at a time, swiping to the next every three seconds or after the finger,
/// with a dot for each; a tap opens the banner's tab page. When the first shown banner's period ends, it asks the
/// server for the list anew.
/// </summary>
public sealed class BannerScrollManager(Widget bannarScrollImage, Widget deckIndex, Func<Widget> deckIndexImage)
    : Component
{
    public const string HomeBannerPath = "UI/Home/Top/bannar";
    public const string GachaBannerPath = "UI/Home/Top/gacha_bannar";
    public const string GoldShopBannerPath = "UI/Home/GoldShop/Banner";
    const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    const string DotName = "index";
    const float PictureTimeout = 5;

    /// <summary>Distance between two banners' places, and the place of the one in view, in the strip.</summary>
    public const float SlotPitch = 660;
    public const float ShownX = 0;
    const float DotPitch = 40;
    /// <summary>
    /// In the pointer's own units, unlike the strip's positions, for which Drag converts with
    /// Canvas.UnitsPerPixel.
    /// </summary>
    const float DragThreshold = 25;
    /// <summary>
    /// Well to the left of the shown place: a banner waits here while the pictures load, and the
    /// dots of a Gacha carousel stay here.
    /// </summary>
    const float Parked = -3000;
    /// <summary>
    /// Share of the remaining difference closed in each frame: fading from 1 to 0 gives 0.7, then
    /// 0.49.
    /// </summary>
    const float AlphaStep = 0.3f;
    const float SwipeSeconds = 3;

    /// <summary>The request's category for each kind of carousel.</summary>
    public static readonly Dictionary<VesselBannerData.BannerType, string> TypeParam = new()
    {
        [VesselBannerData.BannerType.None] = "",
        [VesselBannerData.BannerType.Gacha] = "gacha",
        [VesselBannerData.BannerType.Home] = "home",
        [VesselBannerData.BannerType.GoldShop] = "gold_shop",
    };

    /// <summary>
    /// Anything but None holds back the automatic swipe. A swipe started by the finger returns to
    /// None even while the finger stays down.
    /// </summary>
    enum PointerState
    {
        None,
        Pressed,
        Dragging,
    }

    readonly List<Widget> deckIndexImageList = [];
    PointerState eventTriggerType;
    Vector2 pointerDownPos;
    /// <summary>
    /// Last position taken from a press or an accepted drag; BannarClick compares it with
    /// pointerDownPos to tell a tap from a drag.
    /// </summary>
    Vector2 fingerPos;
    DateTime saveTime;
    float timeleft;
    /// <summary>
    /// The whole swipe or return, while step is the single move it is waiting on.
    /// </summary>
    Routine? motion;
    Routine? step;

    /// <summary>Counts the builds, so that a build overtaken by a newer one stops where it stands.</summary>
    int buildCount;
    /// <summary>
    /// Stays true while a build waits for pictures, which tells OnEnable that one was cut short.
    /// </summary>
    bool isBuilding;

    public VesselBannerData.BannerType bannerType { get; private set; }
    public VesselBannerData? vesselBannerData { get; private set; }
    public int bannarNum { get; private set; }
    public int bannarScrollImageIdx { get; private set; }
    public bool isBannarSetupEnd { get; private set; }
    /// <summary>
    /// True for a whole swipe or return, while isMove covers only one BannarMove within it and
    /// blocks taps.
    /// </summary>
    public bool isBannarMoving { get; private set; }
    public bool isMove { get; private set; }
    public int bannarCounter { get; private set; }

    public static float CalcBannarMovePosX(int index) => SlotPitch * index + ShownX;

    /// <summary>
    /// Must run as a routine: it waits for each picture in turn, and other code, even a second
    /// build, can run in between. The strip is ready only once isBannarSetupEnd is true.
    /// </summary>
    public IEnumerator<Wait> BannarCreate(VesselBannerData.BannerType type)
    {
        // A swipe of the old strip must not go on among the new banners.
        StopMotion();
        (isBannarSetupEnd, bannarCounter, eventTriggerType) = (false, 0, PointerState.None);
        int build = ++buildCount;
        isBuilding = true;
        bannerType = type;
        foreach (var child in bannarScrollImage.Children.ToList())
            child.DestroyNow();
        foreach (var dot in deckIndex.Children.Where(child => child.Name == DotName).ToList())
            dot.DestroyNow();
        deckIndexImageList.Clear();

        string baseUrl = EnvironmentData.bannar_top_json_url;
        // A list already held wins over those of VesselManager, whatever the type, so a rebuild
        // after BannerCallbackOnSuccess shows the new banners.
        vesselBannerData ??= type switch
        {
            VesselBannerData.BannerType.Home => VesselManager.bannerHomeData,
            VesselBannerData.BannerType.Gacha => VesselManager.bannerGachaData,
            VesselBannerData.BannerType.GoldShop => VesselManager.bannerGoldShopData,
            _ => null,
        };
        var banners = vesselBannerData?.GetAll() ?? [];
        bannarNum = banners.Count;
        bannarScrollImage.Active = bannarNum > 0;
        if (bannarNum == 0)
        {
            isBuilding = false;
            yield break;
        }

        var now = TimeScaleUtil.GetApiServerTime();
        // Start value for a minimum: with one banner ending in two hours and another in one, it
        // comes down to the end that is one hour off.
        saveTime = new DateTime(2999, 1, 1);
        foreach (var data in banners)
        {
            // The start counts as inside the period and the end as outside. A date not in
            // DateFormat leaves the banner out.
            if (!TryDate(data.start, out var start) || !TryDate(data.period, out var end) || now < start || now >= end)
                continue;
            if (end < saveTime)
                saveTime = end;
            var banner = ResourcesUtil.Load<Template>(TemplateOf(type))!.Instantiate<Widget>(bannarScrollImage);
            banner.LocalScale = Vector3.One;
            banner.AnchoredPosition = new(Parked, 0);
            if (banner.Find("Image") is not Image picture)
            {
                banner.DestroyNow();
                continue;
            }
            if (data.pngpath != "")
            {
                byte[]? bytes = null;
                yield return StartRoutine(
                    CoroutineUtil.ConnectWww(baseUrl + data.pngpath, PictureTimeout, fetched => bytes = fetched, null)
                );
                // The newer build has emptied the strip and now owns isBuilding, so this one
                // leaves both alone.
                if (build != buildCount)
                    yield break;
                if (bytes is null || Engine.Assets.PictureFile.FromEncoded(bytes, data.pngpath) is not { } texture)
                {
                    banner.DestroyNow();
                    continue;
                }
                picture.Sprite = new Sprite(texture);
            }
            // Reached only by a banner that stays, so the dots match the banners index for index.
            BannarAddEvent(picture, data);
        }

        var shown = bannarScrollImage.Children.OfType<Widget>().ToList();
        foreach (var (index, banner) in shown.Index())
            banner.AnchoredPosition = banner.AnchoredPosition with { X = CalcBannarMovePosX(index) };
        bannarNum = shown.Count;
        bannarScrollImageIdx = 0;
        if (bannarNum == 1)
            BannarDeleteEvent(shown[0]);
        if (type != VesselBannerData.BannerType.Gacha)
            BannarDeckSetup();
        isBannarSetupEnd = bannarNum >= 1;
        isBuilding = false;
    }

    /// <summary>
    /// Routines end when the page is put away. A build cut short there starts again, and a swipe cut short
    /// settles with the banner in view, so the strip never stays empty or stopped half out of view.
    /// </summary>
    protected override void OnEnable()
    {
        if (isBuilding)
        {
            StartRoutine(BannarCreate(bannerType));
            return;
        }
        if (!isBannarMoving && !isMove && eventTriggerType == PointerState.None)
            return;
        StopMotion();
        eventTriggerType = PointerState.None;
        bannarCounter = 0;
        // Places count from the banner in view: with index 2 of three shown, they are -1320, -660
        // and 0.
        foreach (var (index, banner) in bannarScrollImage.Children.OfType<Widget>().Index())
        {
            banner.AnchoredPosition = banner.AnchoredPosition with
            {
                X = CalcBannarMovePosX(index - bannarScrollImageIdx),
            };
            if (index == bannarScrollImageIdx)
                SetAlpha(banner, 1);
        }
    }

    /// <summary>
    /// Clears the flags itself, because a stopped routine doesn't reach the lines that would. A
    /// flag left true would block swipes or taps.
    /// </summary>
    void StopMotion()
    {
        motion?.Stop();
        step?.Stop();
        (motion, step, isBannarMoving, isMove) = (null, null, false, false);
    }

    static string TemplateOf(VesselBannerData.BannerType type) =>
        type switch
        {
            VesselBannerData.BannerType.GoldShop => GoldShopBannerPath,
            VesselBannerData.BannerType.Gacha => GachaBannerPath,
            _ => HomeBannerPath,
        };

    static bool TryDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    void BannarAddEvent(Image picture, BannerData data)
    {
        picture.With(new BannerTouch(this, data));
        var dot = deckIndexImage();
        dot.SetParent(deckIndex);
        dot.Name = DotName;
        dot.AnchoredPosition = new(Parked, 0);
        dot.LocalScale = Vector3.One;
        dot.Active = true;
        deckIndexImageList.Add(dot);
    }

    /// <summary>A lone banner can be tapped but not dragged, and shows no dots.</summary>
    void BannarDeleteEvent(Widget banner)
    {
        if (banner.Find("Image")?.Get<BannerTouch>() is { } touch)
            touch.Drags = false;
        foreach (var dot in deckIndex.Children.Where(child => child.Name == DotName).ToList())
            dot.DestroyNow();
        deckIndexImageList.Clear();
    }

    void BannarDeckSetup()
    {
        int count = bannarScrollImage.Children.Count;
        bannarNum = count;
        // Centres the dots about 0: three stand at -40, 0 and 40, two at -20 and 20.
        foreach (var (index, dot) in deckIndexImageList.Index())
            dot.AnchoredPosition = new(DotPitch * index - DotPitch / 2 * count + DotPitch / 2, 0);
        DeckIndexDisp();
    }

    void DeckIndexDisp()
    {
        foreach (var (index, dot) in deckIndexImageList.Index())
            if (dot.Children.FirstOrDefault() is { } mark)
                mark.Active = index == bannarScrollImageIdx;
    }

    protected override void OnFrame()
    {
        if (bannarNum < 1 || !isBannarSetupEnd || isBannarMoving)
            return;
        // Counts frames at rest, up to three seconds' worth. A press holds the count, and a
        // finished swipe or return sets it to 0.
        if (bannarNum >= 2 && eventTriggerType == PointerState.None)
        {
            if (bannarCounter <= SwipeSeconds * Clock.FramesPerSecond)
                bannarCounter++;
            else
                Animate(BannarAutoSwipeEnumerator(1));
        }
        timeleft -= Clock.Delta;
        if (timeleft > 0)
            return;
        timeleft = 1;
        if (TimeScaleUtil.GetApiServerTime() >= saveTime)
            BannerRecreate();
    }

    /// <summary>
    /// Clearing isBannarSetupEnd stops OnFrame from sending again while the answer is awaited; the
    /// old banners stay until BannarCreate runs. TypeParam needs an entry for bannerType, or its
    /// indexer throws.
    /// </summary>
    public void BannerRecreate()
    {
        (isBannarSetupEnd, bannarNum, bannarScrollImageIdx, bannarCounter) = (false, 0, 0, 0);
        NetworkJobManager.Send(
            new BannerNetworkJob
            {
                banner_category = TypeParam[bannerType],
                CallbackOnSuccess = BannerCallbackOnSuccess,
            }
        );
    }

    void BannerCallbackOnSuccess(ResponseData response)
    {
        vesselBannerData ??= new();
        vesselBannerData.Replace(response.data["banner_list"].Items.Select(BannerData.Read));
        StartRoutine(BannarCreate(bannerType));
    }

    void Animate(IEnumerator<Wait> steps) => motion = StartRoutine(steps);

    Widget Banner(int index) => (Widget)bannarScrollImage.Children[index];

    /// <summary>
    /// Makes two moves in turn: the old banner slides out and fades, then the next is set down on
    /// the other side and slides in. With dir 1 the old one goes to -660 and the next starts at
    /// 660.
    /// </summary>
    IEnumerator<Wait> BannarAutoSwipeEnumerator(int dir)
    {
        int count = bannarScrollImage.Children.Count;
        if (count == 0)
        {
            (isBannarMoving, bannarCounter) = (false, 0);
            yield break;
        }
        isBannarMoving = true;
        int old = bannarScrollImageIdx;
        // Adding count keeps the remainder from going negative: from 0 with dir -1 and three
        // banners, (0 - 1 + 3) % 3 is 2.
        bannarScrollImageIdx = (old + dir + count) % count;
        DeckIndexDisp();
        SetAlpha(Banner(old), 1);
        yield return step = StartRoutine(BannarMove(old, 0, -dir * SlotPitch + ShownX));
        var next = Banner(bannarScrollImageIdx);
        next.AnchoredPosition = next.AnchoredPosition with { X = dir * SlotPitch + ShownX };
        yield return step = StartRoutine(BannarMove(bannarScrollImageIdx, 1, ShownX));
        (isBannarMoving, bannarCounter) = (false, 0);
    }

    /// <summary>
    /// Halves the distance in each frame and snaps once within 1 unit, as halving alone would only
    /// creep closer: 660 falls below 1 after ten halvings. A banner already that near ends on the
    /// first pass, without waiting a frame.
    /// </summary>
    IEnumerator<Wait> BannarMove(int index, float alpha, float toX)
    {
        isMove = true;
        var banner = Banner(index);
        while (true)
        {
            float x = banner.AnchoredPosition.X;
            if (MathF.Abs(x - toX) < 1)
            {
                SetAlpha(banner, alpha);
                banner.AnchoredPosition = banner.AnchoredPosition with { X = toX };
                isMove = false;
                yield break;
            }
            CalcSetAlpha(banner, alpha);
            banner.AnchoredPosition = banner.AnchoredPosition with { X = float.Lerp(x, toX, 0.5f) };
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Brings a dragged banner back to its place and starts the three seconds again.
    /// </summary>
    IEnumerator<Wait> BannarReturnMoveEnumerator()
    {
        isBannarMoving = true;
        yield return step = StartRoutine(BannarMove(bannarScrollImageIdx, 1, ShownX));
        (isBannarMoving, bannarCounter) = (false, 0);
    }

    /// <summary>Every picture directly under the banner takes the opacity, its colour kept.</summary>
    public static void SetAlpha(Widget banner, float alpha)
    {
        foreach (var image in banner.Children.OfType<Image>())
            image.Color = image.Color with { A = alpha };
    }

    public static void CalcSetAlpha(Widget banner, float lastAlpha)
    {
        foreach (var image in banner.Children.OfType<Image>())
            image.Color = image.Color with { A = float.Lerp(image.Color.A, lastAlpha, AlphaStep) };
    }

    /// <summary>-1 past the threshold to the right of the press, 1 past it to the left, else 0.</summary>
    int IsBannarDragLen(Vector2 position) =>
        position.X - pointerDownPos.X > DragThreshold ? -1
        : pointerDownPos.X - position.X > DragThreshold ? 1
        : 0;

    void NextBannar(Vector2 position, int dir)
    {
        // Measuring starts anew from here, so a finger kept down must pass the threshold again,
        // once this swipe is over, for another.
        pointerDownPos = position;
        Animate(BannarAutoSwipeEnumerator(dir));
        eventTriggerType = PointerState.None;
    }

    internal void PointerDown(PointerEvent pointer)
    {
        // Both are set so that a press without a drag leaves them equal, which BannarClick takes
        // as a tap.
        pointerDownPos = fingerPos = pointer.Position;
        eventTriggerType = PointerState.Pressed;
    }

    internal void PointerUp()
    {
        eventTriggerType = PointerState.None;
        // A swipe under way is left to finish, since it brings its own banner into place.
        if (!isBannarMoving)
            Animate(BannarReturnMoveEnumerator());
    }

    internal void Drag(Widget picture, PointerEvent pointer)
    {
        // During a motion the drag is ignored, or it would pull against BannarMove.
        if (isBannarMoving)
            return;
        fingerPos = pointer.Position;
        int dir = IsBannarDragLen(pointer.Position);
        if (dir != 0)
        {
            NextBannar(pointer.Position, dir);
            return;
        }
        if (picture.Parent is Widget banner)
            banner.AnchoredPosition += new Vector2(pointer.Delta.X * Canvas.UnitsPerPixel, 0);
        eventTriggerType = PointerState.Dragging;
    }

    /// <summary>
    /// Needs no check for a motion: Dragging is set only at rest, and whatever starts a motion
    /// requires the state None or sets it.
    /// </summary>
    internal void PointerExit()
    {
        if (eventTriggerType != PointerState.Dragging)
            return;
        eventTriggerType = PointerState.None;
        Animate(BannarReturnMoveEnumerator());
    }

    /// <summary>
    /// A page name goes before a web address, and with neither the tap does nothing.
    /// </summary>
    internal void BannarClick(BannerData data)
    {
        if (isMove || pointerDownPos != fingerPos)
            return;
        if (data.content_name != "")
            OpenContent(data.content_name);
        else if (data.url != "")
            WebViewManager.instance.LoadUrl(data.url);
    }

    /// <summary>Opens the tab page of that name, as its footer tab does; any other name does nothing.</summary>
    static void OpenContent(string name)
    {
        var kinds = Enum.GetValues<ContentType>();
        int found = Array.FindLastIndex(kinds, kind => kind.ToString() == name);
        if (found < 0 || HomeManager.Instance is not { } manager)
            return;
        var footer = manager.footer;
        // Runs for any name in ContentType, even one that has no page in the switch below.
        footer.ChangeEffect(name);
        Action? open = kinds[found] switch
        {
            ContentType.top => () => footer.OpenTop(false),
            ContentType.QuestWorldMap => () => footer.OpenQuest(false),
            ContentType.battletop => () => footer.OpenBattle(false),
            ContentType.gatya => () => footer.OpenGatya(false),
            ContentType.goldShop => () => footer.OpenGoldShop(false),
            _ => null,
        };
        open?.Invoke();
    }
}
