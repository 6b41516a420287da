using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Driver.Creation;

/// <summary>Builds, pools and activates the units of one battle, in the same way on every participant.</summary>
public abstract partial class UnitFactory
{
    /// <summary>A character for the authority to create.</summary>
    /// <param name="level">The level that it is made at: for a champion, its stage's.</param>
    /// <param name="outGameLevel">A champion's level outside battle, which its creation event carries and nothing reads.</param>
    public readonly record struct CharacterRecipe(
        int id,
        int level,
        int outGameLevel,
        int equipmentId1,
        int equipmentId2,
        int equipmentId3,
        int[] attackRuneIds,
        int[] defenseRuneIds,
        int[] specialityRuneIds,
        int masterRuneId,
        bool isNpc,
        TeamType team,
        LaneType lane,
        int isManualTarget
    );

    const int NotFromStage = -1;

    static UnitFactory? current;

    readonly Dictionary<CharacterType, int> idsequence = new()
    {
        [CharacterTypeMinion] = GlobalConstPVP.FirstSequenceIdMinion,
        [CharacterTypeChampion] = GlobalConstPVP.FirstSequenceIdChampion,
        [CharacterTypeTower] = GlobalConstPVP.FirstSequenceIdTower,
        [CharacterTypeCore] = GlobalConstPVP.FirstSequenceIdCore,
        [CharacterTypeMonster] = GlobalConstPVP.FirstSequenceIdMonster,
    };

    /// <summary>The stage's map objects; events name one by its place in this list.</summary>
    readonly List<SceneObject> stageDataObject = [];

    static UnitFactory() => Statics.ResetWith(Destroy);

    public static UnitFactory Instance => current ??= ServerClientComponentManager.GetUnitFactoryInatance();

    static StageDataManager Stage => StageDataManager.Instance;

    public static void Destroy() => current = null;

    public void Init()
    {
        GameSet();
        NumberingMapObject();
        foreach (var preInstantiate in (Action[])[PawnPreInstantiate, MonsterPreInstantiate, CharacterPreInstantiate])
        {
            ResourcesUtil.UnLoadTemporary();
            preInstantiate();
        }
        ResourcesUtil.UnLoadTemporary();
    }

    /// <summary>Forgets the stage and the pools, without destroying their objects.</summary>
    public void GameSet()
    {
        stageDataObject.Clear();
        dic.Clear();
        spares.Clear();
        curPlayList.Clear();
        modelRPathCache.Clear();
    }

    /// <summary>The next free view id. A kind without a range of its own shares the monsters'.</summary>
    public int GetIdsequence(CharacterType type)
    {
        var range = idsequence.ContainsKey(type) ? type : CharacterTypeMonster;
        do idsequence[range]++;
        while (idsequence[range] == 0 || BattleDataManager.Instance.GetUnit(idsequence[range]) is not null);
        return idsequence[range];
    }

    /// <summary>Creates a character on every participant, under a new view id if <paramref name="viewId"/> is 0.</summary>
    public int CreateInMasterByCharacterId(
        in CharacterRecipe recipe,
        Vector3 position,
        float rotationY,
        int viewId,
        int parentId
    )
    {
        if (viewId == 0)
            viewId = GetIdsequence(TypeOf(recipe.id));
        MultiEventEmitter.Instance.InstantiationCharacterId(recipe, position, rotationY, viewId, parentId);
        return viewId;
    }

    /// <summary>Creates a tower, core or character of the stage. Returns 0 if the stage does not hold it.</summary>
    public int CreateInMasterByCharacterData(StageCharacterData data)
    {
        if (stageDataObject.IndexOf(data.Owner) is not (>= 0 and var key))
            return 0;
        int viewId = GetIdsequence(TypeOf(data.characterID));
        MultiEventEmitter.Instance.InstantiationCharacterData(key, viewId);
        return viewId;
    }

    /// <summary>Creates a pawn or monster at its spawner. Returns 0 if the stage does not hold the spawner.</summary>
    public int CreateInMasterByFactoryData(SceneObject factory, int characterId)
    {
        if (stageDataObject.IndexOf(factory) is not (>= 0 and var key))
            return 0;
        int viewId = GetIdsequence(TypeOf(characterId));
        MultiEventEmitter.Instance.InstantiationFactoryData(key, viewId, characterId);
        return viewId;
    }

    protected virtual void SetOnBirthSpecialStateForMaster(Unit unit) { }

    protected virtual void OnCharacterCreateForMaster(Unit unit, in ActivateData data) { }

    static all_character_dataTable RowOf(int characterId)
    {
        MasterDataAccessor.GetAllCharacterDataMaster().Get(characterId, out var row);
        return row;
    }

    static CharacterType TypeOf(int characterId) => (CharacterType)(byte)RowOf(characterId).categories;

    SceneObject? StageObjectAt(int key) =>
        (uint)key < stageDataObject.Count && stageDataObject[key].IsAlive() ? stageDataObject[key] : null;

    void NumberingMapObject()
    {
        stageDataObject.AddRange([
            .. Stage.MapObjectCore,
            .. Stage.MapObjectTower,
            .. Stage.MapObjectCharacter,
            .. Stage.MapObjectPawnFactory,
            .. Stage.MapObjectMonsterFactory,
        ]);
        foreach (var child in Stage.MapObjectCharacter)
        {
            if (child.Get<StageCharacterData>() is { } data)
                CharacterCache(data.characterID, data.team, isMainCharacter: false, data.gaugeType);
        }
    }
}
