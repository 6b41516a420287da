using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>
/// A lobby player cell: the player's name over their champion and lane, with the pick phase's ready mark, its
/// same-champion mark and the stamp that the player last sent.
/// </summary>
public sealed class BattleMatchingLeaderUnit(
    Label textPlayerName,
    CharacterIconWithLaneUnit icon,
    Label status,
    Badge sameChampion,
    Image stamp,
    Badge iconLeader,
    EquipListUnit? equipment
) : HomeAnimationItem
{
    const float IconSide = 200;
    const float StampShowSeconds = 0.5f;
    const float StampDelay = 0.5f;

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

    protected override void OnCreate()
    {
        status.Active = false;
        sameChampion.Active = false;
        stamp.Active = false;
        iconLeader.Active = false;
    }

    public void DisableIconLeader() => iconLeader.Active = false;

    /// <summary>The look of the normal battle pages, where the cell shows the local player.</summary>
    public void InitNormalBattleType() => characterIconWithLaneUnit.idx = 0;

    /// <summary>Shows a player's name as plain text, and their champion in its skin.</summary>
    public void SetCharacterStatus(string playerName, int skinId, int level = 0)
    {
        isEmpty = false;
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

    /// <summary>A team room marks only the players who are ready.</summary>
    public void HideReady() => status.Active = false;

    public void SetSameChampion(bool isSame) => sameChampion.Active = isSame;

    /// <summary>An empty seat: no name, no champion, no marks.</summary>
    public void Blank()
    {
        (viewerId, championId, isEmpty) = (0, 0, true);
        textPlayerName.Text = GetMessageText(TextId.BATTLE_PREPARE_EMPTY_SEAT);
        characterIconWithLaneUnit.Owner.Active = false;
        status.Active = false;
        sameChampion.Active = false;
    }

    /// <summary>Shows one of the sixteen stamps over the cell and fades it away; any other index is ignored.</summary>
    public void ShowStamp(int idx)
    {
        if (idx < 0 || idx >= StampListUnit.StampIdx.Count)
            return;
        stamp.Sprite = SpriteLoader.LoadImage(StampListUnit.StampIdx[idx]) ?? stamp.Sprite;
        stamp.Active = true;
        stamp.GetOrAdd<HomeAnimationItem>().FadeOut(StampShowSeconds, StampDelay, 1, 0);
    }

    public static BattleMatchingLeaderUnit Build(bool withEquipment = false) => Build(IconSide, withEquipment);

    /// <param name="withEquipment">Adds the row of the pieces and master rune worn, below the champion.</param>
    public static BattleMatchingLeaderUnit Build(float iconSide, bool withEquipment = false)
    {
        var equipment = withEquipment
            ? EquipListUnit.Build(iconSize: EquipmentIcon, withRune: true, opensEquipment: false)
            : null;
        var column = new Column(Theme.SmallGap, padding: Theme.Gap)
        {
            new Label(Theme.Heading).Named("PlayerName").FillWidth().Tall(48).As(out var name),
            LaneIconTemplate.Build(iconSide).Out(out var icon),
        }.Fill();
        if (equipment is not null)
            column.Add((Widget)equipment.Owner);
        column.Add(new Label(Theme.Small).Named("Status").FillWidth().Tall(40).As(out var status));
        // The row is wider than the champion's icon, so the cell takes the row's width.
        var (width, height) = equipment is null
            ? (iconSide + 140, iconSide + 160)
            : (
                Math.Max(iconSide + 140, ((Widget)equipment.Owner).Width + 2 * Theme.Gap),
                iconSide + 168 + EquipmentIcon
            );
        return new Panel(Skins.Cell)
        {
            column,
            new Badge(GetMessageText(TextId.BATTLE_PREPARE_SAME_MARK)).Named("SameChampion").As(out var same),
            new Badge(GetMessageText(TextId.BATTLE_ROOM_LEADER)).Named("IconLeader").As(out var leader),
            new Image()
                .Named("StampPosition")
                .Sized(StampUnit.Size)
                .At(Anchor.TopLeft, -20, 20)
                .Floating()
                .As(out var stamp),
        }
            .Sized(width, height)
            .With(new BattleMatchingLeaderUnit(name, icon, status, same, stamp, leader, equipment));
    }

    const float EquipmentIcon = 72;
}
