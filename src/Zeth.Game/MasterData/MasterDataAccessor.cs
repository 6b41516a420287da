using System.Globalization;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Presentation;

namespace Zeth.Game.MasterData;

/// <summary>The registry of master tables, and the services that read across them.</summary>
public static partial class MasterDataAccessor
{
    static MasterDataAccessor() => Statics.ResetWith(() => Array.ForEach(LoadOrder, slot => slot.Table = null));

    /// <summary>Loads a new object into every slot, so a table taken earlier keeps its rows. Stops at the first failure.</summary>
    public static void Init()
    {
        foreach (var slot in LoadOrder)
        {
            slot.Table = slot.NewTable();
            slot.Table.Load();
        }
    }

    /// <summary>Loads every held table again in place.</summary>
    public static void Reset()
    {
        foreach (var slot in LoadOrder)
            slot.Table?.Load();
    }

    /// <summary>Makes the built-in sounds playable before anything has been downloaded.</summary>
    public static void BuildinSoundLoad()
    {
        var sounds = new SoundsMasterTable();
        Slot<SoundsMasterTable>.Current = sounds;
        sounds.LoadBuildIn();
    }

    /// <summary>An empty table of each kind, in load order.</summary>
    public static IEnumerable<MasterTable> NewTables() => LoadOrder.Select(slot => slot.NewTable());

    /// <summary>The display text of an id, or the id itself when it has none. Works before <see cref="Init"/> too.</summary>
    public static string GetMessageText(string textId)
    {
        if (!BuildInTextId.UndefinedBuildInTextMessages.TryGetValue(textId, out var text))
        {
            text =
                Slot<ClientMessageTextMasterTable>.Current is { } table && table.Get(textId, out var row)
                    ? row.text.Replace("\\n", "\r\n")
                    : TextId.UndefinedTextMessages.GetValueOrDefault(textId);
        }
        return string.IsNullOrEmpty(text) ? textId : text;
    }

    public static string GetMessageText(string textId, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, GetMessageText(textId), arguments);

    /// <summary>The characters that a computer player may take, one for each row of its roster.</summary>
    public static charactersTable[] GetCpuCharacters(IEnumerable<int>? excludedIds = null)
    {
        var excluded = (excludedIds ?? []).ToHashSet();
        var characters = new List<charactersTable>();
        foreach (var entry in GetCustomBattleCharacterTable().All)
        {
            if (!excluded.Contains(entry.character_id) && GetCharacters().Get(entry.character_id, out var character))
                characters.Add(character);
        }
        return [.. characters];
    }

    /// <summary>The zero row when nobody is left to draw.</summary>
    public static charactersTable GetRandomCpuCharacter(IEnumerable<int>? excludedIds = null)
    {
        var candidates = GetCpuCharacters(excludedIds);
        return candidates.Length == 0 ? new() : candidates[Chance.Common.Range(0, candidates.Length)];
    }

    /// <summary>True when every skill parameter is linked to exactly one skill, and no link leads nowhere.</summary>
    public static bool ErrorCheck()
    {
        int[] links =
        [
            .. GetCharacterSkillParameter().All.Select(row => row.skill_parameter_id),
            .. GetEquipmentSkillParameter().All.Select(row => row.skill_parameter_id),
        ];
        var linked = links.ToHashSet();
        return linked.Count == links.Length && linked.SetEquals(GetSkillParameter().All.Select(row => row.id));
    }

    static T Held<T>()
        where T : MasterTable, new() => Slot<T>.Current!;

    abstract class Slot
    {
        public abstract MasterTable? Table { get; set; }

        public abstract MasterTable NewTable();
    }

    /// <summary>The table sits in a static field of its own type, so that a getter is one read.</summary>
    sealed class Slot<T> : Slot
        where T : MasterTable, new()
    {
        public static T? Current;

        public override MasterTable? Table
        {
            get => Current;
            set => Current = (T?)value;
        }

        public override MasterTable NewTable() => new T();
    }
}
