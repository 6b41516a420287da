using Zeth.Game.Core.Loading;

namespace Zeth.Game.Home.BattleResults;

/// <summary>How the blue and the red team are drawn on the result boards and a past battle's detail, by team.</summary>
static class TeamLooks
{
    public static readonly Color BluePanel = Color.Hex(0x22407F);
    public static readonly Color RedPanel = Color.Hex(0x6B2436);

    /// <summary>The ground of each team's panel.</summary>
    public static readonly Color[] Panels = [BluePanel, RedPanel];

    /// <summary>The tint of each team's objective icons and figures.</summary>
    public static readonly Color[] Icons = [Theme.Ally, Theme.Enemy];

    public static Sprite? BlueEmblem => Emblem("blue");
    public static Sprite? RedEmblem => Emblem("red");

    /// <summary>Each team's emblem, loaded anew.</summary>
    public static Sprite?[] Emblems() => [BlueEmblem, RedEmblem];

    static Sprite? Emblem(string team) => ResourcesUtil.Load<Sprite>("Textures/UI/Home/BattleResult/team_" + team);
}
