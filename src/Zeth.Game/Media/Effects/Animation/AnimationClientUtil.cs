using Zeth.Game.Battle.Units.Motions;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Finds the clips of characters' actions, for figures outside the battle.</summary>
public static class AnimationClientUtil
{
    /// <summary>The clip of the action's last motion that has one.</summary>
    public static AnimationClip? GetAnimationClip(int characterId, int motionId)
    {
        var row = new asset_dataTable();
        if (!MasterDataAccessor.GetAssetData().Get(characterId, motionId, ref row))
            return null;
        return AnimationUtil
            .MotionsOf(row.path)
            .Reverse()
            .Select(motion => ClipPlayer.ClipOf(ResourcesUtil.Find<Template>(motion.motionRPath)))
            .FirstOrDefault(clip => clip is not null);
    }
}
