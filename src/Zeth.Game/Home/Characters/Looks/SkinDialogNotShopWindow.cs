/*
 * Shows the picture and description of a skin with a notice and a single button that leads back.
 * Build returns the window at zero scale, and no method here reveals it: the opener calls SetSkin
 * and then sets the owner's scale to one.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters.Looks;

/// <summary>Shows a skin that the player lacks, while the shop cannot be reached from a battle lobby.</summary>
public sealed class SkinDialogNotShopWindow(Label skinNameText, Image picture) : Component
{
    public void SetSkin(int characterId, int skinId)
    {
        var row = new character_skinTable();
        // When the pair is not found the text becomes empty instead of keeping the previous skin's
        // description.
        skinNameText.Text = MasterDataAccessor.GetCharacterSkinMaster().Get(characterId, skinId, ref row)
            ? row.description
            : "";
    }

    /// <summary>
    /// Independent of SetSkin, which changes the text alone; the caller has to supply both for the
    /// same skin.
    /// </summary>
    public void SetSkinImage(Sprite? sprite) => picture.Sprite = sprite;

    public static SkinDialogNotShopWindow Build(Action cancel)
    {
        var back = new TextButton(GetMessageText(TextId.COMMON_BACK), ButtonKind.Quiet).Named("NotShopBack");
        var window = new Column(Theme.Gap, padding: Theme.Padding)
        {
            new Image().Sized(320).As(out var image),
            new Label(Theme.Paragraph) { Alignment = Anchor.Top }
                .Sized(760, 120)
                .As(out var name),
            new Label(Theme.Small) { Text = GetMessageText(TextId.CHARACTER_SKIN_IN_SHOP) },
            back,
        }
            .Backed(Skins.Panel)
            .At(Anchor.Center)
            .With(new SkinDialogNotShopWindow(name, image));
        back.OnCancel(cancel);
        ((Widget)window.Owner).LocalScale = new(0, 0, 1);
        return window;
    }
}
