namespace Zeth.Game.Home.LoginBonus;

// Leaving the sheet: by its end button through a fade, at once, or for the single-present summary.
public sealed partial class LoginBonusContent
{
    const float EndFadeSeconds = 0.5f;
    const float EndHoldSeconds = 0.5f;
    const float BaseGrowSeconds = 0.3f;

    public void PushEnd()
    {
        parts.endButton.Active = false;
        parts
            .endFade.TweenAlpha(1, EndFadeSeconds)
            .OnComplete(() =>
            {
                parts.endFade.TakesTouches = true;
                parts.BaseObject.Alpha = 0;
                parts.backdrop.Active = false;
                StartRoutine(End());
            });
    }

    IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(EndHoldSeconds);
        parts.endFade.TweenAlpha(0, EndFadeSeconds).OnComplete(Finish);
    }

    /// <summary>Hands back to the caller, once, and removes the sheet.</summary>
    void Finish()
    {
        if (finished)
            return;
        finished = true;
        scheduled?.Kill();
        var end = callback;
        callback = null;
        Owner.Destroy();
        end?.Invoke();
    }

    /// <summary>Puts the single-present summary of this sheet in its place, which hands back to the caller instead.</summary>
    public new void CloseDialog()
    {
        if (finished)
            return;
        finished = true;
        scheduled?.Kill();
        if (lbi is not null && Owner.Parent is { } parent)
        {
            var summary = Templates.Find(LoginBonusContentOne.TemplatePath)!.Instantiate<LoginBonusContentOne>(parent);
            ((Widget)summary.Owner).Scaled(1).At(0, 0);
            summary.Init_info(lbi, callback);
            summary.OpenDialog();
        }
        else
            callback?.Invoke();
        callback = null;
        Owner.Destroy();
    }

    /// <summary>Grows the sheet's body from nothing; it takes no touches until it has grown.</summary>
    public void BaseAnimation()
    {
        var body = parts.BaseObject;
        body.TakesTouches = false;
        body.LocalScale = new(0, 0, 1);
        body.TweenScale(1, BaseGrowSeconds).OnComplete(() => body.TakesTouches = true);
    }
}
