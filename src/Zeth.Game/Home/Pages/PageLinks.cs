using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Pages;

/// <summary>
/// Binds buttons that lead to a page or dialog. One whose destination has no template says that it is coming, and a
/// picture button shows its lock; one for a page that the game does without is left out instead.
/// </summary>
public static class PageLinks
{
    extension<T>(T button)
        where T : Button
    {
        public T Opens(HomeManager.ContentType page, Action open) =>
            button.Opens(LabeledEnumAttribute.GetLabel(page), open);

        public T Opens(DialogManager.DialogType dialog, Action open) =>
            button.Opens(LabeledEnumAttribute.GetLabel(dialog), open);

        public T Opens(string templatePath, Action open) =>
            Templates.Find(templatePath) is null ? button.ComingSoon() : button.OnTap(open);

        /// <summary>Binds the button to a page that the game may do without, and leaves the button out when it does.</summary>
        public T OpensIfAny(HomeManager.ContentType page, Action open)
        {
            if (Templates.Find(LabeledEnumAttribute.GetLabel(page)) is null)
                button.Active = false;
            return button.OnTap(open);
        }

        /// <summary>A tap on a way that leads nowhere yet tells so, rather than falling on a deaf button.</summary>
        T ComingSoon()
        {
            if (button is MenuButton menu)
                menu.IsLocked = true;
            return button.OnTap(() => Notice.Show(TextId.COMMON_IN_PREPARATION));
        }
    }
}
