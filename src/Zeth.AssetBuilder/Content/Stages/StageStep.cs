using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;

namespace Zeth.AssetBuilder.Content.Stages;

/// <summary>Compiles stages/name.yaml into its quest's stage file, in both layouts.</summary>
sealed class StageStep() : AssetStep("stages", ".yaml")
{
    /// <summary>
    /// The game's writers take scene objects, and all of those belong to one tree without a lock of its own.
    /// </summary>
    static readonly Lock sceneTree = new();

    static readonly Template emptyStage = new(StagePaths.Top, () => new SceneObject(StagePaths.Top));

    public override void Compile(Job job)
    {
        var source = job.ReadYaml();
        int questId = job.Row(source["quest"], RowKey.Quest);
        YamlValue[] parts = [.. Parts(job, source, [job.Source])];

        lock (sceneTree)
        {
            var (authoritative, client) = emptyStage.Inspect(top =>
            {
                Build(new StageDraft(job, top, parts), questId);
                return (
                    T_StageDataObjectConverter.GetBytesAll(top),
                    T_Client_StageDataObjectConverter.GetBytesAll(top)
                );
            });
            job.Emit(new Asset(T_StageDataObjectConverter.Folder + questId), authoritative);
            job.Emit(new Asset(T_Client_StageDataObjectConverter.Folder + questId), client);
        }
    }

    /// <summary>What a file includes, then the file itself.</summary>
    IEnumerable<YamlValue> Parts(Job job, YamlValue file, string[] open) =>
        file.ItemsOf("include")
            .Select(name => job.Include(this, name, open))
            .SelectMany(included => Parts(job, included.Root, [.. open, included.Path]))
            .Append(file);

    static void Build(StageDraft stage, int questId)
    {
        stage.Top.With(Settings(stage, questId));
        new StageMap(stage).Build();
        new StageMarkers(stage).Build();
        new StageScript(stage).Build();
        if (stage.Ground is { } ground)
            new StageGround(stage, ground).Build();
    }

    /// <summary>
    /// Seconds for which a decided battle shows its field, the HUD and any window put away, before the result is
    /// announced: long enough to see the core fall.
    /// </summary>
    const float ResultWaitSeconds = 3;

    static StageData Settings(StageDraft stage, int questId)
    {
        const int MostEquipment = 3;
        float side =
            stage.Ground?.Side
            ?? stage.Setting("side")?.As<float>()
            ?? throw stage.Fault("The setting \"map\" or \"side\" is missing.");
        int[] steps = stage.Setting("equipmentSteps")?.As<int[]>() ?? new int[MostEquipment];
        if (steps.Length != MostEquipment)
            throw stage.Setting("equipmentSteps")!.Fault($"Expected a list of {MostEquipment} numbers.");

        return new()
        {
            quest_id = questId,
            mapSide = (int)MathF.Ceiling(side / 2),
            miniMapSide = (stage.Setting("minimapSide")?.As<float>() ?? side) / 2,
            miniMapId = stage.Ground?.Minimap ?? 0,
            sound_id = stage.Job.Row(stage.Setting("music"), RowKey.Sound),
            managementAI_id = stage.Setting("commander")?.As<int>() ?? 0,
            playerForceLevel = stage.Setting("playerLevel")?.As<int>() ?? 1,
            playerEquipmentStep1 = steps[0],
            playerEquipmentStep2 = steps[1],
            playerEquipmentStep3 = steps[2],
            playerSkillCoolTimeRate = stage.Setting("cooldownPercent")?.As<float>() ?? 100,
            countDownTime = stage.Setting("countdown")?.As<float>() ?? 0,
            resultAnimationWaitTime = stage.Setting("resultWait")?.As<float>() ?? ResultWaitSeconds,
            coreDisImmunityType = Terms<CoreDisImmunityType>.Read(stage.Setting("coreOpens")),
        };
    }
}
