namespace Zeth.Game.Home.Lobby.Rooms.Search;

public abstract partial class BattleRoomSearchContentBase
{
    /// <summary>The three tabs of a room search, of which one shows its list, and the text shown over an empty one.</summary>
    public sealed class TabWindow(
        TabHolder friendTab,
        TabHolder nearUserTab,
        TabHolder guildMemberTab,
        Widget? informationText
    )
    {
        /// <summary>Whose rooms a tab lists.</summary>
        public enum TabType
        {
            Friend = 0,
            NearUser = 1,
            GuildMember = 2,
        }

        TabType _tabType = TabType.Friend;

        public TabType CurrentTabType => _tabType;

        public TabHolder? CurrentTab =>
            _tabType switch
            {
                TabType.Friend => friendTab,
                TabType.NearUser => nearUserTab,
                TabType.GuildMember => guildMemberTab,
                _ => null,
            };

        public Widget ScrollRectChapter => CurrentTab!.ScrollRectChapter;

        public Widget? InformationText => informationText;

        public TabHolder FriendTab => friendTab;
        public TabHolder NearUserTab => nearUserTab;
        public TabHolder GuildMemberTab => guildMemberTab;

        public void SetInformationText(bool isActive) => informationText?.Active = isActive;

        /// <summary>Shows one tab's list as it was last built; it neither clears nor asks for anything.</summary>
        public void ChangeTab(TabType tabType)
        {
            _tabType = tabType;
            friendTab.SetActive(tabType == TabType.Friend);
            nearUserTab.SetActive(tabType == TabType.NearUser);
            guildMemberTab.SetActive(tabType == TabType.GuildMember);
            bool empty = CurrentTab is { } tab && tab.ScrollRectChapter.Children.Count < 1;
            switch (tabType)
            {
                case TabType.Friend or TabType.GuildMember:
                    SetInformationText(empty);
                    break;
                case TabType.NearUser:
                    SetInformationText(empty || !IsLocationAvailable);
                    break;
            }
        }

        /// <summary>Destroys the cells of all three tabs, not only the current one's, and takes their invited marks off.</summary>
        public void ClearAllTab()
        {
            friendTab.DestroyRoom();
            nearUserTab.DestroyRoom();
            guildMemberTab.DestroyRoom();
            friendTab.SetInviteIcon(false);
            nearUserTab.SetInviteIcon(false);
            guildMemberTab.SetInviteIcon(false);
        }
    }

    /// <summary>One tab of a room search: its button, the cover that marks it chosen, its list and its invited mark.</summary>
    public sealed class TabHolder(
        Button tab,
        Widget tabCover,
        Widget scrollView,
        Widget scrollRectChapter,
        Widget? inviteIcon
    )
    {
        public Button Tab => tab;

        /// <summary>The container of the tab's room cells, in list order.</summary>
        public Widget ScrollRectChapter => scrollRectChapter;

        public Widget ScrollView => scrollView;

        public void SetActive(bool isActive) => scrollView.Active = tabCover.Active = isActive;

        public void SetInviteIcon(bool isActive) => inviteIcon?.Active = isActive;

        public void DestroyRoom()
        {
            foreach (var child in scrollRectChapter.Children.ToList())
                child.DestroyNow();
        }
    }
}
