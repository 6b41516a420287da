using Zeth.Game.AppServer.Device;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;

namespace Zeth.Game.Media.Sound;

/// <summary>Plays everything that the game sounds, by sound id. Until <see cref="BuildinInit"/> it ignores every request.</summary>
public sealed partial class SoundManagerEx : ZethSingleton<SoundManagerEx>
{
    public enum BusType
    {
        BusTypeBGM = 2,
        BusTypeVoice = 3,
        BusTypeSE = 4,
    }

    public enum SoundCategory
    {
        SoundCategoryDefault,
    }

    /// <summary>Room for the playbacks that one player overlaps in a fight, so that its list does not grow there.</summary>
    const int PlaybacksPerPlayer = 8;

    readonly List<SoundPlayerPack> player2DList = [];
    readonly List<SoundPlayerPack> player3DList = [];

    /// <summary>Placed players whose owners are gone; each is taken again once it has fallen silent.</summary>
    readonly List<SoundPlayerPack> released3DList = [];

    // Kept, because a fresh row would cost an allocation for every sound.
    soundsTable row = new();

    /// <summary>True while the manager is inactive.</summary>
    public bool isTerm { get; private set; } = true;

    public SoundListener? cameraListener => isTerm ? null : Mixer.Current.Listener;

    public void Play(SoundId soundId) => Play((int)soundId);

    public void Play(int soundId, int priority = 0)
    {
        var pack = PopPlayer();
        pack.player?.Priority = priority;
        Play(soundId, pack);
    }

    /// <summary>An id without a row, or whose sheet is not loaded, plays nothing.</summary>
    public void Play(int soundId, SoundPlayerPack pack)
    {
        TakeSheetsRead();
        if (FindRow(soundId) && sheetDic.TryGetValue(row.cuesheet_name, out var sheet))
            Start(pack, sheet?.Find(row.name), soundId);
    }

    /// <summary>False when the sheet is not loaded.</summary>
    public bool Play(string sheetname, string cuename, int soundId)
    {
        TakeSheetsRead();
        if (!sheetDic.TryGetValue(sheetname, out var sheet))
            return false;
        Start(PopPlayer(), sheet?.Find(cuename), soundId);
        return true;
    }

    /// <summary>The first idle 2D player, or a new one.</summary>
    public SoundPlayerPack PopPlayer()
    {
        foreach (var pack in player2DList)
        {
            if (pack.IsBusy)
                continue;
            pack.playbackList!.Clear();
            return pack;
        }
        return AddPlayer(player2DList, position: null);
    }

    /// <summary>
    /// Makes as many 2D players as can be wanted at once, so that a battle that loads them makes none while it runs:
    /// one for each of the mixer's voices, and one for the start that takes a voice from another.
    /// </summary>
    public void ReadyFlatPlayers()
    {
        while (!isTerm && player2DList.Count < Mixer.Voices + 1)
            AddPlayer(player2DList, position: null);
    }

    /// <summary>
    /// A player with a place in the world, which lasts until the next scene change or its release. A released one
    /// that has fallen silent is taken again, so that objects that come and go in a battle do not pile players up.
    /// </summary>
    public SoundPlayerPack Create3DSoundPlayer()
    {
        for (int i = 0; i < released3DList.Count; i++)
        {
            var pack = released3DList[i];
            if (pack.IsBusy)
                continue;
            released3DList.RemoveAt(i);
            pack.playbackList!.Clear();
            pack.player!.Position = Vector3.Zero;
            return pack;
        }
        return AddPlayer(player3DList, Vector3.Zero);
    }

    /// <summary>Gives back a placed player whose owner is gone. What it still plays is heard to the end.</summary>
    public void Release3DSoundPlayer(SoundPlayerPack pack)
    {
        if (pack.player is not null && player3DList.Contains(pack))
            released3DList.Add(pack);
    }

    public IReadOnlyList<SoundPlayerPack>? Get2DPlayerListDebug() => isTerm ? null : player2DList;

    public IReadOnlyList<SoundPlayerPack>? Get3DPlayerListDebug() => isTerm ? null : player3DList;

    public void SetVolume(BusType bus, float volume)
    {
        if (!isTerm)
            Mixer.Current.SetBusVolume((int)bus, volume);
    }

    public void InitializeSoundVolume()
    {
        var options = ClientSaveDataManager.OptionSaveData;
        SetVolume(BusType.BusTypeBGM, options.bgmVolume);
        SetVolume(BusType.BusTypeSE, options.seVolume);
        SetVolume(BusType.BusTypeVoice, options.voiceVolume);
    }

    public void SetMute(SoundCategory category, bool mute)
    {
        if (!isTerm)
            Mixer.Current.SetMuted((int)category, mute);
    }

    public void SetAllMute(bool mute)
    {
        foreach (var category in Enum.GetValues<SoundCategory>())
            SetMute(category, mute);
    }

    bool FindRow(int soundId) => !isTerm && MasterDataAccessor.GetSoundMasterTable().Get(soundId, ref row);

    SoundPlayerPack AddPlayer(List<SoundPlayerPack> players, Vector3? position)
    {
        if (isTerm)
            return default;
        players.Add(
            new(
                new() { Category = (int)SoundCategory.SoundCategoryDefault, Position = position },
                new(PlaybacksPerPlayer)
            )
        );
        return players[^1];
    }

    static void Start(SoundPlayerPack pack, Cue? cue, int soundId)
    {
        if (pack is not ({ } player, { } started) || cue is null)
            return;
        started.RemoveAll(static record => record.playback.IsOver);
        started.Add(new(soundId, player.Start(cue)));
    }
}
