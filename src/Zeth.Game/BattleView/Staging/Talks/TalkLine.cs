using System.Text;
using Zeth.Game.Content.Talk;

namespace Zeth.Game.BattleView.Staging.Talks;

/// <summary>A line of talk that is typed out letter by letter, and is whole rich text at every step.</summary>
public sealed class TalkLine
{
    readonly List<talkTag> talkTagList = [];
    readonly StringBuilder baseText = new();
    readonly StringBuilder shown = new();
    int viewTextNum;

    public TalkLine(string text) => TalkTagParse(text.Replace("\\n", "\r\n"));

    public bool IsComplete => viewTextNum == baseText.Length;
    public string Shown => shown.ToString();

    /// <summary>Adds the next letter, wrapped in the tags that cover it.</summary>
    public void BaseTextUpdate()
    {
        int index = viewTextNum++;
        char letter = baseText[index];
        if (letter == '\r')
            return;
        var tags = talkTagList.FindAll(tag => tag.startPos <= index && index < tag.endPos);
        tags.ForEach(tag => shown.Append(tag.tagStart));
        shown.Append(RichText.Escape(letter.ToString()));
        tags.Reverse();
        tags.ForEach(tag => shown.Append(tag.tagEnd));
    }

    public void Complete()
    {
        while (!IsComplete)
            BaseTextUpdate();
    }

    void TalkTagParse(string text)
    {
        for (int at = 0; at < text.Length; )
        {
            int tagLength = talkTag.TagLength(text.AsSpan(at));
            if (tagLength == 0)
                baseText.Append(text[at]);
            else if (text[at + 1] != '/')
                talkTagList.Add(new(text, at, baseText.Length));
            at += Math.Max(tagLength, 1);
        }
    }
}
