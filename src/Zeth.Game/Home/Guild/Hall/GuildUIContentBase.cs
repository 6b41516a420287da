/*
 * Gives the guild pages their common way to appear and vanish: showing activates the owner, lets
 * it take touches and raises its alpha from 0 to 1 over fadeTime, while SetActive(false) switches
 * it off without a fade.
 */
namespace Zeth.Game.Home.Guild.Hall;

/// <summary>A page of the guild scene, which fades in as a whole and hides at once.</summary>
public class GuildUIContentBase : Component
{
    public GuildUIController Controller { get; set; } = null!;
    public float fadeTime { get; set; } = 0.5f;

    Widget Page => (Widget)Owner;

    public virtual void SetActive(bool isActive, Action? onFinishFadeIn)
    {
        if (isActive)
            FadeIn(onFinishFadeIn);
        else
            Owner.Active = false;
    }

    public virtual void FadeIn(Action? callback)
    {
        Owner.Active = true;
        Page.TakesTouches = true;
        Fade(0, 1).OnComplete(() => callback?.Invoke());
    }

    public virtual void FadeOut(Action? callback) =>
        Fade(1, 0)
            .OnComplete(() =>
            {
                // Only a finished fade hides the owner, and the callback then finds it inactive.
                Owner.Active = false;
                callback?.Invoke();
            });

    Tween Fade(float from, float to)
    {
        Page.Alpha = from;
        return Tween.To(from, to, fadeTime, alpha => Page.Alpha = alpha).Eased(Ease.InOutQuad).For(Owner);
    }
}
