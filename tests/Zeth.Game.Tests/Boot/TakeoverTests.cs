/*
 * Feeds answers of an account takeover straight into the root behaviour and checks what the device
 * holds afterwards. The constructor sets up an old player with a version and a saved flag;
 * Complete delivers the answer, and the checks follow a Restart, so they see what outlasts it.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Root;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.Boot;

public class TakeoverTests : ScreenTest
{
    const int OldId = 111_111_111;

    readonly string installId;

    public TakeoverTests()
    {
        MasterManagerBehaviourEx.Create().Init();
        DialogManager.CreateLayer();
        (Certification.ViewerId, ClientSaveDataManager.ResVer, installId) = (OldId, "7", Certification.Udid);
        // Stands for the old player's saved data: a good takeover must remove it, a malformed one
        // must keep it.
        SavedataManager.SetInt(PlayerPrefKeyWold.QUEST_FIRST_PLAY, 1);
    }

    [Fact]
    public void The_device_keeps_only_its_install_id()
    {
        Complete("""{"viewer_id": 222222222, "character_ids": [1001, 1002]}""");
        Restart();

        Assert.Equal(
            (222_222_222, installId, "0"),
            (Certification.ViewerId, Certification.Udid, ClientSaveDataManager.ResVer)
        );
        Assert.False(SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_PLAY));
        Assert.Equal(1, SavedataManager.GetInt(PlayerPrefKeyWold.DATA_MIGRATION));
        Assert.Equal([1001, 1002], PlayerPrefKeyWold.LoadList<int>(PlayerPrefKeyWold.CHARACTER_READ_IDS));
    }

    /// <summary>
    /// The last case has a valid id but a word among the numbers, so the whole answer has to be
    /// read before anything is changed.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"viewer_id": 0}""")]
    [InlineData("""{"viewer_id": 222222222, "equip_serial_ids": [1, "sword"]}""")]
    public void A_malformed_answer_changes_nothing(string data)
    {
        Complete(data);
        Restart();

        Assert.Equal(
            (OldId, installId, "7"),
            (Certification.ViewerId, Certification.Udid, ClientSaveDataManager.ResVer)
        );
        Assert.True(SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_PLAY));
    }

    /// <summary>
    /// Waits for a message, which comes after good and malformed answers alike, and checks that the
    /// connecting display is gone by then.
    /// </summary>
    void Complete(string data)
    {
        MasterManagerBehaviourEx.DataLinkageComplete(new(ResultCode.RC_OK, Payload.Parse($$"""{"data": {{data}}}""")));
        StepUntil(() => Message is not null);
        Assert.False(MasterManagerBehaviourEx.IsShowingConnectiongDisplay());
    }
}
