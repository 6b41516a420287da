using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Home.Backdrop;

/// <summary>Loops the motions of a champion in the backdrop.</summary>
sealed class BackdropMotion(SceneObject model, int characterId, int skinId)
{
    readonly Dedovevuz player = ServerClientComponentManager.CreateDedovevuzInatance(
        characterId,
        model.Get<ClipPlayer>() ?? throw new ArgumentException($"{model} has no clips."),
        model,
        debug: true,
        skinId
    );

    public void Play(CharacterMotionType motion)
    {
        var clips = player.animation;
        bool isFirst = !player.played;
        player.Play(motion, loop: true);
        if (clips.Current is not { } state)
            return;

        // A player that is switched off with the backdrop takes the clip up again when it comes back.
        clips.AutoPlay = state.Name;
        // Champions that appear together should not move in step.
        if (isFirst)
            state.Time = Chance.Cosmetic.Next() * state.Length;
    }
}
