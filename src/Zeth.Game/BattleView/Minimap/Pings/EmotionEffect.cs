/*
 * Runs the battlefield half of a ping with objects borrowed from the minimap's pool. Init takes an
 * effect and a symbol, and OnLateFrame keeps both over the place and watches the time. When the
 * life runs out, StopAnimation plays the effect's ending clip if it has one, and Clean then
 * returns effect, symbol and marker to the pool.
 */
using Zeth.Game.BattleView.Hub;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Minimap.Pings;

/// <summary>A ping's marker on the battlefield: an effect, and a symbol with the sender's name.</summary>
public sealed class EmotionEffect : Ping
{
    public const string EndAnimation = nameof(EndAnimation);

    SceneObject? effect;
    SceneObject? icon;
    float endTime;

    public void Init(
        int iconNo,
        TeamType team,
        int viewerId,
        string name,
        Vector3 place,
        float lifeTime,
        bool isPermanence
    )
    {
        Begin(team, viewerId, place, lifeTime, isPermanence);
        var kind = PingKind.Of(iconNo);
        effect = Map.GetFreeGameObject(kind.Effect, fromQueue: true);
        icon = Map.GetFreeGameObject(kind.Symbol, fromQueue: true);
        // The pool hands objects out under directionLayer; the symbol moves away from there, and
        // only the effect stays where the director can hide it.
        icon?.SetParent(Map.emotionIconLayer);
        (icon?.FindAnywhere("Text") as Label)?.Text = name;
        UpdatePosition();
    }

    public bool ExistPlayerEmotionEffectCheck(TeamType team, int viewerId, Vector3 worldPos) =>
        EndsUnlessAt(team, viewerId, worldPos);

    public override void StopAnimation()
    {
        if (
            effect is { IsGone: false, IsActive: true }
            && effect.Get<ClipPlayer>() is { } clips
            && clips[EndAnimation] is { } ending
        )
        {
            // Setting isEnd along with this makes HasRunOut false, so the ending isn't started
            // again each frame; OnLateFrame cleans up once endTime has passed.
            clips.Play(EndAnimation);
            (isEnd, endTime) = (true, Now + ending.Length);
        }
        else
            Clean();
    }

    public override void Clean()
    {
        Map.Restore(effect);
        Map.Restore(icon);
        Map.Restore(Owner);
        (effect, icon, isEnd) = (null, null, true);
    }

    protected override void OnLateFrame()
    {
        UpdatePosition();
        // Without an effect there is no ending to wait for, so the marker goes back at once.
        if (effect is null || (isEnd && Now > endTime))
            Clean();
        else if (HasRunOut)
            StopAnimation();
    }

    void UpdatePosition()
    {
        if (effect.IsAlive())
            effect.PlaceOver(worldPos);
        icon?.PlaceOver(worldPos);
    }
}
