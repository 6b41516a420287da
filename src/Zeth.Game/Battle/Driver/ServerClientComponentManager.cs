/*
 * Creates battle objects in the variant that suits this process, so that callers work with the
 * base type and need not ask which side they are on. Each method reads the shared master flag at
 * the moment of the call; it must therefore be settled before the first object is made and stay as
 * it is, or one battle would mix both variants. Some methods attach the new component to the scene
 * object passed in, while others return a bare object that the caller has to keep.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.Units.Variants;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;

namespace Zeth.Game.Battle.Driver;

/// <summary>The one place that chooses between the authoritative and the client variant of a battle class.</summary>
public static class ServerClientComponentManager
{
    public static bool IsAuthority => SharedState.isMaster;

    /// <summary>
    /// The explicit type argument gives the conditional its type. The two variants are sibling
    /// types, from which the compiler could not infer a common one.
    /// </summary>
    public static BaseCamp AddBaseCamp(SceneObject go) =>
        go.With<BaseCamp>(IsAuthority ? new BaseCampServer() : new BaseCampClient());

    public static StageItem AddStageItemComponent(SceneObject go) =>
        go.With<StageItem>(IsAuthority ? new StageItemServer() : new StageItemClient());

    public static Unit AddUnit(SceneObject go) => go.With<Unit>(IsAuthority ? new UnitServer() : new UnitClient());

    public static ZethMovementController AddZethMovementController(SceneObject go) =>
        go.With<ZethMovementController>(
            IsAuthority ? new ZethMovementControllerServer() : new ZethMovementControllerClient()
        );

    public static FogClient AddFogClientComponent(SceneObject go) =>
        go.With<FogClient>(IsAuthority ? new FogClientServer() : new FogClientClient());

    /// <summary>
    /// Settles how the whole battle is run: the authority's manager registers offline players and
    /// starts Main, while the client's only prepares itself and reports that it is ready.
    /// </summary>
    public static InGameSceneManager CreateInGameSceneManagerInstance(SceneObject go) =>
        go.With<InGameSceneManager>(IsAuthority ? new InGameSceneManagerServer() : new InGameSceneManagerClient());

    public static FOWSystem CreateFowSystemInstance(SceneObject go) =>
        go.With<FOWSystem>(IsAuthority ? new FOWSystemServer() : new FOWSystemClient());

    /// <summary>
    /// Searches for the variant that AddZethMovementController would add now, so it relies on the
    /// flag being the same as when the controller was added. The result can be null and must be
    /// checked.
    /// </summary>
    public static ZethMovementController? GetZethMovementController(SceneObject go) =>
        IsAuthority ? go.Get<ZethMovementControllerServer>() : go.Get<ZethMovementControllerClient>();

    /// <summary>
    /// Despite its name this makes a new instance with each call; nothing is cached here, and the
    /// same holds for the other Get methods that return a bare object.
    /// </summary>
    public static Character GetCharacterInatance() => IsAuthority ? new CharacterServer() : new CharacterClient();

    public static DedovevuzUtil GetDedovevuzUtilInatance() =>
        IsAuthority ? new DedovevuzUtilServer() : new DedovevuzUtilClient();

    public static PlayActionData CreatePlayActionDataInatance() =>
        IsAuthority ? new PlayActionDataServer() : new PlayActionDataClient();

    /// <summary>
    /// Here the return type gives the conditional its type, so both variants must derive from it.
    /// </summary>
    public static TransactionData CreateTransactionData() =>
        IsAuthority ? new TransactionDataServer() : new TransactionDataClient();

    public static UnitFactory GetUnitFactoryInatance() =>
        IsAuthority ? new UnitFactoryServer() : new UnitFactoryClient();

    public static MultiEventEmitter CreateMultieventInatance() =>
        IsAuthority ? new MultiEventEmitterServer() : new MultiEventEmitterClient();

    public static DamageEventManager CreateDamageEventManagerIntance() =>
        IsAuthority ? new DamageEventManagerServer() : new DamageEventManagerClient();

    public static StageItemFactory CreatStageItemFactoryIntance() =>
        IsAuthority ? new StageItemFactoryServer() : new StageItemFactoryClient();

    public static SpecialState CreatSpecialStateIntance() =>
        IsAuthority ? new SpecialStateServer() : new SpecialStateClient();

    /// <summary>
    /// Both variants take the same five arguments in the same order, so a change to one constructor
    /// has to be matched in the other and here.
    /// </summary>
    public static Dedovevuz CreateDedovevuzInatance(
        int characterId,
        ClipPlayer animation,
        SceneObject currentCharacter,
        bool debug,
        int skinId
    ) =>
        IsAuthority
            ? new DedovevuzServer(characterId, animation, currentCharacter, debug, skinId)
            : new DedovevuzClient(characterId, animation, currentCharacter, debug, skinId);
}
