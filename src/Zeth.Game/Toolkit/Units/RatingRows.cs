using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Units;

/// <summary>The rows that show a champion's figures: a named stat, and a rating with its gauge and rank.</summary>
public static class RatingRows
{
    /// <summary>A stat row's name and value, which share a cell of a three-column grid: wide enough for "Attack speed"
    /// and for a grouped figure.</summary>
    const float StatNameWidth = 160;
    const float StatValueWidth = 140;

    /// <summary>How large a rating row is drawn: its caption's style and width, the gauge and the rank icon.</summary>
    public readonly record struct Size(
        TextStyle Caption,
        float CaptionWidth,
        float GaugeWidth,
        float GaugeHeight,
        float Rank,
        float Gap
    );

    /// <summary>A full-width row of a detail page.</summary>
    public static readonly Size Wide = new(Theme.Body, 220, 560, 20, 56, Theme.Gap);

    /// <summary>A row of the equip page's side window.</summary>
    public static readonly Size Medium = new(Theme.Body, 220, 500, 24, 48, Theme.Gap);

    /// <summary>One of three rows that share a line.</summary>
    public static readonly Size Compact = new(Theme.Small, 110, 130, 16, 40, Theme.SmallGap);

    /// <summary>The three ratings in their order (attack, defense, specialty), each with its caption and colour.</summary>
    public static readonly (string Caption, Color Color)[] Ratings =
    [
        (TextId.EQUIP_RATING_ATTACK, Theme.Bad),
        (TextId.EQUIP_RATING_DEFENSE, Theme.Steel),
        (TextId.EQUIP_RATING_SPECIALTY, Theme.Magic),
    ];

    /// <summary>The rating <paramref name="index"/> of <see cref="Ratings"/>: caption, gauge and rank.</summary>
    public static Row Rating(int index, Size size, out Gauge bar, out Image rank)
    {
        var (caption, color) = Ratings[index];
        return new Row(size.Gap)
        {
            new Label(size.Caption, GetMessageText(caption))
                .OneLine()
                .Aligned(Anchor.Left)
                .Sized(size.CaptionWidth, size.Rank),
            new Gauge(color).Sized(size.GaugeWidth, size.GaugeHeight).As(out bar),
            new Icon(size: size.Rank).As(out rank),
        };
    }

    /// <summary>All three ratings, one row each, with their gauges and ranks in order.</summary>
    public static Row[] AllRatings(Size size, out Gauge[] bars, out Image[] ranks)
    {
        var rows = new Row[Ratings.Length];
        (bars, ranks) = (new Gauge[Ratings.Length], new Image[Ratings.Length]);
        for (int k = 0; k < rows.Length; k++)
            rows[k] = Rating(k, size, out bars[k], out ranks[k]);
        return rows;
    }

    /// <summary>A stat's name, the same as on every other page, beside its value.</summary>
    public static Row Stat(ParameterType type, out Label value) =>
        new Row(Theme.SmallGap)
        {
            new Label(Theme.Small, EquipAbilityDetailWord.StatName(type)) { Shrinks = true }
                .OneLine()
                .Aligned(Anchor.Left)
                .Sized(StatNameWidth, 56),
            new Label(Theme.Numbers).Aligned(Anchor.Left).Sized(StatValueWidth, 56).As(out value),
        };
}
