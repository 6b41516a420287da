using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha;

/// <summary>Lays out the character page: the whole screen moves on when tapped, and a skip button ends the draw.</summary>
public static class GatyaGetCharacterTemplate
{
    public const string NextName = "GetNext";
    public const string SkipName = "GetSkip";

    [Template(HomeGatyaGetCharacterContent.TemplatePath)]
    public static HomeGatyaGetCharacterContent Build()
    {
        var root = new Widget("GatyaGetCharacterContent")
        {
            // The name object and picture that the page leaves to its pieces.
            new Widget("CharacterName")
                .Fill()
                .Catching(false),
            new Button().Named(NextName).Fill().Silent().As(out var next),
            new Label(
                Theme.Small with
                {
                    Color = Theme.Parchment,
                    Outline = 3,
                    OutlineColor = Theme.Night,
                },
                GetMessageText(TextId.GACHA_TAP_TO_CONTINUE)
            )
                .Named("TapHint")
                .At(Anchor.Bottom, 0, 96)
                .Catching(false)
                .As(out var hint),
            new TextButton(GetMessageText(TextId.OPENING_SKIP), ButtonKind.Quiet)
                .Named(SkipName)
                .At(Anchor.TopRight, -32, -48)
                .As(out var skip),
            new Image(Theme.Night).Named("FadeImage").Fill().Catching(false).As(out var cover),
        }.Fill();
        var fade = cover.With(new HomeAnimationItem());
        var page = root.With(new HomeGatyaGetCharacterContent(next, skip, fade));
        next.OnTap(page.PressButton);
        skip.OnTap(page.SkipButton);
        hint.With(new TapHint(next));
        return page;
    }

    /// <summary>Shows the hint only while a tap would be taken.</summary>
    sealed class TapHint(Button next) : Component
    {
        protected override void OnLateFrame() => ((Widget)Owner).Alpha = next.Interactable ? 1 : 0;
    }
}
