using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;

namespace Zeth.Game.Home.Lobby.Base;

/// <summary>
/// A page on which players wait for an online battle. It takes the battle from the matching job's report to the
/// battle scene: the registries, the relay room, the countdown and the scene change.
/// </summary>
public abstract partial class HomeMultiBattleBaseContent : HomeContent
{
    /// <summary>More than this long in the pick phase starts the battle without the players; the server's own rule.</summary>
    public static float AutoStartSeconds => VesselManager.commonDefineData.pick_seconds;

    const float PickPhaseWait = 0.5f;
    const float PickPhaseFade = 0.5f;

    /// <summary>The local player left the room; a start does nothing then.</summary>
    public bool leavedRoom { get; set; }

    /// <summary>The scene change has begun; a second start does nothing.</summary>
    public bool inGameScene { get; private set; }

    /// <summary>Seconds on the present waiting stage.</summary>
    public float passTime { get; set; }

    public bool autoStart { get; private set; }

    /// <summary>The matching node is gone: the page waits for nothing any more, and none of its clocks runs on.</summary>
    public bool countingStopped { get; private set; }
    public int selectedLane { get; set; }

    /// <summary>A page's own end of matching, handed the change to the pick phase that follows it.</summary>
    public Action<Action>? endMatching { get; set; }

    public Widget? BackGround { get; set; }

    /// <summary>Stands the page's clocks still behind the notice that leads to the title.</summary>
    public virtual void StopCounting() => countingStopped = true;

    /// <summary>Shown with the start countdown.</summary>
    public virtual void PareparedUISet() { }

    /// <summary>A stamp that a player of the room sent; only the pages that show the room's players override it.</summary>
    public virtual void ShowStamp(int viewerId, int idx) { }

    public virtual void OnMatchingDone(Payload data)
    {
        BattleHandOver.TakeIds(data);
        BattleHandOver.RegisterPlayers(data["user_list"]);
        void ToPickPhase() =>
            Manager.ChangeContent(
                HomeManager.ContentType.multiBattlePrepareContent,
                foreground: false,
                waitTime: PickPhaseWait,
                fadeTime: PickPhaseFade
            );
        if (endMatching is { } end)
        {
            end(ToPickPhase);
            return;
        }
        ToPickPhase();
        BackGround?.Active = true;
    }

    public virtual void OnStartBattle(Payload data)
    {
        BattleHandOver.Connect(data);
        BattleHandOver.RegisterPlayers(data["user_list"]);
        Zeth.Game.Battle.Driver.Registry.BattleDataManager.Instance.SetPlayerInstantiationList(data["user_list"]);
        StartBatle();
    }

    /// <summary>Fills the registry of skins from the battle's human players.</summary>
    public void Common(Payload data) => BattleHandOver.TakeSkins(data["user_list"]);

    public void StartBatle() => StartRoutine(StartBattleRoutine());

    public void LoadScene() => BattleHandOver.LoadScene();

    /// <summary>Counts the time on the page, and starts the pick phase's battle once the players have dawdled.</summary>
    public void updatePassTime()
    {
        if (autoStart || countingStopped)
            return;
        passTime += Clock.Delta;
        if (AutoStartSeconds - passTime < 0)
            AutoStart();
    }

    public void AutoStart()
    {
        autoStart = true;
        NetworkJobManager.Send(new MultiAutoStartNetworkJob());
    }

    public static void SetThreeOnThreeDescriptionImage(Image? targetImage, bool isActive, Sprite? descriptionSprite)
    {
        if (targetImage is null)
            return;
        targetImage.Active = isActive;
        if (descriptionSprite is null)
            targetImage.Active = false;
        else
            targetImage.Sprite = descriptionSprite;
    }

    /// <summary>A battle mode's picture that explains it.</summary>
    public readonly record struct BattleDescriptionSprite(int BattleId, Sprite DescriptionImage);
}
