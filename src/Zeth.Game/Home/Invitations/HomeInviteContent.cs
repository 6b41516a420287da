/*
 * Keeps the invitation tab in step with the list in VesselManager.battleInviteInfo. OnStart begins
 * a routine that calls Refresh, waits and repeats; Refresh removes lapsed entries, fills the slots
 * through InviteUnitSet and hides everything when nothing can be shown. Two flags keep the
 * movements apart: showInvite means that the player has the panel open, and isAnimation that the
 * tab is out to draw attention. The slots hand a closed invitation back through CloseInvaiteData,
 * which removes it from that same list.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Location;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Invitations;

/// <summary>
/// The home screen's tab of battle invitations: a tab with their count at the screen's edge and a panel of up to three
/// that slides out. It drops lapsed invitations once a second, and pushes the tab out when a new one arrives.
/// </summary>
public sealed class HomeInviteContent(HomeInviteContent.Parts parts) : HomeAnimationItem
{
    /// <summary>
    /// Build lists the slots and works out the panel's height for exactly three, so a change here
    /// has to be made there too.
    /// </summary>
    public const int MAX_INVITE_DRAW_COUNT = 3;
    /// <summary>
    /// Serves both as the tab's X when it is out and as the panel's width, so the open tab sits at
    /// the panel's right edge.
    /// </summary>
    public const float MOVE_INVITE_POSX = 300;
    public const float MOVE_INVITE_POSY = 0;
    public const float DEFAULT_INVITE_POSY = 650;

    const float SlideSeconds = 0.5f;
    const float AttentionSeconds = 5;
    const float CoverAlpha = 0.5f;
    const int MostCountShown = 99;
    const string TeamFolder = SpriteLoader.HomeTeamFolder;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Button InviteButton,
        Widget InviteRect,
        Widget InviteRectPanel,
        HomeInviteUnit[] InviteUnitList,
        Label InvaiteCountText,
        Button InviteCover,
        Widget Arrow
    );

    public bool showInvite { get; private set; }
    public HomeInviteUnit[] inviteUnitList => parts.InviteUnitList;
    public Button inviteButton => parts.InviteButton;
    /// <summary>
    /// Seconds between two passes. BattleInviteGet reads it anew after each pass, so a change takes
    /// effect from the next wait.
    /// </summary>
    public float nextInviteGetTime { get; set; } = 1;
    public bool isAnimation { get; private set; }
    /// <summary>
    /// The last count of one to three for which the slots were reset. Larger counts and zero are
    /// not recorded: going from 2 to 5 and back to 2 causes no reset.
    /// </summary>
    public int beforeInviteCount { get; private set; }

    static VesselBattleInviteInfo Invitations => VesselManager.battleInviteInfo;
    static bool LocationFailed => LocationService.Current.Status == LocationStatus.Failed;

    protected override void OnStart() => StartRoutine(BattleInviteGet());

    public void PushInviteArrow()
    {
        SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_SLIDE);
        // The tab is a toggle, and the slide sound above plays for both directions.
        if (showInvite)
        {
            PushCloseInvite();
            return;
        }
        parts.InviteRectPanel.Active = true;
        showInvite = true;
        Cover(true);
        parts.InviteButton.TweenAnchoredX(MOVE_INVITE_POSX, SlideSeconds);
        parts.InviteRect.TweenAnchoredY(MOVE_INVITE_POSY, SlideSeconds);
        parts.Arrow.LocalScale = new(-1, 1, 1);
    }

    public void PushCloseInvite()
    {
        // The panel is hidden at once; the slide below only brings its position back for the next
        // opening.
        parts.InviteRectPanel.Active = false;
        showInvite = false;
        Cover(false);
        parts.InviteButton.TweenAnchoredX(0, SlideSeconds);
        parts.InviteRect.TweenAnchoredY(DEFAULT_INVITE_POSY, SlideSeconds);
        parts.Arrow.LocalScale = Vector3.One;
    }

    void Cover(bool dims)
    {
        // Touches are caught or let through immediately, while the colour takes half a second to
        // follow.
        parts.InviteCover.CatchesPointer = dims;
        parts.InviteCover.TweenColor(Color.Black with { A = dims ? CoverAlpha : 0 }, SlideSeconds);
    }

    IEnumerator<Wait> BattleInviteGet()
    {
        while (true)
        {
            // The first pass runs without a wait, so invitations already in the list show as soon
            // as the routine starts.
            Refresh();
            yield return Wait.Seconds(nextInviteGetTime);
        }
    }

    /// <summary>One pass: lapsed invitations go, and the tab and the slots show those that are left.</summary>
    public void Refresh()
    {
        int now = (int)Clock.RealTime;
        var list = Invitations.battleInviteInfoList;
        // An invitation lapses in the very second of its deathTime, as an equal time is removed
        // too.
        list.RemoveAll(invitation => invitation.deathTime <= now);
        int count = list.Count;
        if (count == 0)
        {
            HideAll();
            return;
        }
        parts.InviteButton.Active = true;
        // Up to 99 the number itself is shown; from 100 on the text is "99+".
        parts.InvaiteCountText.Text = GetMessageText(
            TextId.TXT_INVITING_NUMBER,
            count > MostCountShown ? $"{MostCountShown}+" : count.ToString(CultureInfo.InvariantCulture)
        );
        // While the surrounding page takes no touches the flag is left set, so a later pass starts
        // the animation once the page is usable. Without a surrounding HomeContent the condition
        // holds as well.
        if (
            Owner.GetInParents<HomeContent>() is not { canvasGroup.TakesTouches: false }
            && Invitations.isShowInvite
            && !isAnimation
        )
        {
            // Cleared before the routine starts, so that one arrival pushes the tab out once and
            // not on every pass.
            Invitations.isShowInvite = false;
            StartRoutine(InviteAnimation());
        }
        // Empties the slots beyond the list: with one invitation left, slots 2 and 1 are cleared
        // and slot 0 stays.
        for (int index = MAX_INVITE_DRAW_COUNT - 1; index >= 0; index--)
        {
            if (count < index + 1)
                parts.InviteUnitList[index].Clear();
        }
        // Setting the room ids to zero makes InviteUnitSet treat the entries as new, so the logos
        // are loaded again and an open panel slides in afresh. Above three invitations the slots
        // keep their rooms, and only those whose entry changed are updated.
        if (count != beforeInviteCount && count <= MAX_INVITE_DRAW_COUNT)
        {
            beforeInviteCount = count;
            foreach (var slot in parts.InviteUnitList)
                (slot.team_building_room_id, slot.active) = (0, false);
        }
        bool placed = false;
        for (int i = 0; i < count && i < MAX_INVITE_DRAW_COUNT; i++)
        {
            // With location failed, only invitations sent as friend invitations are placed. If
            // none of the first three is one, nothing is placed and the tab is hidden although the
            // count is above zero.
            if (LocationFailed && list[i].invite_type != BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_FRIEND)
                continue;
            InviteUnitSet(i, list[i]);
            placed = true;
        }
        if (!placed)
            HideAll();
    }

    void HideAll()
    {
        // An open panel is put back to its resting place without a slide, as it is hidden in the
        // same step.
        if (showInvite)
        {
            parts.Arrow.LocalScale = Vector3.One;
            parts.InviteButton.AnchoredPosition = parts.InviteButton.AnchoredPosition with { X = 0 };
            parts.InviteRect.AnchoredPosition = parts.InviteRect.AnchoredPosition with { Y = DEFAULT_INVITE_POSY };
        }
        parts.InviteButton.Active = false;
        parts.InviteRectPanel.Active = false;
        showInvite = false;
        Cover(false);
    }

    void InviteUnitSet(int i, VesselBattleInviteInfo.BattleInviteInfo invitation)
    {
        var slot = parts.InviteUnitList[i];
        // The name is chosen by a player, so it is shown as plain text and not read for markup.
        slot.CharacterName.ReadsTags = false;
        slot.CharacterName.Text = invitation.leader_player_name;
        // A slot follows the list by room: when the list shifts under it, it takes the new entry's battle as well.
        if (slot.team_building_room_id != invitation.team_building_room_id)
        {
            slot.BattleImage.Sprite = ResourcesUtil.Load<Sprite>(BattleLogo(invitation.battle_master_id));
            slot.battleMasterId = invitation.battle_master_id;
            slot.team_building_room_id = invitation.team_building_room_id;
            slot.active = true;
            if (showInvite)
            {
                SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_SLIDE);
                // Running slides are stopped first, or they would go on moving the panel away from
                // the start position set next.
                Tween.KillAll(parts.InviteRect);
                parts.InviteRect.AnchoredPosition = parts.InviteRect.AnchoredPosition with { Y = DEFAULT_INVITE_POSY };
                parts.InviteRect.TweenAnchoredY(MOVE_INVITE_POSY, SlideSeconds);
            }
        }
        // The player's own friend list outranks the type sent: a nearby player who is also a
        // friend gets the friend icon.
        var sender = VesselManager.friendIDList.Contains(invitation.leader_viewer_id)
            ? BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_FRIEND
            : invitation.invite_type;
        if (SenderIcon(sender) is { } icon)
        {
            slot.UserType.Sprite = ResourcesUtil.Load<Sprite>(icon);
            slot.UserType.Active = true;
        }
        else
            slot.UserType.Active = false;
        // Renewed on every pass, even when the room is unchanged, so the slot works with the entry
        // now in the list.
        slot.inviteData = invitation;
        slot.closeAction = CloseInvaiteData;
        slot.leaderID = invitation.leader_character_id;
        slot.Owner.Active = true;
    }

    public static void CloseInvaiteData(VesselBattleInviteInfo.BattleInviteInfo invitation) =>
        Invitations.battleInviteInfoList.Remove(invitation);

    /// <summary>The logo of an invitation's battle mode, by its type.</summary>
    public static string BattleLogo(int battleMasterId)
    {
        // Three-on-three logos also depend on the quest id; types without a case of their own get
        // the normal battle's logo.
        var table = GetBattleMasterTable();
        return table.GetBattleType(battleMasterId) switch
        {
            MultiBattleType.MultiBattleTypeFreeBattle => TeamFolder + "battle_free_logo",
            MultiBattleType.MultiBattleTypeEventPVEBattle => TeamFolder + "battle_event_logo",
            MultiBattleType.MultiBattleTypeOneOnOneBattle => TeamFolder + "battle_1on1_logo",
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => SpriteLoader.ThreeOnThreeTitlePath(
                table.GetQuestId(battleMasterId)
            ),
            _ => TeamFolder + "battle_nomal_logo",
        };
    }

    /// <summary>No icon for a player who is merely near.</summary>
    public static string? SenderIcon(BATTLE_INVITE_TYPE type) =>
        type switch
        {
            BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_NEAR_PLAYER => null,
            BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_FRIEND => TeamFolder + "team_friend",
            _ => TeamFolder + "team_member",
        };

    IEnumerator<Wait> InviteAnimation()
    {
        // Held until the routine ends, which keeps Refresh from starting a second one over it.
        isAnimation = true;
        SoundManagerEx.Instance.Play(SoundId.SE_POPUP);
        Cover(true);
        parts.InviteButton.TweenAnchoredX(MOVE_INVITE_POSX, SlideSeconds);
        parts.Arrow.LocalScale = new(-1, 1, 1);
        yield return Wait.Seconds(AttentionSeconds);
        // If the player has opened the panel in the meantime, the tab and the cover are left to
        // PushCloseInvite.
        if (!showInvite)
        {
            // The cover no longer catches touches if the player tapped it or HideAll ran during
            // the wait; the tab then returns without a sound.
            if (parts.InviteCover.CatchesPointer)
                SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_SLIDE);
            parts.InviteButton.TweenAnchoredX(0, SlideSeconds);
            parts.InviteRect.TweenAnchoredY(DEFAULT_INVITE_POSY, SlideSeconds);
            parts.Arrow.LocalScale = Vector3.One;
            Cover(false);
        }
        isAnimation = false;
    }

    /// <summary>The tab at the left edge, the panel of slots beside it, and the cover that dims the screen behind.</summary>
    public static HomeInviteContent Build()
    {
        HomeInviteUnit[] slots = [.. Enumerable.Range(0, MAX_INVITE_DRAW_COUNT).Select(HomeInviteUnit.Build)];
        var tab = new Button(Skins.Panel)
        {
            new Column(4, padding: Theme.SmallGap)
            {
                new Icon(Symbols.Right, 48).Named("Arrow").As(out var arrow),
                new Label(Theme.Caption).Named("InviteCount").FillWidth().Tall(64).As(out var count),
            }.Fill(),
        }
            .Named("InviteTab")
            .Sized(130, 150)
            .At(Anchor.Left, 0, 0);
        // The height is three slots of 160, the two gaps between them and the padding above and
        // below. The 160 must match the slot size in HomeInviteUnit.Build.
        var panel = new Panel(Skins.Window)
        {
            new Column(Theme.SmallGap, padding: Theme.Gap) { slots[0], slots[1], slots[2] }.Fill(),
        }
            .Named("InvitePanel")
            .Sized(MOVE_INVITE_POSX, 3 * 160 + 2 * Theme.SmallGap + 2 * Theme.Gap)
            .At(Anchor.Left, 0, DEFAULT_INVITE_POSY);
        // Silent, as closing by the cover makes no sound; it takes touches only while it dims the screen. A sprite
        // of its own is what it dims with: a button without one is an invisible touch area.
        var cover = new Button(Atlas.Solid)
        {
            Color = Color.Black with { A = 0 },
            SoundId = 0,
            CatchesPointer = false,
        }
            .Named("InviteCover")
            .Fill();
        var root = new Widget("HomeInvite") { cover, panel, tab }.Fill();
        // The panel is passed twice, as InviteRect and InviteRectPanel, so the widget that slides
        // is also the one switched on and off.
        var content = root.With(new HomeInviteContent(new(tab, panel, panel, slots, count, cover, arrow)));
        tab.OnTap(content.PushInviteArrow);
        cover.OnTap(content.PushCloseInvite);
        // Everything starts hidden; Refresh shows the tab once there is an invitation to show.
        tab.Active = false;
        panel.Active = false;
        foreach (var slot in slots)
            slot.Owner.Active = false;
        return content;
    }
}
