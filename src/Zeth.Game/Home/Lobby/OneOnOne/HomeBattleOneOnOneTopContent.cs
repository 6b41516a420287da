using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Animations;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.OneOnOne;

/// <summary>The one-on-one duel's own page: the champion to take, and the way on to its matching. It sends nothing.</summary>
/// <param name="characterSelectBtn">
/// The glow behind the champion's button, which pulses to call for a tap while the button stays at full strength.
/// </param>
public sealed class HomeBattleOneOnOneTopContent(
    BattleMatchingLeaderUnit leader,
    HomeAnimationItem characterSelectBtn,
    Button ingameBtn
) : HomeContent
{
    const float BlinkSeconds = 0.5f;
    const float BlinkTo = 0;
    const float ChangeWait = 0.5f;
    const float ChangeFade = 0.5f;
    const float BackWait = 0.6f;

    public Button ingameButton => ingameBtn;

    public override void Open(PageParameters? param)
    {
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        BattleDataManager.Instance.isLeader = false;
        characterSelectBtn.Blink(1, BlinkTo, BlinkSeconds);
        leader.ShowLeader();
        backButtonAction = BackButton;
        base.Open(param);
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        leader.ShowLeader();
    }

    public void BackButton()
    {
        Manager.BackContent(ContentType.battletop, waitTime: BackWait, fadeTime: ChangeFade);
        Manager.footer.FadeIn();
    }

    /// <summary>On to the one-on-one matching page, which applies for a duel alone, in a room or against the computer.</summary>
    public void BattleMatching()
    {
        ingameBtn.Interactable = false;
        Manager.ChangeContent(ContentType.oneOnOneMatchingContent, waitTime: ChangeWait, fadeTime: ChangeFade);
    }

    public void PressButtonBattleHistory() =>
        Manager.ChangeContent(ContentType.battleHistoryContent, waitTime: ChangeWait, fadeTime: ChangeFade);

    public void OpenCharacterList() => Normal.LobbyCharacterList.Open(0, ContentType.oneOnOneTopContent);
}
