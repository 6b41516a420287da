using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.MasterData.Presentation.ANNOUNCE_PREFAB_TYPE;

namespace Zeth.Game.BattleView.Staging.Results;

/// <summary>Announces how the battle ended, waits for a tap, and leaves the battle.</summary>
public sealed partial class InGameBattleResult(HomeAnimationItem blackImage, Widget prompt) : Component
{
    public const string Path = "UI/InGame/BattleResult";

    const string VictoryEffect = "Effect/Particle/UI/level_up";
    const int victoryVoiceID = 100028;
    const int loseVoiceID = 100029;
    const int drawVoiceID = 100033;
    const float VictoryCallDelay = 1.5f;
    const float LoseCallDelay = 2;
    const float TapLock = 1;

    bool animationEndFlg;
    bool pressFlg;
    bool victoryFlg;
    bool drawFlg;
    int talkID;
    string talkPath = "";

    /// <summary>From <see cref="Init"/> on, nothing but this sequence may leave the battle.</summary>
    public bool HasBegun { get; private set; }

    /// <summary>Announced, and not yet asking for a tap: a tap now, or one that began now, presses nothing.</summary>
    public bool IsSettling => HasBegun && !animationEndFlg;

    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;
    static bool IsReplay => RealtimeMultiPlayManager.Instance.IsReplayMode();

    /// <param name="talkID">The talk that follows the tap; 0 for none.</param>
    public void Init(float waitTime, int talkID, string talkPath)
    {
        (this.talkID, this.talkPath, HasBegun) = (talkID, talkPath, true);
        SoundManagerEx.Instance.StopAll3DSound();
        var outcome = VesselManager.vesselHomeSceneParameter;
        (victoryFlg, drawFlg) = (outcome.battleResultVictory, outcome.battleResultDraw);
        StartRoutine(AnimationWait(waitTime));
    }

    public void PressButton()
    {
        if (pressFlg || !animationEndFlg)
            return;
        (pressFlg, prompt.Active) = (true, false);
        SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_DECIDE);
        if (talkID != 0)
            DirectionManager.instance.StartTalk(talkID, 0, Leave, isLong: true, talkPath, isEndTalk: true);
        else
            Leave();

        void Leave() => StartRoutine(waitFadeOut());
    }

    [Template(Path)]
    internal static InGameBattleResult Build()
    {
        var words = new Label(Theme.Title with { Size = 44 }, GetMessageText(TextId.STAGING_TAP_TO_CONTINUE));
        var prompt = Props.Throbbing(words, 1.6f).At(Anchor.Bottom, 0, 110).Inactive();
        var cover = new Image(Color.Black).Fill().Hidden();
        var screen = new Button { prompt, cover }
            .Fill()
            .Silent();
        (screen.ShowsState, screen.Interactable) = (false, false);
        var result = screen.With(new InGameBattleResult(cover.With(new HomeAnimationItem()), prompt));
        screen.OnClick(result.PressButton);
        return result;
    }

    /// <summary>
    /// Gives each of the replay's records the force stones of its champion. A person's champion goes by his viewer id;
    /// the history keeps no viewer id for a computer, whose champion is the one of its side on its character, as its
    /// name plate finds it.
    /// </summary>
    static void CountReplayStones()
    {
        var replay = VesselManager.replayInfoData;
        foreach (var player in replay.replayData)
            player.stoneCountStr = "0";
        foreach (var champion in BattleDataManager.Instance.playerList)
        {
            var param = champion.param;
            var record =
                replay.replayData.Find(player => player.viewerId != 0 && player.viewerId == param.id)
                ?? replay.GetUnitData(param.team, param.characterID);
            if (record is not null)
                record.stoneCountStr = $"{param.totalGetForceStone}";
        }
    }

    IEnumerator<Wait> AnimationWait(float waitTime)
    {
        DirectionManager.instance.DestroyEyeEffect();
        yield return Wait.Seconds(waitTime);
        if (IsReplay)
            CountReplayStones();
        else
            PlaySounds();
        Announce();
        yield return Wait.Seconds(TapLock);
        // Taps meant for the skills may still be coming: the screen asks for its own only once the fingers rest, and
        // takes no press that began before.
        yield return PressShield.UntilRested;
        animationEndFlg = prompt.Active = ((Button)Owner).Interactable = true;
    }

    void PlaySounds()
    {
        var (announcer, music) =
            drawFlg ? (drawVoiceID, BGMPlayer.BGM_drawBgmID)
            : victoryFlg ? (victoryVoiceID, BGMPlayer.BGM_victoryBgmID)
            : (loseVoiceID, BGMPlayer.BGM_loseBgmID);
        if (Mode.isGameModeMultiBattle())
            SoundManagerEx.Instance.Play(announcer);
        BGMPlayer.BGMCrossFade(music);

        int characterId = Character.Instance.GetMyChampionUnit()?.param.characterID ?? 0;
        GetCharacterVoiceMasterTable().Get(characterId, out var voices);
        if (victoryFlg)
            VoicePlay(voices.victory_cv, VictoryCallDelay);
        else
            VoicePlay(voices.lose_cv, LoseCallDelay);
    }

    void VoicePlay(int id, float w) => CallAfter(w, () => SoundManagerEx.Instance.Play(id));

    void Announce()
    {
        bool isQuest = Mode.isGameModeQuest();
        var type =
            IsReplay ? RESULT_REPLAY
            : drawFlg ? RESULT_DRAW
            : victoryFlg ? (isQuest ? QUEST_CLEAR : RESULT_WIN)
            : (isQuest ? QUEST_FAILED : RESULT_LOSE);
        bool isLandscape = type is not (QUEST_CLEAR or QUEST_FAILED) && VesselManager.GetIsLandScapeMode();
        var resultObject = Props.Announcement(type, isLandscape, DirectionManager.instance.Owner);
        resultObject.MoveToBack();
        if (type is not (QUEST_CLEAR or RESULT_WIN))
            return;
        var sparks = Props.Place<EffectInstance>(VictoryEffect, resultObject);
        (sparks.Owner.Name, sparks.Owner.Layer) = ("effect", CanvasCamera.InterfaceLayer);
        sparks.PlayOnce();
    }
}
