using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hud;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Minimap.Icons;

// The picture, tint and size of each kind of icon.
public sealed partial class MiniMapIcon
{
    const float DragonAnnouncementDrop = 400;
    const float BaronAnnouncementDrop = 200;

    static readonly Color blueTeamColor = Color.FromBytes(84, 156, 255);
    static readonly Color redTeamColor = Color.FromBytes(200, 62, 62);

    /// <summary>A kind that is not listed has no size, unless its maker gives it one.</summary>
    static readonly Dictionary<TargetType, float> scales = new()
    {
        [TargetType.TargetTypePawn] = 0.15f,
        [TargetType.TargetTypeCharacter] = 0.4f,
        [TargetType.TargetTypeTower] = 0.3f,
        [TargetType.TargetTypeCore] = 0.3f,
        [TargetType.TargetTypeMonster] = 0.15f,
        [TargetType.TargetTypeSkill] = 1.8f,
        [TargetType.TargetTypeDragon] = 0.7f,
        [TargetType.TargetTypeBaron] = 0.7f,
    };

    /// <summary>A boss monster's banner, which comes and goes with its icon.</summary>
    Widget? announcement;

    /// <summary>The name of a battle sprite, for a skill or a figurine.</summary>
    public string skillIconPath { get; internal set; } = "";
    public Vector3 scaleSize { get; internal set; }

    Color teamColor =>
        teamType switch
        {
            TeamType.TeamTypeBlue => blueTeamColor,
            TeamType.TeamTypeRed => redTeamColor,
            _ => Color.White,
        };

    /// <summary>Takes the look of its kind. That cannot wait: a unit that is made for the pool soon forgets who it is.</summary>
    internal SceneObject Dress()
    {
        unit = target.Get<Unit>();
        if (scales.TryGetValue(targetType, out float scale))
            scaleSize = new(scale);
        bool isWild = teamType >= TeamType.TeamTypeNeutral;
        charaImage.Color = targetType is TargetType.TargetTypeCharacter or TargetType.TargetTypeSkill
            ? Color.White
            : teamColor;
        switch (targetType)
        {
            case TargetType.TargetTypeCharacter:
                DressAsCharacter(unit!.param);
                break;
            case TargetType.TargetTypeSkill:
                charaImage.Sprite = InGameSpriteLoader.Load(skillIconPath);
                charaImage.UseNativeSize();
                break;
            case TargetType.TargetTypeOther:
                charaImage.Sprite = InGameSpriteLoader.Load(skillIconPath);
                break;
            case TargetType.TargetTypeDragon:
                charaImage.Sprite = InGameSpriteLoader.Load("dragon_outline");
                if (isWild && unit?.param.characterID == GlobalConstPVP.DragonMonsterCharacterID)
                    Announce(ANNOUNCE_PREFAB_TYPE.MINIMAP_IN_DRAGON, DragonAnnouncementDrop);
                break;
            case TargetType.TargetTypeBaron:
                charaImage.Sprite = InGameSpriteLoader.Load("golem_outline");
                if (isWild)
                    Announce(ANNOUNCE_PREFAB_TYPE.MINIMAP_IN_GOLEM, BaronAnnouncementDrop);
                break;
        }
        return Owner;
    }

    void DressAsCharacter(UnitParameter champion)
    {
        charaImage.Sprite = SpriteLoader.LoadCharacterFaceInGame(champion.characterID, champion.skinID);
        charaImage.UseNativeSize();
        string ring =
            teamType == TeamType.TeamTypeBlue ? "character_icon_circle_friend" : "character_icon_circle_enemy";
        Owner.Add(new Image(InGameSpriteLoader.Load(ring), teamColor));
    }

    void Announce(ANNOUNCE_PREFAB_TYPE type, float drop)
    {
        announcement = HudKit.CreateAnnouncement(type, map.Owner)?.Inactive();
        announcement?.AnchoredPosition -= new Vector2(0, drop);
        // The banner names the monster as the field knows it, so that a player learns which one has come.
        var words = announcement?.GetInChildren<Label>(includeInactive: true);
        if (
            words != null
            && unit != null
            && MasterDataAccessor.GetCharacters().Get(unit.param.characterID, out var row)
        )
            words.Text = MasterDataAccessor.GetMessageText(TextId.BATTLE_ANNOUNCE_BOSS_AWAKENS, row.name);
    }
}
