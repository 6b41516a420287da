using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.LoginBonus;

/// <summary>The host's words on the login bonus sheet, typed a character a frame with a tick each.</summary>
public sealed class HomeLoginBounasMessage(Label messageText) : Component
{
    public bool isSkip { get; private set; }
    public bool IsTyping { get; private set; }
    public string Text => messageText.Text;

    public void Init()
    {
        messageText.Text = "";
        isSkip = false;
    }

    /// <summary>Shows the whole message at once and ends any typing.</summary>
    public void SetMessage(string message)
    {
        isSkip = true;
        messageText.Text = message;
    }

    public IEnumerator<Wait> MessagePlay(string message, Action? callBack, float waitTime)
    {
        (isSkip, IsTyping) = (false, true);
        messageText.Text = "";
        for (int i = 0; i < message.Length && !isSkip; i++)
        {
            if (i > 0)
                SoundManagerEx.Instance.Play((int)SoundId.SE_INGAME_TEXT);
            messageText.Text += message[i];
            yield return Wait.Frame;
        }
        IsTyping = false;
        if (waitTime != 0)
            yield return Wait.Seconds(waitTime);
        callBack?.Invoke();
    }
}
