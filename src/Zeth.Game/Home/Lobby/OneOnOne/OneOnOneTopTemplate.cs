/*
 * Builds the one-on-one page and connects its buttons to HomeBattleOneOnOneTopContent. The widgets
 * come first, then the page object that receives the leader unit, the glow's animation and the
 * matching button, and last the tap handlers, which need that object.
 */
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.OneOnOne;

/// <summary>Lays out the one-on-one page: the duel's title and rule, the champion, and the buttons below.</summary>
static class OneOnOneTopTemplate
{
    const float IconSide = 380;
    /// <summary>
    /// Used as the space between the column's entries and, negated, as the column's offset from the
    /// top, so both change together.
    /// </summary>
    const float SectionGap = 56;

    [Template("UI/Home/Battle/BattleOneOnOneTopContent")]
    public static HomeBattleOneOnOneTopContent Build()
    {
        var frame = new PageFrame(showsBackdrop: false)
        {
            new Column(SectionGap)
            {
                new Label(Theme.Title, GetMessageText(TextId.BATTLE_ONE_ON_ONE_TITLE)).FillWidth().Tall(72),
                new Label(Theme.Body, GetMessageText(TextId.BATTLE_ONE_ON_ONE_HINT)).FillWidth().Tall(48),
                BattleMatchingLeaderUnit.Build(IconSide).Out(out var leader),
                new GlowBack(
                    new TextButton(GetMessageText(TextId.BATTLE_ONE_ON_ONE_CHOOSE), ButtonKind.Normal)
                        .Named("ChooseChampion")
                        .Wide(420)
                        .As(out var choose)
                ).As(out var chooseBack),
                new TextButton(GetMessageText(TextId.BATTLE_ONE_ON_ONE_TO_MATCHING), ButtonKind.Primary)
                    .Wide(660)
                    .As(out var matching),
                new TextButton(GetMessageText(TextId.BATTLE_HISTORY), ButtonKind.Quiet).Small(260).As(out var history),
            }
                .FillWidth()
                .At(Anchor.Top, 0, -SectionGap),
        };
        choose.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        matching.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        // The animation sits on the glow behind the button and not on the button, so the blinking
        // that Open starts leaves the label readable. GetOrAdd reuses an animation that is already
        // there.
        var page = frame.With(
            new HomeBattleOneOnOneTopContent(leader, chooseBack.Glow.GetOrAdd<HomeAnimationItem>(), matching)
        );
        frame.Back.OnTap(page.BackButton);
        choose.OnTap(page.OpenCharacterList);
        // The content type must be the page that BattleMatching changes to.
        matching.Opens(ContentType.oneOnOneMatchingContent, page.BattleMatching);
        history.Opens(ContentType.battleHistoryContent, page.PressButtonBattleHistory);
        return page;
    }
}
