/*
 * Translates the script of a stage, in which each named step has one "when" call and a list of
 * "do" calls, into trigger and event objects. The name of a call picks a term, whose attribute
 * says which parameter goes into which numbered slot; Read fills the slots and Argument turns each
 * value into a number by its parameter's name. Events are tied to their trigger by its id alone.
 * StageMarkers must have built before, since "object" arguments are looked up among the names its
 * markers declared.
 */
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Content.Authoring;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Stages;
using static Zeth.AssetBuilder.Content.SourceValues;
using static Zeth.AssetBuilder.Content.Stages.StageDraft;

namespace Zeth.AssetBuilder.Content.Stages;

/// <summary>
/// Builds the triggers of a stage and the events that they run. Triggers are numbered from 1 as they are listed.
/// </summary>
sealed class StageScript(StageDraft stage)
{
    /// <summary>What a parameter holds when it is left out; all others must be given.</summary>
    static readonly Dictionary<string, int> Defaults = new()
    {
        ["times"] = 1,
        ["on"] = 1,
        ["heals"] = 1,
        ["skipTo"] = 0,
        ["closingTalk"] = 0,
    };

    /// <summary>
    /// Ids come from the position in this group, so nothing but triggers may be put in it.
    /// </summary>
    readonly SceneObject triggers = stage.Group(StagePaths.Triggers);
    readonly SceneObject events = stage.Group(StagePaths.Events);

    enum PlayerInput
    {
        /// <summary>
        /// The numbers are stored in the stage as they are, so order matters: Move is 1 and Release
        /// is 6, and a new entry in between would shift the rest.
        /// </summary>
        Move = 1,
        Target,
        Attack,
        Power,
        Return,
        Release,
    }

    enum Control
    {
        /// <summary>
        /// Counts from 0, unlike PlayerInput: Skill1 is 0 and Auto is 4.
        /// </summary>
        Skill1,
        Skill2,
        Ult,
        Power,
        Auto,
    }

    /// <summary>
    /// Holds the slots of triggers and events alike; a trigger stores no text, and an event no
    /// raise count.
    /// </summary>
    readonly record struct Values(int Value1, int Value2, int RaiseCount, float FValue1, float FValue2, string String1);

    /// <summary>
    /// The list has to be complete before the loop starts. Left lazy, each trigger would be added
    /// only when its turn came, and a reference to a later one would fail.
    /// </summary>
    public void Build()
    {
        // All are named first, since a trigger may speak of a later one.
        var script = stage.Named("script").Select(step => (Trigger: Add(triggers, step.Name), step.Source)).ToList();
        foreach (var (trigger, source) in script)
        {
            BuildTrigger(trigger, source);
            foreach (var action in source.ItemsOf("do"))
                BuildEvent(IdOf(trigger), Call.Read(action));
        }
    }

    /// <summary>
    /// The first trigger gets 1, which leaves 0 for "no trigger", the value of a "skipTo" that is
    /// left out.
    /// </summary>
    static int IdOf(SceneObject trigger) => trigger.SiblingIndex + 1;

    void BuildTrigger(SceneObject trigger, YamlValue source)
    {
        var call = Call.Read(source["when"]);
        var (kind, term) = Terms<StageEventTriggerEvalState>.Find(call.Name);
        var values = Read(call, (StageTermAttribute)term, trigger);
        trigger.With(
            new StageEventTriggerData
            {
                triggerId = IdOf(trigger),
                evalState = kind,
                isEnable = source.Get("armed", true),
                value1 = values.Value1,
                value2 = values.Value2,
                raiseCount = values.RaiseCount,
                fvalue1 = values.FValue1,
                fvalue2 = values.FValue2,
            }
        );
    }

    void BuildEvent(int triggerId, Call call)
    {
        var (kind, term) = Terms<StageEventEvalState>.Find(call.Name);
        // Made without the check for duplicate names, since many events may be of the same kind
        // and so share a name.
        var action = new SceneObject(term.Name, events);
        var values = Read(call, (StageTermAttribute)term, action);
        action.With(
            new StageEventData
            {
                targetTriggerId = triggerId,
                evalState = kind,
                value1 = values.Value1,
                value2 = values.Value2,
                fvalue1 = values.FValue1,
                fvalue2 = values.FValue2,
                string1 = values.String1,
            }
        );
    }

    /// <summary>Reads the arguments of a call, and places its object if the term reads that.</summary>
    Values Read(Call call, StageTermAttribute term, SceneObject holder)
    {
        // The term names the parameter that each slot takes, or null for a slot it does not use.
        // Bind gets only the names, in this order.
        string?[] parameters = [term.Value1, term.Value2, term.RaiseCount, term.FValue1, term.FValue2, term.String1];
        if (term.IsPlaced)
        {
            // A placed term needs its arguments as a map, because only a map can hold "at" beside
            // them.
            var place = call.Arguments is { IsMap: true } named ? named : throw call.Missing("at");
            Put(holder, place).LocalScale = Scale(place.Find("scale"));
        }
        var given = call.Bind([.. parameters.OfType<string>()]);
        return new(
            Whole(term.Value1),
            Whole(term.Value2),
            Whole(term.RaiseCount),
            Number(term.FValue1),
            Number(term.FValue2),
            Words(term.String1)
        );

        YamlValue Required(string parameter) => given.GetValueOrDefault(parameter) ?? throw call.Missing(parameter);

        // An unused slot gives 0. A parameter left out takes its entry in Defaults, so "times"
        // becomes 1, and without an entry, as for "team", it is a fault.
        int Whole(string? parameter) =>
            parameter is null ? 0
            : !given.ContainsKey(parameter) && Defaults.TryGetValue(parameter, out int usual) ? usual
            : Argument(parameter, Required(parameter));

        // Defaults does not apply here: a fractional parameter must be given.
        float Number(string? parameter) => parameter is null ? 0 : Required(parameter).As<float>();

        // Images and effects are also recorded as resource references. Only an image may be left
        // out, which gives an empty text; each text must stay below 64 bytes.
        string Words(string? parameter) =>
            parameter switch
            {
                null => "",
                "image" => stage.Job.Resource(given.GetValueOrDefault(parameter), NameSize),
                "effect" => stage.Job.Resource(Required(parameter), NameSize),
                _ => Text(Required(parameter), NameSize),
            };
    }

    /// <summary>
    /// The name of a parameter alone decides how its value is read, whatever the term, so a new
    /// term that reuses a name gets the same reading. A name not listed here is read as a plain
    /// whole number, without recording a reference.
    /// </summary>
    int Argument(string parameter, YamlValue value) =>
        parameter switch
        {
            "trigger" or "otherTrigger" or "skipTo" => IdOf(
                triggers.Find(value.Text) ?? throw value.Fault($"There is no trigger \"{value.Text}\".")
            ),
            "object" => stage.FindObject(value),
            "on" or "heals" => value.As<bool>() ? 1 : 0,
            "team" => (int)value.As<TeamType>(),
            "input" => (int)value.As<PlayerInput>(),
            "control" => (int)value.As<Control>(),
            "talk" or "closingTalk" => stage.Job.Row(value, RowKey.Talk),
            "character" => stage.Job.Row(value, RowKey.Character),
            "ai" => stage.Job.Row(value, RowKey.AI),
            "sound" => stage.Job.Row(value, RowKey.Sound),
            "state" => stage.Job.Row(value, RowKey.SpecialState),
            "item" => stage.Job.Row(value, RowKey.StageItem),
            "announcement" => stage.Job.Row(value, RowKey.Announcement),
            _ => value.As<int>(),
        };
}
