/*
 * Binds a bar to its unit and keeps its place, level, name and state current, while the other
 * parts of the class move the fills and raise the danger alarm. The target must be set before
 * OnStart, which looks up the unit; until then the updates return early. UpdateMe advances the
 * animations and the position, whereas UpdateHealthBar reads new health, shield and level from the
 * unit. Widgets that only some kinds of bar carry are nullable, and are skipped where absent.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates;

namespace Zeth.Game.BattleView.Units.Bars;

/// <summary>The bar over a unit: its health and shield and, for a champion, its level, name and state.</summary>
public sealed partial class OverHeadUI : Component, IUnitBars
{
    const int LastLevelWithExperience = 15;
    const float LVUP_IMAGE_MOVE_END_POSY = 100;

    // Over the head, as shares of the screen's height.
    const float ChampionRise = 0.04f;
    const float UsualRise = 0.03f;

    Unit? unit;
    int keepLevel;
    Vector2 lvupImagePosition;

    public required Widget barBaseRect { get; init; }
    public required Image frontBar { get; init; }
    public required Widget damageBar { get; init; }

    /// <summary>Covers the own champion's fill, and pulses away to bare its red in danger.</summary>
    public Image? frontBarImage { get; set; }
    public Widget? shieldBar { get; set; }
    public HealthTicks? hpBarLineWindow { get; set; }
    public Widget? expBar { get; set; }
    public Image? levelBackImage { get; set; }
    public Label? levelText { get; set; }
    public Label? nameText { get; set; }
    public Label? specialStateText { get; set; }
    public Widget? lvupImage { get; set; }

    /// <summary>The unit's object.</summary>
    public SceneObject target { get; set; } = null!;

    /// <summary>The force stones at which the present level began.</summary>
    public int currentLevelForceStone { get; set; }

    static bool IsReplay => RealtimeMultiPlayManager.Instance.IsReplayMode();

    public void Reskin(Sprite levelBack, Sprite fill)
    {
        levelBackImage?.Sprite = levelBack;
        frontBarImage?.Sprite = fill;
    }

    public void UpdateMe()
    {
        if (unit is null)
            return;
        if (unit.IsDeadOrInactive())
        {
            // Hidden by scale, not by Active; the scale also tells the next living frame that the
            // bar must be brought up to date.
            Owner.LocalScale = Vector3.Zero;
            // Drops the red edge unless a core's warning holds it. The flag itself stays set, so
            // that UpdateDanger still sees a recovery when the unit returns with more health.
            if (dangerFlag)
                dangerEffect.Active = isPinch;
            return;
        }
        if (Owner.LocalScale != Vector3.One)
        {
            // Takes in what changed while the bar was hidden, before it shows again.
            UpdateHealthBar(noAniamtion: false, force: false);
            Owner.LocalScale = Vector3.One;
        }
        AnimateHealth();
        AnimateDanger();
        UpdatePosition(unit);
    }

    public void UpdateExphBar()
    {
        if (expBar is null || unit?.param is not { } champion)
            return;
        // Progress within the present level: with a start of 100, a next level at 300 and a total
        // of 150, the bar is a quarter full. From level 16 on it stays full.
        float share =
            champion.level > LastLevelWithExperience
                ? 1
                : Scalar.InverseLerp(currentLevelForceStone, champion.nextForceStone, champion.totalGetForceStone);
        expBar.LocalScale = new(share, 1, 1);
    }

    /// <summary>Names the newest of the unit's states that has a description.</summary>
    public void UpdateSpecialState()
    {
        if (specialStateText is null || unit is null)
            return;
        var states = unit.param.specialStates;
        var row = new special_stateTable();
        // Walks back from the end of the list and stops at the first description that is not
        // empty, so a newer state without a word does not hide an older one that has one.
        for (int i = states.Count - 1; i >= 0 && row.description == ""; i--)
            MasterDataAccessor.GetSpecialState().Get(states[i].specialStateId, ref row);
        specialStateText.Text = row.description;
    }

    protected override void OnStart()
    {
        // Starting from the unit's own level and maximum keeps the first update from playing a
        // level-up. It also means that update finds no new maximum, hence the separate
        // SetHpBarLine call below.
        unit = Unit.Of(target);
        (keepLevel, keepHP, keepMaxHP) = (unit.param.level, unit.param.maxHp, unit.param.maxHp);
        // Noted before any tween moves the words, as each later pop starts from here.
        lvupImagePosition = lvupImage?.AnchoredPosition ?? default;
        levelText?.SetNumber(keepLevel);
        nameText?.Text = NameOf(unit.param);
        SetHpBarLine();
        // A unit that is already hurt shows its true share at once, without a trail.
        UpdateHealthBar(noAniamtion: true, force: false);
        UpdateExphBar();
        UpdateSpecialState();
    }

    protected override void OnEnable()
    {
        // Enabling can come before OnStart has found the unit; OnStart then does this work itself.
        if (unit is null)
            return;
        UpdatePosition(unit);
        UpdateHealthBar(noAniamtion: false, force: false);
        UpdateExphBar();
    }

    static string NameOf(UnitParameter champion)
    {
        MasterDataAccessor.GetCharacters().Get(champion.characterID, out var character);
        var recorded = IsReplay ? VesselManager.replayInfoData.GetUnitData(champion.team, champion.characterID) : null;
        // In order of preference; null and empty names are passed over, and the character's own
        // name comes last.
        string?[] names = [recorded?.playerNameStr, champion.unitName, VesselManager.userData.name];
        return names.FirstOrDefault(name => !string.IsNullOrEmpty(name)) ?? character.name;
    }

    void UpdatePosition(Unit holder)
    {
        var param = holder.param;
        // Adds the model root's height to the gauge height, or to HeadRoom when the gauge is not
        // above zero: a root at 0.5, no gauge and a HeadRoom of 2 give 2.5.
        float height =
            ((param.clientRender as ClientRenderUnit)?.root?.Position.Y ?? 0)
            + (param.GetGaugeHeight() is var gauge and > 0 ? gauge : param.HeadRoom);
        Owner.PlaceOver(
            holder.Position + new Vector3(0, height, 0),
            Screen.Height * (holder.IsChampion ? ChampionRise : UsualRise)
        );
    }

    void UpdateLevel(int level)
    {
        if (level == keepLevel)
            return;
        keepLevel = level;
        levelText?.SetNumber(level);
        if (lvupImage is null)
            return;
        // The pop of an earlier level gives way; it holds none of it, as an ended tween serves again.
        Tween.KillAll(lvupImage);
        (lvupImage.Alpha, lvupImage.AnchoredPosition) = (1, lvupImagePosition);
        // The words rise by 100 in one second, then fade in the next. Tying the sequence to the
        // label lets the KillAll above find it.
        Tween
            .Sequence()
            .Append(lvupImage.TweenAnchoredY(lvupImagePosition.Y + LVUP_IMAGE_MOVE_END_POSY, 1))
            .Append(lvupImage.TweenAlpha(0, 1).Eased(Ease.InExpo))
            .For(lvupImage);
    }
}
