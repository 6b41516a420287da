using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Boot.Menus;
using Zeth.Game.Boot.Title;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Presents;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Scenarios;

/// <summary>The stretches of the way into the game that most scenarios only pass through.</summary>
public static class Road
{
    extension(GamePlayer player)
    {
        /// <summary>From the title to the top page, agreeing to whatever is asked on the way.</summary>
        /// <param name="passLoginBonus">Taps through the day's login bonuses, which the first visit of a day shows.</param>
        public void ReachHome(bool passLoginBonus = true)
        {
            // A server still starting on a busy machine may not answer the title's first call; a player presses Retry.
            for (int retries = 0; retries < 3 && !player.CanTap("Tap to Start"); retries++)
            {
                player.WaitUntil(() => player.CanTap("Tap to Start") || player.CanTap("Retry"));
                if (player.CanTap("Retry"))
                    player.Tap("Retry");
            }
            player.Tap("Tap to Start");
            foreach (string agreement in (string[])["Accept", "Download"])
            {
                player.WaitUntil(() =>
                    player.CanTap("Accept") || player.CanTap("Download") || IsShowing<HomeTopContent>()
                );
                if (player.CanTap(agreement))
                    player.Tap(agreement);
            }
            player.WaitForPage<HomeTopContent>();
            if (passLoginBonus)
                player.PassLoginBonuses();
        }

        /// <summary>Waits for the login bonus sheet, and advances it until its stamp is placed and it can be ended.</summary>
        public LoginBonusContent ReadLoginBonusSheet()
        {
            var sheet = player.WaitFor<LoginBonusContent>();
            player.WaitUntil(
                () =>
                {
                    if (player.CanTap("End"))
                        return true;
                    player.Tap("Advance");
                    player.Wait(0.3f);
                    return false;
                },
                what: "the end of the login bonus"
            );
            return sheet;
        }

        /// <summary>Taps through the login bonus sheet and dialogs that are showing, if any are.</summary>
        public void PassLoginBonuses() =>
            player.WaitUntil(
                () =>
                {
                    if (Scenes.Find<LoginBonusContent>() is null && Scenes.Find<LoginBonusContentOne>() is null)
                        return true;
                    TapFirst(player, "End", "Close", "Advance");
                    return false;
                },
                what: "the end of the login bonuses"
            );

        /// <summary>From the top page, takes everything that the present box holds, and comes back.</summary>
        public void TakeEveryPresent()
        {
            player.Tap("Presents");
            var box = player.WaitForPage<HomePresentContent>();
            player.WaitUntil(() => box.PresentTab.Rows.Count > 0, what: "the presents");
            player.Tap("Receive all");
            player.Tap("OK");
            player.WaitUntil(() => player.CanTap("Close"), what: "what the box gave");
            player.Tap("Close");
            player.WaitUntil(() => box.PresentTab.Rows.Count == 0, what: "an empty box");
            player.ReturnHome();
        }

        /// <summary>From wherever the game is, back to the top page: the battle is given up, dialogs are answered no,
        /// pages are left by the footer's home, the back arrow or the back key, and a quit game is started again.</summary>
        public void ReturnHome(float seconds = 300)
        {
            // The footer's home is refused over a page opened from the top page, such as the profile: when a tap
            // leaves the same page on top, the back key goes where the tap did not.
            HomeContent? tappedOn = null;
            player.WaitUntil(
                () =>
                {
                    if (Scenes.Find<LoginBonusContent>() is not null || Scenes.Find<LoginBonusContentOne>() is not null)
                        TapFirst(player, "End", "Close", "Advance");
                    else if (IsShowing<HomeTopContent>() && DialogManager.Instance is not { HasDialog: true })
                        return true;
                    else if (player.Host.QuitRequested)
                        player.Restart();
                    else if (Scenes.Find<TitleManager>() is not null)
                        TapFirstOrMiddle(player, No, "Tap to Start", "Accept", "Download", "OK", "Close");
                    else if (InGameSceneManager.Instance is not null)
                        TapFirstOrMiddle(player, "Yes", "Give up", "PauseButton", "OK", "Next");
                    else if (DialogManager.Instance is { HasDialog: true })
                        TapFirstOrMiddle(player, "No", No, "Close", "OK");
                    else
                    {
                        var page = Scenes.Find<HomeManager>()?.GetCurrentContent();
                        bool isRefused = page is not null && page == tappedOn;
                        if (isRefused || !TapFirst(player, "Home", "ToTop", "Back"))
                        {
                            player.PressBack();
                            page = null;
                        }
                        tappedOn = page;
                    }
                    return false;
                },
                seconds,
                "the top page"
            );
        }

        /// <summary>Waits until a home page has faded in and the screen takes touches again.</summary>
        public T WaitForPage<T>()
            where T : HomeContent
        {
            player.WaitUntil(IsShowing<T>, what: typeof(T).Name);
            player.Wait(0.5f);
            return Scenes.Find<T>()!;
        }

        /// <summary>From the top page, through the footer's menu.</summary>
        public void OpenFromMenu(string entry)
        {
            if (!IsShowing<OtherMainMenuContent>())
                player.Tap("Menu");
            player.WaitForPage<OtherMainMenuContent>();
            player.Tap(entry);
        }

        public void OpenFromTitleMenu(string entry)
        {
            player.WaitFor<TitleManager>();
            player.Tap("Menu");
            player.Tap(entry);
        }

        /// <summary>Fills the text fields on the screen, from the top.</summary>
        public void Fill(params string[] texts)
        {
            player.WaitFor<TextInput>();
            foreach (var (field, text) in Scenes.FindAll<TextInput>().Zip(texts))
                player.Type(field, text);
        }
    }

    /// <summary>The title's own "no", which it shows before any table is loaded.</summary>
    static string No => MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_BUTTON_NO);

    /// <summary>Taps the first of the controls that is in reach, if any is.</summary>
    static bool TapFirst(GamePlayer player, params string[] controls)
    {
        if (controls.FirstOrDefault(player.CanTap) is not { } control)
            return false;
        player.Tap(control);
        return true;
    }

    /// <summary>Where a screen waits to be tapped through, such as a talk or the end of a battle.</summary>
    static void TapFirstOrMiddle(GamePlayer player, params string[] controls)
    {
        if (!TapFirst(player, controls) && !IsScreenSettling)
            player.TapAt(Screen.Size / 2);
    }

    /// <summary>
    /// A screen that came up over play, such as the battle's result, does not yet take taps, which it does only once the
    /// fingers have rested: a player waits for it rather than tapping on.
    /// </summary>
    public static bool IsScreenSettling =>
        Scenes.Find<InGameBattleResult>() is { IsSettling: true } || Scenes.Find<PressShield>() is not null;

    static bool IsShowing<T>()
        where T : HomeContent => Scenes.Find<T>() is { canvasGroup: { Alpha: 1, TakesTouches: true } };
}
