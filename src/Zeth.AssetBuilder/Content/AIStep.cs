/*
 * Flattens a rule file and the files it includes into one list of AI rules and writes it as a
 * single binary asset. Rules walks the files recursively, Rule turns one YAML rule into its tests
 * and its order, and Entry encodes either of these as a state with an array of floats. Ids are
 * derived from that encoding, so equal terms get equal id inputs wherever they stand.
 */
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Content.AI;
using Zeth.Game.Content.Authoring;
using Zeth.Game.MasterData.Stages;

namespace Zeth.AssetBuilder.Content;

/// <summary>Compiles ai/name.yaml into the rule file "AI/name".</summary>
sealed class AIStep() : AssetStep("ai", ".yaml")
{
    public override void Compile(Job job)
    {
        var rules = new AIDataObject { aiList = [.. Rules(job, job.ReadYaml(), [job.Source])] };
        job.Emit(new Asset($"AI/{job.Name}"), T_AIDataObjectConvert.GetBytesAll(rules));
    }

    /// <summary>
    /// An include is replaced by the rules of its file at that very place, so the order of the
    /// source is kept. The array open holds the chain of files from the job's own source down to
    /// this one. Each include extends a copy, so a file included twice side by side does not appear
    /// in its own chain.
    /// </summary>
    IEnumerable<AIState> Rules(Job job, YamlValue file, string[] open) =>
        file["rules"]
            .Items.SelectMany(rule =>
            {
                if (rule.Find("include") is not { } name)
                    return [Rule(job, rule)];
                var (path, included) = job.Include(this, name, open);
                return Rules(job, included, [.. open, path]);
            });

    static AIState Rule(Job job, YamlValue rule)
    {
        var order = Call.Read(rule["do"]);
        if (Terms<EvalState>.Find(order.Name).Term is not OrderAttribute)
            throw order.Name.Fault($"{order.Name.Text} is a test; a rule must do something.");

        return new()
        {
            evalList = [.. rule.ItemsOf("if").Select(condition => Entry(job, Call.Read(condition)))],
            result = Entry(job, order),
            enable = rule.Get("enabled", true),
        };
    }

    /// <summary>The game shares entries by id across all files, so ids follow from content alone.</summary>
    static EvalStateData Entry(Job job, Call call)
    {
        var (state, term) = Terms<EvalState>.Find(call.Name);
        var entry = new EvalStateData { state = state };
        var arguments = call.Bind([.. term.Parameters.Where(parameter => parameter != "")]);
        foreach (var (index, parameter) in term.Parameters.Index())
        {
            // An empty parameter name marks a position that takes no argument and keeps its
            // default. With the parameters "" and "count", a single argument goes to
            // parameters[1], as the index counts the empty name too.
            if (parameter != "")
                entry.parameters[index] = Argument(
                    job,
                    parameter,
                    arguments.GetValueOrDefault(parameter) ?? throw call.Missing(parameter)
                );
        }

        // The bits name a float exactly, without rounding or formatting: 1 becomes 1065353216.
        // Entries with the same values but different states share the parameter id and differ in
        // the entry id.
        string values = string.Join(' ', entry.parameters.Select(BitConverter.SingleToUInt32Bits));
        entry.evalParameterUniqueId = job.DerivedId(call.Name.Place, "The AI parameter id", values);
        entry.evalUniqueId = job.DerivedId(call.Name.Place, "The AI entry id", $"{state} {values}");
        return entry;
    }

    static float Argument(Job job, string parameter, YamlValue value) =>
        parameter switch
        {
            "object" => job.EventObjectId(value),
            "character" => job.Row(value, RowKey.Character),
            "ai" => job.Row(value, RowKey.AI),
            "tower" => (int)value.As<TowerPositionType>(),
            "count" => value.As<int>(),
            _ => value.As<float>(),
        };
}
