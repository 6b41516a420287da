/*
 * Loads one past battle from the server and shows team totals and a line per player, with a slider
 * that switches between two sets of scores. Init sends the request and fills in what the caller
 * already knows; CallBackResult works out the player's team, fills the figures, creates the lines
 * and then shows the dialog's body. Panel 0 is the player's side and panel 1 the other, whichever
 * team number each has. Presses and drags end in Switch, which keeps exactly one of isActiveScoreA
 * and isActiveScoreB true.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.History;

/// <summary>One past battle in full: both teams' figures and a line for every player, in two views of scores.</summary>
public sealed class BattleHistoryDetailDialog : DialogBase, IPressListener, IDragListener
{
    public const int MaxTeam = 2;
    public const int infoNum = 6;
    public const float FadeTime = 0.1f;
    public const int ScrollDistance = 30;
    public const float LeftBarPositionX = 95;
    public const float RightBarPositionX = 245;
    const int PressSound = 84;
    const int SwitchSound = 103;

    public required Widget dialogBase { get; init; }
    public required Template playerPrefab { get; init; }
    public required Sprite? winImage { get; init; }
    public required Sprite? loseImage { get; init; }
    public required Sprite? notCompleteImage { get; init; }
    public required Sprite? drawImage { get; init; }
    public required Widget myTeamUnitList { get; init; }
    public required Widget enemyTeamUnitList { get; init; }
    /// <summary>
    /// This and the five label arrays below are indexed by panel, not by team, and need MaxTeam
    /// entries each.
    /// </summary>
    public required Label[] killNum { get; init; }
    public required Label[] deathNum { get; init; }
    public required Label[] assistNum { get; init; }
    public required Label[] golemNum { get; init; }
    public required Label[] dragonNum { get; init; }
    public required Label[] towerNum { get; init; }
    public required Label timerText { get; init; }
    public required Image resultImage { get; init; }

    /// <summary>The outcome in words beside its mark, from the player's side, as the history's row says it.</summary>
    public required Label resultText { get; init; }
    public required Image[] bg { get; init; }
    public required Image[] font { get; init; }
    /// <summary>
    /// Holds infoNum images per panel, one panel after the other: 0 to 5 for panel 0 and 6 to 11
    /// for panel 1.
    /// </summary>
    public required Image[] info { get; init; }
    /// <summary>
    /// Indexed by team number, as are infoColor and fontImageList.
    /// </summary>
    public required Color[] bgColor { get; init; }
    public required Color[] infoColor { get; init; }
    public required Sprite?[] fontImageList { get; init; }
    public required HomeAnimationItem slideBar { get; init; }
    public required Widget[] groupScoreA { get; init; }
    public required Widget[] groupScoreB { get; init; }

    public List<BattleHistoryDetailUnit> playerList { get; } = [];
    public int myTeam { get; private set; }
    public Vector3 tapPosition { get; private set; }
    public bool isActiveScoreA { get; private set; } = true;
    public bool isActiveScoreB { get; private set; }

    public void Init(int id, string playTime, int result)
    {
        NetworkJobManager.Send(
            new BattleHistoryTeamInfoNetworkJob { id = id, CallbackOnSuccess = CallBackResult },
            showConnectingOverlay: true
        );
        timerText.Text = playTime;
        // An unknown code keeps the picture and words already there: the default arm returns the
        // current sprite, and OutcomeTextId returns null.
        var picture = result switch
        {
            0 => loseImage,
            1 => winImage,
            2 => drawImage,
            99 => notCompleteImage,
            _ => resultImage.Sprite,
        };
        resultImage.Sprite = picture;
        if (OutcomeTextId(result) is { } words)
            resultText.Text = GetMessageText(words);
    }

    /// <summary>The words for a history row's result code; none for a code that has no mark either.</summary>
    public static string? OutcomeTextId(int result) =>
        result switch
        {
            0 => TextId.BATTLE_RESULT_LOSE,
            1 => TextId.BATTLE_RESULT_VICTORY,
            // An unfinished battle reads as the history's row reads it.
            2 or 99 => TextId.BATTLE_RESULT_DRAW,
            _ => null,
        };

    public void CallBackResult(ResponseData response)
    {
        int ownId = response.dataHeader["viewer_id"].Or(0);
        var lines = response.data["team_history_detail"].Items.ToList();
        // Team 0 is assumed when no line carries the viewer id from the reply's header.
        myTeam = lines.Find(line => line["viewer_id"].Or(0) == ownId) is { Exists: true } own ? own["team"].Or(0) : 0;
        var figures = response.data["team_history"];
        for (int panel = 0; panel < MaxTeam; panel++)
        {
            // Team 0's totals come under team01_ and team 1's under team02_. With myTeam 1, panel
            // 0 reads team02_ and panel 1 reads team01_, so the player's side stays in panel 0.
            string prefix = panel == myTeam ? "team01_" : "team02_";
            killNum[panel].Text = Figure(prefix + "kill_count");
            deathNum[panel].Text = Figure(prefix + "death_count");
            assistNum[panel].Text = Figure(prefix + "assist_count");
            golemNum[panel].Text = Figure(prefix + "kill_baron_count");
            dragonNum[panel].Text = Figure(prefix + "kill_dragon_count");
            towerNum[panel].Text = Figure(prefix + "destroy_tower_count");
        }
        var recipes = lines.ConvertAll(BattleHistoryDetailUnit.RecipeOf);
        SetColor();
        int mine = recipes.FindIndex(recipe => recipe.viewerId == Certification.ViewerId);
        // Index 0 is already in front and -1 means that the player is not listed, so only later
        // places are moved: A, B, own, C becomes own, A, B, C.
        if (mine > 0)
        {
            var first = recipes[mine];
            recipes.RemoveAt(mine);
            recipes.Insert(0, first);
        }
        foreach (var recipe in recipes)
        {
            bool isOwn = recipe.team == myTeam;
            var line = playerPrefab.Instantiate<BattleHistoryDetailUnit>(isOwn ? myTeamUnitList : enemyTeamUnitList);
            // Layout and colour are decided apart: the layout follows the player's side, the red
            // image the actual team, so an own line can have both.
            if (isOwn)
                line.PlayerTeamUI();
            if (recipe.team == (int)TeamType.TeamTypeRed)
                line.SetRedImage();
            playerList.Add(line);
            line.Setup(recipe);
        }
        // Switched on last, once the figures and lines are in place.
        dialogBase.Active = true;

        string Figure(string key) => figures[key].ToString();
    }

    public void SetColor()
    {
        Paint(0, myTeam);
        // Flipping the lowest bit gives the other team: 0 becomes 1 and 1 becomes 0.
        Paint(1, myTeam ^ 1);

        void Paint(int panel, int team)
        {
            // A team outside 0 and 1 leaves the panel's look unchanged instead of running past the
            // colour arrays.
            if (team is < 0 or >= MaxTeam)
                return;
            bg[panel].Color = bgColor[team];
            font[panel].Sprite = fontImageList[team];
            for (int i = 0; i < infoNum; i++)
                info[panel * infoNum + i].Color = infoColor[team];
        }
    }

    public void Close() => CloseDialog();

    void IPressListener.OnPress(PointerEvent pointer) => OnDownSlider(new(pointer.Position, 0));

    void IPressListener.OnRelease(PointerEvent pointer) { }

    void IDragListener.OnBeginDrag(PointerEvent pointer) { }

    void IDragListener.OnDrag(PointerEvent pointer) => OnDragSlider(new(pointer.Position, 0));

    void IDragListener.OnEndDrag(PointerEvent pointer) { }

    public void OnDownSlider(Vector3 position)
    {
        SoundManagerEx.Instance.Play(PressSound);
        // The press point stays the reference for the whole drag; OnDragSlider does not move it.
        tapPosition = position;
    }

    public void OnDragSlider(Vector3 position)
    {
        // With a press at x 200, the view changes to B beyond 230 and to A below 170; anything
        // between, ends included, does nothing.
        if (position.X > tapPosition.X + ScrollDistance)
            ActivateScoreBInPlayers();
        else if (position.X < tapPosition.X - ScrollDistance)
            ActivateScoreAInPlayers();
    }

    public void ActivateScoreBInPlayers() => Switch(toB: true);

    public void ActivateScoreAInPlayers() => Switch(toB: false);

    void Switch(bool toB)
    {
        // A drag can report many positions past the threshold; without this test each would
        // restart the fades and replay the sound.
        if (toB ? isActiveScoreB : isActiveScoreA)
            return;
        (isActiveScoreA, isActiveScoreB) = (!toB, toB);
        slideBar.MoveX(toB ? RightBarPositionX : LeftBarPositionX, FadeTime);
        foreach (var line in playerList)
        {
            (toB ? line.scoreA : line.scoreB).FadeOut();
            (toB ? line.scoreB : line.scoreA).FadeIn();
        }
        foreach (var header in groupScoreA)
            header.Active = !toB;
        foreach (var header in groupScoreB)
            header.Active = toB;
        SoundManagerEx.Instance.Play(SwitchSound);
    }
}
