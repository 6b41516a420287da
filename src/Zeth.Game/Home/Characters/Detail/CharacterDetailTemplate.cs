/*
 * Builds the character detail page and connects it to its controls. Build asks StatusWindow,
 * SkillWindow and ProfileWindow for the three tab windows, gathers the pieces they hand back into
 * one Parts record and creates the page component from it. The page's handlers are connected after
 * that, since they call its methods. SkillWindow in turn gets the movie from MovieArea, which
 * connects the play and pause controls itself. The status window is the one left visible at the
 * end, matching the tab that the page starts on.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Media.Movies;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters.Detail;

/// <summary>Lays out the character detail: the champion stands above, its tabs and buttons fill the lower half.</summary>
static class CharacterDetailTemplate
{
    /// <summary>
    /// Height of the bottom panel; the model area leaves this much plus Theme.Gap free below
    /// itself, so the two don't overlap.
    /// </summary>
    const float PanelHeight = 820;
    /// <summary>
    /// Height of the tab strip and, with Theme.Gap added, the top inset of the windows beneath it.
    /// </summary>
    const float TabHeight = 96;
    const float SkillIconSize = 180;

    [Template("UI/Home/TeamSetStatus/TeamSetStatusContent")]
    public static HomeTeamSetStatusContent Build()
    {
        var frame = new PageFrame(showsBackdrop: true);
        // An empty area through which the player touches the model; its pointer handler is
        // attached further down, once the page exists.
        var model = new Widget("Model").Fill(0, 0, 0, PanelHeight + Theme.Gap).Catching();
        model.SetParent(frame);
        var name = new Label(Theme.Title)
            .Named("Name")
            .At(Anchor.TopRight, -Theme.Gap, -280)
            .Sized(600, 72)
            .Aligned(Anchor.Right);
        name.SetParent(frame);
        var previous = new IconButton(Symbols.Left, ButtonKind.Quiet, 88)
            .Named("PreviousMember")
            .At(Anchor.Left, 0, 200);
        var next = new IconButton(Symbols.Right, ButtonKind.Quiet, 88).Named("NextMember").At(Anchor.Right, 0, 200);
        previous.SetParent(frame);
        next.SetParent(frame);

        // The order must follow TabType: 0 status, 1 skills, 2 profile. The page writes its
        // TabType into Tabs.Selected as a number and the Changed handler below reads the index the
        // same way, so moving a tab means changing all three places.
        var tabs = new Tabs(
            GetMessageText(TextId.CHARACTER_TAB_STATUS),
            GetMessageText(TextId.CHARACTER_TAB_SKILLS),
            GetMessageText(TextId.CHARACTER_TAB_PROFILE)
        )
            .NamedEach("Status", "Skills", "Profile")
            .Named("Tabs")
            .FillWidth()
            .Tall(TabHeight);
        var status = StatusWindow(out var numbers);
        var (skills, icons, iconButtons, cards, movie) = SkillWindow();
        var profile = ProfileWindow(out var profileText, out var voice);
        // Train is left out of Parts, unlike the other buttons of this row, so the page can't show
        // or hide it through that record.
        var buttons = new Row(Theme.SmallGap)
        {
            new TextButton(GetMessageText(TextId.CHARACTER_EQUIP)).Small(180).Named("Equip").As(out var equip),
            new TextButton(GetMessageText(TextId.CHARACTER_RUNES)).Small(180).Named("Runes").As(out var runes),
            new TextButton(GetMessageText(TextId.CHARACTER_TRAIN)).Small(180).Named("Train").As(out var train),
            new TextButton(GetMessageText(TextId.CHARACTER_SKINS)).Small(180).Named("Skins").As(out var skins),
            new TextButton(GetMessageText(TextId.CHARACTER_CHANGE), ButtonKind.Primary)
                .Small(200)
                .Named("Change")
                .As(out var change),
            new TextButton(GetMessageText(TextId.COMMON_PURCHASE), ButtonKind.Primary)
                .Small(200)
                .Named("Buy")
                .As(out var buy),
        }.At(Anchor.Bottom);
        // The three windows share one rectangle between the tabs and the buttons, which works
        // because the page keeps just one of them active at a time.
        var panel = new Image(Skins.Panel)
        {
            tabs.At(Anchor.Top),
            new Widget("Windows") { status, skills, profile }.Fill(
                Theme.Gap,
                TabHeight + Theme.Gap,
                Theme.Gap,
                Theme.ButtonHeight + Theme.Gap
            ),
            buttons,
        }
            .Named("Panel")
            .FillWidth()
            .Tall(PanelHeight)
            .At(Anchor.Bottom);
        panel.SetParent(frame);

        // Parts is filled by position and many neighbours share a type, so two swapped labels or
        // gauges would still compile and show each other's values. Keep this list in step with the
        // record's declaration.
        var page = frame.With(
            new HomeTeamSetStatusContent(
                new(
                    name,
                    numbers.Level,
                    numbers.Next,
                    numbers.Exp,
                    numbers.Hp,
                    numbers.Attack,
                    numbers.Defense,
                    numbers.AttackSpeed,
                    numbers.MoveSpeed,
                    numbers.Range,
                    numbers.Position,
                    numbers.Type,
                    numbers.TypeText,
                    numbers.AttackBar,
                    numbers.DefenseBar,
                    numbers.SpecialBar,
                    numbers.AttackRank,
                    numbers.DefenseRank,
                    numbers.SpecialRank,
                    tabs,
                    status,
                    skills,
                    profile,
                    icons,
                    iconButtons,
                    cards,
                    movie,
                    profileText,
                    voice,
                    equip,
                    runes,
                    change,
                    skins,
                    buy
                )
            )
        );
        // The page is passed as an IPointerHandler: drags over this area turn the model, and a
        // release without a drag plays a voice.
        model.With(new CellPointer(page));
        previous.OnTap(() => page.ScrollChara(false));
        next.OnTap(() => page.ScrollChara(true));
        // Handed over after construction instead of through Parts; until this line the page's
        // MemberButtons is an empty array.
        page.MemberButtons = [previous, next];
        frame.Back.OnCancel(page.BackButton);
        // An index other than 0 or 1 counts as the profile. Choosing the tab already shown does
        // nothing, since SwitchTab returns when the tab is unchanged.
        tabs.Changed = index =>
        {
            if (index == 0)
                page.OpenStatusTab();
            else if (index == 1)
                page.OpenSkillTab();
            else
                page.OpenProfileTab();
        };
        equip.Opens(ContentType.Equip, page.OpenEquipContent);
        runes.Opens(ContentType.CharacterRune, page.OpenRuneContent);
        train.OpensIfAny(ContentType.CharacterBoost, page.OpenBoostContent);
        skins.Opens(Toolkit.Dialogs.DialogManager.DialogType.SkinDialog, page.OpenDialog);
        change.OnTap(page.OpenCharacterList);
        buy.OnTap(page.Purchase);
        // Relies on three buttons in slot order: button 0 opens card 0, which the page counts as
        // skill 1.
        iconButtons[0].OnTap(page.OpenSkill1);
        iconButtons[1].OnTap(page.OpenSkill2);
        iconButtons[2].OnTap(page.OpenSkill3);
        // Must be done here, because SwitchTab ignores a request for the current tab. The page
        // starts on Status, so a first OpenStatusTab would leave the other two windows showing.
        skills.Active = profile.Active = false;
        return page;
    }

    /// <summary>
    /// Carries the changing widgets of the status window out in one value, which Build then unpacks
    /// into Parts.
    /// </summary>
    sealed record Numbers(
        Label Level,
        Label Next,
        Gauge Exp,
        Label Hp,
        Label Attack,
        Label Defense,
        Label AttackSpeed,
        Label MoveSpeed,
        Label Range,
        Label Position,
        Image Type,
        Image TypeText,
        Gauge AttackBar,
        Gauge DefenseBar,
        Gauge SpecialBar,
        Image AttackRank,
        Image DefenseRank,
        Image SpecialRank
    );

    /// <summary>
    /// Builds the status tab with its widgets still unfilled, and collects through out variables
    /// the ones that the page writes to later.
    /// </summary>
    static Widget StatusWindow(out Numbers numbers)
    {
        var window = new Column(Theme.Gap)
        {
            new Row(Theme.Gap)
            {
                new Icon(size: 72).As(out var type),
                new Image().Sized(160, 48).As(out var typeText),
                new Label(Theme.Numbers with { Size = 44 }).Sized(300, 72).As(out var level),
                new Label(Theme.Body).Sized(260, 72).As(out var position),
            },
            new Row(Theme.Gap)
            {
                new Gauge(Theme.Experience).Sized(620, 18).As(out var exp),
                new Label(Theme.Small).Sized(300, 40).As(out var next),
            },
            new Grid(3, 320, 64, Theme.SmallGap)
            {
                RatingRows.Stat(ParameterType.ParameterTypeMaxHp, out var hp),
                RatingRows.Stat(ParameterType.ParameterTypeAtk, out var attack),
                RatingRows.Stat(ParameterType.ParameterTypeDef, out var defense),
                RatingRows.Stat(ParameterType.ParameterTypeAtkSpd, out var attackSpeed),
                RatingRows.Stat(ParameterType.ParameterTypeMoveSpeed, out var moveSpeed),
                RatingRows.Stat(ParameterType.ParameterTypeAtkRange, out var range),
            }.Tall(150),
            RatingRows.Rating(0, RatingRows.Wide, out var attackBar, out var attackRank),
            RatingRows.Rating(1, RatingRows.Wide, out var defenseBar, out var defenseRank),
            RatingRows.Rating(2, RatingRows.Wide, out var specialBar, out var specialRank),
        }
            .Fill()
            .Named("Status");
        // Filled by position like Parts, so the order follows the record and not the layout: the
        // level comes first here, although the type icon is built before it.
        numbers = new(
            level,
            next,
            exp,
            hp,
            attack,
            defense,
            attackSpeed,
            moveSpeed,
            range,
            position,
            type,
            typeText,
            attackBar,
            defenseBar,
            specialBar,
            attackRank,
            defenseRank,
            specialRank
        );
        return window;
    }

    /// <summary>
    /// Builds the skill tab. The icons and the cards share one window and take turns: the page
    /// hides the icon column, its SkillList, while a card is open. Buttons and cards are returned
    /// as arrays in slot order, so one index finds both.
    /// </summary>
    static (
        Widget Window,
        Widget Icons,
        Button[] IconButtons,
        HomeTeamSetStatusSkillDetailUnit[] Cards,
        HomeTeamSetStatusSkillMoviePlayer Movie
    ) SkillWindow()
    {
        // The buttons have no picture yet; SkillChange sets their sprites once the character's
        // skills are known.
        var buttons = new Row(Theme.WideGap + Theme.Gap)
        {
            new Button().Sized(SkillIconSize).Named("Skill1"),
            new Button().Sized(SkillIconSize).Named("Skill2"),
            new Button().Sized(SkillIconSize).Named("Skill3"),
        };
        // Holds the hint together with the buttons, so hiding this one widget clears both from
        // behind a card.
        var icons = new Column(Theme.WideGap)
        {
            buttons,
            new Label(Theme.Small) { Text = GetMessageText(TextId.CHARACTER_SKILL_HINT) },
        }.At(Anchor.Top, 0, -Theme.WideGap);
        // One card for each button, matched by index: cards[1] belongs to Skill2.
        var cards = new[]
        {
            HomeTeamSetStatusSkillDetailUnit.Build(),
            HomeTeamSetStatusSkillDetailUnit.Build(),
            HomeTeamSetStatusSkillDetailUnit.Build(),
        };
        var movie = MovieArea();
        var window = new Widget("Skills") { icons }.Fill();
        foreach (var card in cards)
        {
            // The card is a component, so what gets placed and hidden is the widget that owns it.
            var widget = (Widget)card.Owner;
            widget.At(Anchor.Top).SetParent(window);
            // Cards have to start inactive, because the page takes an active card to mean that one
            // is open, and its back button would then close the card instead of leaving.
            widget.Active = false;
        }
        ((Widget)movie.Owner).At(Anchor.Bottom).SetParent(window);
        // The buttons are read back from the row, so their order there becomes the index that the
        // page uses.
        return (window, icons, [.. buttons.Children.OfType<Button>()], cards, movie);
    }

    static HomeTeamSetStatusSkillMoviePlayer MovieArea()
    {
        // Created ahead of the tree, because the player is attached to this image and the movie
        // component receives the two separately.
        var screen = new Image().Fill().Named("Movie");
        var player = screen.With(new UIMoviePlayer());
        // What the movie shows sits under this one widget, so it can be hidden as a whole while
        // the outer area stays as it is.
        var holder = new Widget("MovieHolder")
        {
            new Image(color: Theme.Night).Fill().Named("MovieMask").As(out var mask),
            new Image().Fill().Named("Thumbnail").As(out var thumbnail),
            screen,
            new Button().Fill().Silent().Named("PauseZone").As(out var pause),
            new Label(Theme.Body).At(Anchor.Center).Sized(600, 120).Named("Notice").As(out var notice),
            new Label(Theme.Body).At(Anchor.Bottom, 0, 20).Sized(600, 60).As(out var noThumbnail),
            new IconButton(Symbols.Play, ButtonKind.Primary, 120).At(Anchor.Center).Named("Play").As(out var play),
        }.Fill();
        // The player stays active while its holder is hidden, so that it can go on fetching.
        var area = new Widget("SkillMovie") { holder }.Sized(640, 360);
        var movie = area.With(
            new HomeTeamSetStatusSkillMoviePlayer(
                new(holder, notice, noThumbnail, mask, play, pause, thumbnail, screen, player)
            )
        );
        // Each control has its own handler: the centre button goes to TapPlay, while a tap on the
        // zone that fills the picture goes to TapScreenOnPlaying.
        play.OnTap(movie.TapPlay);
        pause.OnTap(movie.TapScreenOnPlaying);
        holder.Active = false;
        return movie;
    }

    /// <summary>
    /// Builds the profile tab and returns its two labels empty; the page writes the profile and the
    /// voice line into them for the character shown.
    /// </summary>
    static Widget ProfileWindow(out Label profile, out Label voice)
    {
        // The paragraph grows with its text inside a list of fixed size, 960 by 500, so a long
        // profile scrolls while the voice line below keeps its place.
        var window = new Column(Theme.Gap)
        {
            new ScrollList(Theme.Gap) { new Label(Theme.Paragraph).FillWidth().FitHeight().As(out var text) }.Sized(
                960,
                500
            ),
            new Label(Theme.Small).Aligned(Anchor.Left).Sized(960, 48).As(out var cv),
        }
            .Fill()
            .Named("Profile");
        (profile, voice) = (text, cv);
        return window;
    }
}
