namespace Zeth.Game.Home.Gacha.Offers;

/// <summary>One open gacha offer as the gacha pages know it: the index entry joined with its master and price rows.</summary>
public sealed class GatyaData
{
    public int id;
    public int group;
    public GatyaType type;
    public int limit;

    /// <summary>Draws made of the offer in its limit's period.</summary>
    public int drewCnt;

    /// <summary>Draws of one purchase: the request's "number" and the multiplier of the price.</summary>
    public int dropNum;

    /// <summary>The odds file of the first price step.</summary>
    public string table = "";
    public string startAt = "";
    public string endAt = "";
    public int sort;
    public int ticketId;
    public int ticketNum;
    public string gatyaName = "";
}

/// <summary>The kind of an offer, which chooses its button's face.</summary>
public enum GatyaType
{
    Another = 0,
    Single = 1,
    Many = 2,
    Daily = 3,

    /// <summary>A daily offer used up; shown only.</summary>
    DailyEnd = 4,

    /// <summary>A many-draw offer shown as the one recommended; shown only.</summary>
    ManyRecommended = 5,
}
