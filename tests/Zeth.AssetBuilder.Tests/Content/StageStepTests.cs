/*
 * Compiles the sample stage, loads it as the game does and checks the resulting tree. The
 * constructor builds the stage, supplies master tables, loads the tree into top and then
 * initialises the shared StageDataManager, whose groups of map objects the tests read through
 * index. The tests cover settings and terrain, the data on markers, the ids that link script, AI
 * and markers, and the match between the master and client files.
 */
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Content.Stages.Records;
using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.AssetBuilder.Tests.Content;

public sealed class StageStepTests : SampleBuild
{
    /// <summary>
    /// A single instance for the whole process, so the constructor runs Init on it again for each
    /// test's own stage.
    /// </summary>
    readonly StageDataManager index = StageDataManager.Instance;
    readonly SceneObject top;

    public StageStepTests()
    {
        byte[] stage = Compiled("Stage/Data/Master/1001");
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        // Each table gets a zeroed header and no more, so that MasterDataAccessor.Init finds a
        // file for every table without real data.
        foreach (var table in MasterDataAccessor.NewTables())
            BuildIn(table.FilePath + AssetKinds.Data, new byte[MasterTable.HeaderSize]);
        MasterDataAccessor.Init();
        top = T_StageDataObjectConverter.Load(stage, "1001").Children[0];
        // Comes after Load, since the tests expect the index to hold the objects of the stage just
        // loaded.
        index.Init();
    }

    [Fact]
    public void A_stage_has_what_it_includes_and_its_own_settings_win()
    {
        Assert.True(
            index.stageData
                is {
                    quest_id: 1001,
                    sound_id: 32,
                    mapSide: 40,
                    miniMapSide: 40,
                    countDownTime: 180,
                    playerSkillCoolTimeRate: 100,
                    resultAnimationWaitTime: 3,
                    coreDisImmunityType: CoreDisImmunityType.DisImmunityTypeAlways,
                }
        );
        // The cells lie on both sides of two edges: (1, 2) and (3, 4) are raised to 2, while their
        // neighbours (0, 2) and (3, 5) stay at 0.
        Assert.Equal(
            [0, 2, 2, 0],
            new[] { (0, 2), (1, 2), (3, 4), (3, 5) }.Select(cell =>
                index.stageFOWHeightGridData!.heights[cell.Item1, cell.Item2]
            )
        );
        // A forward Z near -1 means that the camp at Z 30 faces towards lower Z; the bound leaves
        // room for rounding in the rotation.
        Assert.True(
            top.Find("RedBaseCamp") is { Layer: 13, Position.Z: 30, Forward.Z: < -0.99f } camp
                && camp.Get<BaseCamp>()!.isHealDisabled
        );
        Assert.Equal(
            [(-10f, true), (10, false)],
            top.Find("CheckPoint/Mid")!.Select(point => (point.Position.Z, point.Active))
        );
        // The group must exist even without points: a missing one would make Find return null and
        // fail here.
        Assert.Empty(top.Find("CheckPoint/Top")!.Children);

        var bush = Assert.Single(index.MapObjectBush.Children);
        Assert.Equal([9, 9], bush.GetAllInChildren<BushCollider>().Select(area => area.Owner.Layer));
        Assert.Equal(
            [new(12, 0, 1), new(12, 0, 1)],
            bush.GetAllInChildren<FOWRevealer>().Select(revealer => revealer.Owner.Position)
        );
    }

    [Fact]
    public void Markers_carry_their_data_and_a_figurine_its_model_placement_and_footprint()
    {
        Assert.True(
            Only<StageCharacterData>(index.MapObjectTower)
                is { positionType: TowerPositionType.TowerPositionTypeFourth, CreateAtStart: true }
        );
        Assert.True(
            Only<StageCharacterData>(index.MapObjectCharacter)
                is {
                    CreateAtStart: false,
                    hp: 500,
                    skillAtk: 20,
                    equipmentStep1: 2,
                    defenseRuneIds: [1, 1, 0, ..],
                    isStoneIncrease: true,
                }
        );
        // Three sets are given and the other places are filled with 0, up to the fixed six.
        Assert.True(
            Only<StagePawnFactoryData>(index.MapObjectPawnFactory)
                is { pawnSetId: [1, 1, 2, 0, 0, 0], respawn_time: 30 }
        );
        Assert.True(
            Only<StageNeutralMonsterFactoryData>(index.MapObjectMonsterFactory) is { unique: true, placed_time: 60 }
        );
        Assert.True(
            Only<StageItem>(index.MapObjectStageItem!)
                is { uniqId: 1, itemType: StageItem.ItemType.ItemTypeHeal, itemEffectValue: 300 }
        );

        var gate = Only<StageFigurinesData>(index.MapObjectFigurines);
        Assert.True(new T_StageFigurinesData(gate) is { displayPos.z: 4, displayScale.x: 2, displayRot.y: > 0.7f });
        // The model is drawn at twice its width, but the obstacle keeps a world scale of 1 and
        // carries its extent in its own size, so scaling the model must not widen the footprint a
        // second time.
        Assert.True(
            gate.Owner.Find("ObStacle") is { Position.Z: 4, WorldScale.X: 1 } obstacle
                && obstacle.Get<NavigationObstacle>()!.size.X == 6
        );
    }

    [Fact]
    public void The_names_in_the_script_and_in_an_AI_become_the_ids_of_their_triggers_and_markers()
    {
        // Both ids are read from the loaded markers instead of being written as numbers, so the
        // test checks that references agree and does not depend on how the build numbers its
        // markers.
        int gate = Only<StageFigurinesData>(index.MapObjectFigurines).eventObjectID;
        int captain = Only<StageCharacterData>(index.MapObjectCharacter).eventObjectID;

        Assert.Equal(
            [(1, 2, true, 0, 0, 3f, 2f), (2, 3, false, captain, 1, 0, 0)],
            top.GetAllInChildren<StageEventTriggerData>()
                .Select(t =>
                    (t.triggerId, (int)t.evalState, t.isEnable, t.value1, t.raiseCount, t.fvalue1, t.Owner.Position.Z)
                )
        );
        Assert.Equal(
            [
                (1, 16, gate, 0f, 0f),
                (1, 7, captain, 0, 0),
                (1, 25, 0, 2, 12),
                (1, 10, captain, 0, 0),
                (1, 1, 2, 0, 0),
                (2, 24, 1, 0, 0),
            ],
            top.GetAllInChildren<StageEventData>()
                .Select(e => (e.targetTriggerId, (int)e.evalState, e.value1, e.fvalue2, e.Owner.Position.Z))
        );
        // The AI comes from the same build as the stage, and its parameter is cast for the
        // comparison with the integer id.
        Assert.Equal(
            gate,
            (int)new CharacterEditorDataLoader().LoadAiBytes(Build.Output("AI/brave")).aiList[1].result.param1
        );
    }

    [Fact]
    public void The_client_file_is_the_same_tree_in_its_own_layout()
    {
        var client = T_Client_StageDataObjectConverter.Load(Build.Output("Stage/Data/Client/1001"), "1001").Children[0];

        Assert.Equal(Outline(top), Outline(client));

        // Inactive nodes are included, or the inactive check point could differ unnoticed. Paths
        // and positions are compared in tree order, so a moved, missing or reordered node fails.
        static IEnumerable<(string, Vector3)> Outline(SceneObject stage) =>
            stage.GetAllInChildren<SceneObject>(includeInactive: true).Select(node => (node.Path, node.Position));
    }

    /// <summary>
    /// Fails unless the group has exactly one child, and takes the component from that child, not
    /// from the group.
    /// </summary>
    static T Only<T>(SceneObject group)
        where T : Component => Assert.Single(group.Children).Get<T>()!;
}
