namespace Zeth.Game.Boot.Title.Scenery;

/// <summary>Has a figure stand at ease, and now and then make its own gesture.</summary>
sealed class Bystander(ClipPlayer clips) : Component
{
    const string Resting = "idle";
    const string Gesture = "idle_act";
    const float BlendSeconds = 0.2f;

    protected override void OnStart() => StartRoutine(PassTheTime());

    IEnumerator<Wait> PassTheTime()
    {
        clips.Play(Resting, Chance.Cosmetic.Next());
        while (true)
        {
            yield return Wait.Seconds(Chance.Cosmetic.Range(3f, 14));
            clips.CrossFade(Gesture, BlendSeconds);
            yield return Wait.Seconds(clips[Gesture]!.Length);
            clips.CrossFade(Resting, BlendSeconds);
        }
    }
}
