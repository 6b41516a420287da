using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>The big player cell of the lobby pages: the player's name over their champion and lane.</summary>
public sealed class BattleMatchingLeaderUnit(Label textPlayerName, CharacterIconWithLaneUnit icon) : HomeAnimationItem
{
    const float IconSide = 200;

    public int viewerId { get; set; }
    public int championId { get; set; }
    public CharacterIconWithLaneUnit characterIconWithLaneUnit => icon;

    /// <summary>The look of the normal battle pages, where the cell shows the local player.</summary>
    public void InitNormalBattleType() => characterIconWithLaneUnit.idx = 0;

    /// <summary>Shows a player's name as plain text, and their champion in its skin.</summary>
    public void SetCharacterStatus(string playerName, int skinId)
    {
        textPlayerName.ReadsTags = false;
        textPlayerName.Text = playerName;
        characterIconWithLaneUnit.characterListUnit.SetStatusForUserType(championId, 0, skinId);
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

    public static BattleMatchingLeaderUnit Build() =>
        new Panel(Skins.Cell)
        {
            new Column(Theme.Gap, padding: Theme.Gap)
            {
                new Label(Theme.Heading).Named("PlayerName").FillWidth().Tall(48).As(out var name),
                LaneIconTemplate.Build(IconSide).Out(out var icon),
            }.Fill(),
        }
            .Sized(IconSide + 140, IconSide + 120)
            .With(new BattleMatchingLeaderUnit(name, icon));
}
