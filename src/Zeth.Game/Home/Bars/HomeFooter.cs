using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.Home.Shell;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using static Zeth.Game.Core.GlobalConst;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Bars;

/// <summary>The tabs at the bottom of the home scene, each of which replaces the stack behind the loading window.</summary>
/// <param name="tabFrames">Holds a frame for each tab, whose first child is the tab's button.</param>
public sealed class HomeFooter(Widget tabFrames) : HomeAnimationItem
{
    public const SoundId FOOTER_SE = SoundId.SE_HOME_MOVE_MENU;

    const float QuickWait = 0.3f;
    const float SlowWait = 0.6f;

    static readonly Dictionary<ContentType, string> changeContentDic = new()
    {
        [ContentType.top] = HOME_EFFECT,
        [ContentType.QuestWorldMap] = QUEST_EFFECT,
        [ContentType.battletop] = BATTLE_EFFECT,
        [ContentType.oneOnOneMatchingContent] = BATTLE_EFFECT,
        [ContentType.gatya] = GATYA_EFFECT,
        [ContentType.goldShop] = SHOP_EFFECT,
        [ContentType.OtherMainMenu] = OTHER_EFFECT,
    };

    SceneObject? effectObject;
    SceneObject? footerEffect;

    /// <summary>A shortcut to the team page, above the tabs.</summary>
    public required Widget listWindow { get; init; }

    /// <summary>Marks the battle tab while an invitation waits.</summary>
    public required Widget iconInvited { get; init; }

    static HomeManager Manager => HomeManager.instance;
    static bool IsChangePending => Manager.changeContentAction is not null;

    public void OpenTop(bool isPlaySE) => OpenTab(ContentType.top, isPlaySE, QuickWait);

    public void OpenQuest(bool isPlaySE)
    {
        if (Manager.GetCurrentContentType() is not (ContentType.QuestWorldMap or ContentType.QuestSingleConfirm))
            OpenTab(ContentType.QuestWorldMap, isPlaySE, QuickWait, WorldMapManager.Create);
    }

    public void OpenBattle(bool isPlaySE)
    {
        if (OpenTab(ContentType.battletop, isPlaySE, QuickWait))
            Manager.ModeBattle();
    }

    public void OpenGatya(bool isPlaySE) => OpenShop(ContentType.gatya, isPlaySE);

    public void OpenGoldShop(bool isPlaySE) => OpenShop(ContentType.goldShop, isPlaySE);

    public void OpenOthers(bool isPlaySE) =>
        OpenTab(ContentType.OtherMainMenu, isPlaySE, QuickWait, Manager.MainCameraOff);

    /// <summary>Changes to the team page at once, without the loading window.</summary>
    public void OpenTeam()
    {
        Manager.EnableHeaderButtons();
        Manager.ChangeContent(ContentType.teamSet);
    }

    public void OpenListWindow() => listWindow.Active = true;

    public void CloseListWindow() => listWindow.Active = false;

    Dictionary<string, Button>? tabButtons;

    /// <summary>The button of a tab, by the tab's name, wherever the button is for the moment.</summary>
    public Button Tab(string name)
    {
        if (tabButtons is null)
        {
            tabButtons = [];
            foreach (var frame in tabFrames.Children)
                tabButtons[frame.Name[..^"frame".Length]] = (Button)frame.Children[0];
        }
        return tabButtons.GetValueOrDefault(name) ?? throw new ArgumentException($"No tab \"{name}\".");
    }

    /// <summary>Moves the marks of the selected tab to the button of this name.</summary>
    public void ChangeActiveEffect(string name)
    {
        var button = Tab(name);
        (effectObject ??= ResourcesUtil.Load<Template>(TabEffects.CoverPath)?.Instantiate())?.SetParent(button);
        (footerEffect ??= ResourcesUtil.Load<Template>(TabEffects.SparklesPath)?.Instantiate())?.SetParent(button);
        effectObject?.MoveToBack();
    }

    /// <summary>Prepares the tab of a page that a banner is about to open.</summary>
    public void ChangeEffect(string contentName)
    {
        if (contentName.Contains("BATTLE", StringComparison.OrdinalIgnoreCase))
        {
            ChangeActiveEffect(BATTLE_EFFECT);
            Manager.ModeBattle();
            Manager.DisableHeaderButtons();
        }
        else if (contentName.Contains("GATYA", StringComparison.OrdinalIgnoreCase))
        {
            Select(GATYA_EFFECT);
            Manager.MainCameraOff();
        }
    }

    /// <summary>Marks a tab and sets the mode that goes with it.</summary>
    public void Select(string name)
    {
        ChangeActiveEffect(name);
        Manager.SetContentMode(name);
    }

    protected override void OnStart() =>
        Select(changeContentDic.GetValueOrDefault(Manager.GetCurrentContentType(), HOME_EFFECT));

    void OpenShop(ContentType page, bool isPlaySE)
    {
        if (!IsChangePending && !Manager.CheckUserCurrentContent(page))
            StartRoutine(Manager.PushWait());
        // The summons draw their own scene at once, so the map has to go before the loading window covers it.
        if (page == ContentType.gatya && !IsChangePending)
            WorldMapManager.Destroy();
        OpenTab(page, isPlaySE, SlowWait, Manager.MainCameraOff);
    }

    /// <summary>False when the tab is refused: another is on its way, or its page is open already.</summary>
    bool OpenTab(ContentType page, bool isPlaySE, float waitTime, Action? afterChange = null)
    {
        if (IsChangePending || Manager.GetContent(page) is not null)
            return false;

        if (isPlaySE)
            SoundManagerEx.Instance.Play(FOOTER_SE);
        Select(changeContentDic[page]);
        Manager.changeContentAction = () =>
        {
            if (page != ContentType.QuestWorldMap)
                WorldMapManager.Destroy();
            Manager.header.disableButtonFlg = page == ContentType.battletop;
            Manager.ChangeContent(page, waitTime: waitTime);
            afterChange?.Invoke();
        };
        Manager.LoadingFadeInOut(page);
        StartRoutine(Manager.ChangeContent());
        return true;
    }
}
