/*
 * Drives a TutorialTalkManager through short talks by stepping time and tapping the middle of the
 * screen, and checks how each talk ends. The constructor loads three rows, puts the manager on a
 * laid-out canvas and makes its callback count into ended, so each test must find exactly one call
 * however the talk finished. Talk 1 has two lines and talk 2 has one.
 */
using Zeth.Game.Home.Tutorial;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;

namespace Zeth.Game.Tests.Home.Tutorial;

public class TutorialTalkManagerTests : ScreenTest
{
    readonly TutorialTalkManager talk;
    int ended;

    public TutorialTalkManagerTests()
    {
        MasterDataAccessor.Init();
        MasterDataAccessor
            .GetTalkMaster()
            .LoadByte(
                "id,talk_id,character_id,position,text,icon_type\n"
                    + "1,1,1001,0,Welcome home.,3\n2,1,1002,1,Where do I start?,3\n3,2,1001,0,Well done.,3"
            );
        new Canvas { new Widget().Fill().As(out var layer) }.LayOutNow();
        talk = Templates.Find("UI/Home/Tutorial/TutorialTalkManager")!.Instantiate<TutorialTalkManager>(layer);
        talk.callback = () => ended++;
        Step();
    }

    [Fact]
    public void A_talk_is_tapped_through_line_by_line_and_ends_once()
    {
        talk.SetTalk(1);
        List<string> lines = [];
        // Six rounds of two taps are more than two lines need, so the surplus taps also check that
        // a finished talk does not call back again.
        for (int tap = 0; tap < 6; tap++)
        {
            StepSeconds(1);
            if (talk.IsTalking)
                lines.Add(
                    Scenes.FindAll<Label>().First(label => label.Text.EndsWith('.') || label.Text.EndsWith('?')).Text
                );
            // The first tap of a line only finishes its typing; a finished line gives way to the next.
            Tap(ScreenMiddle);
            Tap(ScreenMiddle);
        }
        StepSeconds(1);
        // A line may still be showing in a later round, so repeats are dropped before the order is
        // compared.
        Assert.Equal(["Welcome home.", "Where do I start?"], lines.Distinct());
        Assert.Equal((1, false), (ended, talk.IsTalking));
    }

    [Fact]
    public void Given_lines_play_in_one_window_and_end_once()
    {
        List<talkTable> given = [];
        MasterDataAccessor.GetTalkMaster().Get(2, given);
        talk.StartTalk(given);
        StepSeconds(1);
        Assert.True(talk.IsTalking);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "Well done.");
        Tap(ScreenMiddle);
        Tap(ScreenMiddle);
        StepSeconds(1);
        Assert.Equal((1, false), (ended, talk.IsTalking));
    }

    /// <summary>
    /// Talk 1 is skipped while it plays and then once more; talk 99 has no rows. In both cases the
    /// last skip must not raise the count past one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void A_skipped_talk_or_one_without_lines_ends_at_once(int talkId)
    {
        talk.SetTalk(talkId);
        StepSeconds(0.2f);
        if (talk.IsTalking)
            talk.SkipButton();
        talk.SkipButton();
        StepSeconds(1);
        Assert.Equal((1, false), (ended, talk.IsTalking));
    }

    /// <summary>
    /// Rows 1 and 3 both have position 0 and icon_type 3. Talk 1 is skipped before its second line,
    /// which has position 1, and hidden nodes are counted too, so a second Bubble would be found.
    /// </summary>
    [Fact]
    public void Talks_that_share_an_emotion_and_side_share_one_icon()
    {
        talk.SetTalk(1);
        StepSeconds(0.5f);
        talk.SkipButton();
        StepSeconds(1);
        talk.SetTalk(2);
        StepSeconds(0.5f);
        Assert.Single(Scenes.FindAll<Widget>(includeInactive: true), node => node.Name == "Bubble");
    }

    void Tap(Vector2 point)
    {
        Touch(point);
        Lift(point);
    }
}
