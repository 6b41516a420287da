/*
 * Turns a whole settings file into an array of playback entries with ConvertCopy, and copies them
 * all under a single transaction id with Clone.
 */
using Zeth.Game.Content.Characters;

namespace Zeth.Game.Battle.Skills.Playback;

/// <summary>The playback copies of all the entries of one settings file.</summary>
public struct SCharacterSkin
{
    public int binaryVersion;
    public int characterId;
    public SCharacterSettings[] characterSettingsList;
    public int characterSettingsListLength;

    /// <summary>
    /// The entries come out as templates, with transactionId and indicatorListLength still 0 until
    /// they are cloned.
    /// </summary>
    public static SCharacterSkin ConvertCopy(CharacterSkinBin skins) =>
        new()
        {
            binaryVersion = skins.binaryVersion,
            characterId = skins.characterId,
            characterSettingsList = [.. skins.characterSettingsList.Select(SCharacterSettings.ConvertCopy)],
            characterSettingsListLength = skins.characterSettingsList.Count,
        };

    /// <summary>
    /// The with expression alone would share the array, so each entry is cloned into a new one of
    /// equal length, which keeps characterSettingsListLength right.
    /// </summary>
    public readonly SCharacterSkin Clone(long transactionId) =>
        this with
        {
            characterSettingsList = Array.ConvertAll(characterSettingsList, entry => entry.Clone(transactionId)),
        };
}
