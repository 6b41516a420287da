using Zeth.Game.Boot.Menus;
using Zeth.Game.Boot.Title;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Top;

namespace Zeth.Scenarios;

/// <summary>The stretches of the way into the game that most scenarios only pass through.</summary>
public static class Road
{
    extension(GamePlayer player)
    {
        /// <summary>From the title to the top page, agreeing to whatever is asked on the way.</summary>
        public void ReachHome()
        {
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

    static bool IsShowing<T>()
        where T : HomeContent => Scenes.Find<T>() is { canvasGroup: { Alpha: 1, TakesTouches: true } };
}
