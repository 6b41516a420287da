using Zeth.Game.Battle.Units.Motions;
using Zeth.Game.Content.Characters;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Media.Effects;

public static partial class EffectFactory
{
    /// <summary>One blow often strikes several units.</summary>
    const int HitEffectsPerAttack = 3;

    static readonly HashSet<int> CreatedCharaFlag = [];

    /// <summary>Pools one object for each row of the preload table.</summary>
    public static void InGameCache()
    {
        if (!IsOff && MasterDataAccessor.GetPreloadEffectDataTable() is { } table)
            Preload(table.All.Select(row => row.effect_name));
    }

    /// <summary>Pools the effects of all of a character's actions, once between two calls of <see cref="Init"/>.</summary>
    public static void Cache(int characterId)
    {
        if (IsOff || !CreatedCharaFlag.Add(characterId))
            return;
        List<asset_dataTable> AssetDataList = [];
        MasterDataAccessor.GetAssetData().GetList(characterId, AssetDataList);
        Preload(AssetDataList.SelectMany(row => AnimationUtil.MotionsOf(row.path)).SelectMany(EffectsOf));
    }

    static IEnumerable<string> EffectsOf(MotionDataBin motion) =>
        motion.effectList.Select(effect => effect.effectRPath).Concat(motion.attackDataList.SelectMany(EffectsOf));

    static IEnumerable<string> EffectsOf(NeoAttackData attack)
    {
        var hits = Enumerable.Repeat(attack.hitEffectRPath, attack.isHitNoneEffect ? 0 : HitEffectsPerAttack);
        return attack.bulletEffectFlag
            ? [.. hits, attack.bulletEffectRPath, .. attack.bulletChildEffectList.Select(effect => effect.effectRPath)]
            : hits;
    }

    static void Preload(IEnumerable<string> paths)
    {
        foreach (string path in paths)
            Restore(
                GetFreeGameObject(
                    path,
                    default,
                    Quaternion.Identity,
                    Vector3.One,
                    RootGameObject,
                    IsRequirePlay: false,
                    fromQueue: false
                )
            );
    }
}
