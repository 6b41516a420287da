/*
 * Starts a character's motions, either as a loop that runs straight on the model or as a pooled
 * transaction that joins transactionList. The overloads that take a type or an id find a master
 * data row, convert it and meet in the Play that takes AssetData, which makes the checks and hands
 * over to the last overload to start the motion. The motionState flags tie it together: starting a
 * motion changes them, and a running loop stops once its own flag is cleared. Idle and run
 * requests for unseen units go to HoldLoopUnseen, which updates the state without a clip, and
 * ResumeLoop starts the clip later.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Skills;

// A play answers whether the request was dealt with. Its callback runs when its transaction ends.
public abstract partial class Dedovevuz
{
    /// <summary>
    /// The routine and the steps it runs are replaced as a pair; both are null until the first
    /// loop.
    /// </summary>
    Routine? loopRoutine;
    LoopSteps? loopSteps;

    public void Play(CharacterMotionType type, bool loop = false) => Play(type, null, null, loop, 1);

    public bool Play(
        CharacterMotionType type,
        SceneObject? currentTarget,
        Action? callback,
        bool loop,
        float attackSpeed
    ) => Play(type, currentTarget, callback, loop, out _, attackSpeed);

    /// <summary>Plays the character's motions of this type in turn.</summary>
    public bool Play(
        CharacterMotionType type,
        SceneObject? currentTarget,
        Action? callback,
        bool loop,
        out long transactionId,
        float attackSpeed
    )
    {
        // The id stays 0 unless a motion is really started. The current type and loop flag are
        // recorded even if the request is then refused.
        transactionId = 0;
        (currentType, currentTypeLoop) = (type, loop);
        // Dealt with, though nothing plays: the caller gets true and an id of 0.
        if (type is MotionKind.Idle or MotionKind.Run && SkipsBaseMotions())
        {
            HoldLoopUnseen(type);
            return true;
        }

        // False when the character has no row of this type, or when the chosen row is refused
        // further on.
        var row = new asset_dataTable();
        return MasterDataAccessor.GetAssetData().GetOrder(characterId, type, ref row)
            && Play(ConvertAssetDataMaster(row), currentTarget, callback, loop, out transactionId, attackSpeed);
    }

    /// <summary>
    /// Picks one exact motion, so it leaves currentType and currentTypeLoop alone. An unknown id
    /// does nothing.
    /// </summary>
    public void Play(int motion_id, SceneObject? currentTarget, Action? callback, bool loop)
    {
        var row = new asset_dataTable();
        if (MasterDataAccessor.GetAssetData().Get(characterId, motion_id, ref row))
            Play(ConvertAssetDataMaster(row), currentTarget, callback, loop, out _, 1);
    }

    /// <summary>
    /// The row is found by id alone, not by character, and playSpeed is passed on as the attack
    /// speed.
    /// </summary>
    public void PlayAddBytes(int id, SceneObject? currentTarget, Action? callback, bool loop, float playSpeed)
    {
        if (MasterDataAccessor.GetAssetDataAddBytes().Get(id, out var row))
            Play(ConvertAssetDataMaster(row), currentTarget, callback, loop, out _, playSpeed);
    }

    public bool Play(
        in AssetData assetdata,
        SceneObject? currentTarget,
        Action? callback,
        bool loop,
        out long transactionId,
        float attackSpeed
    )
    {
        transactionId = 0;
        var type = assetdata.motion_type;
        // A loop gives way to a running transaction that must not be disturbed; a single motion is
        // not held back by this test.
        if (!enable || (loop && CancelCheck()))
            return false;
        if (GetSharedBin(assetdata) is not { } shared)
            return false;
        // The same loop is already running, and starting it again would restart its clip.
        // IsPlaying matters: after HoldLoopUnseen the flag is set but the clip is stopped, so the
        // loop may start.
        if (!debugMode && loop && type != MotionKind.ExtraAction && motionState[(int)type] && animation.IsPlaying)
            return false;

        // A unit's basic attack takes its range from the unit's own parameters; other motions, and
        // debug mode, use the range in the row.
        float reach =
            type == MotionKind.BasicAttack && !debugMode && unit is not null
                ? unit.param.GetSkillSearchRange(Unit.BasicAttackSlot)
                : assetdata.hit_range;
        // Answers true although nothing starts: the id stays 0 and the callback is not run here.
        if (IsCurrentTargetNotExistsOnMaster(currentTarget, reach))
            return true;

        // A loop only reads the bin and can share it. A transaction writes to its bin, so sharing
        // would let one play alter the next.
        var bin = loop ? shared : CopyBin(assetdata, shared);
        Play(assetdata, bin, currentTarget, callback, loop, attackSpeed);
        // For a loop this is the shared bin's id, the same one that HoldLoopUnseen reports.
        transactionId = bin.transactionId;
        // A loop counts too: once the unit stands or runs, its last attack no longer holds it back.
        if (type is not (MotionKind.ExtraAction or MotionKind.IdleAct))
            unit?.param.SetLastAttackToEmitterTransactionId(transactionId);
        return true;
    }

    /// <param name="bin">Unless it is looped, a copy that the transaction may keep and write to.</param>
    public void Play(
        in AssetData assetdata,
        in SCharacterSettings bin,
        SceneObject? currentTarget,
        Action? callback,
        bool loop,
        float attackSpeed
    )
    {
        debugv?.nextAnimationType = assetdata.motion_type;
        if (loop)
        {
            // Only this player holds its loop, so both the routine and its steps can serve the next one.
            loopRoutine?.Release();
            // The routine must be released first: GiveBack clears the player that MoveNext reads,
            // and Start may hand out these very steps again at once.
            loopSteps?.GiveBack();
            loopSteps = LoopSteps.Start(this, assetdata, bin, attackSpeed);
            loopRoutine = SharedState.cor._StartCoroutine(loopSteps);
            return;
        }

        // Makes a running loop stop at its next step, even when the new transaction has no motion
        // of its own.
        motionState[(int)MotionKind.Idle] = motionState[(int)MotionKind.Run] = false;
        var transaction = TransactionPool.Take();
        (transaction.assetdata, transaction.bin, transaction.type) = (assetdata, bin, assetdata.motion_type);
        (transaction.currentTarget, transaction.callback) = (currentTarget, callback);
        transaction.attackSpeed = attackSpeed;
        // An extra action without a motion runs beside the current one, so it must not take over
        // the body.
        transaction.IsMotion = assetdata.motion_type != MotionKind.ExtraAction || transaction.IsWithMotionAddBytes();
        if (transaction.IsMotion)
            TakeOverBody(assetdata, bin);
        // The transaction is filled in before Init and listed after it. As TakeOverBody has
        // already run by then, its CancelAll cannot cancel the newcomer.
        HandModelTo(transaction);
        transaction.Init(debugMode);
        transactionList.Add(transaction);
    }

    /// <summary>Shows a unit that has come into sight standing or running, if that is what it does.</summary>
    public void ResumeLoop()
    {
        // Visibility must be updated before this call, because Play asks SkipsBaseMotions again
        // and would only hold the loop once more.
        if (motionState[(int)MotionKind.Idle])
            Play(MotionKind.Idle, loop: true);
        else if (motionState[(int)MotionKind.Run])
            Play(MotionKind.Run, loop: true);
    }

    /// <summary>Nobody sees the unit stand or run.</summary>
    bool SkipsBaseMotions() =>
        unit?.param
            is {
                // Cores, towers, respawning units and the player's own character play their loops
                // even when not visible, and so does a character without a unit.
                isVisible: false,
                characterType: not (CharacterTypeCore or CharacterTypeTower),
                state: not UnitParameter.unitState.STATE_RESPAWN,
            } param
        && !Character.Instance.IsMe(param.id)
        && InGameSceneManager.Instance?.runClearDedoveVuz != true;

    /// <summary>
    /// The unit's rules read the motion state, the turn of the rows and the last attack, so it goes as if the loop
    /// played. Only the clip is spared.
    /// </summary>
    void HoldLoopUnseen(CharacterMotionType type)
    {
        // GetOrder is called even if the checks below then refuse, just as in Play, so the turn of
        // the rows moves on alike.
        var row = new asset_dataTable();
        if (!MasterDataAccessor.GetAssetData().GetOrder(characterId, type, ref row))
            return;
        if (!enable || CancelCheck() || GetSharedBin(ConvertAssetDataMaster(row)) is not { } bin)
            return;
        // Already held or playing, so neither the clip nor the last attack is touched again.
        if (motionState[(int)type])
            return;
        // Setting the flag lets ResumeLoop know what to start, and stopping the clip lets Play
        // accept that loop later.
        SetCurrentMotion(type);
        animation.Stop();
        unit?.param.SetLastAttackToEmitterTransactionId(bin.transactionId);
    }

    void TakeOverBody(in AssetData assetdata, in SCharacterSettings bin)
    {
        // Only an extra action with a motion gets here. It ends the other motions, whatever their
        // revoke windows, but spares extra actions that have none.
        if (assetdata.motion_type == MotionKind.ExtraAction)
            CancelAll(isIncludeAddbytes: false, isChannelingSkillOnly: false);
        if (!debugMode)
        {
            SendStopCharacter(assetdata);
            // Movement is allowed from the outset only if the skill's move window opens at 0; with
            // a later start the flag begins as false.
            unit?.param.SetSkillMoveOKFlag(bin is { skillMoveFlag: true, skillMoveStartTime: 0 });
        }
        SetCurrentMotion(assetdata.motion_type);
    }

    /// <summary>
    /// Gives a pooled transaction this character's model, bones and playback settings, so that
    /// nothing from its last use remains in these fields.
    /// </summary>
    void HandModelTo(TransactionData transaction)
    {
        transaction.characterId = characterId;
        transaction.currentCharacter = currentCharacter;
        transaction.currentModel = currentModel;
        transaction.boneList = boneList;
        transaction.animation = animation;
        transaction.played = played;
        transaction.playSpeed = playSpeed;
        transaction.drawCollision = drawCollision;
    }

    /// <summary>
    /// Clears the other flags before setting one, so a loop of another type sees its flag gone and
    /// ends.
    /// </summary>
    void SetCurrentMotion(CharacterMotionType type)
    {
        Array.Clear(motionState);
        motionState[(int)type] = true;
    }

    /// <param name="strideSpeed">The move speed that the run clip was made for.</param>
    float RunSpeed(float strideSpeed) =>
        unit?.param is { } param && strideSpeed * param.GetTotalMagnification() is > 0 and var natural
            ? param.moveSpeed / natural
            : 1;
}
