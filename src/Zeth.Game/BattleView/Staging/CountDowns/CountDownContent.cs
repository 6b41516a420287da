/*
 * Fills a full-screen button with a quest's texts and plays a numeral clip over it. Build wires
 * the tap to AnimationSkip, and CountDownSetting then stores the callback, fills in the texts and
 * waits for the clip. The screen ends by running out, by a first tap that jumps to the end of the
 * clip, or by a further tap that closes it at once. The flag isSkip settles which of these takes
 * over, and the callback runs at most once per CountDownSetting.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.BattleView.Staging.Motions;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.CountDowns;

/// <summary>Opens a quest with its name, its conditions and a count-down. One tap skips it, a second closes it.</summary>
public sealed class CountDownContent(
    Label questTitleText,
    Label questNameText,
    ConditionsText win,
    ConditionsText lose,
    ClipPlayer countDownObj
) : Component
{
    public const string Path = "Prefabs/InGameScene/CountDownPrefabUnit";

    const int FallbackQuest = 10011;
    const int CountDownSound = 195;
    const int Counts = 3;
    const float EndFade = 0.2f;
    const float SkipDelay = 0.5f;
    const float SkipFade = 1;
    const char IdeographicSpace = '\u3000';

    /// <summary>
    /// Set by whichever comes first, the first tap or the end of the count. From then on a tap
    /// closes the screen, even in the middle of a fade.
    /// </summary>
    bool isSkip;
    Action? EndCallBack;

    public IEnumerator<Wait> CountDownSetting(Action callBack)
    {
        EndCallBack = callBack;
        // A quest id of 0 means that no challenge quest is set, and the fallback's texts are
        // shown.
        Describe(VesselManager.challengeGameModeData.questid is not 0 and var id ? id : FallbackQuest);
        SoundManagerEx.Instance.Play(CountDownSound);
        // The wait stops short by the length of the fade, so that the clip and the fade finish
        // together.
        yield return Wait.RealSeconds(countDownObj[Clip]!.Length - EndFade);
        // A tap during the wait has started SkipAnimation, which does the ending itself.
        if (isSkip)
            yield break;
        isSkip = true;
        End(EndFade);
    }

    public void AnimationSkip()
    {
        if (isSkip)
            Close();
        else
            StartRoutine(SkipAnimation());
    }

    public void Close()
    {
        // Does nothing if End has already run the callback and the screen is only fading.
        RunEndCallBack();
        Owner.Destroy();
    }

    [Template(Path)]
    internal static CountDownContent Build()
    {
        var content = new Button
        {
            Props.Shade(0.6f),
            new Label(Theme.Heading).OneLine().Sized(900, 56).At(0, 470).As(out var title),
            Props.Ribbon("purple", 1020, 150).At(0, 360),
            new Label(Theme.Title).OneLine().Sized(760, 80).At(0, 370).As(out var name),
            new Column(Theme.Gap)
            {
                Conditions(TextId.STAGING_VICTORY_CONDITIONS, Theme.Good, out var win),
                Conditions(TextId.STAGING_DEFEAT_CONDITIONS, Theme.Bad, out var lose),
            }
                .Wide(880)
                .Pivoted(Anchor.Top)
                .At(0, 250),
            Numerals().Out(out var numerals).Owner,
        }
            .Set(static button => button.ShowsState = false)
            .Fill()
            .As(out var screen)
            .With(new CountDownContent(title, name, win, lose, numerals));
        // Wired last, because the handler needs the component that the chain above returns.
        screen.OnClick(content.AnimationSkip);
        return content;
    }

    static Column Conditions(string headingId, Color color, out ConditionsText conditions)
    {
        var panel = new Column(Theme.SmallGap, padding: 24)
        {
            new Label(Theme.Heading, GetMessageText(headingId)).Colored(color),
            new Label(Theme.Body with { Size = 36 }).As(out var text),
        };
        // The component sits on the panel and not on the text, so Describe can hide the heading
        // along with empty conditions by way of Owner.
        conditions = panel.With(new ConditionsText(text));
        return panel.Backed(Skins.Glass).FillWidth();
    }

    /// <summary>A numeral each second, and then the word to start, which stays.</summary>
    static ClipPlayer Numerals()
    {
        const string Start = nameof(Start);
        var stack = new Widget { Props.TurningRays(Theme.Gold.WithAlpha(0.5f), 560) }.At(0, -340);
        List<Track> tracks = [Slam(Start, Counts), Appear(Start, Counts)];
        // With three counts, "3" shows from 0 to 1, "2" from 1 to 2 and "1" from 2 to 3. The start
        // word comes at 3, and the clip is one second longer to give it room.
        for (int second = 0; second < Counts; second++)
        {
            string numeral = $"{Counts - second}";
            stack.Add(Props.Headline(numeral, 200, 300).Named(numeral));
            tracks.AddRange(Slam(numeral, second), Visit(numeral, second, second + 1));
        }
        stack.Add(Props.Headline(GetMessageText(TextId.STAGING_START), 150, 900).Named(Start));
        return stack.With(Once(Counts + 1, [.. tracks]));
    }

    void Describe(int questId)
    {
        var quest = new questsTable();
        GetQuestsMasterTable().GetQuest(questId, ref quest);
        win.SetTextSet(quest.victory_conditions);
        lose.SetTextSet(quest.defeat_conditions);
        (win.Owner.Active, lose.Owner.Active) = (quest.victory_conditions != "", quest.defeat_conditions != "");
        // A name of two parts, split at the ideographic space, fills title and name; parts after
        // the second are dropped. Without that space the whole goes into the name and the title is
        // left as it was.
        if (quest.quest_name.Split(IdeographicSpace) is [var title, var name, ..])
            (questTitleText.Text, questNameText.Text) = (title, name);
        else
            questNameText.Text = quest.quest_name;
    }

    IEnumerator<Wait> SkipAnimation()
    {
        // Set before the first wait, so that a second tap within the delay already closes.
        isSkip = true;
        countDownObj.Play(Clip, progress: 1);
        yield return Wait.RealSeconds(SkipDelay);
        End(SkipFade);
    }

    void End(float fadeSeconds)
    {
        // The callback runs as the fade begins, so what follows starts beneath the fading screen.
        // The tween is unscaled, so a paused battle cannot hold it up.
        RunEndCallBack();
        ((Widget)Owner).TweenAlpha(0, fadeSeconds).Unscaled().OnComplete(Owner.Destroy);
    }

    // Only once: a second resume would end the pause of whatever follows.
    void RunEndCallBack()
    {
        // Cleared before the call, so that a callback which closes this screen does not run itself
        // again.
        var callBack = EndCallBack;
        EndCallBack = null;
        callBack?.Invoke();
    }
}
