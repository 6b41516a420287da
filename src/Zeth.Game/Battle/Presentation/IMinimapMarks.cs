using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Presentation;

/// <summary>Puts on the minimap what the world shows there besides its units: bullets, figurines and pings.</summary>
public interface IMinimapMarks
{
    /// <summary>Gives a bullet the icon of its skill; none where there is no minimap.</summary>
    /// <param name="turns">The icon turns as the bullet does.</param>
    SceneObject? AddSkillIcon(SceneObject bullet, TeamType team, string iconPath, bool turns);

    void RemoveIcon(SceneObject icon);

    /// <summary>Gives a figurine an icon that shows even where the fog hides it.</summary>
    void AddFigurineIcon(SceneObject figurine, string iconPath, Vector3 scale);

    /// <summary>Pings a place: a marker on the map and an icon over it, each none where there is no minimap.</summary>
    /// <param name="kind">The ping's icon number.</param>
    /// <param name="viewerId">The view id of the one who pings.</param>
    (SceneObject? Marker, SceneObject? Icon) Ping(
        int kind,
        Vector3 place,
        TeamType team,
        int viewerId,
        float seconds,
        bool isPermanent
    );

    /// <summary>Ends one half of a ping, which then goes back to its pool.</summary>
    void EndPing(SceneObject? half);
}
