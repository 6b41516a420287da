/*
 * Puts one of two questions in the same panel, told apart by the button caption and by the
 * callback in yesAction. Build creates the panel hidden at zero scale. The opener then calls
 * SetSkin for the description and ShowChange for the caption and the scale that reveals it, and
 * sets yesAction for the tap. The picture is set from outside through characterImage.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters.Looks;

/// <summary>Asks whether to wear the chosen skin or, for a skin not owned, whether to visit the shop.</summary>
public sealed class SkinDIalogWindow(TextButton okButton, Label skinText, Image picture) : Component
{
    static string ChangeCaption => GetMessageText(TextId.SKIN_WEAR);
    static string ShopCaption => GetMessageText(TextId.SKIN_TO_SHOP);

    public Action? yesAction { get; set; }
    public Image characterImage => picture;

    public void SetSkin(int characterID, int skinID)
    {
        var row = new character_skinTable();
        // Get reports whether the pair was found and fills row; an unknown pair clears the text,
        // so the description of an earlier skin does not linger.
        skinText.Text = MasterDataAccessor.GetCharacterSkinMaster().Get(characterID, skinID, ref row)
            ? row.description
            : "";
    }

    /// <summary>Shows the window with the caption of a change, or of the way to the shop.</summary>
    public void ShowChange(bool isChange)
    {
        okButton.Text = isChange ? ChangeCaption : ShopCaption;
        ((Widget)Owner).LocalScale = Vector3.One;
    }

    /// <summary>
    /// Reads yesAction at the moment of the tap, so the single binding made in Build serves
    /// whichever action was set last; null does nothing.
    /// </summary>
    public void ButtonAction() => yesAction?.Invoke();

    public static SkinDIalogWindow Build(Action cancel)
    {
        var ok = new TextButton(ChangeCaption, ButtonKind.Primary).Named("SkinOk");
        var back = new TextButton(GetMessageText(TextId.COMMON_BACK), ButtonKind.Quiet).Named("SkinBack");
        var window = new Column(Theme.Gap, padding: Theme.Padding)
        {
            new Image().Sized(320).As(out var image),
            new Label(Theme.Paragraph) { Alignment = Anchor.Top }
                .Sized(760, 160)
                .As(out var text),
            new Row(Theme.Gap) { back, ok },
        }
            .Backed(Skins.Panel)
            .At(Anchor.Center)
            .With(new SkinDIalogWindow(ok, text, image));
        ok.OnTap(window.ButtonAction);
        back.OnCancel(cancel);
        ((Widget)window.Owner).LocalScale = new(0, 0, 1);
        return window;
    }
}
