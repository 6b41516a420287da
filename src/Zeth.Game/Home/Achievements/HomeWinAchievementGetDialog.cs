using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Achievements;

/// <summary>
/// Shows the trophy rewards that a battle reached, one after another: a tap first ends the entry of a reward, the
/// next shows the following one, and after the last the dialog closes and the result goes on.
/// </summary>
public sealed class HomeWinAchievementGetDialog(
    Label nowAchievementNum,
    Label getAchievement,
    HomeCommonItemUnit itemPrefab,
    Widget window
) : DialogBase
{
    const float EntrySeconds = 1.8f;
    const float TitleSoundAt = 0.8f;
    const float ItemSoundAt = 1.5f;

    readonly List<achievementTable> list = [];
    readonly List<WinAchievementData> winAchievementDataList = [];
    Action? callback;
    Tween? entry,
        titleSound,
        itemSound;

    /// <summary>One reward reached.</summary>
    public readonly record struct WinAchievementData(
        PRESENT_TYPE type,
        int object_id,
        int num,
        int skin_id,
        int achievement_id
    );

    public int drawCount { get; private set; }
    public bool isAnimationSkip { get; private set; }
    public string Threshold => getAchievement.Text;
    public string Trophies => nowAchievementNum.Text;

    public void Init(Payload response, Action? callback)
    {
        this.callback = callback;
        foreach (var reached in response["reward_data"]["achivement"].Items)
            winAchievementDataList.Add(
                new(
                    (PRESENT_TYPE)reached["type"].Or(0),
                    reached["object_id"].Or(0),
                    reached["num"].Or(0),
                    reached["skin_id"].Or(0),
                    reached["achievement_id"].Or(0)
                )
            );
        var mode = VesselManager.challengeGameModeData.GetMultBattleType();
        var type = mode
            is MultiBattleType.MultiBattleTypeNormalBattle
                or MultiBattleType.MultiBattleTypeOneOnOneBattle
                or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
            ? AchievementType.AchievementTypeOneOnOneCount
            : 0;
        nowAchievementNum.Text = AchievementUtil
            .GetNext(AchievementType.AchievementTypeOneOnOneTotalCount)
            .currentCount.ToString(CultureInfo.InvariantCulture);
        GetAchievementTable().GetList(type, list);
        drawCount = 0;
        if (winAchievementDataList.Count > 0)
            Draw(winAchievementDataList[0]);
        drawCount = 1;
        SoundManagerEx.Instance.Play((int)SoundId.SE_CHAPTER_DISENGAGEMENT);
        titleSound = Tween.After(TitleSoundAt, PlaySETitle).Kept();
        itemSound = Tween.After(ItemSoundAt, PlaySEItem).Kept();
        PlayEntry().OnComplete(AnimationEnd);
    }

    void Draw(WinAchievementData reached)
    {
        itemPrefab.SetUnit(reached.type, reached.object_id, reached.skin_id, reached.num, isButtonOff: true);
        itemPrefab.SetItemName(null);
        int threshold = list.Find(row => row.id == reached.achievement_id).count;
        getAchievement.Text = GetMessageText(TextId.TROPHY_REWARD_REACHED, threshold);
    }

    /// <summary>
    /// Only the first reward's entry ends the skip step by itself: each later reward takes a tap to skip and one to go
    /// on, however long the player waits.
    /// </summary>
    Tween PlayEntry()
    {
        isAnimationSkip = false;
        window.LocalScale = new(0.6f, 0.6f, 1);
        return entry = Tween
            .To(0.6f, 1, EntrySeconds, value => window.LocalScale = new(value, value, 1))
            .Eased(Ease.OutBack)
            .For(window)
            .Kept();
    }

    public void AnimationEnd() => isAnimationSkip = true;

    public void PlaySETitle() => SoundManagerEx.Instance.Play((int)SoundId.SE_BATTLE_COM_RETURNED);

    public void PlaySEItem() => SoundManagerEx.Instance.Play((int)SoundId.SE_LOGIN_STAMP);

    /// <summary>The tap and the back key: skip the entry, show the next reward, or close.</summary>
    public void Close()
    {
        if (!isAnimationSkip)
        {
            isAnimationSkip = true;
            titleSound?.Kill();
            itemSound?.Kill();
            entry?.Kill(complete: true);
            return;
        }
        if (drawCount < winAchievementDataList.Count)
        {
            Draw(winAchievementDataList[drawCount]);
            drawCount++;
            PlayEntry();
            return;
        }
        var dialogs = DialogManager.instance;
        dialogs.SetCurrentDialogBackKeyAction(null);
        var end = callback;
        callback = null;
        // Closed first, so that a dialog that the continuation opens is not taken with it.
        dialogs.CloseDialog();
        end?.Invoke();
    }

    /// <summary>Opens the dialog over the result when the battle reached a reward; else the result goes straight on.</summary>
    public static void Open(Payload response, Action end)
    {
        if (!response["reward_data"]["achivement"].Items.Any())
        {
            end();
            return;
        }
        var dialogs = DialogManager.instance;
        var dialog = dialogs.CreateDialog<HomeWinAchievementGetDialog>(
            DialogManager.DialogType.WinAchievementGetDialog
        );
        dialog.Init(response, end);
        // The back key steps through the rewards as a tap does; left to close the dialog, it would strand the result.
        dialogs.BlockClosingOnBackKeyPressed = true;
        dialogs.SetCurrentDialogBackKeyAction(dialog.Close);
    }

    [Template("UI/Dialog/WinAchievementGetDialog/WinAchievementGetDialog")]
    internal static HomeWinAchievementGetDialog Build()
    {
        var icon = HomeCommonItemUnit.Build(240);
        var frame = new DialogFrame(GetMessageText(TextId.TROPHY_REWARD_TITLE))
        {
            new Row(Theme.Gap)
            {
                new Icon(Symbols.Trophy, 64) { Color = Theme.Gold },
                new Label(Theme.Numbers with { Size = 48 }).Aligned(Anchor.Left).Sized(160, 72).As(out var trophies),
            },
            new Label(Theme.Heading).OneLine().Sized(800, 64).As(out var reached),
            new Widget { icon.Owner }.Sized(280, 280),
            // The server keeps each reward in the present box, from which the player takes it.
            new Label(Theme.Small, GetMessageText(TextId.TROPHY_REWARD_SENT))
                .OneLine()
                .Sized(800, 48),
        };
        var tap = new Button().Silent().Named("Tap").Fill();
        // The whole dialog takes the tap that moves it on.
        var dialog = new Widget("WinAchievementGetDialog") { frame, tap }
            .Fill()
            .With(new HomeWinAchievementGetDialog(trophies, reached, icon, frame));
        tap.OnTap(dialog.Close);
        return dialog;
    }
}
