using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Home.Backdrop;

/// <summary>Plays the motions of a champion in the backdrop, which are all clips of its model.</summary>
sealed class BackdropMotion(SceneObject model)
{
    public const CharacterMotionType Idle = CharacterMotionType.CharacterMotionType0100待機;
    public const CharacterMotionType IdleAct = CharacterMotionType.CharacterMotionType0200待機アクション;
    public const CharacterMotionType Run = CharacterMotionType.CharacterMotionType0300走り;

    const float BlendSeconds = 0.15f;

    readonly ClipPlayer clips = model.Get<ClipPlayer>() ?? throw new ArgumentException($"{model} has no clips.");

    public void Play(CharacterMotionType motion)
    {
        // A player that is switched off with the backdrop takes the clip up again when it comes back.
        string clip = clips.AutoPlay = motion switch
        {
            Run => "run",
            IdleAct => "idle_act",
            _ => "idle",
        };
        if (!clips.IsPlaying)
            clips.Play(clip, progress: Chance.Cosmetic.Next());
        else if (clips.Current != clips[clip])
            clips.CrossFade(clip, BlendSeconds);
    }
}
