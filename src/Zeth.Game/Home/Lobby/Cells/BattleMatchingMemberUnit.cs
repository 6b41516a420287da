using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>
/// A small lobby player cell: a champion with its lane, its figures at a level, its equipment row, the player's name
/// and the stamp that they last sent; on the solo matching page it is one of the player's further choices.
/// </summary>
public sealed class BattleMatchingMemberUnit(
    CharacterIconWithLaneUnit icon,
    CharacterStatus002Unit status,
    EquipListUnit equipment,
    Label textPlayerName,
    Label title,
    Image stamp
) : HomeAnimationItem
{
    const float IconSide = 150;
    const float StampShowSeconds = 0.5f;
    const float StampDelay = 0.5f;

    /// <summary>0 marks an empty cell.</summary>
    public int viewerId { get; set; }
    public int championId { get; set; }
    public CharacterIconWithLaneUnit characterIconWithLaneUnit => icon;
    public CharacterStatus002Unit CharacterStatus002Unit => status;
    public EquipListUnit EquipListType002Unit => equipment;
    public Label Title001 => title;
    public Image stampPos => stamp;

    protected override void OnCreate()
    {
        stamp.Active = false;
        title.Active = false;
    }

    public void SetCharacterStatus(int characterID, int characterLv, string playerName)
    {
        textPlayerName.ReadsTags = false;
        textPlayerName.Text = playerName;
        status.SetParameter(characterID, characterLv);
    }

    /// <summary>The look of the solo matching page: a numbered choice of the local player, without a name.</summary>
    public void InitNormalBattleType()
    {
        title.Active = true;
        textPlayerName.Active = false;
    }

    /// <param name="i">The choice's number, counted from 1.</param>
    public void SetTitle001(int i) => title.Text = GetMessageText(TextId.BATTLE_MATCHING_CHOICE, i);

    public void RegistEvent(SceneObject go) => icon.eventHandle.AddRecieVer(go);

    /// <summary>Shows one of the sixteen stamps over the cell and fades it away; any other index is ignored.</summary>
    public void ShowStamp(int idx)
    {
        if (idx < 0 || idx >= StampListUnit.StampIdx.Count)
            return;
        stamp.Sprite = SpriteLoader.LoadImage(StampListUnit.StampIdx[idx]) ?? stamp.Sprite;
        stamp.Active = true;
        stamp.GetOrAdd<HomeAnimationItem>().FadeOut(StampShowSeconds, StampDelay, 1, 0);
    }

    public static BattleMatchingMemberUnit Build(string objectName) =>
        new Panel(Skins.Cell)
        {
            new Column(Theme.SmallGap, padding: Theme.Gap)
            {
                new Label(Theme.Heading).Named("Title001").FillWidth().Tall(44).As(out var title),
                new Label(Theme.Small).Named("PlayerName").FillWidth().Tall(36).As(out var name),
                LaneIconTemplate.Build(IconSide).Out(out var icon),
                CharacterStatus002Unit.Build().Out(out var status),
                EquipListUnit.Build(iconSize: 72, withRune: true, opensEquipment: false).Out(out var equipment),
            }.Fill(),
            new Image()
                .Named("StampPosition")
                .Sized(StampUnit.Size)
                .At(Anchor.TopLeft, -20, 20)
                .Floating()
                .As(out var stamp),
        }
            .Named(objectName)
            .Sized(IconSide + 210, IconSide + 380)
            .With(new BattleMatchingMemberUnit(icon, status, equipment, name, title, stamp));
}
