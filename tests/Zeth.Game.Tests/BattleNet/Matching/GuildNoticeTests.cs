/*
 * Checks how notices from the node reach the player: chat through an event, the end of a guild
 * membership through a dialog, and a battle invitation through the message queue. Messages are
 * built as framed bytes and either handed straight to the handler or queued and pumped. The
 * current scene decides whether a notice is shown, handled or kept waiting, so it is loaded before
 * the message arrives.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.BattleNet.Matching;

public sealed class GuildNoticeTests : GameTest
{
    static PreMatchingJob Node => PreMatchingJob.Instance;

    [Fact]
    public void A_chat_notice_tells_each_subscription_until_it_is_removed()
    {
        // The listener is added twice, so message 1 is heard twice. One removal leaves one
        // subscription for message 2, and message 3 finds none, which gives 1, 1, 2.
        var heard = new List<int>();
        void Listener(Payload message) => heard.Add(message["v"]["n"].Int);
        Node.SendChatNotification += Listener;
        Node.SendChatNotification += Listener;

        Node.OnEventHandle(Message(WS_OP_CODE.SEND_CHAT, new { n = 1 }));
        Node.SendChatNotification -= Listener;
        Node.OnEventHandle(Message(WS_OP_CODE.SEND_CHAT, new { n = 2 }));
        Node.SendChatNotification -= Listener;
        // One removal more than there were subscriptions must do no harm.
        Node.SendChatNotification -= Listener;
        Node.OnEventHandle(Message(WS_OP_CODE.SEND_CHAT, new { n = 3 }));

        Assert.Equal([1, 1, 2], heard);
    }

    /// <summary>
    /// In the guild scene type 1 means disbanded and 0 removed; type 2 shows nothing, and neither
    /// does type 1 at home.
    /// </summary>
    [Theory]
    [InlineData(GlobalConst.SCENE_NAME_GUILD, 1, "Your guild has been disbanded.")]
    [InlineData(GlobalConst.SCENE_NAME_GUILD, 0, "You have been removed from your guild.")]
    [InlineData(GlobalConst.SCENE_NAME_GUILD, 2, null)]
    [InlineData(GlobalConst.SCENE_NAME_HOME, 1, null)]
    public void The_end_of_a_membership_is_told_in_the_guild_scene_only(string scene, int notifyType, string? text)
    {
        MasterDataAccessor.Init();
        // The scenes stand empty: only their names count here.
        Scenes.Register(scene, () => { });
        Scenes.Load(scene);
        // The loaded scene becomes current during a step, so the notice must not be sent before
        // it.
        Step();

        Node.OnEventHandle(Message(WS_OP_CODE.GUILD_KICKED_OR_DESTROYED, new { notify_type = notifyType }));
        Step();

        var shown = DialogManager.Instance?.CurrentDialog?.GetAllInChildren<Label>().Select(label => label.Text) ?? [];
        if (text is null)
            Assert.Empty(shown);
        else
            Assert.Contains(text, shown);
    }

    [Fact]
    public void In_the_guild_scene_a_chat_notice_passes_an_invitation_that_waits_for_home()
    {
        Scenes.Register(GlobalConst.SCENE_NAME_GUILD, () => { });
        Scenes.Load(GlobalConst.SCENE_NAME_GUILD);
        Step();
        int heard = 0;
        void Listener(Payload message) => heard++;
        Node.SendChatNotification += Listener;
        byte[] invitation = Message(WS_OP_CODE.BATTLE_INVITE, new { });
        Node.MessageQue.Enqueue(invitation);
        Node.MessageQue.Enqueue(Message(WS_OP_CODE.SEND_CHAT, new { }));

        Node.PumpMessages();

        Assert.Equal(1, heard);
        // The invitation is still queued although the chat notice behind it was handled.
        Assert.Equal([invitation], Node.MessageQue);
        // The node is shared, so a listener left behind would also hear the messages of later
        // tests.
        Node.SendChatNotification -= Listener;
    }

    static byte[] Message(WS_OP_CODE code, object values) => NodeProtocol.Frame(code, 1, [0], values);
}
