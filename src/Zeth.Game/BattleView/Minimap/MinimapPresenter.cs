/*
 * Lets the battle's world mark the minimap through IMinimapMarks without holding the map itself.
 * The map is looked up afresh on each use, and where there is none the calls do nothing or return
 * null. Ping hands back the two halves it made, and the caller ends each of them with EndPing.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Minimap.Icons;
using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>Puts the world's bullets, figurines and pings on the battle's minimap, where it has one.</summary>
public sealed class MinimapPresenter : IMinimapMarks
{
    static MiniMapUI? Map => ClientRenderIngameSceneManager.Shown?.inGameCanvas?.miniMapUI;

    public SceneObject? AddSkillIcon(SceneObject bullet, TeamType team, string iconPath, bool turns)
    {
        var icon = Scenes.Find<MiniMapIconManager>()?.CreateSkillIcon(bullet, team, iconPath);
        icon?.Get<MiniMapIcon>()?.SetFollowingRotationEnabled(turns);
        return icon;
    }

    public void RemoveIcon(SceneObject icon) => icon.GetInParents<MiniMapIconManager>()?.DestroyIcon(icon);

    public void AddFigurineIcon(SceneObject figurine, string iconPath, Vector3 scale) =>
        Map?.miniMapIconManager.CreateOtherIcon(figurine, iconPath, scale).Get<MiniMapIcon>()?.SetAlwaysEnabled(true);

    public (SceneObject? Marker, SceneObject? Icon) Ping(
        int kind,
        Vector3 place,
        TeamType team,
        int viewerId,
        float seconds,
        bool isPermanent
    )
    {
        // Makes both halves directly, so CreateEmotionIcon's team check, its search for the
        // sender's earlier ping and its sound don't apply here.
        var map = Map;
        var marker = map?.CreateEffect(kind, place, team, viewerId, seconds, isPermanent);
        var icon = map?.CreateIcon(kind, place, team, viewerId, seconds, isPermanent);
        return (marker?.Owner, icon?.Owner);
    }

    public void EndPing(SceneObject? half)
    {
        // A life of 0 that isn't permanent makes SetLifeTime play the ending, unless the half is
        // already ending.
        if (half.IsAlive())
            half.Get<Ping>()?.SetLifeTime(0, false);
    }
}
