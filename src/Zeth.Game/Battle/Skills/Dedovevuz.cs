using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Motions;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Skills;

/// <summary>Plays a unit's motions: loops straight on its model, and everything else as transactions.</summary>
public abstract partial class Dedovevuz
{
    /// <summary>Seconds over which one clip blends into the next.</summary>
    public const float CrossFadeTime = 0.3f;

    const int max = (int)CharacterMotionType.CharacterMotionType0800誕生 + 1;

    public static readonly CharacterMotionType[] motionTypeArray = Enum.GetValues<CharacterMotionType>();

    /// <summary>The model is only being shown: clocks run on frame time and nothing is sent.</summary>
    public readonly bool debugMode;
    public readonly int characterId;
    public readonly int skinId;
    public readonly ClipPlayer animation;
    public readonly SceneObject currentCharacter;
    public readonly Unit? unit;

    /// <summary>The root of the bones, which a leap lifts.</summary>
    public readonly SceneObject? currentModel;
    public readonly SceneObject[] boneList;

    /// <summary>By motion type, whether that motion is the current one.</summary>
    public readonly bool[] motionState = new bool[max];

    /// <summary>The running transactions, in the order in which they started; room for those of a busy unit.</summary>
    public readonly List<TransactionData> transactionList = new(TransactionData.UsualSteps);

    public bool enable = true;

    /// <summary>There is a pose to blend from.</summary>
    public bool played;

    /// <summary>The speed of everything in <see cref="debugMode"/>.</summary>
    public float playSpeed = 1;

    // The last request by motion type, whether it was granted or not.
    public CharacterMotionType currentType;
    public bool currentTypeLoop;

    // The point on the ground, and the unit's facing, with which the next skill was ordered.
    public Vector3 nextTargetPosition;
    public Vector3 nextForward;

    readonly AnimationDebugging? debugv;

    static Dedovevuz() => Statics.ResetWith(() => (currentTransactionId, drawCollision) = (0, false));

    protected Dedovevuz(int characterId, ClipPlayer animation, SceneObject currentCharacter, bool debug, int skinId)
    {
        (this.characterId, this.skinId, debugMode) = (characterId, skinId, debug);
        (this.animation, this.currentCharacter) = (animation, currentCharacter);
        unit = currentCharacter.Get<Unit>();
        debugv = currentCharacter.Get<AnimationDebugging>();
        currentModel = currentCharacter.Find("Model/Root") ?? currentCharacter.Find("Root");
        boneList = currentModel is null ? [] : DedovevuzUtil.LoadBoneList(currentModel);
    }

    /// <summary>Shows the colliders of every player, as an aid to development.</summary>
    public static bool drawCollision { get; set; }

    public void DedovevuzUpdate()
    {
        // The list may grow meanwhile: a transaction's events and its callback can start others.
        for (int i = 0; i < transactionList.Count; )
        {
            var transaction = transactionList[i];
            transaction.Update();
            if (!transaction.IsEnd())
            {
                i++;
                continue;
            }
            transaction.Destroy();
            if (transaction.IsMotion)
                motionState[(int)transaction.assetdata.motion_type] = false;
            transactionList.RemoveAt(i);
            Retire(transaction);
        }
    }

    public bool IsPossibleTurnAround() =>
        !transactionList.Exists(static transaction => transaction is { cancel: false, turnAroundCheck: true });

    public bool IsPlayingChanelingSkill() =>
        transactionList.Exists(static transaction => transaction.assetdata.is_channeling_skill == 1);

    /// <summary>Also true once the transaction is over.</summary>
    public bool IsFirstCollisionAppearedByTransactionId(long transactionId) =>
        FindTransaction(transactionId) is not { attackColliderIdCounter: <= 0 };

    protected virtual bool IsCurrentTargetNotExistsOnMaster(SceneObject? currentTarget, float range) => false;

    protected virtual void SendStopCharacter(in AssetData assetdata) { }

    protected virtual void SendForceCancelSkill(
        CharacterMotionType forcecancelmotiontype,
        float forcecancelCurrentTime
    ) { }

    TransactionData? FindTransaction(long transactionId)
    {
        foreach (var transaction in transactionList)
        {
            if (transaction.transactionId == transactionId)
                return transaction;
        }
        return null;
    }
}
