/*
 * Runs the entrance as a routine: the alert hides the HUD and pauses the battle, each boss then
 * gets its layers, model and camera in turn, and at the end the HUD returns and the battle
 * resumes. The routine only places the model; OnFrame moves it, using SlideAt and real time. The
 * fields characterObject, animStartTime and depthFactor hand the current boss from the routine to
 * OnFrame.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Content;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Media.Effects.Animation;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.CutIns;

/// <summary>The entrance of bosses: an alert, and then each of them sliding in, frozen in its attack.</summary>
public sealed class InGameBossAnimation : Component
{
    public const string Path = "UI/InGame/BossAnimation";
    public const int Layer = 16;

    const int IdleMotion = 1;
    const int AttackMotion = 6;
    const string currentAnim = "Atk";
    const int SlideSound = 211;
    const int NameSound = 212;
    const float Outline = 0.0025f;
    const float baseCharaRotateY = 180;

    // The slide of a boss at the usual depth; further back, it is wider in proportion.
    const float defoultBasePosX = -10;
    /// <summary>
    /// Together with the slow part this makes 10, so a boss that starts at -10 reaches the middle,
    /// 0, when the drift ends.
    /// </summary>
    const float defoultMovePosX = 9.96f;
    const float defoultMovePosXSlow = 0.04f;
    const float animMoveTime = 0.5f;
    const float animMoveTimeSlow = 1.5f;
    const float ExitSpeedUp = 1.5f;

    /// <summary>
    /// Y and Z are the base to which a boss's own offsets are added. X is only the place before the
    /// first step of the slide, which then sets it anew.
    /// </summary>
    static readonly Vector3 characterPosition = new(-15, -0.85f, 4.5f);

    SceneObject? characterObject;
    /// <summary>
    /// Null until OnFrame first sees the model, so that the time spent loading it is not taken off
    /// the slide.
    /// </summary>
    float? animStartTime;
    /// <summary>
    /// The boss's depth relative to the usual one, by which the sideways path is stretched.
    /// </summary>
    float depthFactor;

    /// <summary>Entrances that overlap share this object, which stays until the last has ended.</summary>
    int running;

    public void Init(List<InGameBossAnimationData> bosses)
    {
        Owner.Active = true;
        Owner.MoveToFront();
        StartRoutine(StartAnimation(bosses));
    }

    [Template(Path)]
    internal static InGameBossAnimation Build() => new Widget().Fill().Inactive().With(new InGameBossAnimation());

    /// <summary>A rush in, a drift through the middle and a faster rush out.</summary>
    internal static float SlideAt(float time)
    {
        // At 0.25 seconds the result is -5.02, at 0.5 it is -0.04, at 2 it is 0 and at 2.5 it is
        // 14.94. The rush out has no upper limit, so later times lead further away.
        float rushIn = Math.Min(time / animMoveTime, 1);
        float drift = Math.Clamp((time - animMoveTime) / animMoveTimeSlow, 0, 1);
        float rushOut = Math.Max(time - animMoveTime - animMoveTimeSlow, 0) / animMoveTime;
        return defoultBasePosX + defoultMovePosX * (rushIn + ExitSpeedUp * rushOut) + defoultMovePosXSlow * drift;
    }

    protected override void OnFrame()
    {
        // The slide advances only during a pause, and therefore reads real time.
        if (!characterObject.IsAlive() || !TimeScaleUtil.IsPause())
            return;
        animStartTime ??= Clock.RealTime;
        float x = SlideAt(Clock.RealTime - animStartTime.Value) * depthFactor;
        characterObject.LocalPosition = characterObject.LocalPosition with { X = x };
    }

    /// <summary>
    /// Goes from the asset row of the idle motion to the character's settings and loads the model
    /// of the first entry. A missing row, missing settings or an empty list gives null, and the
    /// entrance then runs without a model.
    /// </summary>
    static Template? ModelOf(int characterId)
    {
        var idle = new asset_dataTable();
        return
            GetAssetData().Get(characterId, IdleMotion, ref idle)
            && CharacterEditorDataLoader.Instance.Load(idle.path) is { characterSettingsList: [var first, ..] }
            ? ResourcesUtil.Load<Template>(first.modelRPath, isTemporary: true)
            : null;
    }

    /// <summary>
    /// Zero means "not given", so a boss cannot override a character's value with 0.
    /// </summary>
    static float Either(float own, float usual) => own != 0 ? own : usual;

    static void Pose(SceneObject model, int characterId, float frame)
    {
        if (
            model.Get<ClipPlayer>() is not { } player
            || AnimationClientUtil.GetAnimationClip(characterId, AttackMotion) is not { } clip
        )
            return;
        // The clip's progress runs from 0 to 1, so the frame is turned into seconds and divided by
        // the length. At 30 frames a second, frame 15 of a two-second clip gives 0.25.
        player.Add(clip, currentAnim);
        player.Play(currentAnim, frame / Clock.FramesPerSecond / clip.Length);
    }

    IEnumerator<Wait> StartAnimation(List<InGameBossAnimationData> bosses)
    {
        running++;
        // Each wait covers a whole routine, so the bosses follow one another. An empty list plays
        // the alert alone.
        yield return Wait.For(InGameWarningAnimation.Alert(Owner));
        foreach (var boss in bosses)
            yield return Wait.For(StartAnimation(boss));
        yield return Wait.RealSeconds(0.2f);
        // Undoes the hiding and the pause that Alert leaves in place; without this the battle
        // would stand still with no HUD.
        DirectionManager.instance.SetUIPanelEnable(true);
        TimeScaleUtil.Resume();
        Owner.Active = --running > 0;
    }

    IEnumerator<Wait> StartAnimation(InGameBossAnimationData boss)
    {
        var camera = ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).clientAnimationCamera;
        var back = Props.Place<Widget>(CutInTemplates.BackPath, camera.canvasBack);
        var front = Props.Place<Widget>(CutInTemplates.FrontPath, camera.canvasFront);
        ((Image)front.Find(CutInTemplates.BossName)!).Sprite = SpriteLoader.LoadCharacterNameImage(boss.characterId);
        // Kept in a local as well, because an overlapping entrance may replace the field and each
        // run has to destroy its own model.
        var model = characterObject = SetCharacter(boss, camera.worldGameObject);
        var lens = camera.Owner.Get<Camera>()!;
        (lens.Enabled, animStartTime) = (true, null);

        SoundManagerEx.Instance.Play(SlideSound);
        yield return Wait.RealSeconds(0.2f);
        SoundManagerEx.Instance.Play(NameSound);
        yield return Wait.RealSeconds(1.7f);
        lens.Enabled = false;
        model?.Destroy();
        back.Destroy();
        front.Destroy();
        yield return Wait.RealSeconds(0.1f);
    }

    SceneObject? SetCharacter(InGameBossAnimationData boss, SceneObject parent)
    {
        if (ModelOf(boss.characterId)?.Instantiate(parent) is not { } model)
            return null;
        GetAllCharacterDataMaster().Get(boss.characterId, out var row);
        float y = characterPosition.Y + Either(boss.pY, row.boss_cut_in_chara_position_y);
        float z = characterPosition.Z + Either(boss.pZ, row.boss_cut_in_chara_position_z);
        // A Z offset of 4.5 gives a depth of 9 and a factor of 2, so the slide starts at -20
        // instead of -10.
        depthFactor = z / characterPosition.Z;

        model.Name = "CharacterObject";
        model.SetLayerOfTree(Layer);
        model.LocalPosition = new(characterPosition.X * depthFactor, y, z);
        model.LocalEulerAngles = new(0, baseCharaRotateY + Either(boss.rY, row.boss_cut_in_chara_rotate_y), 0);
        model.LocalScale = new(row.magnification);
        model.Find("Mesh")?.Get<MeshRenderer>()?.Material.Outline = Outline;
        Pose(model, boss.characterId, Either(boss.mF, row.pause_frame));
        return model;
    }
}
