using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Results;

/// <summary>Plays the sound of a bonus when its animation reaches the moment of the gain.</summary>
public sealed class BattleBonus : Component
{
    public int bonusSoundId { get; set; } = (int)SoundId.SE_BATTLE_COM_GET_ITEM;

    public void PlayBonusSound() => SoundManagerEx.Instance.Play(bonusSoundId);
}
