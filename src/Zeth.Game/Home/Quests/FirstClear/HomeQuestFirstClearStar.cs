/*
 * Shows how far the star group of the played quest's chapter has come. Build lays out the sockets
 * with a star in each and wires the button; OnStart then runs StarAnimation, which looks up the
 * group, drops the surplus places, lights the earlier stars and remembers the socket of the
 * newest. StarAnimationEnd puts an action star on that socket and schedules Close, which merely
 * unlocks the button; a click on it calls End, which destroys the dialog. animationObject and
 * completeFlg carry the result from StarAnimation to StarAnimationEnd.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.FirstClear;

/// <summary>
/// The bar of stars of the played quest's group after a first clear: the cleared ones lit, the newest one animated,
/// and how many quests are left; it can be dismissed two seconds after it starts.
/// </summary>
public sealed class HomeQuestFirstClearStar : Component
{
    public const string TemplatePath = "UI/Home/Result/QuestFirstClearStar";
    public const int MAX_STAR_NUM = 10;
    const float STAR_INTERVAL = 68;
    const float DismissAfter = 2;

    public required List<Widget> starList { get; init; }
    public required List<Widget> starBase { get; init; }
    public required Label questText { get; init; }
    public required Widget completeObject { get; init; }
    public required Widget notCompleteObject { get; init; }
    public required Widget actionStar { get; init; }
    public required Widget actionConpStar { get; init; }
    public required Widget actionBase { get; init; }
    public required Button button { get; init; }
    public required Widget centerPosition { get; init; }

    public Widget? animationObject { get; private set; }
    public bool completeFlg { get; private set; }

    protected override void OnStart() => StarAnimation();

    /// <summary>
    /// Meant to run once, from OnStart: starList and starBase are not shortened here, so a second
    /// call would meet widgets that are already destroyed.
    /// </summary>
    public void StarAnimation()
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(VesselManager.challengeGameModeData.questid, ref quest);
        var group = StarGroup.Of(quest.chapter_id);
        int n = group.Shown;
        int m = group.Lit;

        // Star and socket are paired so that both go together: the callback destroys the star of a
        // dropped pair, and the loop after it destroys the socket.
        var pairs = starList.Zip(starBase).ToList();
        var kept = StarGroup.Trim(pairs, n, lastFirst: false, pair => pair.First.Destroy());
        foreach (var pair in pairs.Except(kept))
            pair.Second.Destroy();
        foreach (var (star, _) in kept)
            (star.Active, star.Alpha) = (true, 0.5f);
        // Decided before the loop below and before StarAnimationEnd, because both read
        // completeFlg.
        if (n == m)
        {
            completeFlg = true;
            (completeObject.Active, notCompleteObject.Active) = (true, false);
        }
        for (int idx = 0; idx < m; idx++)
        {
            var (star, socket) = kept[idx];
            // The newest star keeps its half alpha and gets the action star on top later. With m =
            // 3, stars 0 and 1 are fully lit and socket 2 becomes animationObject; with m = 0 the
            // loop does not run and animationObject stays null.
            if (idx == m - 1)
                animationObject = socket;
            else
            {
                star.Alpha = 1;
                if (completeFlg)
                {
                    star.Active = false;
                    star.Active = true;
                }
            }
        }
        // A full row keeps the places given by Build; a shorter one is centred anew, with an
        // integer division. For n = 5 the first socket lies 2 * 68 = 136 left of the centre and
        // the last 136 right of it. The stars move along as children of their sockets.
        if (kept.Count < MAX_STAR_NUM)
            foreach (var (idx, (_, socket)) in kept.Index())
                socket.AnchoredPosition = centerPosition.AnchoredPosition with
                {
                    X = centerPosition.AnchoredPosition.X - n / 2 * STAR_INTERVAL + idx * STAR_INTERVAL,
                };
        questText.Text = $"{n - m}";
        // Has to come after the sockets have moved, since it copies the position of one of them.
        StarAnimationEnd();
    }

    /// <summary>Plays the newest star; a group without a cleared quest has none, and is only dismissed.</summary>
    public void StarAnimationEnd()
    {
        if (animationObject is { } socket)
        {
            actionBase.AnchoredPosition = socket.AnchoredPosition;
            if (completeFlg)
            {
                actionConpStar.Active = true;
                StartRoutine(PlaySound(0.5f, (int)SoundId.SE_BATTLE_COM_GET_ITEM));
                // Both routines run side by side and count from now, so this sound starts 0.7
                // seconds after the first.
                StartRoutine(PlaySound(1.2f, CompleteSound));
            }
            else
            {
                actionStar.Active = true;
                StartRoutine(PlaySound(0.5f, (int)SoundId.SE_BATTLE_COM_GET_ITEM));
            }
        }
        // Stands outside the test above, so that the button is unlocked even when no star is
        // animated.
        CallAfter(DismissAfter, Close);
    }

    const int CompleteSound = 187;

    public IEnumerator<Wait> PlaySound(float delay, int soundId)
    {
        yield return Wait.Seconds(delay);
        SoundManagerEx.Instance.Play(soundId);
    }

    public void Close() => button.Interactable = true;

    public void End() => Owner.Destroy();

    [Template(TemplatePath)]
    internal static HomeQuestFirstClearStar Build()
    {
        var stars = new List<Widget>();
        var sockets = new List<Widget>();
        var bar = new Widget("Stars").Sized(MAX_STAR_NUM * STAR_INTERVAL, 80);
        var center = new Widget("centerPosition").At(Anchor.Center);
        center.SetParent(bar);
        for (int i = 0; i < MAX_STAR_NUM; i++)
        {
            // 4.5 is the middle of the indices 0 to 9, so the sockets run evenly from -306 to 306.
            var socket = new Widget($"Socket{i}").Sized(64).At(Anchor.Center, (i - 4.5f) * STAR_INTERVAL, 0);
            var star = new Icon(Symbols.Star, 60).Tinted(Theme.Gold);
            star.SetParent(socket);
            socket.SetParent(bar);
            stars.Add(star);
            sockets.Add(socket);
        }
        var action = new Widget("actionBase")
        {
            new Icon(Symbols.Star, 76).Tinted(Theme.Parchment).Named("actionStar").As(out var newest),
            new Icon(Symbols.Star, 110).Tinted(Theme.Gold).Named("actionConpStar").As(out var complete),
        }.Sized(64);
        // Both stay hidden until StarAnimationEnd shows one of them, chosen by completeFlg.
        newest.Active = complete.Active = false;
        action.SetParent(bar);
        var close = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("FirstClearStarOk");
        // Stays locked until Close runs, so a click cannot cut the animation short.
        close.Interactable = false;
        var frame = new DialogFrame(GetMessageText(TextId.QUEST_STARS_TITLE), close)
        {
            bar,
            new Row(Theme.SmallGap)
            {
                new Label(Theme.Heading with { Color = Theme.Good }, GetMessageText(TextId.QUEST_CHAPTER_COMPLETE))
                    .Named("completeObject")
                    .As(out var done),
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Body, GetMessageText(TextId.QUEST_LEFT)),
                    new Label(Theme.Numbers).As(out var left),
                }
                    .Named("notCompleteObject")
                    .As(out var notDone),
            },
        };
        var root = new Widget("QuestFirstClearStar") { Panel.Scrim(), frame.At(Anchor.Center) }.Fill();
        done.Active = false;
        var unit = root.With(
            new HomeQuestFirstClearStar
            {
                starList = stars,
                starBase = sockets,
                questText = left,
                completeObject = done,
                notCompleteObject = notDone,
                actionStar = newest,
                actionConpStar = complete,
                actionBase = action,
                button = close,
                centerPosition = center,
            }
        );
        close.Clicked += unit.End;
        return unit;
    }
}
