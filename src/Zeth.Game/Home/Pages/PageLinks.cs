using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Pages;

/// <summary>Binds buttons that lead to a page or dialog. One whose destination has no template is greyed out.</summary>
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
            Templates.Find(templatePath) is null ? button.Disabled() : button.OnTap(open);
    }
}
