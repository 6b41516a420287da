/*
 * Keeps the owned characters by id and derives their battle stats from master data. Create copies
 * a character's traits from its master row, then ComputeStats finds the growth row for its level
 * and SetStats multiplies the two. The results are stored in fields and not worked out on reading,
 * so after a change of level ResetStatusData has to run before the stats are right again. The shop
 * takes another way in: a constructor that is handed both rows and rounds differently.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Progression;

namespace Zeth.Game.AppServer.Store.Collection;

/// <summary>The characters that the player owns, in the order first stored.</summary>
public sealed class VesselCharacterData
{
    public Dictionary<int, CharacterData> dictionary { get; } = [];

    /// <summary>The character must be owned.</summary>
    public CharacterData Get(int character_id) => dictionary[character_id];

    public bool GetCharaContains(int character_id) => dictionary.ContainsKey(character_id);

    /// <summary>Ignores a record of another character.</summary>
    public void Set(int character_id, CharacterData record)
    {
        // Keeps the key equal to the record's own id, by which ComputeStats later finds the master
        // row. A mismatch leaves the dictionary as it was, without an error.
        if (character_id == record.character_id)
            dictionary[character_id] = record;
    }

    public List<int> GetAllIds() => [.. dictionary.Keys];

    /// <summary>
    /// The list is new but the records are the stored ones, so a change to a record reaches the
    /// collection.
    /// </summary>
    public List<CharacterData> GetAllList() => [.. dictionary.Values];

    /// <summary>Brings an owned character's stats in line with its level.</summary>
    public void ResetStatusData(int characterID) => Get(characterID).ComputeStats();

    static charactersTable MasterRow(int characterId)
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        return row;
    }

    public sealed class CharacterData()
    {
        public int character_id;
        public int level;
        public int exp;
        public int limit_break;

        /// <summary>0 is the default look.</summary>
        public int skin;
        public int hp;
        public int atk;
        public int skillAtk;
        public int def;
        public float atk_range;
        public float as_persec;
        public float move_speed;
        public float hpreg;
        public int max_level;
        public int rarity;
        public int type;
        public int main_role;
        public int sub_role;
        public int recommend_lane;
        public int exceed_00;
        public int exceed_01;
        public int exceed_02;

        /// <summary>Stats for the shop to show, which rounds up where the collection rounds down.</summary>
        public CharacterData(in charactersTable master, in grow_typeTable growth)
            : this()
        {
            // Only the stats and the lane are filled here. The id and level stay 0, so
            // ComputeStats, which looks its rows up by them, does not fit such a record.
            SetStats(master, growth, MathF.Ceiling);
            recommend_lane = master.recommend_lane;
        }

        /// <summary>A complete record, with the master row's traits and the stats of its level.</summary>
        public static CharacterData Create(int id, int level, int exp = 0, int limitBreak = 0, int skin = 0)
        {
            var master = MasterRow(id);
            var character = new CharacterData
            {
                character_id = id,
                level = level,
                exp = exp,
                limit_break = limitBreak,
                skin = skin,
                rarity = master.rarity,
                type = master.type,
                main_role = master.main_role,
                sub_role = master.sub_role,
                recommend_lane = master.recommend_lane,
                exceed_00 = master.exceed_00,
                exceed_01 = master.exceed_01,
                exceed_02 = master.exceed_02,
            };
            // Has to follow the initializer, because it reads character_id and level from the
            // record.
            character.ComputeStats();
            return character;
        }

        internal void ComputeStats()
        {
            var master = MasterRow(character_id);
            var growth = new grow_typeTable();
            // The growth row is picked by the master row's grow_type together with the level, so
            // the master row must be fetched first.
            MasterDataAccessor.GetGrowTypeMasterTable().Get(master.grow_type, level, ref growth);
            SetStats(master, growth, MathF.Truncate);
        }

        /// <summary>
        /// Cuts off the third decimal instead of rounding to the nearest: 1.239 becomes 123.9, then
        /// 123, then 1.23.
        /// </summary>
        static float TwoDecimals(float value) => MathF.Floor(value * 100) / 100;

        /// <summary>
        /// The given rounding touches only the four whole-number stats. With max_hp 1001 and a
        /// factor of 0.5 the product is 500.5, which Truncate makes 500 and Ceiling 501; the other
        /// four go through TwoDecimals either way.
        /// </summary>
        void SetStats(in charactersTable master, in grow_typeTable growth, Func<float, float> round)
        {
            hp = (int)round(master.max_hp * growth.hp_per_max);
            atk = (int)round(master.max_atk * growth.atk_per_max);
            skillAtk = (int)round(master.max_skill_atk * growth.skill_atk_per_max);
            def = (int)round(master.max_def * growth.def_per_max);
            as_persec = TwoDecimals(master.max_as_persec * growth.as_persec_per_max);
            atk_range = TwoDecimals(master.max_atk_range * growth.atk_range_per_max);
            move_speed = TwoDecimals(master.max_move_speed * growth.move_speed_per_max);
            hpreg = TwoDecimals(master.max_hpreg * growth.hpreg_per_max);
        }
    }
}
