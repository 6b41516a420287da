using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Content;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Skills;

public abstract partial class Dedovevuz
{
    static long currentTransactionId;

    public readonly List<asset_dataTable> assetdata = [];

    /// <summary>By path; none for a file that would not load.</summary>
    readonly Dictionary<string, SCharacterSettings?> binaryDataCache = [];

    public static AssetData ConvertAssetDataMaster(in asset_dataTable row) =>
        new()
        {
            id = 1,
            Character_Id = row.Character_Id,
            model_name = row.model_name,
            Animation_name = row.Animation_name,
            Asset_name = row.Asset_name,
            Action_id = row.Action_id,
            motion_id = row.motion_id,
            path = row.path,
            skill_id = row.skill_id,
            tracking_type = (TrackingType)row.tracking_type,
            search_range = row.search_range,
            motion_type = (CharacterMotionType)row.motion_type,
            hit_range = row.hit_range,
            blank_shot_type = (BlankShotType)row.blank_shot_type,
            is_move = row.is_move,
            is_channeling_skill = row.is_channeling_skill,
            skill_type = row.skill_type,
        };

    public static AssetData ConvertAssetDataMaster(in asset_data_add_bytesTable row) =>
        new()
        {
            id = row.id,
            model_name = "",
            Animation_name = "",
            Asset_name = row.Asset_name,
            path = row.path,
            skill_id = row.skill_id,
            tracking_type = (TrackingType)row.tracking_type,
            search_range = row.search_range,
            hit_range = row.hit_range,
            blank_shot_type = (BlankShotType)row.blank_shot_type,
            is_move = row.is_move,
            is_channeling_skill = row.is_channeling_skill,
            is_play_speed_scaleing = row.is_play_speed_scaleing,
        };

    /// <summary>
    /// Loads the settings and clips of all the character's motions, and of the extra actions that it may play, before
    /// the battle needs them.
    /// </summary>
    public void Preload()
    {
        assetdata.Clear();
        MasterDataAccessor.GetAssetData().GetList(characterId, assetdata);
        foreach (var row in assetdata)
        {
            var data = ConvertAssetDataMaster(row);
            if (GetSharedBin(data) is { } shared)
                TransactionPool.Stock(data.path, shared);
        }
        var extraActions = new List<int>();
        ExtraActions.Of(characterId, assetdata, extraActions);
        foreach (int id in extraActions)
        {
            // Loaded without taking a transaction id, which the first play takes as it would have.
            if (
                MasterDataAccessor.GetAssetDataAddBytes().Get(id, out var row)
                && TemplateOf(ConvertAssetDataMaster(row)) is { } template
            )
                TransactionPool.Stock(row.path, template);
        }
    }

    /// <summary>A private copy of shared settings, which the transaction may keep and write to.</summary>
    static SCharacterSettings CopyBin(in AssetData assetdata, in SCharacterSettings shared)
    {
        if (!TransactionPool.TryTakeBin(assetdata.path, out var copy))
            return shared.Clone(shared.transactionId);
        copy.Refill(shared, shared.transactionId);
        return copy;
    }

    /// <summary>Hands a transaction that is over to the pool, with its copy of the settings if it has one.</summary>
    void Retire(TransactionData transaction)
    {
        // Only a copy of settings from the cache is filled in again; the template itself never is.
        string? path = transaction.assetdata.path;
        bool keepsBin =
            !string.IsNullOrEmpty(path)
            && binaryDataCache.GetValueOrDefault(path) is { } template
            && template.motionList != transaction.bin.motionList;
        TransactionPool.Retire(transaction, keepsBin);
    }

    public void Terminate()
    {
        while (animation.States is [.., var last])
            animation.Remove(last.Name);
    }

    /// <summary>The settings under a new id, with motions that must not be written to. It allocates only once.</summary>
    SCharacterSettings? GetSharedBin(in AssetData assetdata) =>
        TemplateOf(assetdata) is { } bin ? bin with { transactionId = ++currentTransactionId } : null;

    /// <summary>The settings of an action as they were loaded, the first time that it asks for them.</summary>
    SCharacterSettings? TemplateOf(in AssetData assetdata)
    {
        if (string.IsNullOrEmpty(assetdata.path) || string.IsNullOrEmpty(assetdata.Asset_name))
            return null;
        if (!binaryDataCache.TryGetValue(assetdata.path, out var cached))
        {
            binaryDataCache[assetdata.path] = cached = LoadSettings(assetdata.path);
            TransactionPool.Prepare(assetdata.path);
        }
        return cached;
    }

    SCharacterSettings? LoadSettings(string path)
    {
        var skins = CharacterEditorDataLoader.Instance.LoadCharacterSet(path);
        if ((skins?.GetBySkinId(skinId) ?? skins?.GetBySkinId(0)) is not { } entry)
            return null;
        var bin = SCharacterSettings.ConvertCopy(entry);
        foreach (ref var motion in bin.motionList.AsSpan())
            RegisterClip(ref motion);
        return bin;
    }

    void RegisterClip(ref SMotionData motion)
    {
        if (string.IsNullOrEmpty(motion.motionRPath))
            return;
        if (ClipPlayer.ClipOf(ResourcesUtil.Find<Template>(motion.motionRPath, isTemporary: true)) is not { } clip)
            return;
        (motion.clip, motion.animationName) = (clip, clip.Name);
        debugv?.clipList.Add(clip.Name);
        // Actions may share a clip, and adding it again would stop it.
        if (animation[clip.Name]?.Clip != clip)
            animation.Add(clip);
    }
}
