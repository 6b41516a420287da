/*
 * Builds the widgets of the profile page and of its comment dialog, then ties them to the classes
 * that run them. Each template follows the same order: the layout comes first and captures the
 * widgets it needs through As, the page or dialog object is created from them, and the buttons are
 * wired last because their handlers are methods of that object. No player data is read here; the
 * page fills the empty labels itself. Line builds the plain rows that pair a caption with a value.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Profile;

/// <summary>Lays out the player's profile page and the dialog that edits its comment.</summary>
static class ProfileTemplates
{
    /// <summary>The server's limit, kept in the field so that it never has to refuse a long comment.</summary>
    static int LongestComment => VesselManager.commonDefineData.longest_comment;

    [Template("UI/Home/OtherUserInformation/OtherUserInformationContent")]
    public static OtherUserInfomationContent BuildPage()
    {
        var frame = new PageFrame
        {
            new Column(Theme.Gap)
            {
                new Panel(Skins.Cell)
                {
                    // The face is 200 wide and starts at Theme.Gap, while the column beside it
                    // starts at 250. Theme.Gap must therefore stay under 50, or the two overlap.
                    new Icon(size: 200).At(Anchor.Left, Theme.Gap, 0).As(out var face),
                    new Column(Theme.SmallGap, align: Anchor.Left)
                    {
                        new Row(Theme.Gap)
                        {
                            new Label(Theme.Heading with { Color = Theme.Parchment })
                                .Literal()
                                .OneLine()
                                .Sized(460, 64)
                                .Aligned(Anchor.Left)
                                .Named("UserName")
                                .As(out var name),
                            new IconButton(Symbols.Pencil, ButtonKind.Quiet, 72).Named("EditName").As(out var rename),
                        },
                        new Row(Theme.SmallGap)
                        {
                            new Label(Theme.Caption, GetMessageText(TextId.PROFILE_PLAYER_ID)),
                            new Label(Theme.Numbers with { Color = Theme.Gold }).Named("ViewerId").As(out var id),
                        },
                        new Label(Theme.Numbers).Sized(460, 72).Aligned(Anchor.Left).As(out var level),
                        new Row(Theme.Gap)
                        {
                            new Gauge(Theme.Experience).Sized(420, 18).As(out var bar),
                            new Label(Theme.Small).Sized(260, 48).As(out var next),
                        },
                    }.At(Anchor.TopLeft, 250, -Theme.Gap),
                }
                    .FillWidth()
                    .Tall(320),
                Line(GetMessageText(TextId.PROFILE_TOTAL_EXP), out var total),
                Line(GetMessageText(TextId.COMMON_JEWEL), out var jewels),
                Line(GetMessageText(TextId.PROFILE_FREE_JEWELS), out var freeJewels),
                Line(GetMessageText(TextId.PROFILE_ONE_ON_ONE_BATTLES), out var oneOnOne),
                new Row(Theme.Gap)
                {
                    new Label(Theme.Body, GetMessageText(TextId.PROFILE_NORMAL_BATTLES))
                        .Aligned(Anchor.Left)
                        .Sized(560, 64),
                    new Widget("FiveOnFive")
                    {
                        new Label(Theme.Numbers).Sized(300, 64).Aligned(Anchor.Right).As(out var fiveOnFive),
                    }
                        .Sized(300, 64)
                        .As(out var fiveMain),
                    new Label(Theme.Numbers with { Color = Theme.Muted }, "-")
                        .Sized(300, 64)
                        .Aligned(Anchor.Right)
                        .Named("FiveOnFivePlaceholder")
                        .As(out var fiveDummy),
                },
                new Row(Theme.Gap)
                {
                    new Label(Theme.Body, GetMessageText(TextId.PROFILE_COMMENT))
                        .Aligned(Anchor.Left)
                        .Sized(560 + 300 - 72, 64),
                    new IconButton(Symbols.Pencil, ButtonKind.Quiet, 72).Named("EditComment").As(out var editComment),
                },
                new Image(Skins.Paper)
                {
                    new Label(Theme.Body with { Color = Theme.Ink, Outline = 0 })
                        .Literal()
                        .Fill(Theme.Gap)
                        .Aligned(Anchor.Left)
                        .Named("Comment")
                        .As(out var comment),
                }
                    .FillWidth()
                    .Tall(120),
                new TextButton(GetMessageText(TextId.PROFILE_BATTLE_HISTORY), ButtonKind.Primary)
                    .Named("BattleHistory")
                    .As(out var history),
            }
                .FillWidth()
                .At(Anchor.Top),
        };
        // The arguments go to Parts by position and most of them are labels, so two swapped ones
        // still compile and merely show their values in each other's place. Keep this order in
        // step with the record's, above all for the last two, the dash and then the widget that
        // holds the count.
        var page = frame.With(
            new OtherUserInfomationContent(
                new(
                    name,
                    id,
                    level,
                    next,
                    total,
                    bar,
                    face,
                    jewels,
                    freeJewels,
                    comment,
                    oneOnOne,
                    fiveOnFive,
                    fiveDummy,
                    fiveMain
                )
            )
        );
        // Hides the widget around the count, not just its label, so that the dash stands in its
        // place. The page's OnCreate reverses the two when the battle record exists.
        fiveMain.Active = false;
        // The frame's back control calls the same method that the page sets as its
        // backButtonAction, so both ways out use the same wait and fade.
        frame.Back.OnCancel(page.BackButton);
        rename.OnTap(page.EditUserName);
        editComment.OnTap(page.EditComment);
        // The content type named here is the one that OpenBattleHistory pushes; change the two
        // together.
        history.Opens(ContentType.battleHistoryContent, page.OpenBattleHistory);
        return page;
    }

    /// <summary>
    /// The caption takes 560 and the value 300, which lines the values up in one column. The rows
    /// for normal battles and for the comment repeat these widths by hand: the comment's caption is
    /// 560 + 300 - 72 = 788 wide, so its pencil of 72 ends at the same right edge, 860 plus one
    /// gap. A new width here has to be carried over to both.
    /// </summary>
    static Row Line(string caption, out Label value) =>
        new Row(Theme.Gap)
        {
            new Label(Theme.Body, caption).Aligned(Anchor.Left).Sized(560, 64),
            new Label(Theme.Numbers).Sized(300, 64).Aligned(Anchor.Right).As(out value),
        };

    [Template("UI/Dialog/UserCommentDialog/UserCommentDialog")]
    public static HomeUserCommentDialog BuildCommentDialog()
    {
        // LongestComment both caps the field and fills the hint, so the number the player reads is
        // the one the field enforces.
        var dialog = new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.USERINFO_COMMENT_TITLE),
                new TextButton(GetMessageText(TextId.USERINFO_COMMENT_CHANGE), ButtonKind.Primary).As(out var decide)
            )
            {
                Forms.Prose(GetMessageText(TextId.USERINFO_COMMENT_QUESTION)),
                new TextField(GetMessageText(TextId.USERINFO_COMMENT_PLACEHOLDER), LongestComment)
                    .Named("CommentInput")
                    .As(out var field),
                Forms.Hint(GetMessageText(TextId.USERINFO_COMMENT_HINT, LongestComment)),
            }.As(out var frame),
        }.With(new HomeUserCommentDialog(field));
        // The way out is offered in every case, unlike in the name dialog, since a comment is
        // never required to go on.
        frame.Closable(DialogManager.instance.CloseDialog);
        decide.OnTap(dialog.ChangeComment);
        return dialog;
    }
}
