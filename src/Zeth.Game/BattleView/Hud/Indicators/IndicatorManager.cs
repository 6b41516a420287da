/*
 * Turns a held skill button into ground shapes and an aim vector. OnDown loads the skill's data
 * and makes one SkillIndicator for each definition with a known preset; every late frame then
 * writes skillInputForward on the canvas and updates those shapes; OnUp destroys them and disables
 * the component. The caller sets myCharacter and targetCharacter, and should pair each OnDown with
 * an OnUp, because shapes pile up until then.
 */
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.Content;
using Zeth.Game.Content.Characters;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.BattleView.Hud.Indicators;

/// <summary>Shows where the held skill will act, and turns the aim pad into the aim that is sent with it.</summary>
public sealed class IndicatorManager : Component
{
    /// <summary>
    /// Templates by preset name, filled once in OnCreate. A null value marks a name without a
    /// template, which OnDown skips.
    /// </summary>
    readonly Dictionary<string, Template?> dic = [];
    readonly List<SkillIndicator> indicatorList = [];
    asset_dataTable master = new();
    Vector3 indiCatorOffsetPosition;

    /// <summary>Holds the shapes, and whatever else is to go when the button is released.</summary>
    public SceneObject childs { get; private set; } = null!;
    public SceneObject? myCharacter { get; set; }
    public SceneObject? targetCharacter { get; set; }

    /// <summary>
    /// Checked again on each read, so a target that dies while the button is held stops steering
    /// the aim at once.
    /// </summary>
    SceneObject? Target => targetCharacter.IsAlive() ? targetCharacter : null;

    public void OnDown(int characterId, int motionId)
    {
        // Enabled before the early returns, so the aim is still worked out each frame when a skill
        // has no shapes to show.
        Enabled = true;
        if (myCharacter is null || !MasterDataAccessor.GetAssetData().Get(characterId, motionId, ref master))
            return;
        if (CharacterEditorDataLoader.Instance.Load(master.path)?.characterSettingsList is not [var settings, ..])
            return;

        foreach (var definition in settings.indicatorList)
        {
            if (dic.GetValueOrDefault(definition.indicatorPresetName) is not { } preset)
                continue;

            var shape = preset.Instantiate(childs).With(new SkillIndicator(myCharacter, Target));
            shape.Init(definition, master, HudKit.Canvas);
            shape.enable = true;
            indicatorList.Add(shape);
        }
    }

    public void OnUp()
    {
        // Takes children from the end until none is left. It relies on DestroyNow removing the
        // child immediately; a delayed removal would keep this loop running forever.
        while (childs.Children is [.., var last])
            last.DestroyNow();
        indicatorList.Clear();
        Enabled = false;
    }

    public Template GetIndicatorArrow() => dic[IndicatorModels.Arrow]!;

    public bool CanMoveIndicator() =>
        HudKit.Champion is { param.isManualTarget: true } && HudKit.Canvas.isDragging && master.skill_type != 0;

    /// <summary>
    /// Scales the knob's offset to the skill's range and caps it there. With a range of 8, a knob
    /// halfway to the rim aims 4 away, and one beyond the rim still aims 8 away.
    /// </summary>
    public void MoveIndicator()
    {
        var (knob, range) = (AimPad.GroundOffset, master.search_range);
        float length = MathF.Min(range, knob.Length() * range / HudKit.Canvas.skillVirtualPadRadius);
        HudKit.Canvas.skillInputForward = indiCatorOffsetPosition = knob.Normalized * length;
        if (master.skill_camera_track == 1)
            HudKit.FollowCamera?.fixedTarget = myCharacter!.Position + indiCatorOffsetPosition;
    }

    protected override void OnCreate()
    {
        foreach (string name in SIndicatorData.GetList())
            dic[name] = SIndicatorData.GetChild(name);
        childs = new SceneObject("Indicator", Owner);
    }

    protected override void OnLateFrame()
    {
        // Without a living champion there is no origin to aim from, so the last aim is left as it
        // was.
        if (!myCharacter.IsAlive())
            return;

        bool isAiming = CanMoveIndicator();
        if (isAiming)
            MoveIndicator();
        else
            HudKit.Canvas.skillInputForward =
                Target?.Position - myCharacter.Position ?? myCharacter.Forward * master.search_range;

        foreach (var shape in indicatorList)
        {
            // UpdateIndicator goes first because it puts the shape back on its anchor;
            // MoveIndicator then works from that fresh position, and in the other order its result
            // would be lost.
            shape.UpdateIndicator(isAiming);
            if (isAiming)
                shape.MoveIndicator(indiCatorOffsetPosition);
        }
    }
}
