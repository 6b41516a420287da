using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Staging.CutIns;

/// <summary>The alert that holds the battle up for a moment.</summary>
public sealed class InGameWarningAnimation : Component
{
    public const string Path = "UI/InGame/WarningAnimation";

    const int AlertSound = 60001;
    const float LeadIn = 0.2f;
    const float LeadOut = 0.7f;

    /// <summary>Warnings that overlap share this object, which stays until the last has ended.</summary>
    int running;

    public void Init()
    {
        Owner.Active = true;
        StartRoutine(StartAnimation());
    }

    [Template(Path)]
    internal static InGameWarningAnimation Build() => new Widget().Fill().Inactive().With(new InGameWarningAnimation());

    /// <summary>Hides the HUD, pauses and plays the alert. The caller shows the HUD again and resumes.</summary>
    internal static IEnumerator<Wait> Alert(SceneObject parent)
    {
        DirectionManager.instance.SetUIPanelEnable(false);
        yield return Wait.RealSeconds(LeadIn);
        DirectionManager.Freeze();
        var alert = Props.Place<Widget>(CutInTemplates.AlertPath, parent);
        SoundManagerEx.Instance.Play(AlertSound);
        yield return Wait.RealSeconds(CutInTemplates.AlertSeconds);
        alert.Destroy();
    }

    protected override void OnFrame() => Owner.MoveToFront();

    IEnumerator<Wait> StartAnimation()
    {
        running++;
        yield return Wait.For(Alert(Owner));
        TimeScaleUtil.Resume();
        DirectionManager.instance.SetUIPanelEnable(true);
        yield return Wait.RealSeconds(LeadOut);
        Owner.Active = --running > 0;
    }
}
