/*
 * Shows the state of the champion's special power and turns touches into its use. SolmPowerSet
 * redraws the button from a unit's record. A power that is not aimed fires from the click, through
 * OnPressButton. An aimed one starts in OnPressButtonDown, which sets aimer and shows the arrow,
 * and ends either in OnPressButtonUp, if there was no drag, or in OnEndDrag, which sends the
 * direction unless the drag was cancelled. Both endings go through EndAiming, and a null aimer
 * means that no aiming is under way.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Hud.Indicators;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Tuning;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.BattleView.Hud.SpecialPower;

/// <summary>The button of the champion's once-a-battle power. The hunter's power is aimed on the pad.</summary>
public sealed class SolmPowerButtonUI(
    Image icon,
    Widget lockIcon,
    Widget batIcon,
    Widget effect,
    Widget useButton,
    Widget useEffect
) : Component, IPressListener, IDragListener
{
    public const int USER_SOLMPOWER_LEVEL = 7;

    const int UseTrigger = 1;
    const string PowerPicture = "power_";

    static readonly Vector3 ArrowScale = new(1, 1, 10);
    static readonly Color CancelTint = new(1, 0, 0);

    /// <summary>
    /// True until OnStart has read the quest. In a quest without the power it turns false, the
    /// button is hidden and SolmPowerSet does nothing.
    /// </summary>
    bool isSolmPowerUse = true;
    /// <summary>
    /// The power whose picture was last asked for, so that repeated refreshes do not load it again.
    /// </summary>
    int picturedPowerId;
    MeshRenderer? solmPowerIndicator;

    /// <summary>The champion whose power is being aimed, from the press to the end of the gesture.</summary>
    Unit? aimer;

    public EffectInstance? effectObject { get; init; }

    Button button => (Button)Owner;
    /// <summary>
    /// False without a champion, and false for the hunter's power when manual targeting is off; the
    /// button then works by plain click.
    /// </summary>
    bool AimsByDrag => HudKit.Champion is { param.isManualTarget: true } && IsArrowSolmPowerId();

    public void SolmPowerSet(Unit player)
    {
        if (!isSolmPowerUse)
            return;

        var champion = player.param;
        if (champion.solmPowerId != picturedPowerId)
            ShowPower(picturedPowerId = champion.solmPowerId);
        // A lock on the power counts as spent, so it shows the same cover as a power already used.
        bool isSpent = champion.isSolmPowerUsed || champion.IsEnabledCC(UnitLock.SolmPower);
        bool isReady = !isSpent && champion.level >= USER_SOLMPOWER_LEVEL;
        // Ready and usable are two things. At level 6 the lock shows; at level 7 the button glows
        // and can be pressed; at level 7 with all skills locked it still glows, but the barred
        // cover shows and presses are refused.
        button.Interactable = isReady && !champion.isLockSkillAllAspect;
        lockIcon.Active = !isSpent && !isReady;
        batIcon.Active = isReady && champion.isLockSkillAllAspect;
        effect.Active = isReady;
        useButton.Active = isSpent;
        // Touched only when the state flips, so later refreshes leave a burst in progress alone.
        if (isSpent != useEffect.Active)
            useEffect.Active = isSpent;
    }

    /// <summary>The picture of each role's power, as the button shows it.</summary>
    public static IEnumerable<string> PowerPictures =>
        from role in (string[])["fighter", "tank", "hunter", "wizard", "assassin"]
        select HudKit.PictureFolder + PowerPicture + role;

    public bool IsArrowSolmPowerId() => HudKit.Champion?.param.solmPowerId == GlobalConstPVP.SolmPowerIdHunter;

    public void OnPressButton()
    {
        // An aimed power is used on release or at the end of the drag; acting on the click as well
        // would send it twice.
        if (!AimsByDrag)
            Use(fixedDirection: 0);
    }

    public void OnPressButtonDown()
    {
        // Cleared at each press, before the test below, so a cancel from an earlier gesture cannot
        // carry over.
        HudKit.Canvas.skillCancelFlag = false;
        if (!AimsByDrag || !button.Interactable)
            return;

        aimer = HudKit.Champion!;
        AimPad.Open(Owner.Position);
        // The arrow is made at the first aimed press and afterwards only shown and hidden.
        solmPowerIndicator ??= CreateArrow(Scenes.Find<IndicatorManager>()!);
        solmPowerIndicator.Owner.Active = true;
        ChangeIndicatorColor(IndicatorModels.Normal);
    }

    public void OnPressButtonUp()
    {
        // Once a drag has begun, OnEndDrag finishes the gesture. Going on here would use the power
        // a second time and clear the aimer too early.
        if (aimer is null || HudKit.Canvas.isDragging)
            return;

        // A tap gives no direction, so the zero vector replaces whatever an earlier drag left
        // there.
        HudKit.Canvas.skillInputForward = Vector3.Zero;
        Use(fixedDirection: 0);
        EndAiming();
    }

    public bool WantsDrag(PointerEvent pointer) => aimer is not null;

    public void OnBeginDrag(PointerEvent pointer) => HudKit.Canvas.isDragging = true;

    public void OnDrag(PointerEvent pointer)
    {
        AimPad.Follow(pointer.Position);
        ChangeIndicatorColor(HudKit.Canvas.skillCancelFlag ? CancelTint : IndicatorModels.Normal);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // Stored before Use, so that the direction is in place when the manager acts, and read
        // before EndAiming closes the pad it comes from.
        HudKit.Canvas.skillInputForward = CaculateClientInputForward();
        if (!HudKit.Canvas.skillCancelFlag)
            Use(fixedDirection: 1);
        EndAiming();
    }

    /// <summary>
    /// Does nothing until the first aimed press has made the arrow.
    /// </summary>
    public void ChangeIndicatorColor(Color color) => solmPowerIndicator?.Material.Tint = color;

    /// <summary>A point in the direction aimed at; its distance means nothing.</summary>
    public Vector3 CaculateClientInputForward() => HudKit.Champion!.Position + AimPad.GroundOffset;

    void IPressListener.OnPress(PointerEvent pointer) => OnPressButtonDown();

    void IPressListener.OnRelease(PointerEvent pointer) => OnPressButtonUp();

    protected override void OnStart()
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(HudKit.Manager.questId, ref quest);
        Owner.Active = isSolmPowerUse = quest.is_solmpower != 0;
    }

    protected override void OnLateFrame()
    {
        if (aimer is null || solmPowerIndicator?.Owner is not { } arrow)
            return;

        arrow.Position = aimer.Position;
        // Until the drag begins, the arrow points where the champion faces; after that it turns to
        // the point given by the pad.
        arrow.LookAt(HudKit.Canvas.isDragging ? CaculateClientInputForward() : aimer.Position + aimer.Owner.Forward);
    }

    /// <summary>A power that is none of the roles' keeps the template's picture.</summary>
    void ShowPower(int powerId)
    {
        string? role =
            powerId == GlobalConstPVP.SolmPowerIdFighter ? "fighter"
            : powerId == GlobalConstPVP.SolmPowerIdTank ? "tank"
            : powerId == GlobalConstPVP.SolmPowerIdHunter ? "hunter"
            : powerId == GlobalConstPVP.SolmPowerIdWizard ? "wizard"
            : powerId == GlobalConstPVP.SolmPowerIdAssassin ? "assassin"
            : null;
        if (role is not null)
            icon.Sprite = HudKit.Picture(PowerPicture + role);
    }

    static MeshRenderer CreateArrow(IndicatorManager indicators)
    {
        var arrow = indicators.GetIndicatorArrow().Instantiate<MeshRenderer>(indicators.Owner);
        (arrow.Owner.Name, arrow.Owner.LocalScale) = (nameof(solmPowerIndicator), ArrowScale);
        return arrow;
    }

    /// <summary>
    /// Takes 1 when the direction was set by a drag and 0 when it was not.
    /// </summary>
    void Use(int fixedDirection)
    {
        HudKit.Manager.ActOnSolmPowerButton(fixedDirection);
        effectObject?.KickTrigger(UseTrigger);
    }

    void EndAiming()
    {
        aimer = null;
        solmPowerIndicator?.Owner.Active = false;
        AimPad.EndDrag();
    }
}
