using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Quests.Select;

/// <summary>The title of a chapter's quest list: its number and name, whether it is new or cleared, and who may go.</summary>
public sealed class QuestSelectChapterUnit : Component
{
    const float BlinkSeconds = 0.5f;

    public required Label chapterName { get; init; }
    public required Label chapterNumber { get; init; }

    /// <summary>The line that holds the number, if the template gives it one; the tutorial's chapter, number 0, has none.</summary>
    public Widget? chapterNumberLine { get; init; }

    public required Label comment { get; init; }
    public required Label period { get; init; }
    public required Widget clearImage { get; init; }
    public required HomeAnimationItem newImage { get; init; }
    public required Image aiLaneImage { get; init; }
    public required Image memberLimitImage { get; init; }
    public required Image withFriendImage { get; init; }

    public int chapterId { get; private set; }
    public List<questsTable> QuestsMasterList { get; } = [];

    public void SetChapterInfo(
        chapter_masterTable chapter,
        bool isNew,
        bool isClear,
        string commentStr,
        string periodStr
    )
    {
        chapterId = chapter.chapter_id;
        chapterName.Text = chapter.chapter_name;
        chapterNumber.Text = chapter.chapter_number;
        chapterNumberLine?.Active = chapter.chapter_number != "0";
        newImage.tweener?.Kill();
        newImage.Owner.Active = isNew;
        if (isNew)
            newImage.Blink(1, 0.5f, BlinkSeconds);
        clearImage.Active = isClear;
        if (commentStr != "")
            comment.Text = commentStr;
        if (periodStr != "")
            period.Text = periodStr;
        // An empty line would still take its height and push the chapter's name up against the rim.
        comment.Active = comment.Text != "";
        period.Active = period.Text != "";

        QuestsMasterList.Clear();
        MasterDataAccessor.GetQuestsMasterTable().GetChapter(chapterId, QuestsMasterList);
        aiLaneImage.Active = false;
        if (QuestsMasterList is not [var first, ..])
            return;
        memberLimitImage.Sprite = SpriteLoader.LoadMemberLimitImage(first.member_limit);
        withFriendImage.Sprite = SpriteLoader.LoadWithFriendImage(first.with_friend);
    }
}
