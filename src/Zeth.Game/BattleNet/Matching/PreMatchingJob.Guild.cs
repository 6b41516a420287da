using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.BattleNet.Matching;

// The guild's notices: new chat comments, and the end of the player's membership.
public sealed partial class PreMatchingJob
{
    const int GuildDissolved = 1;
    const int RemovedFromGuild = 0;

    readonly List<Action<Payload>> _sendChatNotification = [static _ => { }];
    readonly List<Action<Payload>> _kickedOrDestroyedNotification = [static _ => { }];

    /// <summary>Tells the guild's chat screen that a new comment exists; it fetches the comments itself.</summary>
    public event Action<Payload> SendChatNotification
    {
        add => _sendChatNotification.Add(value);
        remove => _sendChatNotification.Remove(value);
    }

    /// <summary>Nothing listens here: the membership notice is answered by a dialog alone.</summary>
    public event Action<Payload> KickedOrDestroyedNotification
    {
        add => _kickedOrDestroyedNotification.Add(value);
        remove => _kickedOrDestroyedNotification.Remove(value);
    }

    void RegisterGuildHandlers()
    {
        onMethodList[WS_OP_CODE.SEND_CHAT] = OnSendChat;
        onMethodList[WS_OP_CODE.GUILD_KICKED_OR_DESTROYED] = OnKickedOrDestroyed;
    }

    void OnSendChat(Payload message)
    {
        // A listener may unsubscribe while it is told.
        foreach (var listener in _sendChatNotification.ToArray())
            listener(message);
    }

    static void OnKickedOrDestroyed(Payload message)
    {
        if (Scenes.Current != GlobalConst.SCENE_NAME_GUILD)
            return;
        string? textId = message["v"]["notify_type"].Or(-1) switch
        {
            GuildDissolved => TextId.GUILD_NOTICE_DISSOLVED,
            RemovedFromGuild => TextId.GUILD_NOTICE_REMOVED,
            _ => null,
        };
        if (textId is null)
            return;
        Lobby.Tell(
            textId,
            TextId.COMMON_CLOSE,
            () => ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME),
            isBackKey: false
        );
    }
}
