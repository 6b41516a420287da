/*
 * Fills the player's own profile page from the stored user data and keeps its editable parts
 * current. OnCreate writes the labels, the face and the experience bar once, into the widgets that
 * ProfileTemplates.BuildPage hands over in Parts. Afterwards only the name and the comment are
 * rewritten: the name on Open, on Show and in OnFrame, the comment when its dialog calls back.
 * Experience, jewels and battle counts therefore stay as they were when OnCreate ran. BackButton
 * leaves with or without a fade, as the fade flag says.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Profile;

/// <summary>The player's own profile: name, id, level and experience, jewels, leader, comment and battle counts.</summary>
public sealed class OtherUserInfomationContent(OtherUserInfomationContent.Parts parts) : HomeContent
{
    /// <summary>The page's widgets.</summary>
    public sealed record Parts(
        Label InputUserName,
        Label ViewerId,
        Label PlayerLv,
        Label NextExp,
        Label TotalExp,
        Gauge ExpBar,
        Image Face,
        Label JewelNum,
        Label FreeJewelNum,
        Label Comment,
        Label OneOnOneTrophy,
        Label FiveOnFiveTrophy,
        Widget FiveOnFiveTrophyDammy,
        Widget FiveOnFiveTrophyMain
    );

    static string UserLevelHead => GetMessageText(TextId.PROFILE_PLAYER_LV_HEAD);
    const int LabelSize = 32;
    const int NumberSize = 54;
    const float BackWait = 0.6f;

    /// <summary>
    /// Read through the store at each use, so the page compares against the name stored now and not
    /// one kept from its creation.
    /// </summary>
    static VesselUserData User => VesselManager.userData;

    /// <summary>Whether leaving fades; the menu page's opener switches it off.</summary>
    public bool fade { get; set; } = true;

    public Parts Widgets => parts;

    protected override void OnCreate()
    {
        base.OnCreate();
        backButtonAction = BackButton;
        // Opened from the menu page, it lies over a page that stays shown, and goes back without a fade.
        if (Manager.GetCurrentContentType() == ContentType.OtherMainMenu)
            fade = false;
        parts.InputUserName.Text = User.name;
        // One label carries two sizes: COMMON_TEXT_SIZE formats the head at 32 and the level at
        // 54, and the two strings are joined.
        parts.PlayerLv.Text =
            GetMessageText(TextId.COMMON_TEXT_SIZE, LabelSize, UserLevelHead)
            + GetMessageText(TextId.COMMON_TEXT_SIZE, NumberSize, User.lv);
        parts.ViewerId.Text = $"{Certification.ViewerId}";
        parts.TotalExp.Text = $"{User.exp}";
        ShowProgress();
        parts.JewelNum.Text = $"{User.jewel}";
        parts.FreeJewelNum.Text = $"{User.free_jewel}";
        // The record is fetched only when characterData contains the leader; otherwise the icon is
        // loaded with skin 0.
        int skin = VesselManager.characterData.GetCharaContains(User.leader_character_id)
            ? VesselManager.characterData.Get(User.leader_character_id).skin
            : 0;
        parts.Face.Sprite = SpriteLoader.LoadCharacterTalkIcon(User.leader_character_id, skin);
        parts.Comment.Text = User.comment;
        var achievements = VesselManager.achievementData;
        parts.OneOnOneTrophy.Text =
            $"{achievements.Get((int)AchievementType.AchievementTypeOneOnOneTotalCount)?.count ?? 0}";
        // The template hides the count and shows a dash. Only an existing record swaps the two, so
        // a count of 0 reads "0" while a missing record keeps the dash.
        if (achievements.Get((int)AchievementType.AchievementTypeNomalTotalCount) is { } five)
        {
            parts.FiveOnFiveTrophyDammy.Active = false;
            parts.FiveOnFiveTrophyMain.Active = true;
            parts.FiveOnFiveTrophy.Text = $"{five.count}";
        }
        else
            parts.FiveOnFiveTrophy.Text = GetMessageText(TextId.COMMON_HIDE);
    }

    /// <summary>A level without a next row is the highest; two rows that need the same experience count as full.</summary>
    void ShowProgress()
    {
        var levels = GetPlayerLevelMasterTable();
        var (current, next) = (new player_levelTable(), new player_levelTable());
        levels.Get(User.lv, ref current);
        // Returns here because the span below needs a next row to measure against.
        if (!levels.Get(User.lv + 1, ref next))
        {
            parts.NextExp.Text = GetMessageText(TextId.COMMON_MAX);
            parts.ExpBar.Value = 1;
            return;
        }
        parts.NextExp.Text = GetMessageText(TextId.PROFILE_NEXT_EXP, next.need_exp - User.exp);
        // Both rows hold total experience, so the bar measures only the part inside this level.
        // With 100 needed for this level, 300 for the next and 150 earned, 150 are left and the
        // bar stands at 50 / 200 = 0.25.
        int span = next.need_exp - current.need_exp;
        parts.ExpBar.Value = span > 0 ? Math.Clamp((float)(User.exp - current.need_exp) / span, 0, 1) : 1;
    }

    public override void Open(PageParameters? param)
    {
        parts.InputUserName.Text = User.name;
        base.Open(param);
    }

    public override void Show(PageParameters? param)
    {
        parts.InputUserName.Text = User.name;
        base.Show(param);
    }

    public void ChangeName(string name) => parts.InputUserName.Text = name;

    public void ChangeComment(string comment) => parts.Comment.Text = comment;

    /// <summary>The name dialog belongs to the start-up screens, so the page follows the stored name instead of a callback.</summary>
    public void EditUserName() =>
        DialogManager.instance.CreateDialog<DialogBase>(DialogManager.DialogType.UserNameDialog).OpenDialog();

    /// <summary>
    /// Picks up a rename made in the name dialog, which has no callback to this page. The label is
    /// written only when it differs from the stored name.
    /// </summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (parts.InputUserName.Text != User.name)
            ChangeName(User.name);
    }

    public void EditComment()
    {
        // The callback and the stored comment are set before the dialog opens, so the player edits
        // the present text instead of an empty field.
        var dialog = DialogManager.instance.CreateDialog<HomeUserCommentDialog>(
            DialogManager.DialogType.UserCommentDialog
        );
        dialog.callBack = ChangeComment;
        dialog.InputField.Text = User.comment;
        dialog.OpenDialog();
    }

    public void OpenBattleHistory() => Manager.PushContent(ContentType.battleHistoryContent);

    public void BackButton() => Manager.BackContent(waitTime: BackWait, isFade: fade);
}
