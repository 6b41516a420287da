/*
 * Drives the sound manager, the music player, the sound units and the controls, and judges them by
 * the names of the cues the mixer is playing. The constructor brings the manager to its built-in
 * state before each test; a test that needs the rest of the sounds calls AfterInit, and one that
 * needs downloaded sheets stores them first and initialises again. Time moves only where a test
 * steps it, so what is playing can be checked in mid-fade or after a sound has run out.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Sound;
using Zeth.Game.Media.Sound.Interface;
using Zeth.Game.Media.Sound.Units;
using Zeth.Testing;
using static Zeth.Game.Media.Sound.BGMPlayer;

namespace Zeth.Game.Tests.Media;

public sealed class SoundTests : GameTest
{
    const int Popup = (int)SoundId.SE_POPUP;
    const int MusicBus = (int)SoundManagerEx.BusType.BusTypeBGM;

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one of them, theory
    /// cases included.
    /// </summary>
    public SoundTests() => Sound.BuildinInit();

    /// <summary>
    /// Play and Stop without this prefix are the music player's, through the static using; with it
    /// they are the manager's.
    /// </summary>
    static SoundManagerEx Sound => SoundManagerEx.Instance;
    static IEnumerable<string> Playing => Mixer.Current.Playing.Select(cue => cue.Name);

    [Fact]
    public void An_inactive_manager_ignores_every_request()
    {
        Sound.Term();
        // AfterInit must not revive a manager that Term has shut down, or the requests below would
        // be heard.
        Sound.AfterInit();
        Sound.Play(Popup);
        Sound.PlayTitleVoice();
        Sound.Play(Popup, Sound.Create3DSoundPlayer());
        new Button().Click();
        Assert.Empty(Playing);
    }

    [Fact]
    public void Flat_players_made_ready_serve_more_sounds_at_once_than_there_are_voices()
    {
        Sound.ReadyFlatPlayers();
        var players = Sound.Get2DPlayerListDebug()!;
        int ready = players.Count;

        // Twice as many requests as voices: the mixer stays at its limit, and the number of
        // players must not grow past those made ready.
        for (int i = 0; i < 2 * Mixer.Voices; i++)
            Sound.Play(Popup);

        Assert.Equal((Mixer.Voices, ready), (Playing.Count(), players.Count));
    }

    [Fact]
    public void Before_the_download_only_the_built_in_sheet_plays()
    {
        Sound.PlayTitleVoice();
        // BGM_OUTGAME and the unknown id 123456 must be passed over without an exception, which is
        // why only four names are expected from five requests and the voice.
        Array.ForEach([BGM_TITLE, BGM_DOWNLOAD, Popup, BGM_OUTGAME, 123_456], id => Sound.Play(id));
        Assert.Equal(["CH_VO_002_21a", "BGM_TITLE", "BGM_DOWNLOAD", "SE_POPUP"], Playing);

        Sound.AfterInit();
        Sound.Play(BGM_OUTGAME);
        Sound.Play(Popup);
        // The four sounds from before are no longer in the list; only the two requested after
        // AfterInit are.
        Assert.Equal(["BGM_OUTGAME", "SE_POPUP"], Playing);
    }

    [Fact]
    public void A_downloaded_sheet_wins_and_a_damaged_one_is_merely_silent()
    {
        var blip = Cue.FromSamples("blip", 3, loops: false, new float[999]);
        Download("common", new CueSheet([blip]).ToBytes());
        Download("bgm_home", [1, 2, 3]);
        ClientSaveDataManager.ResVer = "7";
        // The constructor's initialisation came before the downloads, so it is repeated now that
        // the sheets and the version are in place.
        Sound.BuildinInit();

        // Three bytes are no valid sheet. The request must neither throw nor add a name to the
        // list below.
        Sound.Play(BGM_OUTGAME);
        Assert.True(Sound.Play("common", "blip", 1));
        Assert.Equal(["blip"], Playing);
        // The result of Play tells whether the cue could be started: the same call that succeeded
        // above returns false once the sheet is unloaded.
        Sound.UnloadCommon();
        Assert.False(Sound.Play("common", "blip", 1));
    }

    [Fact]
    public void The_leader_calls_from_the_title_once_its_sheet_is_downloaded()
    {
        MasterDataAccessor.Init();
        // One row, for character 5, whose title_call column holds 179; that is the id expected to
        // sound as SE_USER_LEVELUP.
        MasterDataAccessor
            .GetCharacterVoiceMasterTable()
            .LoadByte(
                "character_id,name,matching_cv,resurrection_cv,return_home_cv,victory_cv,lose_cv,title_call,company_name,decision_stop_death\n5,a,0,0,0,0,0,179,0,0"
            );
        Sound.AfterInit();
        // The row is there but the sheet is not, so the title call stays the default voice.
        Sound.SetLeaderVoice(5);
        Sound.PlayTitleVoice();
        // An empty file is enough to count as downloaded. The leader is set again afterwards, and
        // the same request then gives the character's own call.
        Download("common", []);
        Sound.SetLeaderVoice(5);
        Sound.PlayTitleVoice();
        Assert.Equal(["CH_VO_002_21a", "SE_USER_LEVELUP"], Playing);
    }

    [Fact]
    public void Idle_players_are_used_again_and_a_paused_one_is_not_idle()
    {
        Sound.Play(Popup);
        Sound.Play(SoundId.SE_COM_COM_DECIDE);
        Sound.PauseAllBySoundId(Popup);
        // Long enough for the second sound to end, while the paused popup keeps its place. The
        // third sound takes over the ended one's player, so three sounds need two players.
        StepSeconds(3);
        Sound.Play(SoundId.SE_COM_COM_CANCEL);
        Assert.Equal(["SE_POPUP", "SE_COM_COM_CANCEL"], Playing);
        Assert.Equal(2, Sound.Get2DPlayerListDebug()!.Count);

        Sound.ResumeAll();
        StepSeconds(3);
        Assert.Empty(Playing);
    }

    [Fact]
    public void A_cross_fade_dips_switches_once_and_comes_back_to_the_chosen_volume()
    {
        ClientSaveDataManager.OptionSaveData.bgmVolume = 0.6f;
        BGMCrossFade(BGM_TITLE);
        BGMCrossFade(BGM_DOWNLOAD);
        // Asking again for the track already being faded to must not start a second switch.
        BGMCrossFade(BGM_DOWNLOAD);
        StepSeconds(0.4f);
        Assert.Equal(["BGM_TITLE"], Playing);
        // Within the dip the old track still plays, at no more than a third of the chosen 0.6. One
        // second later the new track is on and the volume is exactly 0.6 again.
        Assert.InRange(Mixer.Current.GetBusVolume(MusicBus), 0, 0.2f);
        StepSeconds(1);
        Assert.Equal(["BGM_DOWNLOAD"], Playing);
        Assert.Equal(0.6f, Mixer.Current.GetBusVolume(MusicBus));
    }

    [Fact]
    public void With_the_music_turned_off_a_cross_fade_still_switches()
    {
        ClientSaveDataManager.OptionSaveData.bgmVolume = 0;
        Play(BGM_TITLE);
        BGMCrossFade(BGM_DOWNLOAD);
        // No time is stepped here: with the volume at zero the switch has to happen within the
        // call itself.
        Assert.Equal(["BGM_DOWNLOAD"], Playing);
        Assert.Equal(0, Mixer.Current.GetBusVolume(MusicBus));
    }

    [Fact]
    public void Stopping_calls_off_a_cross_fade()
    {
        Play(BGM_TITLE);
        BGMCrossFade(BGM_DOWNLOAD);
        Stop();
        // Time runs on after Stop, so a switch left pending would show up as BGM_DOWNLOAD.
        StepSeconds(1);
        Assert.Empty(Playing);
    }

    [Theory]
    [InlineData(10.3f, 1)]
    [InlineData(10.31f, 0)]
    public void A_hidden_unit_is_heard_only_for_a_moment(float battleTime, int sounds)
    {
        var unit = new SceneObject().With(new CharacterSoundUnit());
        unit.OnRendererChange(shown: true);
        // The battle clock is set by hand before the unit is hidden, so hiding happens at 10. A
        // sound asked for at 10.3 is still heard; at 10.31 it is dropped.
        TimeScaleUtil.ingameTime = 10;
        unit.OnRendererChange(shown: false);
        TimeScaleUtil.ingameTime = battleTime;
        unit.SoundPlay(Popup);
        Assert.Equal(sounds, Playing.Count());
        Sound.Clear3D();
        Assert.Empty(Playing);
    }

    [Fact]
    public void A_gone_unit_is_heard_to_the_end_and_its_player_then_serves_a_newcomer()
    {
        var gone = Heard();
        gone.SoundPlay(Popup);
        // Destroying the owner must not cut its sound off. While that sound lasts its player is
        // taken, so the second unit needs another one.
        gone.Owner.Destroy();
        Step(1);
        Heard().SoundPlay(Popup);
        Assert.Equal(["SE_POPUP", "SE_POPUP"], Playing);
        Assert.Equal(2, Sound.Get3DPlayerListDebug()!.Count);

        StepSeconds(3);
        var newcomer = Heard();
        newcomer.SoundPlay((int)SoundId.SE_COM_COM_DECIDE);
        Assert.Equal(["SE_COM_COM_DECIDE"], Playing);
        // Three units have sounded by now, but the count stays at two: the newcomer was given a
        // player that had fallen idle.
        Assert.Equal(2, Sound.Get3DPlayerListDebug()!.Count);

        static CharacterSoundUnit Heard()
        {
            var unit = new SceneObject().With(new CharacterSoundUnit());
            unit.OnRendererChange(shown: true);
            return unit;
        }
    }

    [Fact]
    public void Every_control_makes_exactly_one_sound_unless_it_is_told_otherwise()
    {
        var (listed, toggle) = (new Button(), new Toggle());
        var page = new SceneObject();
        page.With(new ContentButtonClickPlaySE(new(), new() { button = listed, se = Popup }));
        page.With(new ContentToggleValueChangedPlaySE(new(), new() { toggle = toggle, se = 103 }));
        Step();

        // In order: a plain button gives the default sound, 83 replaces it, 0 silences it, and a
        // listed button gives only its page's sound, not the default as well. Turning the toggle
        // on and off accounts for a single entry.
        new Button().Click();
        new Button { SoundId = 83 }.Click();
        new Button { SoundId = 0 }.Click();
        listed.Click();
        toggle.IsOn = true;
        toggle.IsOn = false;
        Assert.Equal(["SE_COM_COM_DECIDE", "SE_COM_COM_CANCEL", "SE_POPUP", "SE_COM_COM_SLIDE"], Playing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mixer_settings_read_ahead_serve_only_the_resources_they_were_read_from(bool fromElsewhere)
    {
        using var elsewhere = new TemporaryFolder();
        Directory.CreateDirectory(elsewhere["Sound"]);
        // Values unlike the built-in ones, so that settings wrongly taken from this folder would
        // show in the asserts.
        File.WriteAllText(
            elsewhere[SoundManagerEx.ProjectPath + AssetKinds.Data],
            """{ "DspBusSetting_0": { "busLevels": { "2": 0.1 }, "nearDistance": 1, "farDistance": 2 } }"""
        );

        SoundManagerEx.ReadBuiltInAhead(fromElsewhere ? elsewhere.Path : Host.Options.ResourceFolder);
        Sound.BuildinInit();

        var setting = Mixer.Current.Setting;
        // Both cases expect the same numbers: settings read ahead from another folder are not
        // used, and the host's own apply.
        Assert.Equal((7f, 26f), (setting.NearDistance, setting.FarDistance));
        Assert.Equal(0.6f, setting.BusLevels[MusicBus]);
    }

    /// <summary>
    /// Imitates a finished download: the list maps the sheet's file name to a stored name, and the
    /// bytes are saved under that stored name. For "common" the key is "common.cues.bytes" and the
    /// file "stored-common". It also switches bundle mode on.
    /// </summary>
    static void Download(string sheet, byte[] bytes)
    {
        FileUtil.InitDirectory();
        AssetBundleResourcesUtil.isAssetBundleMode = true;
        AssetBundleResourcesUtil.Sha1List[$"{sheet}.cues.bytes"] = $"stored-{sheet}";
        FileUtil.SaveFile(Path.Combine(FileUtil.ZethResoucesPath, $"stored-{sheet}"), bytes);
    }
}
