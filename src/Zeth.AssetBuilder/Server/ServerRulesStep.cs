/*
 * Turns a YAML file of rules into one JSON asset delivered to the server. Compile picks out the
 * sections and passes them to small readers: Amount bounds numbers, Exactly fixes list lengths,
 * and the Read methods build the nested records. Ids that name rows of other tables also go to
 * job.Refer, together with their place in the source. A failed check throws a fault at the
 * offending value, so the asset is emitted only once these checks have passed.
 */
using System.Text.Json;
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Content.Server;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.AssetBuilder.Server;

/// <summary>Compiles the server's own rules and what a new account owns.</summary>
sealed class ServerRulesStep() : AssetStep("server", ".yaml")
{
    /// <summary>
    /// The exact number of entries that duplicate_gold must have; a shorter or longer list is
    /// refused.
    /// </summary>
    const int RarityCount = 5;

    public override void Compile(Job job)
    {
        var source = job.ReadYaml();
        // Names and keys are paired by position alone, so a new section has to be added at the
        // same place in both lists.
        var (assist, icons, tutorial, trophies, battleGold, relay, signUps, kept) = (
            source["assist_gold"],
            source["gold_icons"],
            source["tutorial"],
            source["trophies"],
            source["battle_gold"],
            source["relay"],
            source["sign_ups_per_address"],
            source["keeping"]
        );
        var (rooms, node, rating) = (source["rooms"], source["node"], source["rating"]);
        // The arguments go by position and many are plain numbers, so two swapped ones would still
        // compile. The order differs even between similar groups: trophies go lost, won, drawn,
        // while battle_gold goes lost, drawn, minutes.
        var rules = new ServerRules(
            ReadZone(source["time_zone"]),
            ReadStart(job, source["new_account"]),
            Amount(source["stamina_seconds"], least: 1),
            Amount(source["stamina_price"]),
            Amount(source["takeover_bonus"]),
            Amount(source["longest_name"], least: 1),
            Amount(source["longest_comment"]),
            Amount(source["longest_guild_comment"]),
            source.Get<string[]>("reserved_words"),
            new(Amount(assist["friend"]), Amount(assist["stranger"]), Amount(assist["limit"])),
            new(Amount(icons["small"]), Amount(icons["medium"]), Amount(icons["big"])),
            [.. Exactly(RarityCount, source["duplicate_gold"]).Select(gold => Amount(gold))],
            new(
                TutorialRune(job, tutorial["rune"]),
                ReadRow(job, tutorial["boost_item"], "item_list"),
                Amount(tutorial["boost_count"], least: 1)
            ),
            Amount(source["near_distance"], least: 1),
            new(Amount(trophies["lost"]), Amount(trophies["won"]), Amount(trophies["drawn"])),
            new(Amount(battleGold["lost"]), Amount(battleGold["drawn"]), Amount(battleGold["minutes"])),
            Amount(source["newcomer_level"], least: 1),
            Amount(source["newcomer_computer_ai"], least: 1),
            Amount(source["pick_seconds"], least: 1),
            ReadGuilds(source["guilds"]),
            Amount(source["present_history"], least: 1),
            new(Amount(relay["at_once"], least: 1), Amount(relay["per_second"], least: 1)),
            new(Amount(signUps["allowed"], least: 1), Amount(signUps["minutes"], least: 1)),
            new(
                Amount(kept["battle_days"], least: 1),
                Amount(kept["retry_hours"], least: 1),
                Amount(kept["shop_history"], least: 1),
                Amount(kept["batch"], least: 1),
                Amount(kept["players"], least: 1),
                Amount(kept["seconds"], least: 1)
            ),
            new(Amount(rooms["most_invitations"], least: 1), Amount(rooms["unentered_seconds"], least: 1)),
            ReadGuessing(source["takeover_guesses"]),
            new(
                Amount(node["outbox_frames"], least: 2),
                Amount(node["outbox_bytes"], least: 2),
                Amount(node["largest_frame"], least: 1)
            ),
            new(Amount(rating["base"]), Amount(rating["step"])),
            ReadSupporters(job, source["supporters"])
        );
        job.Emit(new Asset(job.Name, Delivery: Delivery.Server), JsonSerializer.SerializeToUtf8Bytes(rules));
    }

    /// <summary>A zone that every server's machine knows by that name, so none of them falls back to its own.</summary>
    static string ReadZone(YamlValue zone) =>
        TimeZoneInfo.TryFindSystemTimeZoneById(zone.Text, out var found) && found.HasIanaId
            ? zone.Text
            : throw zone.Fault("Expected an IANA time zone, such as UTC or Europe/Berlin.");

    /// <summary>
    /// Reads a whole number and refuses one below the bound. With least 1, as for stamina_seconds,
    /// 0 is a fault; with the default, as for stamina_price, 0 passes and -1 does not. There is no
    /// upper bound here.
    /// </summary>
    static int Amount(YamlValue value, int least = 0) =>
        value.As<int>() >= least ? value.As<int>() : throw value.Fault($"Expected at least {least}.");

    /// <summary>
    /// Only busy_code_from_source may be zero; the other limits start at 1.
    /// </summary>
    static ServerRules.Guessing ReadGuessing(YamlValue guesses) =>
        new(
            Amount(guesses["minutes"], least: 1),
            Amount(guesses["code_from_source"], least: 1),
            Amount(guesses["from_source"], least: 1),
            Amount(guesses["code"], least: 1),
            Amount(guesses["busy_code_from_source"])
        );

    /// <summary>
    /// A guild may have no sub-leaders and recommended may be zero; the other limits must be at
    /// least 1.
    /// </summary>
    static ServerRules.GuildLimits ReadGuilds(YamlValue guilds) =>
        new(
            Amount(guilds["most_members"], least: 1),
            Amount(guilds["most_sub_leaders"]),
            Amount(guilds["most_applications"], least: 1),
            Amount(guilds["longest_chat_line"], least: 1),
            Amount(guilds["ranked"], least: 1),
            Amount(guilds["recommended"]),
            Amount(guilds["chat_lines_per_fetch"], least: 1)
        );

    /// <summary>
    /// Needs one wanderer or more, while most_players may be zero. The wanderers keep the order of
    /// the file.
    /// </summary>
    static ServerRules.SupporterChoice ReadSupporters(Job job, YamlValue supporters)
    {
        var list = supporters["wanderers"];
        if (list.Items.Count == 0)
            throw list.Fault("Expected at least one wanderer: the supporter list is never empty.");
        ServerRules.Wanderer[] wanderers = [.. list.Items.Select(wanderer => ReadWanderer(job, wanderer))];
        // DistinctBy keeps one wanderer for each viewer id, so a smaller count means a repeat: ids
        // 7, 7 and 9 leave 2 of 3.
        if (wanderers.DistinctBy(wanderer => wanderer.ViewerId).Count() < wanderers.Length)
            throw list.Fault("Each wanderer needs a viewer id of its own.");
        return new(Amount(supporters["most_players"]), wanderers);
    }

    /// <summary>
    /// The champion's id is both stored in the result and referred to as a row of the characters
    /// table, so the two uses must read the same key.
    /// </summary>
    static ServerRules.Wanderer ReadWanderer(Job job, YamlValue wanderer)
    {
        var id = wanderer["viewer_id"];
        // Amount refuses ids below 1 first, so the accepted range runs from 1 to FirstAccountId -
        // 1. That keeps wanderers' ids apart from those of accounts.
        if (Amount(id, least: 1) >= ServerRules.FirstAccountId)
            throw id.Fault($"Expected a viewer id below every account's, {ServerRules.FirstAccountId}.");
        job.Refer(
            wanderer["champion"].Place,
            Reference.Row("characters", "character_id", wanderer.Get<int>("champion"))
        );
        return new(
            id.As<int>(),
            wanderer["name"].Text,
            Amount(wanderer["level"], least: 1),
            wanderer["comment"].Text,
            Amount(wanderer["tier"], least: 1),
            wanderer.Get<int>("champion"),
            Amount(wanderer["champion_level"], least: 1)
        );
    }

    /// <summary>
    /// The number of decks must be exactly DeckCount, but the champion, equipment and rune lists
    /// may have other lengths. Champions have their own reader because they have rules on order and
    /// repeats that the other two lists lack.
    /// </summary>
    static ServerRules.Start ReadStart(Job job, YamlValue start) =>
        new(
            start["name"].Text,
            start["comment"].Text,
            Amount(start["gold"]),
            Amount(start["jewels"]),
            Amount(start["equipment_limit"]),
            [.. Exactly(ServerRules.DeckCount, start["decks"]).Select(deck => ReadDeck(job, deck))],
            ReadChampions(job, start["champions"]),
            ReadRows(job, start["equipment"], "equipments", "id"),
            ReadRows(job, start["runes"], "runes", "id"),
            start["full_roster"].As<bool>()
        );

    /// <summary>The game announces the rune before the server's answer names it, so both must mean the same one.</summary>
    static int TutorialRune(Job job, YamlValue id) =>
        id.As<int>() == GlobalConst.TutorialRuneID
            ? ReadRow(job, id, "runes")
            : throw id.Fault($"The rune step announces rune {GlobalConst.TutorialRuneID}: give that one.");

    /// <summary>
    /// Registers the reference and returns the id itself, not anything from the row. The key column
    /// is fixed as "id", so characters, whose key is character_id, cannot be read through here.
    /// </summary>
    static int ReadRow(Job job, YamlValue id, string table)
    {
        job.Refer(id.Place, Reference.Row(table, "id", id.As<int>()));
        return id.As<int>();
    }

    /// <summary>Ids that must each name a row of the table.</summary>
    static int[] ReadRows(Job job, YamlValue list, string table, string key)
    {
        // Repeated ids are kept, so equipment and runes may list the same id twice; a caller that
        // forbids repeats has to check for them itself.
        int[] ids = [.. list.Items.Select(id => id.As<int>())];
        // References carry the place of the whole list, not of the single entry.
        foreach (int id in ids)
            job.Refer(list.Place, Reference.Row(table, key, id));
        return ids;
    }

    /// <summary>The lessons are played with the tutorial's champion, who therefore leads the list.</summary>
    static int[] ReadChampions(Job job, YamlValue list)
    {
        int[] champions = ReadRows(job, list, "characters", "character_id");
        // FirstOrDefault gives 0 for an empty list, which is then compared with the tutorial
        // champion's id like any first entry, instead of throwing on a missing element.
        if (champions.FirstOrDefault() != GlobalConst.TutorialCharacterID)
            throw list.Fault($"The first champion must be the tutorial's, {GlobalConst.TutorialCharacterID}.");
        // Distinct drops repeats, so ids 3, 5 and 3 leave 2 of 3 and are refused.
        if (champions.Distinct().Count() < champions.Length)
            throw list.Fault("A champion can be owned only once.");
        return champions;
    }

    /// <summary>
    /// A deck has exactly DeckSize different champions and exactly DeckSize lanes. Lanes are not
    /// compared with one another, so the same lane may appear more than once.
    /// </summary>
    static ServerRules.Deck ReadDeck(Job job, YamlValue deck)
    {
        // The length is checked before any id is converted, so a list of the wrong size is
        // reported as such first.
        int[] champions = [.. Exactly(ServerRules.DeckSize, deck["champions"]).Select(id => id.As<int>())];
        if (champions.Distinct().Count() < champions.Length)
            throw deck["champions"].Fault("A champion can be in a deck only once.");
        // Runs after the check for repeats, so each champion of the deck is referred to once.
        foreach (int id in champions)
            job.Refer(deck["champions"].Place, Reference.Row("characters", "character_id", id));
        return new(
            deck["name"].Text,
            champions,
            [.. Exactly(ServerRules.DeckSize, deck["lanes"]).Select(lane => lane.As<LaneType>())]
        );
    }

    /// <summary>
    /// Returns the list's own items when the count matches, so callers can convert them without
    /// checking the length again; too few and too many entries are both faults.
    /// </summary>
    static IReadOnlyList<YamlValue> Exactly(int count, YamlValue list) =>
        list.Items.Count == count ? list.Items : throw list.Fault($"Expected {count} entries.");
}
