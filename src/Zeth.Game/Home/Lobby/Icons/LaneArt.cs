using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Home.Lobby.Icons;

/// <summary>The marks of the six lobby lanes, from any lane (0) to the jungle (5).</summary>
public static class LaneArt
{
    public const int LaneCount = LaneChoice.Count;

    static readonly Color[] tints = [Theme.Steel, Theme.Ally, Theme.Magic, Theme.Enemy, Theme.Good, Theme.Stamina];

    public static Sprite? Mark(int lane) => ResourcesUtil.Load<Sprite>($"Textures/UI/Home/Battle/lane_{Shown(lane)}");

    public static Color Tint(int lane) => tints[Shown(lane)];

    /// <summary>A lane outside 0 to 5, such as another player's record may carry, shows as any lane.</summary>
    public static int Shown(int lane) => lane is >= 0 and < LaneCount ? lane : 0;
}
