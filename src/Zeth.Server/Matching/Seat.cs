using System.Globalization;
using System.Text.Json;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Runes;

namespace Zeth.Server.Matching;

/// <summary>
/// One place of a team-building room or a matched battle, taken by a player or a computer, as the room, the pick phase
/// and the battle see it.
/// </summary>
sealed class Seat
{
    public const int Preparing = 1;
    public const int Ready = 2;
    const int Computer = 0;
    const int Human = 1;

    public int ViewerId { get; init; }
    public bool IsHuman { get; init; }
    public int Index { get; set; }
    public int Team { get; set; }

    /// <summary>Whether the player leads the room that the place belongs to; it goes on into the room's battle.</summary>
    public bool IsLeader { get; set; }
    public int ChampionId { get; set; }

    /// <summary>
    /// The level at which the player owns the champion, the <c>champion_lv</c> that the room's cells and the room search
    /// show; the battle starts every champion at its stage's level, whatever this says.
    /// </summary>
    public int ChampionLevel { get; set; } = 1;
    public int SkinId { get; set; }
    public int Lane { get; set; }
    public int Status { get; set; } = Preparing;
    public string Name { get; init; } = "";
    public int Rate { get; init; }
    public int UserLevel { get; init; } = 1;
    public int RankTier { get; init; } = 1;
    public int[] Equipment { get; set; } = [0, 0, 0];

    /// <summary>The rule set that a computer plays, by its AI id; 0 leaves it to the battle's quest.</summary>
    public int AiId { get; set; }

    /// <summary>The champion's own rune set-up; a computer's board is empty.</summary>
    public RuneSetUp Runes { get; set; } = new();

    /// <summary>The entry of a "user_info" list or a battle's "user_list".</summary>
    public Dictionary<string, object> ToUser() =>
        new()
        {
            ["viewer_id"] = ViewerId,
            ["team"] = Team,
            ["champion_id"] = ChampionId,
            ["champion_lv"] = ChampionLevel,
            ["user_status"] = Status,
            ["player_name"] = Name,
            ["rate"] = Rate,
            ["equipment_id_1"] = Equipment[0],
            ["equipment_id_2"] = Equipment[1],
            ["equipment_id_3"] = Equipment[2],
            ["master_rune_id"] = Runes.master_rune_id,
            ["skin_id"] = SkinId,
            ["runes"] = Runes.Wire(),
            ["level"] = UserLevel,
            ["lane"] = Lane,
            ["player_idx"] = Index,
            ["player_type"] = IsHuman ? Human : Computer,
            ["leader"] = IsLeader ? 1 : 0,
            ["is_set"] = 1,
            ["rank_tier"] = RankTier,
            ["is_manual_target"] = 0,
            ["ai_id"] = AiId,
        };

    /// <summary>
    /// A computer on the champion of a row of the computers' roster, ready, with the row's equipment, on the place
    /// that its champion is made for. It plays under its champion's name, which every page of the room and the battle
    /// shows where a player's stands.
    /// </summary>
    public static Seat ComputerOn(
        CharactersMasterTable characters,
        custom_battle_characterTable row,
        int team,
        int index
    ) =>
        new()
        {
            Index = index,
            Team = team,
            ChampionId = row.character_id,
            Name = characters.Get(row.character_id, out var champion) ? champion.name : "",
            Lane = PlaceOf(characters, row.character_id),
            Status = Ready,
            Equipment = [row.equipment_01, row.equipment_02, row.equipment_03],
        };

    /// <summary>A computer asks for the place that its champion is made for.</summary>
    public static int PlaceOf(CharactersMasterTable characters, int championId) =>
        characters.Get(championId, out var row) && row.recommend_lane is >= 0 and < LaneChoice.Count
            ? row.recommend_lane
            : LaneChoice.Any;

    /// <summary>The place as its row keeps it.</summary>
    public string Write() => JsonSerializer.Serialize(this, StateForm.Options);

    public static Seat Read(string text) => JsonSerializer.Deserialize<Seat>(text, StateForm.Options)!;

    /// <summary>A place of its own with the same values, which later changes to this one leave alone.</summary>
    public Seat Copy() => (Seat)MemberwiseClone();

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"seat {Index} ({ViewerId}, team {Team}, champion {ChampionId})");
}
