/*
 * Adds experience after a quest and raises levels to match, for the player through Player and for
 * the champions through Characters. Both keep experience as a running total that levels do not use
 * up, and climb the level table one row at a time. Player writes its results into the caller's
 * answer, while Characters stores the champions and returns their entries.
 */
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Progression;
using Zeth.Server.Collection;

namespace Zeth.Server.Quests;

/// <summary>Experience for the player and the champions that went, and the levels that it reaches.</summary>
static class Growth
{
    /// <summary>Adds the player's experience; a new level brings a full stamina bar.</summary>
    public static void Player(Call call, int gain, WireMap answer)
    {
        var profile = call.Profile;
        answer["gain_player_exp"] = gain;
        answer["before_player_exp"] = profile.exp;
        answer["before_player_level"] = profile.lv;
        // Added as long and capped, so a huge total stays at int.MaxValue instead of turning
        // negative.
        profile.exp = (int)Math.Min(int.MaxValue, (long)profile.exp + gain);

        int before = profile.lv;
        var next = new player_levelTable();
        // One gain can pass several levels. At level 5 with a total of 340, and needs of 100, 300
        // and 600 for levels 6 to 8, the loop ends at 7. It also ends where the table has no next
        // row.
        while (call.Table<PlayerLevelMasterTable>().Get(profile.lv + 1, ref next) && profile.exp >= next.need_exp)
            profile.lv++;
        answer["after_player_exp"] = profile.exp;
        answer["after_player_level"] = profile.lv;
        if (profile.lv == before)
            return;

        var level = profile.LevelRow(call.Backend.Tables);
        // Stamina above the new bar is kept: 150 stays 150 when the bar is 120.
        profile.stamina = Math.Max(profile.stamina, level.action_point);
        profile.stamina_heal_time = call.Now;
        answer["stamina"] = profile.stamina;
        answer["max_stamina"] = level.action_point;
        answer["max_friend"] = level.friend_num;
        answer["stamina_heal_time"] = profile.stamina_heal_time;
    }

    /// <summary>Adds experience to each champion, leader first, up to the top of its curve.</summary>
    public static List<object> Characters(Call call, IEnumerable<int> members, int gain)
    {
        List<object> grown = [];
        foreach (int id in members)
        {
            // A member that the player does not own is skipped and gets no entry.
            if (call.Get(new OwnedCharacter { character_id = id }) is not { } character)
                continue;
            var (level, exp) = (character.level, character.exp);
            character.exp = (int)Math.Min(int.MaxValue, (long)character.exp + gain);
            character.level = LevelAt(call, id, character.exp, character.level);
            call.Put(character);
            grown.Add(
                new
                {
                    character_id = id,
                    character.skin_id,
                    before_level = level,
                    after_level = character.level,
                    before_exp = exp,
                    after_exp = character.exp,
                }
            );
        }
        return grown;
    }

    static int LevelAt(Call call, int characterId, int exp, int level)
    {
        if (!call.Table<CharactersMasterTable>().Get(characterId, out var character))
            return level;
        var next = new lvup_typeTable();
        // Starts from the current level, so a level never drops, and stops at the last row of the
        // champion's own curve.
        while (call.Table<LvUpTypeMasterTable>().Get(character.lvup_type, level + 1, ref next) && exp >= next.exp)
            level++;
        return level;
    }
}
