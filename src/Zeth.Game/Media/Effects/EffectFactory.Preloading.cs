using System.Runtime.InteropServices;
using Zeth.Game.Battle.Units.Motions;
using Zeth.Game.Content.Characters;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Media.Effects;

public static partial class EffectFactory
{
    /// <summary>One blow often strikes several units.</summary>
    const int HitEffectsPerAttack = 3;

    /// <summary>
    /// The first set's hits: one unit's sweeping blow, such as a champion's skill through a wave of pawns, strikes more
    /// at once than each further unit of its kind adds.
    /// </summary>
    const int HitEffectsOfOneUnit = 5;

    /// <summary>
    /// Sets of one kind's effects pooled at most: units of a kind, such as the slingers of a wave, often fire at once,
    /// and a pool that runs dry in a fight builds its next effect there.
    /// </summary>
    const int MostSetsOfAKind = 4;

    /// <summary>Units that one special state often lies on at once, as when a blow slows a wave of pawns.</summary>
    internal const int EffectsPerSpecialState = 5;

    /// <summary>The sets of effects pooled for each character since the last <see cref="Init"/>.</summary>
    static readonly Dictionary<int, int> CreatedCharaFlag = [];

    /// <summary>
    /// Pools one object for each row of the preload table, and <see cref="EffectsPerSpecialState"/> of each effect that
    /// a special state shows, which would otherwise be built when a fight puts that state on units together.
    /// </summary>
    public static void InGameCache()
    {
        if (IsOff)
            return;
        if (MasterDataAccessor.GetPreloadEffectDataTable() is { } table)
            Preload(table.All.Select(row => row.effect_name));
        Preload(
            MasterDataAccessor
                .GetSpecialStateEffect()
                .All.Select(row => row.path)
                .Distinct()
                .SelectMany(path => Enumerable.Repeat(path, EffectsPerSpecialState))
        );
    }

    /// <summary>Pools one more set of the effects of all of a character's actions, for one more unit of it.</summary>
    public static void Cache(int characterId)
    {
        if (IsOff)
            return;
        ref int sets = ref CollectionsMarshal.GetValueRefOrAddDefault(CreatedCharaFlag, characterId, out _);
        if (sets == MostSetsOfAKind)
            return;
        sets++;
        int hits = sets == 1 ? HitEffectsOfOneUnit : HitEffectsPerAttack;
        List<asset_dataTable> AssetDataList = [];
        MasterDataAccessor.GetAssetData().GetList(characterId, AssetDataList);
        Preload(
            AssetDataList
                .SelectMany(row => AnimationUtil.MotionsOf(row.path))
                .SelectMany(motion => EffectsOf(motion, hits))
        );
    }

    /// <summary>Pools one more object of an effect.</summary>
    public static void Pool(string path)
    {
        if (!IsOff)
            Preload([path]);
    }

    static IEnumerable<string> EffectsOf(MotionDataBin motion, int hitsPerAttack) =>
        motion
            .effectList.Select(effect => effect.effectRPath)
            .Concat(motion.attackDataList.SelectMany(attack => EffectsOf(attack, hitsPerAttack)));

    static IEnumerable<string> EffectsOf(NeoAttackData attack, int count)
    {
        var hits = Enumerable.Repeat(attack.hitEffectRPath, attack.isHitNoneEffect ? 0 : count);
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
