namespace Zeth.Game.AppServer.Store;

/// <summary>The draw in progress, carried from the gacha page through the production to the result list.</summary>
public sealed class VesselGachaDrawData
{
    public int lastGatyaStep;
    public int lastGatyaDrawNum;
    public int lastGatyaId;
    public Action? refreshAction;
    public bool isGachaAnimSkip;

    /// <summary>The items of the last draw, in order; none before a draw and once a result has been handed over.</summary>
    public List<GachaDrawInfo>? gachaDrawList;
    public int useTicketNum;

    /// <summary>Draws already made of this gacha, out of <see cref="gatyaLimit"/>.</summary>
    public int gatyaDrawNum;
    public int gatyaLimit;
    public string gatyaButton = "";
    public int gatyaGetCharacterId;
    public int gatyaGetEquipmentId;
    public int gatyaGetEquipmentRarity;
    public int gatyaEquipmentCount;
    public int gatyaCharacterCount;
    public bool gatyaPlaying;
    public gachaType gatyaRarity;
    public int playTicketID;
    public bool isTicketPlay;
    public bool gatyaSkip;

    /// <summary>Tells the home scene to open the result page.</summary>
    public bool isGatyaEnd;
    public bool isGatyaResult;

    /// <summary>At least one result went to the present box.</summary>
    public bool isOverItem;
    public bool isRecommended;
    public string gatyaName = "";

    /// <summary>One result: a piece of equipment, and the character that came with it (0 for none).</summary>
    public readonly record struct GachaDrawInfo(
        int eId,
        int serialId,
        bool isNew,
        bool isPresent,
        int cId,
        int cLv,
        int gold
    );
}
