/*
 * Turns the saved leader id into a model under this component's owner when it starts: the id gives
 * the idle motion's asset row, the row's path gives the character settings, and the first setting
 * gives the template. If any link is missing, the start ends quietly and leader stays null, so
 * readers must check it.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Content;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Media.Effects.Animation;

namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>
/// The team leader standing idle on a map of its own, which notes where a touch began. The world map does not use it:
/// its manager places and walks the leader itself.
/// </summary>
public sealed class WorldMapSwipe : Component
{
    const int IdleMotionId = 1;
    const int MoveMotionId = 3;
    const int LeaderLayer = 11;

    public Vector2 touchPosition { get; private set; }
    public SceneObject? leader { get; private set; }

    protected override void OnStart()
    {
        int id = VesselManager.userData.leader_character_id;
        if (id == 0)
            return;
        var idle = new asset_dataTable();
        if (
            !MasterDataAccessor.GetAssetData().Get(id, IdleMotionId, ref idle)
            || CharacterEditorDataLoader.Instance.Load(idle.path) is not { characterSettingsList: [var first, ..] }
            || ResourcesUtil.Load<Template>(first.modelRPath)?.Instantiate(Owner) is not { } model
        )
            return;
        model.LocalScale = Vector3.One;
        model.LocalEulerAngles = new(0, 180, 0);
        // The row's magnification goes on the inner Root, so the model's own scale stays at one.
        if (model.Find("Mesh")?.Find("Root") is { } root)
            root.LocalScale = new(WorldMapManager.RowOf(id).magnification);
        model.SetLayerOfTree(LeaderLayer);
        model.Name = $"Character_{id}";
        if (model.Get<ClipPlayer>() is { } clips)
        {
            // A motion without a clip is skipped; the names given here are the keys that Play
            // looks up.
            foreach (var (name, motion) in new[] { ("Idle", IdleMotionId), ("Move", MoveMotionId) })
                if (AnimationClientUtil.GetAnimationClip(id, motion) is { } clip)
                    clips.Add(clip, name);
            clips.Play("Idle");
        }
        // Assigned last, so a leader that is not null is already scaled, layered and named.
        leader = model;
    }

    public void TapScreen(Vector2 pointer) => touchPosition = pointer;
}
