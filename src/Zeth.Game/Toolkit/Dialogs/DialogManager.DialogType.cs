/*
 * Numbers the dialogs and ties each number, through its LabeledEnum attribute, to the path of a
 * template. DialogManager keeps such a value as the Type of its current dialog, and the back key
 * rules compare against it. The label, not the member's name, carries the path, and the two differ
 * in several places, so a path cannot be built from a name. Every number is written out, so
 * inserting or moving a member leaves the numbers of the others unchanged.
 */
namespace Zeth.Game.Toolkit.Dialogs;

public sealed partial class DialogManager
{
    /// <summary>The dialogs that have a template of their own, each labelled with its path.</summary>
    public enum DialogType
    {
        /// <summary>
        /// The value of an unset DialogType, since an enum's default is 0. Its label is a plain
        /// word and not a path, so it must not be used to find a template.
        /// </summary>
        [LabeledEnum("NONE")]
        none = 0,

        /// <summary>
        /// This and the next three members leave out the ending that their paths have: EquipDetail
        /// stands for a path that ends in EquipDetailDialog. From UserNameDialog on, the members
        /// carry the ending themselves.
        /// </summary>
        [LabeledEnum("UI/Dialog/EquipDetailDialog/EquipDetailDialog")]
        EquipDetail = 1,

        [LabeledEnum("UI/Dialog/MultiSellDialog/MultiSellDialog")]
        MultiSell = 2,

        [LabeledEnum("UI/Dialog/EquipSetDialog/EquipSetDialog")]
        EquipSet = 3,

        [LabeledEnum("UI/Dialog/BattleStartCountDownDialog/BattleStartCountDownDialog")]
        BattleStartCountDown = 4,

        [LabeledEnum("UI/Dialog/UserNameDialog/UserNameDialog")]
        UserNameDialog = 5,

        [LabeledEnum("UI/Dialog/TutorialClearDialog/TutorialClearDialog")]
        TutorialClearDialog = 6,

        /// <summary>
        /// The first label under UI/DialogBuildIn instead of UI/Dialog. The root varies from member
        /// to member and follows neither the number nor the name, so it has to be read from the
        /// label.
        /// </summary>
        [LabeledEnum("UI/DialogBuildIn/TitleMenuDialog/TitleMenuDialog")]
        TitleMenuDialog = 7,

        [LabeledEnum("UI/Dialog/CharacterListSortDialog/CharacterListSortDialog")]
        CharacterListSortDialog = 8,

        [LabeledEnum("UI/Dialog/UserCommentDialog/UserCommentDialog")]
        UserCommentDialog = 9,

        [LabeledEnum("UI/Dialog/BattleMatchingCapacityOverDialog/BattleMatchingCapacityOverDialog")]
        BattleMatchingCapacityOverDialog = 10,

        [LabeledEnum("UI/Dialog/BattleMatchingNotDialog/BattleMatchingNotDialog")]
        BattleMatchingNotDialog = 11,

        [LabeledEnum("UI/Dialog/BattleMatchingResErrorDialog/BattleMatchingResErrorDialog")]
        BattleMatchingResErrorDialog = 12,

        [LabeledEnum("UI/Dialog/EquipNotChangeDialog/EquipNotChangeDialog")]
        EquipNotChangeDialog = 13,

        [LabeledEnum("UI/Dialog/BattleHistoryDetailDialog/BattleHistoryDetailDialog")]
        BattleHistoryDetailDialog = 14,

        [LabeledEnum("UI/Dialog/EquipSortSettingDialog/EquipSortSettingDialog")]
        EquipSortSettingDialog = 15,

        [LabeledEnum("UI/Dialog/PhysicalRecoveryDialog/PhysicalRecoveryDialog")]
        PhysicalRecoveryDialog = 16,

        [LabeledEnum("UI/Dialog/RuneNotChangeDialog/RuneNotChangeDialog")]
        RuneNotChangeDialog = 17,

        [LabeledEnum("UI/Dialog/RuneResetDialog/RuneResetDialog")]
        RuneResetDialog = 18,

        [LabeledEnum("UI/Dialog/RuneBuyDialog/RuneBuyDialog")]
        RuneBuyDialog = 19,

        [LabeledEnum("UI/Dialog/RuneAcquisitionDialog/RuneAcquisitionDialog")]
        RuneAcquisitionDialog = 20,

        /// <summary>
        /// CanExecuteBackKeyAction tests for this member: while the tutorial is unfinished, and
        /// outside the three scenes listed there, the back key is heard only if the current dialog
        /// has this type. Opening the same template under another type would lose that exception.
        /// </summary>
        [LabeledEnum("UI/Dialog/InGameTutorialPopupDialog/InGameTutorialPopupDialog")]
        InGameTutorialPopupDialog = 21,

        [LabeledEnum("UI/Dialog/OneOnOneConfirmationDialog/OneOnOneConfirmationDialog")]
        OneOnOneConfirmationDialog = 22,

        [LabeledEnum("UI/Dialog/WinAchievementGetDialog/WinAchievementGetDialog")]
        WinAchievementGetDialog = 23,

        [LabeledEnum("UI/Dialog/MigrationConfirmDialog/MigrationConfirmDialog")]
        MigrationConfirmDialog = 24,

        [LabeledEnum("UI/Dialog/MigrationInputDialog/MigrationInputDialog")]
        MigrationInputDialog = 25,

        [LabeledEnum("UI/Dialog/MigrationResultDialog/MigrationResultDialog")]
        MigrationResultDialog = 26,

        [LabeledEnum("UI/Dialog/MigrationPresentDialog/MigrationPresentDialog")]
        MigrationPresentDialog = 27,

        /// <summary>
        /// The migration dialogs are split between the two roots: 24 to 27 lie under UI/Dialog,
        /// while 28 to 30 lie under UI/DialogBuildIn.
        /// </summary>
        [LabeledEnum("UI/DialogBuildIn/MigrationExeDialog/MigrationExeDialog")]
        MigrationExeDialog = 28,

        [LabeledEnum("UI/DialogBuildIn/MigrationSelectDialog/MigrationSelectDialog")]
        MigrationSelectDialog = 29,

        [LabeledEnum("UI/DialogBuildIn/MigrationAccountExeDialog/MigrationAccountExeDialog")]
        MigrationAccountExeDialog = 30,

        [LabeledEnum("UI/Dialog/AccountConnectConfirmDialog/AccountConnectConfirmDialog")]
        AccountConnectConfirmDialog = 31,

        [LabeledEnum("UI/Dialog/AccountConnectResultDialog/AccountConnectResultDialog")]
        AccountConnectResultDialog = 32,

        [LabeledEnum("UI/Dialog/AccountOverwriteConfirmDialog/AccountOverwriteConfirmDialog")]
        AccountOverwriteConfirmDialog = 33,

        [LabeledEnum("UI/Dialog/AccountUnlinkConfirmDialog/AccountUnlinkConfirmDialog")]
        AccountUnlinkConfirmDialog = 34,

        [LabeledEnum("UI/Dialog/LaneChangeDialog/LaneChangeDialog")]
        LaneChangeDialog = 35,

        /// <summary>
        /// The spelling is the same in the member, the folder and the template, here and in the
        /// next member. Correcting it in the label alone would make the path name something else.
        /// </summary>
        [LabeledEnum("UI/Dialog/ChengeCharacterDialog/ChengeCharacterDialog")]
        ChengeCharacterDialog = 36,

        [LabeledEnum("UI/Dialog/ChengeCharacterSingleDialog/ChengeCharacterSingleDialog")]
        ChengeCharacterSingleDialog = 37,

        [LabeledEnum("UI/Dialog/FriendRequestDialog/FriendRequestDialog")]
        FriendRequestDialog = 38,

        [LabeledEnum("UI/Dialog/FriendAcceptDialog/FriendAcceptDialog")]
        FriendAcceptDialog = 39,

        [LabeledEnum("UI/Dialog/FriendDenyDialog/FriendDenyDialog")]
        FriendDenyDialog = 40,

        /// <summary>
        /// The member is shorter than its template's name, which has Battle before Room; only the
        /// label gives the right path.
        /// </summary>
        [LabeledEnum("UI/Dialog/OneOnCreateBattleRoomDialog/OneOnCreateBattleRoomDialog")]
        OneOnCreateRoomDialog = 41,

        [LabeledEnum("UI/Dialog/SEPlayDialog/SEPlayDialog")]
        SEPlayDialog = 42,

        [LabeledEnum("UI/Dialog/InvitationDialog/InvitationDialog")]
        InvitationDialog = 43,

        [LabeledEnum("UI/Dialog/SelectHandDialog/SelectHandDialog")]
        SelectHandDialog = 44,

        /// <summary>
        /// Member and path share little here: HomeRoonDialog leads to RoonDataDialog, so a search
        /// for one does not find the other.
        /// </summary>
        [LabeledEnum("UI/Dialog/RoonDataDialog/RoonDataDialog")]
        HomeRoonDialog = 45,

        [LabeledEnum("UI/DialogBuildIn/DebugTimeSetInputDialog/DebugTimeSetInputDialog")]
        DebugTimeSetInputDialog = 46,

        [LabeledEnum("UI/Dialog/DeckNameDialog/DeckNameDialog")]
        DeckNameDialog = 47,

        [LabeledEnum("UI/Dialog/InvitationSettingDialog/InvitationSettingDialog")]
        InvitationSettingDialog = 48,

        /// <summary>
        /// The numbers jump from 48 to 50. A cast of 49 compiles but gives a value with no name and
        /// no label, so code that walks the dialogs should list the members and not count upwards.
        /// From here on a member's position also falls one behind its number: counting from zero,
        /// this one is at position 49 with the number 50.
        /// </summary>
        [LabeledEnum("UI/Dialog/RuneDetailDialog/RuneDetailDialog")]
        RuneDetailDialog = 50,

        [LabeledEnum("UI/Dialog/SkinDialog/SkinDialog")]
        SkinDialog = 51,

        [LabeledEnum("UI/Dialog/GuildJoinDialog/GuildJoinDialog")]
        GuildJoinDialog = 52,

        [LabeledEnum("UI/Dialog/GuildCreateTeamDialog/GuildCreateTeamDialog")]
        GuildCreateTeamDialog = 53,

        [LabeledEnum("UI/Dialog/GuildInformationDialog/GuildInformationDialog")]
        GuildInformationDialog = 54,

        [LabeledEnum("UI/Dialog/GuildApplicationDialog/GuildApplicationDialog")]
        GuildApplicationDialog = 55,

        [LabeledEnum("UI/Dialog/GuildSearchDialog/GuildSearchDialog")]
        GuildSearchDialog = 56,

        [LabeledEnum("UI/Dialog/GuildRankingDialog/GuildRankingDialog")]
        GuildRankingDialog = 57,

        [LabeledEnum("UI/Dialog/GuildDetailDialog/GuildDetailDialog")]
        GuildDetailDialog = 58,

        [LabeledEnum("UI/Dialog/GuildMemberListDialog/GuildMemberListDialog")]
        GuildMemberListDialog = 59,

        [LabeledEnum("UI/Dialog/GuildCancelApplicationDialog/GuildCancelApplicationDialog")]
        GuildCancelApplicationDialog = 60,

        [LabeledEnum("UI/Dialog/GuildMemberOrderDialog/GuildMemberOrderDialog")]
        GuildMemberOrderDialog = 61,

        [LabeledEnum("UI/Dialog/GuildEditDialog/GuildEditDialog")]
        GuildEditDialog = 62,

        [LabeledEnum("UI/Dialog/GuildJoinAnimationDialog/GuildJoinAnimationDialog")]
        GuildJoinAnimationDialog = 63,

        /// <summary>
        /// The one label whose last two parts differ: the folder has no Ex at its end, but the
        /// template has. Doubling the member's name, which fits its neighbours, would give a wrong
        /// folder here.
        /// </summary>
        [LabeledEnum("UI/DialogBuildIn/TermsOfUseConfirmDialog/TermsOfUseConfirmDialogEx")]
        TermsOfUseConfirmDialogEx = 64,

        [LabeledEnum("UI/DialogBuildIn/AssetDownloadCheckDialog/AssetDownloadCheckDialog")]
        AssetDownloadCheckDialog = 65,

        [LabeledEnum("UI/Dialog/GatyaPurchaseDialog/GatyaPurchaseDialog")]
        GatyaPurchaseDialog = 66,

        /// <summary>
        /// The highest number in use. A new member can take 68 without touching the number of
        /// another.
        /// </summary>
        [LabeledEnum("UI/Dialog/JewelCheckDialog/JewelCheckDialog")]
        JewelCheckDialog = 67,
    }
}
