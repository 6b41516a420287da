using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>Puts the model of a map object under its stage node.</summary>
static class DisplayObject
{
    public static map_object_prefab_dataTable? Find(int mapObjectId)
    {
        var row = new map_object_prefab_dataTable();
        return MasterDataAccessor.GetMapObjectPrefabData().Find(mapObjectId, ref row) ? row : null;
    }

    /// <summary>The model keeps the world placement that its template gives it. None if it does not load.</summary>
    public static SceneObject? Create(in map_object_prefab_dataTable row, SceneObject node)
    {
        if (
            row.map_object_name == ""
            || ResourcesUtil.Find<Template>(row.map_object_name, isTemporary: true) is not { } model
        )
            return null;

        var display = model.Instantiate();
        display.Name = GlobalConst.disPlayOnlyObjectName;
        display.SetParent(node, keepWorldPlacement: true);
        return display;
    }
}
