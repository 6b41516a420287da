/*
 * Shows a ping on the minimap panel, from its opening to its return to the pool. Init sets the
 * life, resets what the last use left behind and starts the opening that suits the kind. OnFrame
 * stretches the line to the sender, if there is one, and calls StopAnimation when the life runs
 * out; that shrinks the icon and ends in Clean. The tweens are all tied to Owner, so killing
 * Owner's tweens stops every one of them.
 */
using Zeth.Game.BattleView.Hub;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Minimap.Pings;

/// <summary>A ping's icon on the minimap.</summary>
public sealed class EmotionIcon : Ping
{
    const float defaultLifeTime = 5;
    const float animationTime = 0.4f;
    const float lineWeight = 4;

    // A struck tower's alarm closes in twice, holds, and opens out as it fades.
    const float FlashWide = 3.5f;
    const float FlashNarrow = 1.5f;
    const float FlashSeconds = 5 * animationTime;

    static readonly Color lineColor = Color.FromBytes(35, 235, 120);

    readonly Image iconimage;
    readonly EmotionBackLight backLight;

    /// <summary>Made with the icon, so that its ending makes no delegate.</summary>
    readonly Action clean;

    Widget? sendPlayerIcon;
    Widget? attachedLine;
    SceneObject? towerBreak;

    public EmotionIcon(Image iconimage, EmotionBackLight backLight) =>
        (this.iconimage, this.backLight, clean) = (iconimage, backLight, Clean);

    Widget Body => (Widget)Owner;

    public void Init(int iconNo, TeamType team, int viewerId, Vector3 place, float lifeTime, bool isPermanence)
    {
        // A struck tower's ping lasts exactly as long as its flash, 5 * 0.4 = 2 s, whatever life
        // was asked for.
        float life =
            iconNo == PingKind.TowerStruck ? FlashSeconds
            : lifeTime > 0 ? lifeTime
            : defaultLifeTime;
        Begin(team, viewerId, place, life, isPermanence);
        Tween.KillAll(Owner);
        Body.Scaled(1).AnchoredPosition = Map.WorldPosToMiniMapPos(place);

        var kind = PingKind.Of(iconNo);
        // An earlier flash leaves the picture enlarged and transparent, so both are reset for the
        // next use.
        iconimage.Scaled(1).Faded(1).Sprite = InGameSpriteLoader.Load(kind.Picture);
        // Depends on the order of the kinds' numbers: only those below BushEyes have the light.
        backLight.Owner.Active = iconNo < PingKind.BushEyes;
        if (backLight.Owner.Active)
            backLight.ReStart(kind.Color);

        if (iconNo == PingKind.TowerDestroyed)
            (towerBreak = Map.GetFreeGameObject(PingTemplates.TowerBreak, fromQueue: true))?.SetParent(Owner);
        else if (iconNo == PingKind.TowerStruck)
            Flash();
        else
            Body.Scaled(0).TweenScale(1, animationTime).Eased(Ease.OutBack).For(Owner);
    }

    public bool ExistPlayerEmotionIconCheck(TeamType team, int viewerId, Vector3 worldPos) =>
        EndsUnlessAt(team, viewerId, worldPos);

    /// <summary>Lengthens the life by whole runs of an animation that is to finish first.</summary>
    public void LimitSet(int loopNum, float animTime) => lifeTime += loopNum * animTime;

    /// <summary>Joins the ping to its sender's icon.</summary>
    public void AttachLine(Widget sender)
    {
        // Call after Init, which puts the icon in its layer and at its place; the line copies
        // both.
        sendPlayerIcon = sender;
        attachedLine = new Image(lineColor).Named("attachedLine").Sized(0).Pivoted(Anchor.Left);
        attachedLine.SetParent(Owner.Parent);
        attachedLine.MoveToBack();
        attachedLine.AnchoredPosition = Body.AnchoredPosition;
    }

    public override void StopAnimation()
    {
        // Has to come before the shrinking tween, which it would otherwise kill.
        Retire();
        Owner.TweenScale(0, animationTime).Eased(Ease.InBack).OnComplete(clean).For(Owner);
    }

    public override void Clean()
    {
        // Clean may be called in the middle of an ending. Killing the tween keeps its callback
        // from cleaning the icon again after it has been reused.
        Retire();
        // The effect hangs under the icon, and would go into the pool with it if it weren't
        // returned by itself.
        Map.Restore(towerBreak);
        Map.Restore(Owner);
        towerBreak = null;
    }

    protected override void OnFrame()
    {
        if (attachedLine is not null && sendPlayerIcon is not null)
        {
            var toSender = sendPlayerIcon.AnchoredPosition - Body.AnchoredPosition;
            attachedLine.Size = new(toSender.Length(), lineWeight);
            attachedLine.Turned(float.RadiansToDegrees(MathF.Atan2(toSender.Y, toSender.X)));
        }
        if (HasRunOut)
            StopAnimation();
    }

    void Retire()
    {
        Tween.KillAll(Owner);
        // The line is the icon's sibling, made anew for each ping, so it doesn't leave with the
        // icon and must be destroyed.
        attachedLine?.Destroy();
        (attachedLine, sendPlayerIcon, isEnd) = (null, null, true);
    }

    /// <summary>
    /// Closes in during 0 to 0.8 s, holds until 1.2 s and opens until 2 s; the fade joins the
    /// opening and is done by 1.6 s.
    /// </summary>
    void Flash() =>
        Tween
            .Sequence()
            .Append(iconimage.Scaled(FlashWide).TweenScale(FlashNarrow, animationTime).Eased(Ease.InQuad).Looped(2))
            .AppendPause(animationTime)
            .Append(iconimage.TweenScale(FlashWide, 2 * animationTime).Eased(Ease.InQuad))
            .Join(iconimage.TweenAlpha(0, animationTime))
            .For(Owner);
}
