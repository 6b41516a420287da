namespace Zeth.Game.Home.Quests.WorldMap;

// The road to a chapter newly opened: it grows from the chapter before, then the new point appears.
public sealed partial class WorldMap
{
    /// <summary>Metres of road that show as soon as it starts to grow.</summary>
    const float LINE_START_WIDTH = 0.35f;
    const float TipFadeSeconds = 0.2f;

    /// <summary>How far the bright tip runs ahead of the growing road, in metres.</summary>
    static readonly Vector2 addPosition = new(0.3f, 0);

    SceneObject? lineObject;
    SceneObject? lineTopObject;

    /// <summary>Sets the growing road's length and width, and keeps its tip just ahead.</summary>
    public Vector2 CurrentLineAnimation
    {
        set
        {
            if (lineObject is null || lineTopObject is null)
                return;
            lineObject.LocalScale = new(value.Y, lineObject.LocalScale.Y, value.X);
            var tip = value + addPosition;
            lineTopObject.LocalPosition = lineObject.LocalPosition + lineObject.LocalRotation.Rotate(new(0, 0, tip.X));
        }
    }

    /// <summary>Closes the title, and after a second draws the road to the chapter after this one.</summary>
    public IEnumerator<Wait> RootAnimation(int chapterId, Action done)
    {
        CloseTitle();
        animationEnd = done;
        yield return Wait.Seconds(1);
        StartRoutine(AnimationBackIcon(chapterId + 1));
    }

    public IEnumerator<Wait> AnimationBackIcon(int newId)
    {
        if (PointOf(newId) is not { } next || PointOf(newId - 1) is not { } before)
        {
            animationEnd?.Invoke();
            yield break;
        }
        next.Collider.Enabled = true;
        (lineObject, lineTopObject) = (before.lineObject, before.lineTopObject);
        FadeFromClear(before.lineObject, next.lineAnimationTime);
        FadeFromClear(before.lineTopObject, next.lineAnimationTime);
        before.lineObject.Active = before.lineTopObject.Active = true;
        var full = lineScale[newId - 1];
        Tween
            .To(
                () => new Vector2(LINE_START_WIDTH, full.Y),
                full,
                before.lineAnimationTime,
                size => CurrentLineAnimation = size
            )
            .For(this);
        yield return Wait.Seconds(next.lineAnimationTime);

        var pattern = next.patternObject;
        pattern.Active = true;
        FadeFromClear(pattern, next.PatternAnimationTime, Ease.OutQuad);
        var rest = pattern.LocalEulerAngles;
        pattern.LocalEulerAngles = rest with { Y = rest.Y - next.rotateNum };
        Tween
            .To(
                () => pattern.LocalEulerAngles,
                rest,
                next.PatternAnimationTime,
                angles => pattern.LocalEulerAngles = angles
            )
            .Eased(Ease.OutQuad)
            .For(pattern);
        next.pointObject.TweenScale(1, next.PointAnimationTime).Eased(Ease.OutBack);
        StartRoutine(LineTopFadeOut(before.lineTopObject, next.PointAnimationTime * 0.5f));
        yield return Wait.Seconds(next.PatternAnimationTime * 0.5f);

        next.iconObject.TweenScale(iconScale[newId], next.iconAnimationTime).Eased(Ease.OutBack);
        if (next.mapEffect is { } effect && effectScale.TryGetValue(newId, out var grown))
            effect.TweenScale(grown, next.iconAnimationTime).Eased(Ease.OutBack);
        yield return Wait.Seconds(next.iconAnimationTime);

        mapHeight.Y = next.Owner.LocalPosition.X;
        animationEnd?.Invoke();
    }

    /// <summary>After the wait, the tip fades to clear white.</summary>
    public IEnumerator<Wait> LineTopFadeOut(SceneObject lineTop, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (MaterialOf(lineTop) is { } material)
            Tween.To(material.Alpha, 0, TipFadeSeconds, alpha => material.Alpha = alpha).For(lineTop);
    }

    /// <summary>As <see cref="LineTopFadeOut"/>, and then the object goes.</summary>
    public IEnumerator<Wait> LineTopFade(SceneObject target, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        if (MaterialOf(target) is not { } material)
        {
            target.Active = false;
            yield break;
        }
        Tween
            .To(material.Alpha, 0, TipFadeSeconds, alpha => material.Alpha = alpha)
            .For(target)
            .OnComplete(() => target.Active = false);
    }

    static void FadeFromClear(SceneObject target, float seconds, Ease ease = Ease.OutQuint)
    {
        if (MaterialOf(target) is not { } material)
            return;
        material.Alpha = 0;
        Tween.To(0, 1, seconds, alpha => material.Alpha = alpha).Eased(ease).For(target);
    }

    /// <summary>The piece's own material, so that fading one does not fade the others.</summary>
    static Material? MaterialOf(SceneObject piece)
    {
        if (piece.Get<MeshRenderer>() is not { } renderer)
            return null;
        if (!renderer.Material.Name.EndsWith(Own, StringComparison.Ordinal))
        {
            renderer.Material = renderer.Material.Copy();
            renderer.Material.Name += Own;
            renderer.Material.Blend = BlendMode.Alpha;
        }
        return renderer.Material;
    }

    const string Own = " (own)";
}
