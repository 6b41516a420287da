namespace Zeth.Game.Core.Waiting;

/// <summary>Runs routines for objects that are not components themselves.</summary>
public sealed class CustomCoroutine : Component
{
    static CustomCoroutine? resident;

    static CustomCoroutine() => Statics.ResetWith(() => resident = null);

    /// <summary>The runner whose routines outlive scene changes; made on first use.</summary>
    public static CustomCoroutine Resident =>
        resident.IsAlive()
            ? resident
            : resident = new SceneObject("Routines") { SurvivesSceneLoads = true }.With(new CustomCoroutine());

    public Routine _StartCoroutine(IEnumerator<Wait> routine) => StartRoutine(routine);

    public void _StopCoroutine(Routine? handle) => handle?.Stop();
}
