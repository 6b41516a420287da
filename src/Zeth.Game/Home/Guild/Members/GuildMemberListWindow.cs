/*
 * Shows the members or the applicants of one guild as rows, with the head counts and the
 * application badge. Initialize must come first, since it stores the guild id that later member
 * loads and Renew use. Each tab handler marks its tab, destroys the old rows and sends a request
 * whose reply builds new units through SetMembers or SetPendings. The units are wired back to the
 * window: a finished order calls Renew, a failed one reloads the tab it came from.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Guild.Cards;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;

namespace Zeth.Game.Home.Guild.Members;

/// <summary>A guild's members and, for its master and sub-leaders, its applicants; each load asks the server anew.</summary>
public sealed class GuildMemberListWindow(GuildMemberListWindow.Parts parts) : Component
{
    public const string Path = "UI/Home/Guild/GuildMemberListWindow";

    public sealed record TabHolder(Button _button, Widget _cover);

    public sealed record Parts(
        TabHolder MemberTab,
        TabHolder UnapprovedTab,
        Widget UnitWindow,
        Label MemberAmount,
        Label MaxMemberAmount,
        Widget ApplyIcon
    );

    /// <summary>
    /// NewUnit adds each row here; ClearUnits destroys the rows and empties the list, so
    /// ChangeDisplay does not reach destroyed ones.
    /// </summary>
    readonly List<GuildMemberUnit> _unitList = [];
    int _guildId;

    /// <summary>Runs when a list request fails for want of authority or of the application.</summary>
    public Action? callbackOnFailure { get; set; }

    public IReadOnlyList<GuildMemberUnit> Units => _unitList;

    bool IsMemberTabSelected => parts.MemberTab._cover.Active;

    public void Initialize(int guildId)
    {
        _guildId = guildId;
        ClearUnits();
        Select(parts.MemberTab);
        // The requests are nested because the inner reply needs both the guild, for the counts,
        // and the viewer's authority, for the tab. callbackOnFailure is read when the inner
        // request is sent.
        GuildConnection.GetGuildInformation(
            guildId,
            (_, guild) =>
                GuildConnection.GetMemberList(
                    guildId,
                    (members, auth, isApply) =>
                    {
                        if (IsRemoved(auth))
                            return;
                        // Ordinary members lose both the tab and its badge: isApply true with
                        // member authority still gives a hidden badge.
                        bool handles = auth.authority != GlobalConst.GUILD_AUTHORITY_MEMBER;
                        parts.UnapprovedTab._button.Active = handles;
                        SetMembers(members, auth);
                        ApplyDisplaySetting(isApply && handles);
                        ShowCounts(guild);
                    },
                    callbackOnFailure
                )
        );
    }

    public void OnClickMemberTab()
    {
        Select(parts.MemberTab);
        ClearUnits();
        GuildConnection.GetMemberList(
            _guildId,
            (members, auth, isApply) =>
            {
                if (IsRemoved(auth))
                    return;
                SetMembers(members, auth);
                ApplyDisplaySetting(isApply);
            },
            callbackOnFailure
        );
    }

    public void OnClickUnapprovedTab()
    {
        Select(parts.UnapprovedTab);
        ClearUnits();
        GuildConnection.GetPendingList(
            (pendings, auth, hasPending) =>
            {
                SetPendings(pendings, auth);
                ApplyDisplaySetting(hasPending);
            },
            callbackOnFailure
        );
    }

    /// <summary>
    /// Fetches the guild again before the rows because an approved or expelled member changes the
    /// head count; the tab chosen when the reply arrives is the one reloaded.
    /// </summary>
    public void Renew() =>
        GuildConnection.GetGuildInformation(
            _guildId,
            (_, guild) =>
            {
                ShowCounts(guild);
                if (IsMemberTabSelected)
                    OnClickMemberTab();
                else
                    OnClickUnapprovedTab();
            }
        );

    public void ChangeDisplay(bool isComment)
    {
        foreach (var unit in _unitList)
            unit.ChangeDisplay(isComment);
    }

    /// <summary>Masters first, then sub-leaders, then members, each in the server's order.</summary>
    public void SetMembers(List<MemberData> memberList, GuildAuthData authData)
    {
        int[] order =
        [
            GlobalConst.GUILD_AUTHORITY_MASTER,
            GlobalConst.GUILD_AUTHORITY_LEADER,
            GlobalConst.GUILD_AUTHORITY_MEMBER,
        ];
        // One pass per rank keeps the server's order within a rank: member A, master B, sub-leader
        // C, member D become B, C, A, D. An entry with another authority value gets no row.
        foreach (int authority in order)
        foreach (var member in memberList)
        {
            if (member.authority != authority)
                continue;
            var unit = NewUnit();
            unit.Initialize(member, authData);
            unit.OnFinishDialogExecuteNotification += Renew;
            unit.OnFailureDialogExecuteNotification += OnClickMemberTab;
        }
    }

    public void SetPendings(List<PendingData> pendingList, GuildAuthData authData)
    {
        foreach (var pending in pendingList)
        {
            var unit = NewUnit();
            unit.Initialize(pending, authData);
            unit.OnFinishDialogExecuteNotification += Renew;
            unit.OnFailureDialogExecuteNotification += OnClickUnapprovedTab;
        }
    }

    public void ApplyDisplaySetting(bool isApply) => parts.ApplyIcon.Active = isApply;

    public static bool IsMyAffiliationGuild(int guildId) => guildId == VesselManager.guildData.Guild.guild_id;

    /// <summary>
    /// Sends the viewer home only if his join state is NONE and the list is that of the guild
    /// stored as his own; a guildless viewer of another guild passes. True tells the caller to stop
    /// before it builds rows.
    /// </summary>
    bool IsRemoved(GuildAuthData auth)
    {
        if (auth.join_state != GlobalConst.GUILD_JOIN_STATE_NONE || !IsMyAffiliationGuild(_guildId))
            return false;
        GuildUtil.ErrorBackHome();
        return true;
    }

    void ShowCounts(GuildData guild)
    {
        parts.MaxMemberAmount.Text = GuildNumbers.Whole(guild.member_num_max);
        parts.MemberAmount.Text = GuildNumbers.Whole(guild.member_num);
    }

    /// <summary>
    /// Records compare by value, so a tab is recognised by its button and cover.
    /// </summary>
    void Select(TabHolder tab)
    {
        parts.MemberTab._cover.Active = tab == parts.MemberTab;
        parts.UnapprovedTab._cover.Active = tab == parts.UnapprovedTab;
    }

    GuildMemberUnit NewUnit()
    {
        var unit = ResourcesUtil.Load<Template>(GuildMemberUnit.Path)!.Instantiate<GuildMemberUnit>(parts.UnitWindow);
        _unitList.Add(unit);
        return unit;
    }

    void ClearUnits()
    {
        foreach (var unit in _unitList)
            unit.Clear();
        _unitList.Clear();
    }
}
