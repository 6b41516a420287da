using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.LoginBonus;

/// <summary>The host's words on the login bonus sheet, typed a character a frame with a tick each.</summary>
/// <remarks>Our texts break their lines with "\n" alone, so a space stays a space.</remarks>
public sealed class HomeLoginBounasMessage(Label messageText) : Component
{
    public bool isSkip { get; private set; }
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

    /// <summary>Types after what is shown, until the message is out or <see cref="SetMessage"/> ends it.</summary>
    public IEnumerator<Wait> MessagePlay(string message, Action? callBack, float waitTime)
    {
        for (int i = 0; i < message.Length && !isSkip; i++)
        {
            messageText.Text += message[i];
            yield return Wait.Frame;
            if (!isSkip)
                SoundManagerEx.Instance.Play((int)SoundId.SE_INGAME_TEXT);
        }
        if (waitTime != 0)
            yield return Wait.Seconds(waitTime);
        callBack?.Invoke();
    }
}
