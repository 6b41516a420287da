/*
 * Builds the home scene's footer as a widget tree and returns the HomeFooter attached to it. Build
 * makes each tab through Tab, which hands its button out so that the taps can be wired once the
 * footer exists. The row of tab frames goes to HomeFooter, which later finds the buttons by frame
 * name and child order, so the layout here and the lookup there have to agree. Glint adds a
 * decoration that restarts itself through a clip event.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Effects.Animation;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Core.GlobalConst;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Bars;

/// <summary>Lays out the footer.</summary>
static class FooterTemplate
{
    public const float Height = 188;
    /// <summary>
    /// TabEffects passes this width along with its sparkle event, so a change here reaches the
    /// sparkles too.
    /// </summary>
    public const float TabWidth = 180;

    static readonly TextStyle captionStyle = Theme.Caption with { Size = 28, Bold = true, Color = Theme.Parchment };

    public static HomeFooter Build()
    {
        var footer = new Widget("Footer")
        {
            new Row(padding: Theme.Gap)
            {
                new TextButton(GetMessageText(TextId.SCENE_NAME_TEAM_FORMATION)).Small().As(out var team),
            }
                .Backed(Skins.Panel)
                .At(Anchor.Bottom, 0, Height + Theme.Gap)
                .Inactive()
                .As(out var listWindow),
            new Panel(Skins.Bar).Fill(bottom: -6),
            Glint(),
            new Row
            {
                Tab(HOME_EFFECT, "home", TextId.FOOTER_HOME, out var home),
                Tab(QUEST_EFFECT, "quest", TextId.FOOTER_QUESTS, out var quest),
                Tab(BATTLE_EFFECT, "battle", TextId.FOOTER_BATTLE, out var battle),
                Tab(GATYA_EFFECT, "summon", TextId.FOOTER_SUMMON, out var summon),
                Tab(SHOP_EFFECT, "shop", TextId.FOOTER_SHOP, out var shop),
                Tab(OTHER_EFFECT, "menu", TextId.FOOTER_MENU, out var menu),
            }
                .Fill()
                .As(out var tabs),
        }
            .FillWidth()
            .Tall(Height)
            .At(Anchor.Bottom)
            .Inactive()
            .With(new HomeFooter(tabs) { listWindow = listWindow, iconInvited = InvitationMark(battle) });

        // OpenTeam bypasses the tab logic, so unlike the handlers below it plays no footer sound
        // itself and does not move the tab marks.
        team.Opens(ContentType.teamSet, footer.OpenTeam);
        home.Opens(ContentType.top, () => footer.OpenTop(true));
        quest.Opens(ContentType.QuestWorldMap, () => footer.OpenQuest(true));
        battle.Opens(ContentType.battletop, () => footer.OpenBattle(true));
        summon.Opens(ContentType.gatya, () => footer.OpenGatya(true));
        shop.Opens(ContentType.goldShop, () => footer.OpenGoldShop(true));
        menu.Opens(ContentType.OtherMainMenu, () => footer.OpenOthers(true));
        return footer;
    }

    /// <summary>The button is silent, as the footer sounds only a tap that it accepts.</summary>
    static Widget Tab(string name, string icon, string captionId, out Button button)
    {
        button = new Button
        {
            new Icon(HomeArt.Icon(icon), 120).At(0, 18).As(out var picture),
            new Label(captionStyle, GetMessageText(captionId)).At(Anchor.Bottom, 0, 14).As(out var label),
        };
        button.Add(new LockMark(button, picture, label).At(48, -12));
        // HomeFooter.Tab cuts the "frame" suffix to get the tab's key and casts the first child to
        // Button, so the suffix must stay and the divider must come after the button.
        return new Widget($"{name}frame")
        {
            button.Named(name).Fill().Silent(),
            new Image(Theme.Steel.WithAlpha(0.3f)).Sized(2, 112).At(Anchor.Right, 1),
        }.Sized(TabWidth, Height);
    }

    static Badge InvitationMark(Button tab)
    {
        var mark = new Badge().At(Anchor.TopRight, -16, -12).Inactive();
        tab.Add(mark);
        return mark;
    }

    /// <summary>A light that runs along the gold rim now and then.</summary>
    static FooterRandom Glint()
    {
        const float Length = 8;
        // The light rests until 2.5 s, travels 1500 units by 4.5 s, then waits out the 8 s. The
        // clip is not marked as looping: the event at its end calls FooterRandomNum, which plays
        // it again from one of two starts.
        var run = new AnimationClip(ClipListener.LoopClip, Length)
        {
            Tracks = [new("Light", AnimatedValue.Position, new(2.5f, 0, 0, 0), new(4.5f, 1500, 0, 0, Ease.InOutQuad))],
            Events = [new(Length, nameof(FooterRandom.FooterRandomNum))],
        };
        var rim = new Widget("Glint") { new Image(Skins.Glow).Named("Light").Sized(320, 22).At(-750, -2) }.At(
            Anchor.Top
        );
        rim.With(new ClipPlayer(run) { AutoPlay = run.Name });
        return rim.With(new FooterRandom());
    }
}
