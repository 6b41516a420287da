using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Minimap.Pings;

/// <summary>One half of a ping, its icon or its marker: who sent it, where, and for how long.</summary>
public abstract class Ping : Component
{
    float startTime;
    protected float lifeTime;
    bool isPermanence;

    public TeamType sendPlayerTeam { get; private set; }
    public int sendPlayerViewerId { get; private set; }
    public Vector3 worldPos { get; private set; }

    /// <summary>On its way out, or back in the pool.</summary>
    public bool isEnd { get; protected set; } = true;

    protected static MiniMapUI Map =>
        ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).inGameCanvas.miniMapUI;
    protected static float Now => TimeScaleUtil.GetIngameTime();
    protected bool HasRunOut => !isEnd && !isPermanence && Now > startTime + lifeTime;

    /// <summary>Starts its life anew, or ends it when none is given.</summary>
    public void SetLifeTime(float lifeTime, bool isPermanence)
    {
        if (lifeTime > 0 || isPermanence)
            (startTime, this.lifeTime, this.isPermanence) = (Now, lifeTime, isPermanence);
        else if (!isEnd)
            StopAnimation();
    }

    /// <summary>True for the sender's living ping at this place. Their ping at any other place begins to end.</summary>
    protected bool EndsUnlessAt(TeamType team, int viewerId, Vector3 place)
    {
        if (isEnd || sendPlayerViewerId == 0 || sendPlayerViewerId != viewerId || sendPlayerTeam != team)
            return false;
        if (!worldPos.IsNear(place))
            StopAnimation();
        return !isEnd;
    }

    /// <summary>Begins the ending.</summary>
    public abstract void StopAnimation();

    /// <summary>Returns everything to the pool at once.</summary>
    public abstract void Clean();

    protected void Begin(TeamType team, int viewerId, Vector3 place, float life, bool isPermanent)
    {
        (sendPlayerTeam, sendPlayerViewerId, worldPos) = (team, viewerId, place);
        (startTime, lifeTime, isPermanence, isEnd) = (Now, life, isPermanent, false);
        Owner.SetParent(Map.emotionIconLayer);
    }
}
