namespace Zeth.Game.Battle.Driver;

/// <summary>The physics layers of a battle, and which of them report trigger contacts with each other.</summary>
public static class BattleLayers
{
    /// <summary>Every unit that is not a champion.</summary>
    public const int Unit = 8;
    public const int Bush = 9;
    public const int Champion = 11;

    /// <summary>Skill colliders, lane areas and tower sensors.</summary>
    public const int Sensor = 12;
    public const int BaseCamp = 13;
    public const int StageItem = 15;

    public const int ChampionMask = 1 << Champion;
    public const int UnitMask = 1 << Unit | ChampionMask;
    public const int BushMask = 1 << Bush;

    const int LayerCount = 32;

    static readonly (int, int)[] Meetings =
    [
        (Unit, Bush),
        (Champion, Bush),
        (Unit, Sensor),
        (Champion, Sensor),
        (Unit, BaseCamp),
        (Champion, BaseCamp),
        (Unit, StageItem),
        (Champion, StageItem),
        // Some bullets scout the bushes that they fly through.
        (Sensor, Bush),
    ];

    public static void SetUpContacts()
    {
        for (int a = 0; a < LayerCount; a++)
        {
            for (int b = 0; b <= a; b++)
                Physics.SetLayersMeet(a, b, Meetings.Contains((a, b)) || Meetings.Contains((b, a)));
        }
    }
}
