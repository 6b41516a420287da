using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Minimap;

// Pings: each is an icon on the minimap and a marker on the battlefield, and only its own team sees it.
public sealed partial class MiniMapUI
{
    /// <summary>Holds the pings' icons, lines and symbols.</summary>
    public required Widget emotionIconLayer { get; init; }

    /// <summary>Holds the pings' effects on the battlefield, where the director can hide them.</summary>
    public required Widget directionLayer { get; init; }

    /// <summary>The pings on the minimap while a new one looks among them, kept so that a ping allocates no list.</summary>
    readonly List<Ping> pings = [];

    /// <summary>A sender has one ping at a time: another at the same place renews it, and one elsewhere ends it.</summary>
    /// <param name="viewerId">The sender; 0 for a ping of the game's, of which there may be any number.</param>
    public void CreateEmotionIcon(
        int iconNo,
        Vector3 worldPos,
        TeamType playerTeam,
        int viewerId,
        float lifeTime,
        bool isPermanence
    )
    {
        if (playerTeam != playerUnit?.param.team)
            return;
        var (hasIcon, hasEffect) = (false, false);
        pings.Clear();
        emotionIconLayer.CollectInChildren(pings);
        foreach (var ping in pings)
        {
            bool isIcon = ping is EmotionIcon icon && icon.ExistPlayerEmotionIconCheck(playerTeam, viewerId, worldPos);
            bool isEffect =
                ping is EmotionEffect marker && marker.ExistPlayerEmotionEffectCheck(playerTeam, viewerId, worldPos);
            if (isIcon || isEffect)
                ping.SetLifeTime(lifeTime, isPermanence);
            (hasIcon, hasEffect) = (hasIcon | isIcon, hasEffect | isEffect);
        }
        pings.Clear();
        if (lifeTime <= 0)
            return;

        if (!hasEffect)
            CreateEffect(iconNo, worldPos, playerTeam, viewerId, lifeTime, isPermanence);
        if (hasIcon)
            return;
        CreateIcon(iconNo, worldPos, playerTeam, viewerId, lifeTime, isPermanence);
        if (PingKind.Of(iconNo).Sound is { } sound)
            SoundManagerEx.Instance.Play(sound);
    }

    public EmotionEffect? CreateEffect(
        int iconNo,
        Vector3 worldPos,
        TeamType playerTeam,
        int viewerId,
        float lifeTime,
        bool isPermanence
    )
    {
        int characterId = BattleDataManager.Instance.GetUnit(viewerId)?.param.characterID ?? 0;
        MasterDataAccessor.GetCharacters().Get(characterId, out var sender);
        var marker = GetFreeGameObject(PingTemplates.Marker, fromQueue: true)?.Get<EmotionEffect>();
        marker?.Init(iconNo, playerTeam, viewerId, sender.name, worldPos, lifeTime, isPermanence);
        return marker;
    }

    public EmotionIcon? CreateIcon(
        int iconNo,
        Vector3 worldPos,
        TeamType playerTeam,
        int viewerId,
        float lifeTime,
        bool isPermanence
    )
    {
        var icon = GetFreeGameObject(PingTemplates.Icon, fromQueue: true)?.Get<EmotionIcon>();
        icon?.Init(iconNo, playerTeam, viewerId, worldPos, lifeTime, isPermanence);
        if (iconNo == PingKind.Leave && IconOfPlayer(viewerId) is { } sender)
            icon?.AttachLine(sender);
        return icon;
    }

    public void RemoveAllEmotionIcon()
    {
        foreach (var ping in emotionIconLayer.GetAllInChildren<Ping>())
            ping.Clean();
    }

    Widget? IconOfPlayer(int viewerId)
    {
        foreach (var player in playerIcons)
        {
            if (player.unit.param.id == viewerId)
                return player.icon;
        }
        return null;
    }
}
