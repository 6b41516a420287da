/*
 * Drives the motion test scene from the panel's controls, which it finds by name. OnCreate readies
 * the factories and routes skill actions made outside a battle into actionList; Load builds the
 * model and its kai, through which the buttons play. OnFrame passes the typed speed and the
 * collider switch to kai, steps the actions and retires the ended ones, and OnDestroy undoes the
 * route and retires the rest. The list and the route are static, so two of these scripts at once
 * would share them.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleView.Hud.Indicators;
using Zeth.Game.BattleView.Units;
using Zeth.Game.Content;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Core.Waiting;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.DevTools;

/// <summary>
/// The motion test scene: loads any character's model and plays its motions and skills at a target, at a chosen
/// speed, with the colliders shown if wished.
/// </summary>
public sealed partial class MotionTestSceneScript : Component
{
    const string ModelName = "modelDataObject";
    const int ModelLayer = 11;
    const float Outline = 0.0025f;
    static readonly Vector3 ModelPlace = new(10, 0, 10);

    /// <summary>The actions of skills played here, which no battle runs; advanced by the scene while it is open.</summary>
    public static readonly List<PlayActionData> actionList = [];

    AssetDataMasterTable assetDataMasterTable = null!;
    SceneObject? go;
    SceneObject? target;
    int characterId;
    Dedovevuz? kai;
    float circleNow;

    static MotionTestSceneScript() => Statics.ResetWith(actionList.Clear);

    /// <summary>Loads the model of the character whose id is typed in.</summary>
    public void Load()
    {
        // The old model must be gone at once, because the new one takes the same name and Model
        // finds it by that name.
        Scenes.Find(ModelName)?.DestroyNow();
        // Text that is no whole number throws here, after the old model has gone.
        characterId = int.Parse(Text("CharacterIdText"), System.Globalization.CultureInfo.InvariantCulture);
        var row = new asset_dataTable();
        // The model is reached in three steps: this row gives the path of the settings, the first
        // settings entry gives the model's path, and that gives the template. A gap in any step
        // throws with the id or path that failed.
        if (!assetDataMasterTable.Get(characterId, 1, ref row))
            throw new InvalidOperationException($"Character {characterId} has no first motion.");
        var settings =
            CharacterEditorDataLoader.Instance.Load(row.path)?.characterSettingsList.FirstOrDefault()
            ?? throw new InvalidOperationException($"Character {characterId} has no settings at {row.path}.");
        var template =
            ResourcesUtil.Load<Template>(settings.modelRPath)
            ?? throw new InvalidOperationException($"There is no model at {settings.modelRPath}.");

        go = template.Instantiate();
        go.Position = ModelPlace;
        // Removed at once, so that the component does not stay on a model which this script drives
        // without a battle.
        go.Get<Unit>()?.DestroyNow();
        var mesh = go.Find("Mesh") ?? throw new InvalidOperationException($"{go} has no \"Mesh\".");
        mesh.With(new CameraRenderCheck());
        go.Layer = ModelLayer;
        // From here on the motion buttons can find the model.
        go.Name = ModelName;
        go.With(new SphereCollider { IsTrigger = true });
        kai = ServerClientComponentManager.CreateDedovevuzInatance(
            characterId,
            go.Get<ClipPlayer>() ?? throw new InvalidOperationException($"{go} has no clips."),
            go,
            debug: true,
            skinId: 0
        );
        if (mesh.Get<MeshRenderer>()?.Material is { } material)
            (material.ShadowHeight, material.Outline, material.OutlineColor) = (0, Outline, GlobalConst.outlineColor);
    }

    /// <summary>Shows the aim of a skill of the model's, when the scene has an indicator.</summary>
    public void OnPointerDown(int id)
    {
        if (Scenes.Find(nameof(IndicatorManager))?.Get<IndicatorManager>() is not { } indicator)
            return;
        (indicator.myCharacter, indicator.targetCharacter) = (go, target);
        // OnDown is given only ids, so both characters must be set on the indicator before it.
        indicator.OnDown(characterId, id);
    }

    public void OnPointerUp(int id) => Scenes.Find(nameof(IndicatorManager))?.Get<IndicatorManager>()?.OnUp();

    /// <summary>Stops every running motion.</summary>
    public void ActCancel() => kai?.CancelAll(isIncludeAddbytes: false, isChannelingSkillOnly: false);

    protected override void OnCreate()
    {
        assetDataMasterTable = MasterDataAccessor.GetAssetData();
        Owner.With(new CustomCoroutine());
        EffectFactory.Init();
        BulletFactory.Instance.Init();
        // The target must already be in the scene when this component is created.
        target = Scenes.Find("Target") ?? throw new InvalidOperationException("The scene has no \"Target\".");
        // Without this route nothing here would step the actions of a skill; OnFrame does it from
        // the list.
        TransactionData.OffBattleActions = actionList.Add;
    }

    protected override void OnDestroy()
    {
        // Cut off before the walk, because an action added to the list during the foreach would
        // make it throw.
        TransactionData.OffBattleActions = null;
        foreach (var action in actionList)
        {
            action.Destroy();
            PlayActionData.Restore(action);
        }
        actionList.Clear();
    }

    protected override void OnFrame()
    {
        // Text that does not parse, such as a field left empty while typing, gives a speed of 0
        // instead of an error.
        float speed = float.TryParse(
            Text("SpeedText"),
            System.Globalization.CultureInfo.InvariantCulture,
            out var typed
        )
            ? typed
            : 0;
        if (kai is not null)
        {
            // Set before the update so that a change of the switch or the speed counts in the same
            // frame.
            Dedovevuz.drawCollision = Switch("DrawCollision");
            kai.playSpeed = speed;
            kai.DedovevuzUpdate();
        }
        // The index moves on only past an action that still runs, since RemoveAt slides the next
        // one into its place: with A, B and C, once A ends at 0, B is at 0 for the next turn.
        // Count is read anew each turn, so an action added during an Update is stepped in the same
        // frame.
        for (int i = 0; i < actionList.Count; )
        {
            var action = actionList[i];
            action.Update();
            if (!action.IsEnd())
            {
                i++;
                continue;
            }
            action.Destroy();
            PlayActionData.Restore(action);
            actionList.RemoveAt(i);
        }
        if (Switch("CircleMove") && target.IsAlive())
            Circle(target);
    }

    /// <summary>Moves the target one degree further round the origin, at its distance from it.</summary>
    void Circle(SceneObject circling)
    {
        float distance = circling.Position.Length();
        // The angle comes from circleNow and not from where the target stands; only the distance
        // is taken from its position. A target at (0, 0, 8) keeps to a circle of radius 8.
        circling.Position = AttackCollisionUtility.Around(Vector3.Zero, new(0, 0, distance), circleNow);
        // The angles used run from 0 up to and including 360, then start again at 0.
        if (++circleNow > 360)
            circleNow = 0;
    }

    /// <summary>
    /// The named object must itself be the text input, not a parent of it. OnFrame reads
    /// "SpeedText" this way, so the field must exist for as long as the scene runs.
    /// </summary>
    static string Text(string name) =>
        (Found(name) as TextInput)?.Text ?? throw new InvalidOperationException($"\"{name}\" takes no text.");

    static bool Switch(string name) =>
        (Found(name) as Toggle)?.IsOn ?? throw new InvalidOperationException($"\"{name}\" is no toggle.");

    static SceneObject Found(string name) =>
        Scenes.Find(name) ?? throw new InvalidOperationException($"The scene has no \"{name}\".");
}
