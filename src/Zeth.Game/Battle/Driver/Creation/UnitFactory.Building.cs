/*
 * Builds a unit's scene object from nothing, for UnitInstantiate to use when no pooled one is
 * taken. Build chooses the skin, finds the model's path and template, puts the model under a new
 * object, and attaches the unit record before AddPartsOfKind, which reads that record. Paths are
 * cached by character and templates by path, so later builds of the same kind skip the lookups.
 * The result still needs Activate before it takes part in the battle.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Towers;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Content;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Driver.Creation;

public abstract partial class UnitFactory
{
    /// <summary>The motion whose settings file names a character's models.</summary>
    const int ModelMotionId = 1;

    /// <summary>
    /// Holds just the path of the first settings entry, keyed by character id. Paths of chosen
    /// skins are looked up afresh, since this key could not tell them apart. GameSet empties it.
    /// </summary>
    readonly Dictionary<int, string> modelRPathCache = [];

    /// <summary>
    /// The model templates of the units built so far. A pool that grows during the battle builds from them again, and
    /// nothing else keeps them from being unloaded and read again from their files.
    /// </summary>
    readonly Dictionary<string, Template?> modelTemplates = [];

    public static Template? LoadSceneObject(string path, bool isTemporary) =>
        ResourcesUtil.Load<Template>(path, isTemporary);

    /// <summary>
    /// Buildings take no model path or skin, and UnitInstantiate does not register them, so Restore
    /// destroys them instead of pooling them.
    /// </summary>
    static bool IsBuilding(CharacterType type) => type is CharacterTypeTower or CharacterTypeCore;

    /// <summary>
    /// Monsters fall into the last case and share the towers' parent.
    /// </summary>
    static SceneObject? ParentFor(CharacterType type) =>
        Scenes.Find(
            InGameScene.Characters
                + type switch
                {
                    CharacterTypeMinion => "/Pawns",
                    CharacterTypeChampion => "/Champions",
                    _ => "/Towers",
                }
        );

    /// <summary>
    /// A replay shows the recorded skin, or 0 if it has no data for the unit. Otherwise the main
    /// character and the rest draw on separate skin lookups.
    /// </summary>
    static int SkinOf(int characterId, TeamType team, bool isMainCharacter) =>
        RealtimeMultiPlayManager.Instance.IsReplayMode()
            ? VesselManager.replayInfoData.GetUnitData(team, characterId)?.skinId ?? 0
        : isMainCharacter ? UserBattleDataManager.GetSkinId(characterId, team)
        : UserBattleDataManager.GetNPCSkinId(characterId, team);

    static CharacterSkinBin SettingsOf(int characterId)
    {
        var asset = new asset_dataTable();
        MasterDataAccessor.GetAssetData().Get(characterId, ModelMotionId, ref asset);
        return CharacterEditorDataLoader.Instance.Load(asset.path)
            ?? throw new InvalidDataException($"Character {characterId} has no settings.");
    }

    static void AddNavMeshAgent(SceneObject go) => ServerClientComponentManager.AddZethMovementController(go).Clear();

    static void AddPartsOfKind(SceneObject go, SceneObject model, int characterId, CharacterType type)
    {
        if (type is CharacterTypeMinion or CharacterTypeChampion or CharacterTypeMonster)
        {
            AddNavMeshAgent(go);
            // A model without a child named Mesh is accepted; it just gets no camera watching.
            if (model.Find("Mesh") is { } mesh)
                Unit.Of(go).param.clientRender?.WatchCamera(mesh);
        }
        else if (IsBuilding(type) && Unit.Of(go).param.clientRender is not null)
        {
            if (type == CharacterTypeTower)
                go.With(new ClientTowerCircle());
            go.With(new TowersParts()).Init(characterId);
            // Towers of a kind fire at once in a push, as pawns do; their effects are pooled like a pawn's.
            BattlePresenters.Effects?.Cache(characterId);
        }
        go.Layer = type == CharacterTypeChampion ? BattleLayers.Champion : BattleLayers.Unit;
    }

    string ModelPathOf(int characterId, int skinId)
    {
        // A skin of 1 or more wins if the settings know it. Skin 0, or an unknown one, falls
        // through to the character's first entry.
        if (skinId >= 1 && SettingsOf(characterId).GetBySkinId(skinId) is { } skin)
            return skin.modelRPath;
        if (!modelRPathCache.TryGetValue(characterId, out string? path))
            path = modelRPathCache[characterId] = SettingsOf(characterId).characterSettingsList[0].modelRPath;
        return path;
    }

    Template? ModelTemplateOf(string path)
    {
        // A failed load is stored as null too, so the same path is not tried again and Build falls
        // back to an empty model.
        if (!modelTemplates.TryGetValue(path, out var template))
            modelTemplates[path] = template = LoadSceneObject(path, isTemporary: false);
        return template;
    }

    SceneObject Build(int characterId, CharacterType type, TeamType team, bool isMainCharacter, GaugeType gaugeType)
    {
        // A tower's or core's look comes from its break-down parts.
        int skinId = IsBuilding(type) ? 0 : SkinOf(characterId, team, isMainCharacter);
        // The null path of a building leads to an object named "Building" with an empty child as
        // its model. For other kinds the path gives the name, with "a/b" becoming "a_b".
        string? modelPath = IsBuilding(type) ? null : ModelPathOf(characterId, skinId);
        var go = new SceneObject(modelPath?.Replace('/', '_') ?? "Building", ParentFor(type));
        var model = (modelPath is null ? null : ModelTemplateOf(modelPath)?.Instantiate(go)) ?? new SceneObject("", go);
        if (model.Named("Model").Get<ClipPlayer>() is null)
            model.With(new ClipPlayer([]));

        // Radius is left alone here because it depends on record.size; Activate sets it and
        // enables the collider.
        go.With(new SphereCollider { IsTrigger = true });
        BattlePresenters.Sounds?.Equip(go, shown: false);
        var record = ServerClientComponentManager.AddUnit(go).param;
        (record.baseName, record.characterID, record.characterType, record.team, record.skinID) = (
            go.Name,
            characterId,
            type,
            team,
            skinId
        );
        // Needs the record made by AddUnit above, since Unit.Of(go).param is read inside.
        AddPartsOfKind(go, model, characterId, type);

        record.isMainCharacter = isMainCharacter;
        record.fogClient = ServerClientComponentManager.AddFogClientComponent(go);
        record.fogClientNull = IsBuilding(type);
        record.clientRender?.OnBuilt(gaugeType);
        return go;
    }
}
