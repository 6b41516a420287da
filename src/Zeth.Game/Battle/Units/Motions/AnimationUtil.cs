using Zeth.Game.Content;
using Zeth.Game.Content.Characters;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Units.Motions;

/// <summary>The lengths of characters' actions, in seconds; 0 for an action that does not exist.</summary>
public static class AnimationUtil
{
    public static float GetFullAnimationLength(int characterId, CharacterMotionType type)
    {
        var row = new asset_dataTable();
        return MasterDataAccessor.GetAssetData().GetRand(characterId, type, ref row)
            ? GetFullAnimationLength(row.path)
            : 0;
    }

    public static float GetFullAnimationLength(string path)
    {
        var motions = MotionsOf(path);
        float length = 0;
        for (int i = 0; i < motions.Count; i++)
            length += motions[i].motionLength;
        return length;
    }

    /// <summary>The motions of the first skin in a settings file.</summary>
    internal static IReadOnlyList<MotionDataBin> MotionsOf(string path) =>
        CharacterEditorDataLoader.Instance.Load(path) is { characterSettingsList: [var first, ..] }
            ? first.motionList
            : Array.Empty<MotionDataBin>();
}
