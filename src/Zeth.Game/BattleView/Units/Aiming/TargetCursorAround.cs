/*
 * Builds arrows that grow and turn more opaque towards the goal, then points and blinks them in
 * each late frame, with a sound for the steps that lengthen the row.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Media.Sound;
using Zeth.Game.Media.Sound.Units;

namespace Zeth.Game.BattleView.Units.Aiming;

/// <summary>Arrows that lead the player to a goal of the stage, for as long as both exist.</summary>
public sealed class TargetCursorAround : CursorRow
{
    static readonly float[] cursorSize = [0.66f, 0.8f, 1, 0];
    static readonly float[] cursorAlpha = [0.6f, 0.8f, 1, 0];

    CharacterSoundUnit soundUnit = null!;

    public TargetCursorAround() => (cursorDistance, cursorBlinkTime) = (0.35f, 0.5f);

    protected override void OnStart()
    {
        for (int i = 0; i < cursorNum; i++)
        {
            var (size, alpha) = i < cursorSize.Length ? (cursorSize[i], cursorAlpha[i]) : (1, 1);
            // The offset grows with the size too: the three default arrows lie about 0.23, 0.63
            // and 1.05 ahead.
            AddCursor(InGameSpriteLoader.Load("allow"), (size + i) * cursorDistance, yaw: 0, new(size), alpha);
        }
        soundUnit = Owner.With(new CharacterSoundUnit());
    }

    protected override void OnLateFrame()
    {
        if (!targetObj.IsAlive() || !followObj.IsAlive())
        {
            Owner.Destroy();
            return;
        }
        Point(followObj.Position, targetObj.Position);
        // Blink runs once, in the initialiser, so the arrows go on blinking after the game is set
        // while the sound stops. A step to three arrows requests the sound three times.
        for (int lit = Blink(); lit > 0 && !InGameSceneManager.instance.isGameSet; lit--)
            soundUnit.SoundPlay((int)SoundId.SE_BATTLE_COM_ARROW);
    }
}
