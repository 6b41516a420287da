using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hud.Rewards;
using Zeth.Game.Core.Loading;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Units;

// Force stones and treasure chests on their way to the player.
public sealed partial class ClientRenderUnit
{
    const string StoneEffect = "Effect/Particle/Common/c_0007";
    const string TreasureChest = "UI/InGame/TreasureChest";

    static readonly (float Delay, SoundId Sound)[] stoneSounds =
    [
        (0.65f, SoundId.SE_BATTLE_COM_DROP_FORCE_STONE),
        (0.45f, SoundId.SE_BATTLE_COM_FORCE_STONE_WHOOSH),
        (0.55f, SoundId.SE_BATTLE_COM_FORCE_STONE_GET),
    ];

    /// <summary>The falls whose stones fly to the player's own champion at once, as when a blow fells a wave.</summary>
    const int StonesInFlight = 3;

    SceneObject? stoneTarget;

    /// <summary>
    /// The sounds of the stones in flight, each with the time at which it plays, in the order they were added. Room
    /// for those of every flight at once is made with the flights' pool.
    /// </summary>
    readonly List<(float Due, SoundId Sound)> stoneSoundsDue = [];

    /// <summary>Pools the stones' flights, so that none is built while the stones of several falls fly together.</summary>
    void PoolStoneEffects()
    {
        for (int i = 0; i < StonesInFlight; i++)
            EffectFactory.Pool(StoneEffect);
        stoneSoundsDue.EnsureCapacity(StonesInFlight * stoneSounds.Length);
    }

    public void ShowGetStoneEffect(Vector3 position)
    {
        if (IsReplay)
            return;
        stoneTarget ??= Scenes.Find("ForceStoneTarget");
        PlayEffect(StoneEffect, position, setParent: false, target: stoneTarget);
        float due = Clock.Time;
        foreach (var (delay, sound) in stoneSounds)
            stoneSoundsDue.Add((due += delay, sound));
    }

    public void ShowGetStoneEffectKillChampion(Vector3 position, int count)
    {
        ShowGetStoneEffect(position);
        CreateStoneGetObjects(position, count);
    }

    public void CreateTreasureChest(Vector3 position, int treasureRarity)
    {
        var chest = ResourcesUtil
            .Load<Template>(TreasureChest)!
            .Instantiate<InGameTreasureChest>(Hud.treasureLayerObject);
        chest.Owner.PlaceOver(position);
        chest.Init(treasureRarity);
        PlaySE(SoundId.SE_BATTLE_COM_DROP_TREASURE_CHEST);
    }

    /// <summary>Plays the stones' sounds that are due, each one after the one before it, as the flight goes on.</summary>
    void PlayStoneSoundsDue()
    {
        int played = 0;
        for (int i = 0; i < stoneSoundsDue.Count; i++)
        {
            var (due, sound) = stoneSoundsDue[i];
            if (Clock.Time < due)
                stoneSoundsDue[i - played] = stoneSoundsDue[i];
            else
            {
                SoundManagerEx.Instance.Play(sound);
                played++;
            }
        }
        stoneSoundsDue.RemoveRange(stoneSoundsDue.Count - played, played);
    }

    void CreateStoneGetObjects(Vector3 position, int stoneNum)
    {
        Hub.CreateForceStoneKillChampionText(position, Hud.textsLayerObject, stoneNum);
    }
}
