/*
 * Tries the menu behind the home screen: leaving its pages by Escape, saving and undoing options,
 * changing the name, and opening the web pages. Each test starts a game of its own and gets to the
 * menu from the home screen. Results are read from the client's live state through two shortcuts,
 * Options for the settings held and MusicVolume for what the mixer plays. Reading the two apart
 * tells a volume that is merely heard from one that was applied.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Boot.Menus;
using Zeth.Game.Boot.Options;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using static Zeth.Game.AppServer.Device.OptionSaveData;
using static Zeth.Game.Media.Sound.SoundManagerEx;

namespace Zeth.Scenarios.StartUp;

public class MenuTests
{
    /// <summary>
    /// A property and not a field, so that each read takes the current object, also after a
    /// restart.
    /// </summary>
    static OptionSaveData Options => ClientSaveDataManager.OptionSaveData;
    /// <summary>
    /// Asks the mixer's music bus, which follows the slider before the options are applied.
    /// </summary>
    static float MusicVolume => Mixer.Current.GetBusVolume((int)BusType.BusTypeBGM);

    [Fact]
    public void Escape_leads_back_from_every_page_of_the_menu()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        foreach (string entry in (string[])["Options", "Data Transfer", "Credits", "Copyright", "More"])
        {
            player.OpenFromMenu(entry);
            player.Wait(1);
            // Turns the entry into a picture's name, "Data Transfer" into "data-transfer".
            player.Look($"menu/{entry.ToLowerInvariant().Replace(' ', '-')}");
            // Change Name belongs to the main menu. That it can't be tapped now gives the wait
            // below its meaning: it can be met only by coming back.
            Assert.False(player.CanTap("Change Name"));
            player.PressBack();
            player.WaitUntil(
                () => player.CanTap("Change Name") && player.CanTap("Home"),
                what: $"the menu after {entry}"
            );
        }
        player.WaitForPage<OtherMainMenuContent>();
        player.Look("menu/main");
        player.PressBack();
        player.WaitForPage<HomeTopContent>();
    }

    [Fact]
    public void Applied_options_outlive_a_restart()
    {
        using var player = new GamePlayer(View.Window);
        var page = OpenOptions(player);
        // The tap lands about the middle of the slider, hence the 0.5 expected below, with 0.02 to
        // spare.
        player.Tap(page.m_sliderBgmVolume);
        player.Tap(page.m_toggleBattleEquips[0]);
        player.Tap(page.m_toggleQuestSettings[ScreenSetting.RightAuto]);
        player.Tap(page.m_toggleBattleSettings[ScreenSetting.RightManual]);
        // Landscape is chosen after RightManual but turned down with "No", so RightManual is what
        // must be saved.
        player.Tap(page.m_toggleBattleSettings[ScreenSetting.Landscape]);
        player.Look("menu/options-landscape");
        player.Tap("No");
        player.Tap("Apply");
        player.WaitFor("settings have been saved");
        player.Tap("Close");
        player.WaitForPage<OtherMainMenuContent>();

        player.Restart();
        player.ReachHome();
        player.Wait(2);

        Assert.Equal(0.5f, Options.bgmVolume, 0.02f);
        // Compared without tolerance: wherever exactly the tap landed, the mixer must get the very
        // number that was stored.
        Assert.Equal(Options.bgmVolume, MusicVolume);
        // Only the first battle toggle was tapped, so the equipment button is off while the auto
        // button keeps its true.
        Assert.Equal(
            (false, true, ScreenSetting.RightAuto, ScreenSetting.RightManual),
            (
                Options.battleEnableEquipButton,
                Options.battleEnableAutoButton,
                Options.questScreenSetting,
                Options.battleScreenSetting
            )
        );
    }

    [Fact]
    public void A_volume_is_heard_at_once_and_undone_when_it_is_not_applied()
    {
        using var player = new GamePlayer();
        OpenOptions(player);
        // Untouched, the options go back to the menu that opened them.
        player.PressBack();
        player.WaitForPage<OtherMainMenuContent>();
        player.OpenFromMenu("Options");
        player.Tap(player.WaitForPage<OtherOptionContent>().m_sliderBgmVolume);
        Assert.Equal(0.5f, MusicVolume, 0.02f);

        player.PressBack();
        player.WaitFor("unsaved changes");
        // Answers the question about unsaved changes by dropping them.
        player.Tap("No");
        player.WaitForPage<OtherMainMenuContent>();

        // 1 is the volume from before the tap; both the setting and the sound must be back at it.
        Assert.Equal((1, 1), (Options.bgmVolume, MusicVolume));
    }

    [Fact]
    public void A_name_is_changed_only_when_both_the_dialog_and_the_server_accept_it()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        // Blanks alone and "admin" are refused, the third name is taken. Its doubled backslash
        // puts a backslash and the letter n into the text, not a line break; both are dropped
        // along with the outer blanks, which leaves "Wren".
        foreach (
            var (typed, answer) in new[]
            {
                ("  ", "can't be used"),
                ("admin", "isn't allowed"),
                (" Wre\\nn ", "has been changed"),
            }
        )
        {
            // Checked at the top of each round, so rounds two and three also prove that the
            // refusal before them left the name alone.
            Assert.Equal("Adventurer", HomeManager.instance.header.userName.Text);
            player.OpenFromMenu("Change Name");
            // An empty name is passed over without a word, so the button is not offered until something is typed.
            player.Wait(0.5f);
            Assert.False(player.CanTap("Rename"));
            player.Fill(typed);
            player.Look("menu/name");
            player.Tap("Rename");
            player.WaitFor(answer);
            player.Tap("Close");
        }
        Assert.Equal("Wren", HomeManager.instance.header.userName.Text);

        // A name longer than the limit stops at it, and the dialog says so as the field fills.
        player.OpenFromMenu("Change Name");
        // Fourteen characters, of which the field keeps the first twelve: "Wrenwoodhall".
        player.Fill("Wrenwoodhallow");
        player.WaitFor("That's the limit: a name has at most 12 characters");
        player.Look("menu/name-full");
        player.Tap("Rename");
        player.WaitFor("has been changed");
        player.Tap("Close");
        Assert.Equal("Wrenwoodhall", HomeManager.instance.header.userName.Text);

        player.Restart();
        player.ReachHome();
        Assert.True(player.Sees("Wrenwoodhall"));
    }

    [Fact]
    public async Task Every_web_page_of_the_menus_is_served()
    {
        using var player = new GamePlayer();
        player.ReachHome();
        // Each page tells its address first, and the browser opens only when asked.
        player.OpenFromMenu("Help");
        player.Tap("Open in Browser");
        foreach (
            string entry in (string[])
                ["News", "More", "Terms of Use", "Privacy Policy", "Legal Notice", "Payment Notice", "Licences"]
        )
        {
            player.Tap(entry);
            // "More" opens the menu's second page, which lists the rest.
            if (entry != "More")
                player.Tap("Open in Browser");
        }
        // The cast holds because the player was made without a view, which gives the headless
        // host; that one keeps the addresses in the order opened.
        var opened = ((HeadlessHost)player.Host).OpenedAddresses;

        // Help and six of the seven entries, as "More" opens no address.
        Assert.Equal(7, opened.Count);
        // Help was opened first, so its address is at index 0; the device's name is escaped, with
        // %20 for a space.
        Assert.Contains($"&username=Adventurer&userid={Certification.ViewerId}&device=Desktop%20", opened[0].Query);
        // Goes past any proxy set on the machine, which might not reach the test's own server.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // GetStringAsync throws on an error status, and the closing tag shows that the page came
        // through to its end.
        foreach (var address in opened)
            Assert.Contains("</html>", await browser.GetStringAsync(address));
    }

    /// <summary>
    /// Begins with ReachHome and so is meant for a player just created; the volume test reopens the
    /// page from the menu directly.
    /// </summary>
    static OtherOptionContent OpenOptions(GamePlayer player)
    {
        player.ReachHome();
        player.OpenFromMenu("Options");
        return player.WaitForPage<OtherOptionContent>();
    }
}
