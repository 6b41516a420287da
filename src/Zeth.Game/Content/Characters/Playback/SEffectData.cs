/*
 * Holds the form of an effect that playback works on. ConvertCopy builds a template from the
 * loaded effect, child effects included, and Clone then makes a copy for one use, with child lists
 * and playback state of its own.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.Content.Characters.Playback;

/// <summary>The playback copy of an effect or a child effect.</summary>
public struct SEffectData
{
    public string effectPath;
    public string effectRPath;
    public float birth;
    public Vector3 place;
    public Vector3 scale;
    public Vector3 rotate;
    public int effectPlayId;
    public int boneIdentity;
    public bool boneIsLocal;
    public string boneName;
    public EffectEndType effectEndType;
    public SEffectData[] relationEffectList;
    /// <summary>
    /// Filled by Clone; ConvertCopy leaves it at 0, so go by the array itself when reading a
    /// template.
    /// </summary>
    public int relationEffectListLength;

    // The state of one use, set by playback.
    public bool play;
    public EffectLease currentPlayEffectData;

    public static SEffectData ConvertCopy(EffectDataBin effect) =>
        new()
        {
            effectPath = effect.effectPath,
            effectRPath = effect.effectRPath,
            birth = effect.birth,
            place = effect.place,
            scale = effect.scale,
            rotate = effect.rotate,
            effectPlayId = effect.effectPlayId,
            boneIdentity = effect.boneIdentity,
            boneIsLocal = effect.boneIsLocal,
            boneName = effect.boneName,
            effectEndType = effect.effectEndType,
            relationEffectList = [.. effect.relationEffectList2.Select(ConvertCopy)],
        };

    /// <summary>
    /// Goes through the EffectDataBin overload so that both kinds share one list of fields. The
    /// play id is then taken from the child, since an effect made by NewEffect does not carry it.
    /// </summary>
    public static SEffectData ConvertCopy(ChildEffectDataBin child) =>
        ConvertCopy(child.Clone()) with
        {
            effectPlayId = child.effectPlayId,
        };

    /// <summary>
    /// Clones the children recursively, so one use can change its list without touching the
    /// template. A default SEffectData has a null list, on which ConvertAll throws.
    /// </summary>
    public readonly SEffectData Clone() =>
        this with
        {
            relationEffectList = Array.ConvertAll(relationEffectList, item => item.Clone()),
            relationEffectListLength = relationEffectList.Length,
            play = false,
            currentPlayEffectData = default,
        };
}
