/*
 * Drives a DirectionManager over a bare canvas, with one filled widget as the HUD and another as
 * the layer that the director is added to. The constructor loads the master data before the
 * director is attached and steps once. Most tests then call the director, step time and read the
 * HUD's alpha, the pause state or the content found in the scene; the last two type a TalkLine on
 * its own.
 */
using Zeth.Game.BattleView.Staging.CountDowns;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.BattleView.Staging;

public class DirectorTests : ScreenTest
{
    readonly Widget hud = new Widget().Fill();
    readonly DirectionManager director;

    public DirectorTests()
    {
        MasterDataAccessor.Init();
        new Canvas { hud, new Widget().Fill().As(out var layer) }.LayOutNow();
        director = DirectionManager.AddTo(layer, hud);
        Step();
    }

    [Theory]
    [InlineData("--+", false)]
    [InlineData("--++", true)]
    [InlineData("++-", false)]
    [InlineData("--!", true)]
    public void The_hud_shows_only_when_every_hide_has_been_answered(string requests, bool isShown)
    {
        // A '-' hides, a '+' shows and a '!' shows at once. "--+" leaves one of two hides open, so
        // the HUD stays hidden; "++-" hides it too, as shows made ahead are not saved up; "--!"
        // shows it although only one answer came for two hides.
        foreach (char request in requests)
        {
            director.SetUIPanelEnable(request != '-', instantly: request == '!');
            Settle();
        }
        Assert.Equal((isShown ? 1f : 0f, isShown), (hud.Alpha, hud.TakesTouches));
    }

    [Fact]
    public void A_warning_answers_only_its_own_hide()
    {
        // This hide is left unanswered, so the HUD must still be at alpha 0 once the warning has
        // ended and lifted its pause.
        director.SetUIPanelEnable(false);
        director.WarningAnimation();
        StepSeconds(1);
        Assert.True(TimeScaleUtil.IsPause());
        StepSeconds(4);
        Assert.Equal((false, 0f), (TimeScaleUtil.IsPause(), hud.Alpha));
    }

    [Fact]
    public void Closing_a_skipped_count_down_leaves_the_next_pause_alone()
    {
        director.CountDownAnimation();
        var content = Scenes.Find<CountDownContent>()!;
        content.AnimationSkip();
        StepSeconds(0.7f);
        Assert.False(TimeScaleUtil.IsPause());

        TimeScaleUtil.Pause();
        // The second skip reaches content that has already been skipped; it must not resume a
        // pause that someone else has taken since.
        content.AnimationSkip();
        Step();
        Assert.True(TimeScaleUtil.IsPause());
        Assert.True(content.IsGone);
    }

    [Fact]
    public void A_talk_is_tapped_through_while_the_battle_stands_still()
    {
        MasterDataAccessor
            .GetTalkMaster()
            .LoadByte("id,talk_id,character_id,text\n1,7,1001,Halt!\n2,7,1002,Who is it?");
        director.StartTalk(7, 0, TimeScaleUtil.Resume, false, "", false);
        // One tap for each of the two rows of talk 7; the pause is checked before each, so it must
        // hold over both lines.
        for (int line = 0; line < 2; line++)
        {
            StepSeconds(1.5f);
            Assert.True(TimeScaleUtil.IsPause());
            Touch(ScreenMiddle);
            Lift(ScreenMiddle);
        }
        StepSeconds(1);
        Assert.Equal((false, 1f), (TimeScaleUtil.IsPause(), hud.Alpha));
    }

    [Fact]
    public void The_dots_of_a_pop_up_light_the_page_in_view()
    {
        MasterDataAccessor
            .GetTutoriaMasterlTable()
            .LoadByte("id,tutorial_id,title,text,image\n1,9,One,a,\n2,9,Two,b,\n3,9,Three,c,");
        director.StartIngameTutorialPopup(9);
        Settle();
        var popup = Scenes.Find<InGameTutorialPopupDialog>()!;
        // Draws the dots as text, a gold one filled, so that page 2 of 3 reads ○●○.
        string Lit() => string.Concat(popup.Dots.Select(dot => dot.Color == Theme.Gold ? '●' : '○'));

        Assert.Equal(("1/3", "●○○"), (popup.page.Text, Lit()));
        Tap(MasterDataAccessor.GetMessageText(TextId.STAGING_NEXT_PAGE));
        Settle();
        Assert.Equal(("2/3", "○●○"), (popup.page.Text, Lit()));
    }

    [Fact]
    public void A_talk_or_pop_up_without_rows_ends_at_once()
    {
        bool hasEnded = false;
        // No rows carry the id -1, and no step follows, so the callback and the end flag must come
        // within the calls themselves.
        director.StartTalk(-1, 0, () => hasEnded = true, false, "", false);
        director.StartIngameTutorialPopup(-1);
        Assert.True(hasEnded && director.isInGameTutorialPopupDialogEnd);
        Assert.False(TimeScaleUtil.IsPause());
        Assert.Null(DialogManager.Instance?.CurrentDialog);
    }

    [Theory]
    [InlineData("A<b>BC</b>D", "A<b>B</b><b>C</b>D")]
    [InlineData("<b><i>A</i></b>\\nB", "<b><i>A</i></b>\nB")]
    public void Every_typed_letter_carries_its_own_tags(string text, string typed)
    {
        // Tags are closed and opened again round each letter, so <b>BC</b> becomes
        // <b>B</b><b>C</b>. In the second row the backslash and the n are two characters, which
        // become one line break.
        var line = new TalkLine(text);
        line.Complete();
        Assert.Equal(typed, line.Shown);
    }

    [Fact]
    public void A_stray_bracket_is_typed_as_it_stands()
    {
        var line = new TalkLine("1 < 2");
        line.Complete();
        Assert.Equal(RichText.Escape("1 < 2"), line.Shown);
    }
}
