using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Presentation;

namespace Zeth.Game.Tests.Home.Tutorial;

/// <summary>The tutorial's talks, as the build made them, speak of the screen in the words that it shows.</summary>
public class TutorialTalkTextTests : GameTest
{
    public TutorialTalkTextTests() => MasterDataAccessor.Init();

    /// <summary>A talk and a button that it asks for, by the button's text.</summary>
    [Theory]
    [InlineData(6, TextId.EQUIP_RECOMMEND)]
    [InlineData(22, TextId.RUNE_PAGE_RECOMMEND)]
    [InlineData(35, TextId.BATTLE_PLAY_ALONE)]
    [InlineData(35, TextId.BATTLE_PLAY_WITH_FRIENDS)]
    public void A_talk_calls_a_button_by_its_own_text(int talkId, string buttonText) =>
        Assert.Contains(MasterDataAccessor.GetMessageText(buttonText), Said(talkId));

    [Theory]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void The_rune_talks_call_runes_runes(int talkId) =>
        Assert.DoesNotContain("stone", Said(talkId), StringComparison.OrdinalIgnoreCase);

    static string Said(int talkId)
    {
        List<talkTable> lines = [];
        MasterDataAccessor.GetTalkMaster().Get(talkId, lines);
        Assert.NotEmpty(lines);
        return string.Join('\n', lines.Select(line => line.text));
    }
}
