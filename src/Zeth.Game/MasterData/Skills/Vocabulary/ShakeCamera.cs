/*
 * Numbers the choices of camera; the values jump from 5 to 12, so they are no contiguous range.
 */
namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>Whose camera a skill shakes.</summary>
public enum ShakeCamera
{
    ShakeCameraNone = 0,
    ShakeCameraMySelf = 1,
    ShakeCameraHitTarget = 2,
    ShakeCameraAlly = 3,
    ShakeCameraEnemy = 4,
    ShakeCameraAll = 5,
    ShakeCameraMySelfHitTarget = 12,
}
