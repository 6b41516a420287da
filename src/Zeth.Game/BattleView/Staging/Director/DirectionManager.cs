using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hud.Pause;
using Zeth.Game.BattleView.Hud.ScoreBoard;
using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.BattleView.Staging.Director;

/// <summary>The battle's stage director: whatever is presented over the running battle goes through it.</summary>
public sealed partial class DirectionManager
    : ComponentSingleton<DirectionManager, SingletonDefaultPolicy>,
        IBattleDirector
{
    const string PingBushEyesEffect = "PingBushEyesEffect";
    const float ShowDelay = 0.1f;

    Image? blackScreenImage;
    Image? invisibleScreen;

    /// <summary>The hides of the HUD that have not been answered by a show.</summary>
    int UIPanelDisableCount;

    public SolmPowerProduction solmPowerTeam { get; set; } = null!;
    public SolmPowerProduction solmPowerEnemy { get; set; } = null!;
    public ScoreBoardUI scoreBoard { get; set; } = null!;
    public PauseUI pauseUI { get; set; } = null!;
    public SceneObject? pauseButton { get; set; }

    /// <summary>The layer of the kill feed.</summary>
    public SceneObject? informationTransform { get; set; }

    public required Widget UIPanelTransform { get; init; }
    public required Widget pinchBase { get; init; }
    public SceneObject bluePinch { get; private set; } = null!;
    public SceneObject redPinch { get; private set; } = null!;

    /// <summary>The stage wants the camera's fixed point seen from close by once the battle is over.</summary>
    public bool ZoomStage { get; set; }

    static bool IsOff => SharedState.disableMasterServerUI;
    static ClientRenderIngameSceneManager? Hub => ClientRenderIngameSceneManager.Current;

    /// <param name="layer">Covers the canvas, above the HUD panel.</param>
    public static DirectionManager AddTo(Widget layer, Widget uiPanel) =>
        layer.With(
            new DirectionManager
            {
                UIPanelTransform = uiPanel,
                pinchBase = new Widget("PinchBase", layer).Fill(),
                countDownObject = new Widget("CountDown", layer).Fill(),
            }
        );

    /// <summary>Pauses the battle, and lets those who were running stand.</summary>
    public static void Freeze()
    {
        TimeScaleUtil.Pause();
        InGameSceneManager.Instance?.AllCharacterRunMotionToIdleMotion();
    }

    /// <summary>Counts one show or hide of the HUD, which is seen only while no hide is outstanding.</summary>
    /// <param name="set">Also tells the hub whether the pause panel may open by itself.</param>
    /// <param name="instantly">Forgets all outstanding hides instead.</param>
    public void SetUIPanelEnable(bool enable, bool set = true, bool instantly = false)
    {
        if (set)
            Hub?.skipButtonEnable = enable;
        StartRoutine(DelayedSetUIPanelEnable(enable, enable ? ShowDelay : 0, instantly));
    }

    public void EffectViewSet(bool active)
    {
        foreach (var effect in BushPings())
            effect.Active = active;
    }

    public void DestroyEyeEffect() => BushPings().ForEach(effect => effect.Destroy());

    public void hidePauseButton() => SetPauseButton(false);

    public void ShowPressButton() => SetPauseButton(true);

    public void PoseButtonValueChange(bool isActive) => Hub?.BackKeyStatus(isActive);

    /// <summary>Keeps touches from the HUD: for a while, or without a time until it is removed.</summary>
    public void AddInvisibleScreen(float lifeTime)
    {
        invisibleScreen ??= CreateScreen("InvisibleScreen");
        invisibleScreen.SetParent(UIPanelTransform);
        invisibleScreen.MoveToFront();
        if (lifeTime > 0)
            CallAfter(lifeTime, RemoveInvisibleScreen);
    }

    public void RemoveInvisibleScreen()
    {
        invisibleScreen?.Destroy();
        invisibleScreen = null;
    }

    public Image CreateScreen(string gameObjectName)
    {
        var screen = new Image(Color.Clear).Named(gameObjectName).Fill().Catching();
        Owner.Add(screen);
        return screen;
    }

    public void BlackScreen(float alpha, float time)
    {
        var screen = blackScreenImage ??= CreateScreen(nameof(BlackScreen));
        Tween.KillAll(screen);
        screen.TweenColor(Color.Black.WithAlpha(alpha), time).Eased(Ease.Linear).Unscaled().OnComplete(FadeEnd);

        void FadeEnd()
        {
            if (alpha != 0)
                return;
            screen.Destroy();
            blackScreenImage = null;
        }
    }

    protected override void OnStart()
    {
        bool isLandscape = VesselManager.GetIsLandScapeMode();
        bluePinch = Props.Announcement(ANNOUNCE_PREFAB_TYPE.CORE_PINCH_BLUE, isLandscape, pinchBase).Inactive();
        redPinch = Props.Announcement(ANNOUNCE_PREFAB_TYPE.CORE_PINCH_RED, isLandscape, pinchBase).Inactive();
    }

    IEnumerator<Wait> DelayedSetUIPanelEnable(bool enable, float delayTime, bool instantly)
    {
        if (!instantly)
            yield return delayTime > 0 ? Wait.Seconds(delayTime) : Wait.Frame;
        UIPanelDisableCount = instantly ? 0 : Math.Max(UIPanelDisableCount + (enable ? -1 : 1), 0);

        bool isShown = UIPanelDisableCount == 0;
        EffectViewSet(enable);
        (UIPanelTransform.Alpha, UIPanelTransform.TakesTouches) = (isShown ? 1 : 0, isShown);
        informationTransform?.LocalScale = enable ? Vector3.One : Vector3.Zero;
        if (!isShown)
            DialogManager.Instance?.CloseDialog();
    }

    // A pooled effect is named by its whole path.
    List<SceneObject> BushPings() =>
        [.. Owner.Children.Where(child => child.Name.Contains(PingBushEyesEffect, StringComparison.Ordinal))];

    void SetPauseButton(bool shown)
    {
        if (!IsOff)
            pauseButton?.Active = shown;
    }
}
