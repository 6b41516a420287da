/*
 * SetLeaderVoice resolves a character to a sheet and a cue name and stores both in the
 * preferences; PlayTitleVoice plays them by name, which needs no row of the sounds table, or else
 * plays the built-in call.
 */
using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData;
using static Zeth.Game.AppServer.Device.PlayerPrefKeyWold;

namespace Zeth.Game.Media.Sound;

public sealed partial class SoundManagerEx
{
    const int TitleCallSoundId = 2940;
    const string BuiltInTitleCall = "CH_VO_002_21a";

    /// <summary>Remembers the leader's title call for the next start, when no master data is loaded yet.</summary>
    public void SetLeaderVoice(int characterId)
    {
        MasterDataAccessor.GetCharacterVoiceMasterTable().Get(characterId, out var voices);
        // The row is the shared one that playing by id also fills, so its names are stored right
        // away. If the sound has no row or its sheet is not listed, the call stored earlier stays.
        if (
            !MasterDataAccessor.GetSoundMasterTable().Get(voices.title_call, ref row)
            || !AssetBundleResourcesUtil.Sha1List.TryGetValue(DownloadName(row.cuesheet_name), out string? storedName)
        )
            return;
        Preferences.Current.Set(LEADER_CHARACTER_VOICE_FILE, storedName);
        Preferences.Current.Set(LEADER_CHARACTER_VOICE_SHEET, row.cuesheet_name);
        Preferences.Current.Set(LEADER_CHARACTER_VOICE_NAME, row.name);
    }

    public void PlayTitleVoice()
    {
        var stored = Preferences.Current;
        bool leaderCalls =
            stored.GetString(LEADER_CHARACTER_VOICE_FILE) != ""
            && Play(
                stored.GetString(LEADER_CHARACTER_VOICE_SHEET),
                stored.GetString(LEADER_CHARACTER_VOICE_NAME),
                TitleCallSoundId
            );
        // Play returns false only when the sheet is not loaded; a loaded sheet that lacks the cue
        // still counts as played.
        if (!leaderCalls)
            Play(BuildinCueSheetName, BuiltInTitleCall, TitleCallSoundId);
    }
}
