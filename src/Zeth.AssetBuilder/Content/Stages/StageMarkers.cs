/*
 * Turns the named entries of a stage source into marker objects that carry the data of a unit,
 * spawner, figurine or item. Section does what all kinds share: it makes the group, adds and
 * places each object, then hands it to the build method of its kind. Ids of other tables go
 * through Job.Row, which also records the reference, and names under "object" go through
 * DeclareObject. StageScript can only address names declared that way, so the markers must be
 * built before the script.
 */
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Stages;
using static Zeth.AssetBuilder.Content.SourceValues;
using static Zeth.AssetBuilder.Content.Stages.StageDraft;

namespace Zeth.AssetBuilder.Content.Stages;

/// <summary>Builds the markers from which a battle creates its units, figurines and pick-ups.</summary>
sealed class StageMarkers(StageDraft stage)
{
    /// <summary>
    /// Must match the three sets of equipment fields that ReadEquipment fills one by one.
    /// </summary>
    const int EquipmentSlots = 3;

    Job Job => stage.Job;

    public void Build()
    {
        Section("characters", StagePaths.Characters, BuildCharacter);
        Section("towers", StagePaths.Towers, BuildTower);
        // Cores are read just like characters; only towers have a further key, "place".
        Section("cores", StagePaths.Cores, BuildCharacter);
        Section("pawnSpawners", StagePaths.PawnSpawners, BuildPawnSpawner);
        Section("monsterSpawners", StagePaths.MonsterSpawners, BuildMonsterSpawner);
        Section("figurines", StagePaths.Figurines, BuildFigurine);
        Section("items", StagePaths.Items, BuildItem);
    }

    void Section(string section, string path, Action<SceneObject, YamlValue> build)
    {
        // The group is made even if the source has no such section. Names must be unique within
        // one group only, so a tower and a core may share one.
        var group = stage.Group(path);
        foreach (var (name, source) in stage.Named(section))
            build(Put(Add(group, name), source), source);
    }

    void BuildTower(SceneObject marker, YamlValue source)
    {
        // Has to come first, since it adds the component that the next line fetches. The place set
        // there is what StageGround counts when it checks the towers of a core.
        BuildCharacter(marker, source);
        marker.Get<StageCharacterData>()!.positionType = source.Get<TowerPositionType>("place");
    }

    void BuildCharacter(SceneObject marker, YamlValue source)
    {
        // Most keys may be left out and then take the fallback given here. A missing "ai" gives id
        // 0 and records no reference, because Find returns null and Row skips the check. The
        // attack bonus for skills is read on its own, as the spawners that share Bonuses do not
        // have it.
        var unit = marker.With(
            new StageCharacterData
            {
                characterID = Job.Row(source["character"], RowKey.Character),
                team = source.Get<TeamType>("team"),
                lane = source.Get("lane", LaneType.LaneTypeMid),
                inGameLevel = source.Get("level", 1),
                ai_id = Job.Row(source.Find("ai"), RowKey.AI),
                object_id = source.Get("dropId", 0),
                eventObjectID = stage.DeclareObject(source),
                CreateAtStart = source.Get("atStart", true),
                gaugeType = source.Get("gauge", GaugeType.GaugeTypeDefault),
                lifeCount = source.Get("lives", 0),
                rebirthAdditionalTime = source.Get("reviveSeconds", 0f),
                isLockDamaging = source.Get("immune", false),
                isLockTargeting = source.Get("untargetable", false),
                isStoneIncrease = source.Get("gainsStones", true),
                skillAtk = Bonus(source, "skillAtk"),
            }
        );
        (unit.hp, unit.atk, unit.def, unit.atkSpd, unit.moveSpeed, unit.hpReg) = Bonuses(source);
        // Always writes all nine equipment fields, whereas without "runes" the rune fields keep
        // what the component starts with.
        ReadEquipment(source, unit);
        if (source.Find("runes") is { } runes)
            ReadRunes(runes, unit);
    }

    void ReadEquipment(YamlValue source, StageCharacterData unit)
    {
        // Starts out as zeros, so slots without a piece end up with id, step and rush 0. Two
        // pieces fill the first two slots and leave the third at 0; a fourth piece is a fault
        // raised by ItemsOf.
        var slots = new (int Id, int Step, int Rush)[EquipmentSlots];
        foreach (var (index, piece) in source.ItemsOf("equipment", EquipmentSlots).Index())
            slots[index] = (Job.Row(piece["id"], RowKey.Equipment), piece.Get("step", 0), piece.Get("rush", 0));

        (unit.equipmentId1, unit.equipmentStep1, unit.equipmentRush1) = slots[0];
        (unit.equipmentId2, unit.equipmentStep2, unit.equipmentRush2) = slots[1];
        (unit.equipmentId3, unit.equipmentStep3, unit.equipmentRush3) = slots[2];
    }

    /// <summary>
    /// The lengths of the unit's own arrays decide how many runes of each kind fit. The master rune
    /// is a single id, 0 when it is left out.
    /// </summary>
    void ReadRunes(YamlValue runes, StageCharacterData unit)
    {
        ReadRows(runes, "attack", RowKey.Rune, unit.attackRuneIds);
        ReadRows(runes, "defense", RowKey.Rune, unit.defenseRuneIds);
        ReadRows(runes, "speciality", RowKey.Rune, unit.specialityRuneIds);
        unit.masterRuneId = Job.Row(runes.Find("master"), RowKey.Rune);
    }

    void BuildPawnSpawner(SceneObject marker, YamlValue source)
    {
        var spawner = marker.With(
            new StagePawnFactoryData
            {
                team = source.Get<TeamType>("team"),
                lane = source.Get<LaneType>("lane"),
                eventObjectID = stage.DeclareObject(source),
                placed_time = source.Get("start", 0f),
                end_time = source.Get("end", 0f),
                respawn_time = source.Get<float>("every"),
            }
        );
        (spawner.hp, spawner.atk, spawner.def, spawner.atkSpd, spawner.moveSpeed, spawner.hpReg) = Bonuses(source);
        // ReadRows accepts an empty list, so the need for at least one wave has to be checked
        // here.
        if (source["waves"].Items.Count == 0)
            throw source["waves"].Fault("A spawner needs a wave.");
        ReadRows(source, "waves", RowKey.PawnSet, spawner.pawnSetId);
        // A pawn spawner that does not start at once is switched off as an object, unlike
        // characters, figurines and items, which keep this in a field of their component.
        marker.Active = source.Get("atStart", true);
    }

    void BuildMonsterSpawner(SceneObject marker, YamlValue source)
    {
        // Whether "respawn" is written at all decides unique, not its value: left out, the time is
        // 0 and unique is true; written as 0, the time is also 0 but unique is false.
        var spawner = marker.With(
            new StageNeutralMonsterFactoryData
            {
                monstersetid = Job.Row(source["monster"], RowKey.MonsterSet),
                eventObjectID = stage.DeclareObject(source),
                placed_time = source.Get("start", 0f),
                end_time = source.Get("end", 0f),
                respawn_time = source.Get("respawn", 0f),
                unique = source.Find("respawn") is null,
            }
        );
        (spawner.hp, spawner.atk, spawner.def, spawner.atkSpd, spawner.moveSpeed, spawner.hpReg) = Bonuses(source);
    }

    void BuildFigurine(SceneObject marker, YamlValue source)
    {
        marker.With(
            new StageFigurinesData
            {
                mapObjectId = Job.Row(source.Find("model"), RowKey.MapObject),
                eventObjectID = stage.DeclareObject(source),
                CreateAtStart = source.Get("atStart", true),
            }
        );
        // The scale goes on a child made for it, because a scale on the marker, which is a parent,
        // would be lost on loading.
        marker.Add(
            new SceneObject(StageFigurinesData.DisplayPlacementName) { LocalScale = Scale(source.Find("scale")) }
        );
        // Only a figurine with a footprint becomes an obstacle. The two numbers are its extent
        // along x and z: [2, 3] gives a box of 2 by 1 by 3.
        if (source.Find("footprint")?.As<Vector2>() is { } footprint)
            new SceneObject(StageFigurinesData.ObstacleName, marker).With(
                new NavigationObstacle { shape = ObstacleShape.Box, size = new(footprint.X, 1, footprint.Y) }
            );
    }

    void BuildItem(SceneObject marker, YamlValue source)
    {
        marker.With(new SphereCollider(source.Get("radius", 1f)) { IsTrigger = true });
        // The id is the item's place in its group counted from 1, so it is unique among the items
        // of the stage, but it shifts for all later items when one is inserted before them.
        marker.With(
            new StageItem
            {
                uniqId = marker.SiblingIndex + 1,
                mapObjectId = Job.Row(source["model"], RowKey.MapObject),
                eventObjectID = stage.DeclareObject(source),
                createAtStart = source.Get("atStart", true),
                itemType = source.Get("gives", StageItem.ItemType.ItemTypeNone),
                itemEffectValue = source.Get("amount", 0f),
            }
        );
    }

    /// <summary>
    /// Fills the array from the front in source order and leaves the remaining places as they were.
    /// A list longer than the array is a fault.
    /// </summary>
    void ReadRows(YamlValue source, string list, RowKey key, int[] ids)
    {
        foreach (var (index, id) in source.ItemsOf(list, ids.Length).Index())
            ids[index] = Job.Row(id, key);
    }

    /// <summary>
    /// All six are floats, so the compiler cannot catch a swap: the order here must match the
    /// tuples that the callers assign to, from hp to hpReg.
    /// </summary>
    static (float, float, float, float, float, float) Bonuses(YamlValue source) =>
        (
            Bonus(source, "hp"),
            Bonus(source, "atk"),
            Bonus(source, "def"),
            Bonus(source, "atkSpd"),
            Bonus(source, "moveSpeed"),
            Bonus(source, "hpReg")
        );

    /// <summary>
    /// Gives 0 both without a "bonus" map and for a stat that the map leaves out.
    /// </summary>
    static float Bonus(YamlValue source, string stat) => source.Find("bonus")?.Get(stat, 0f) ?? 0;
}
