/*
 * Describes an effect as a tree, in which each value holds its followers in relationEffectList.
 * ConvertCopy builds a template from loaded data, and Clone or Refill makes from it a copy for one
 * use, with its own arrays at every level and the playback state cleared. Plain assignment shares
 * the follower array, so a write to a follower through one value would show in the other.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Battle.Skills.Playback;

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
    /// Stays 0 after ConvertCopy even when there are followers; Refill sets it, so read it on a
    /// clone and not on a template.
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
    /// The child's clone goes through the other overload, and the child's own effectPlayId then
    /// replaces the one that the clone brought.
    /// </summary>
    public static SEffectData ConvertCopy(ChildEffectDataBin child) =>
        ConvertCopy(child.Clone()) with
        {
            effectPlayId = child.effectPlayId,
        };

    public readonly SEffectData Clone()
    {
        SEffectData copy = default;
        copy.Refill(this);
        return copy;
    }

    /// <summary>Makes this a <see cref="Clone"/> of the template, in the arrays that it already has where it can.</summary>
    public void Refill(in SEffectData template)
    {
        // Picked before the assignment below overwrites the old array. With 2 followers already
        // here, a template with 2 reuses their array, while one with 3 gets a new array.
        var followers = Reuse.OfLength(relationEffectList, template.relationEffectList.Length);
        this = template with
        {
            relationEffectList = followers,
            relationEffectListLength = followers.Length,
            play = false,
            currentPlayEffectData = default,
        };
        // Runs after the assignment and works on followers, so the template's array is only read.
        // Reused slots still hold their own child arrays, which the recursion can reuse in turn;
        // slots of a new array are default and allocate theirs.
        for (int i = 0; i < followers.Length; i++)
            followers[i].Refill(template.relationEffectList[i]);
    }
}
