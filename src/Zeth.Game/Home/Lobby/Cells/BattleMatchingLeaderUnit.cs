using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>
/// A lobby player cell: the player's name over their champion and lane, with the pick phase's ready mark, its
/// same-champion mark and the stamp that the player last sent; in a team room also the pieces and master rune worn,
/// with the ways to change them.
/// </summary>
public sealed class BattleMatchingLeaderUnit(
    Label textPlayerName,
    CharacterIconWithLaneUnit icon,
    Label status,
    Badge sameChampion,
    Image stamp,
    Badge iconLeader,
    EquipListUnit? equipment,
    Button? equip,
    Button? rune,
    Widget lockIcon
) : HomeAnimationItem
{
    const float IconSide = 200;
    const float StampShowSeconds = 0.5f;
    const float StampDelay = 0.5f;

    /// <summary>How far the name moves right where the cell stands beside another's, on the narrower duel pages.</summary>
    const float oneOnOneTextOffsetX = 25.0f;
    const float oneOnOneTextOffsetY = 0.0f;

    public int viewerId { get; set; }
    public int championId { get; set; }
    public CharacterIconWithLaneUnit characterIconWithLaneUnit => icon;
    public Image stampPosition => stamp;

    /// <summary>The pieces and master rune worn, on the pages that show them.</summary>
    public EquipListUnit? equipListType001Unit => equipment;
    public bool isSameChampion => sameChampion.Active;

    /// <summary>The leader's mark; a team room shows it when the cell holds the room's leader.</summary>
    public Badge IconLeader => iconLeader;

    /// <summary>A seat without a player; computers, whose viewer id is 0, have one.</summary>
    public bool isEmpty { get; private set; }

    /// <summary>The master rune worn, in the equipment row; none where the cell shows no row.</summary>
    public CharacterMasterRuneUnit? characterStatus001Unit => equipment?.characterMasterRuneUnit;

    protected override void OnCreate()
    {
        status.Active = false;
        sameChampion.Active = false;
        stamp.Active = false;
        iconLeader.Active = false;
        lockIcon.Active = false;
        characterStatus001Unit?.puressAction = OpenMatchingRune;
        // Only the page that knows whose cell this is lets its pieces be changed.
        ButtonActivation(false);
    }

    protected override void OnStart() => InitOffsetTextPlayerName();

    /// <summary>A duel, and a three against three battle on its own pages, move the name a little right.</summary>
    public void InitOffsetTextPlayerName()
    {
        var type = VesselManager.challengeGameModeData.GetMultBattleType();
        bool moved =
            type == MultiBattleType.MultiBattleTypeOneOnOneBattle
            || (
                type == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
                && HomeManager.Instance?.GetCurrentContentType()
                    is ContentType.battleNormalTopContent
                        or ContentType.normalBattleTeamMatchingContent
            );
        if (moved)
            textPlayerName.AnchoredPosition += new Vector2(oneOnOneTextOffsetX, oneOnOneTextOffsetY);
    }

    /// <summary>Lets the player change the pieces and runes of the champion shown, or keeps them only for show.</summary>
    public void ButtonActivation(bool isActivation)
    {
        equip?.Interactable = isActivation;
        rune?.Interactable = isActivation;
        if (characterStatus001Unit is { } unit)
            ((Widget)unit.Owner).TakesTouches = isActivation;
    }

    public void OpenMatchingRune() =>
        HomeManager.instance.PushContent(
            ContentType.CharacterRune,
            new PageParameters { ["selectCharacterId"] = championId }
        );

    public void OpenMachingEquip() =>
        HomeManager.instance.PushContent(ContentType.Equip, new PageParameters { ["characterId"] = championId });

    public void DisableIconLeader() => iconLeader.Active = false;

    /// <summary>The look of the normal battle pages, where the cell shows the local player.</summary>
    public void InitNormalBattleType() => characterIconWithLaneUnit.idx = 0;

    /// <summary>Shows a player's name as plain text, and their champion in its skin.</summary>
    public void SetCharacterStatus(string playerName, int skinId, int level = 0)
    {
        isEmpty = false;
        equipment?.Owner.Active = true;
        textPlayerName.ReadsTags = false;
        textPlayerName.Text = playerName;
        characterIconWithLaneUnit.characterListUnit.SetStatusForUserType(championId, level, skinId);
    }

    /// <summary>Shows the local player's leader.</summary>
    public void ShowLeader()
    {
        InitNormalBattleType();
        viewerId = AppServer.Identity.Certification.ViewerId;
        championId = VesselManager.userData.leader_character_id;
        int skin = VesselManager.characterData.GetCharaContains(championId)
            ? VesselManager.characterData.Get(championId).skin
            : 0;
        SetCharacterStatus(VesselManager.userData.name, skin);
    }

    /// <summary>The pick phase's mark of a player who is ready, or still choosing.</summary>
    public void SetReady(bool isReady)
    {
        status.Active = true;
        status.Text = GetMessageText(isReady ? TextId.BATTLE_PREPARE_DONE : TextId.BATTLE_PREPARE_CHOOSING);
        status.Style = isReady ? Theme.Heading : Theme.Small;
    }

    /// <summary>
    /// The pick phase's mark of the player still choosing who asked for any lane: such a player plays where his champion
    /// is made to, so a change of champion may move him, and the mark names the lane.
    /// </summary>
    public void SetChoosingInLane(LaneType lane)
    {
        SetReady(false);
        status.Text = GetMessageText(
            TextId.BATTLE_PREPARE_CHOOSING_ANY_LANE,
            GetMessageText(LaneChoice.TextIdOf(lane))
        );
    }

    /// <summary>A team room marks only the players who are ready.</summary>
    public void HideReady() => status.Active = false;

    public void SetSameChampion(bool isSame) => sameChampion.Active = isSame;

    /// <summary>An empty seat: no name, no champion, no marks.</summary>
    public void Blank()
    {
        (viewerId, championId, isEmpty) = (0, 0, true);
        textPlayerName.Text = GetMessageText(TextId.BATTLE_PREPARE_EMPTY_SEAT);
        characterIconWithLaneUnit.Owner.Active = false;
        equipment?.Owner.Active = false;
        status.Active = false;
        sameChampion.Active = false;
    }

    /// <summary>A seat that a three-against-three battle does not use: its lock in place of the empty seat's words.</summary>
    public void Lock()
    {
        Blank();
        textPlayerName.Text = "";
        lockIcon.Active = true;
    }

    public bool isLocked => lockIcon.Active;

    /// <summary>Shows one of the sixteen stamps over the cell and fades it away; any other index is ignored.</summary>
    public void ShowStamp(int idx)
    {
        if (idx < 0 || idx >= StampListUnit.StampIdx.Count)
            return;
        stamp.Sprite = SpriteLoader.LoadImage(StampListUnit.StampIdx[idx]) ?? stamp.Sprite;
        stamp.Active = true;
        stamp.GetOrAdd<HomeAnimationItem>().FadeOut(StampShowSeconds, StampDelay, 1, 0);
    }

    public static BattleMatchingLeaderUnit Build(bool withEquipment = false, bool changeable = true) =>
        Build(IconSide, withEquipment, changeable);

    /// <param name="withEquipment">Adds the row of the pieces and master rune worn, below the champion.</param>
    /// <param name="changeable">Adds, below that row, the buttons that change them; a cell of another player has none.</param>
    public static BattleMatchingLeaderUnit Build(float iconSide, bool withEquipment = false, bool changeable = true)
    {
        var equipment = withEquipment
            ? EquipListUnit.Build(iconSize: EquipmentIcon, withRune: true, opensEquipment: false)
            : null;
        bool withButtons = withEquipment && changeable;
        var equip = withButtons ? ChangeButton(TextId.BATTLE_ROOM_CHANGE_GEAR, "Equip") : null;
        var rune = withButtons ? ChangeButton(TextId.BATTLE_ROOM_CHANGE_RUNES, "Rune") : null;
        var column = new Column(Theme.SmallGap, padding: Theme.Gap)
        {
            // A plain holder, so that the name may be moved inside it without the column undoing it.
            new Widget("PlayerNameHolder") { new Label(Theme.Heading).Named("PlayerName").Fill().As(out var name) }
                .FillWidth()
                .Tall(48),
            LaneIconTemplate.Build(iconSide).Out(out var icon),
        }.Fill();
        if (equipment is not null)
        {
            column.Add((Widget)equipment.Owner);
            if (withButtons)
                column.Add(
                    new Row(Theme.SmallGap) { equip!, rune! }
                        .FitWidth()
                        .Tall(ChangeButtonHeight)
                );
        }
        column.Add(new Label(Theme.Small).Named("Status").FillWidth().Tall(40).As(out var status));
        // The row is wider than the champion's icon, so the cell takes the row's width.
        var (width, height) = equipment is null
            ? (iconSide + 140, iconSide + 160)
            : (
                Math.Max(iconSide + 140, ((Widget)equipment.Owner).Width + 2 * Theme.Gap),
                iconSide + 168 + EquipmentIcon + (withButtons ? ChangeButtonHeight + Theme.SmallGap : 0)
            );
        var unit = new Panel(Skins.Cell)
        {
            column,
            // Both marks stand above the name, half out of the cell, so that a long name never runs under them; a
            // room shows the leader's, the pick phase the other.
            new Badge(GetMessageText(TextId.BATTLE_PREPARE_SAME_MARK))
                .Named("SameChampion")
                .At(Anchor.TopRight, 10, BadgeRise)
                .As(out var same),
            new Badge(GetMessageText(TextId.BATTLE_ROOM_LEADER))
                .Named("IconLeader")
                .At(Anchor.TopRight, 10, BadgeRise)
                .As(out var leader),
            new Image()
                .Named("StampPosition")
                .Sized(StampUnit.Size)
                .At(Anchor.TopLeft, -20, 20)
                .Floating()
                .As(out var stamp),
            new Column(Theme.SmallGap)
            {
                new Icon(Symbols.Lock, LockSide),
                new Label(Theme.Small, GetMessageText(TextId.BATTLE_ROOM_LOCKED_SEAT)).FillWidth().Tall(72),
            }
                .Named("LockIcon")
                .FillWidth(Theme.Gap)
                .Tall(LockSide + 72 + Theme.SmallGap)
                .At(Anchor.Center)
                .Floating()
                .As(out var lockIcon),
        }
            .Sized(width, height)
            .With(
                new BattleMatchingLeaderUnit(name, icon, status, same, stamp, leader, equipment, equip, rune, lockIcon)
            );
        equip?.Opens(ContentType.Equip, unit.OpenMachingEquip);
        rune?.Opens(ContentType.CharacterRune, unit.OpenMatchingRune);
        return unit;
    }

    static TextButton ChangeButton(string textId, string name) =>
        new TextButton(GetMessageText(textId), ButtonKind.Normal).Small(ChangeButtonWidth).Named(name);

    const float EquipmentIcon = 72;
    const float LockSide = 72;
    const float ChangeButtonWidth = 160;

    /// <summary>How far the leader mark stands out above a cell: most of it, clear of the name below the edge.</summary>
    internal const float BadgeRise = 28;
    const float ChangeButtonHeight = 76;
}
