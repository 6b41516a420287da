using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Presentation;

/// <summary>The parts of the shown heads-up display that the battle's events reach: the minimap's icons and the auto modes.</summary>
public interface IBattleHud
{
    /// <summary>Puts a ping or a marker on the minimap of the team's players.</summary>
    /// <param name="viewerId">The sender; 0 for one of the game's own.</param>
    void CreateEmotionIcon(
        int iconNo,
        Vector3 worldPos,
        TeamType playerTeam,
        int viewerId,
        float lifeTime,
        bool isPermanence
    );

    /// <summary>Announces the team's burst on the minimap.</summary>
    void ForceBurstAnnounce();

    void ToggleAutoMode();

    /// <summary>Shows the automatic reinforcement as a rejoined battle has it.</summary>
    void OnChangeReconnectToggle();
}
