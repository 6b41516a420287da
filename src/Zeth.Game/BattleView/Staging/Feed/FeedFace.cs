using Zeth.Game.BattleView.Hub;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Staging.Feed;

/// <summary>A unit's round face in the ring of its team's colour.</summary>
public sealed class FeedFace : Widget
{
    const float Side = 150;

    readonly Image emblem;
    readonly Image picture;
    readonly Image ring;
    readonly Widget ownEffect;
    readonly Image flash;

    public FeedFace()
    {
        this.Sized(Side);
        Add(ownEffect = Props.TurningRays(Theme.Gold, 2.2f * Side).Named("KillAnnounceOwnEffect").Inactive());
        Add(new Image(Skins.Disc, Theme.Navy).Fill(4));
        Add(emblem = new Image().Fill(32));
        Add(picture = new Image().Fill(8));
        Add(ring = new Image().Fill());
        Add(flash = new Image(Skins.Disc).Fill().Faded(0));
    }

    /// <param name="shines">Marks the local player's own kill.</param>
    public void Show(Combatant unit, bool shines = false)
    {
        Active = true;
        picture.Sprite = SpriteLoader.LoadCharacterFaceInGame(unit.CharacterId, unit.SkinId);
        emblem.Sprite = picture.Sprite is null ? Symbols.Diamond : null;
        ring.Sprite = InGameSpriteLoader.Load(
            unit.IsRed ? "character_icon_circle_enemy" : "character_icon_circle_friend"
        );
        ownEffect.Active = shines;
    }

    /// <summary>Starts as a white disc in the middle, and darts to its place as the face comes out.</summary>
    public void Enter(Vector2 place)
    {
        const float Delay = 0.2f;
        Tween.KillAll(this);
        Tween.KillAll(flash);
        (AnchoredPosition, Alpha, flash.Alpha) = (Vector2.Zero, 1, 1);
        this.TweenAnchoredPosition(place, 0.1f).Delayed(Delay);
        flash.TweenAlpha(0, 0.5f).Delayed(Delay);
    }
}
