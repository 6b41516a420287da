/*
 * Checks the binary form of the protocol's records against a table written by hand. Layouts gives
 * each record's size and the offsets of its fields. One test compares the sizes with those of the
 * records found by reflection, and another fills each record with distinct values and looks for
 * them in the marshalled bytes. As the types are known only at run time, Generic binds the small
 * helpers SizeOf, Marshalled and ReadBack to them. The last test takes a champion's state through
 * its snapshot record and back.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Text;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Events.Debugging;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.MultiEventEmitter;

namespace Zeth.Game.Tests.BattleNet.Events;

/// <summary>
/// A row in the table lists fields as path@offset, separated by single spaces and in the order of
/// their offsets, because the layout test walks them from front to back. A dot leads into a nested
/// record, as in obj.triggerId. When a record changes, its size, its fields and the offsets behind
/// the change must be updated together.
/// </summary>
public sealed class PayloadTests
{
    /// <summary>Each record's size and its fields at their offsets, as the protocol lays them out.</summary>
    static readonly Dictionary<Type, (int Size, string Fields)> Layouts = new()
    {
        [typeof(ParamPosition)] = (20, "viewId@0 posX@4 posZ@8 noCost@12 noEffect@16"),
        [typeof(ParamShakeCamera)] = (12, "viewId@0 shakeTime@4 shakeStr@8"),
        [typeof(ParamDamage)] = (24, "viewId@0 ownerId@4 damage@8 afterhp@12 damageType@16 skillId@20"),
        [typeof(ParamKillAnnounce)] = (
            44,
            "assisters@0 dead@20 killCountInShort@24 killCountInNotDied@28 isFirstKill@32 isShutDown@36 isAce@40"
        ),
        [typeof(ParamGetStone)] = (
            52,
            "champion_1@0 champion_2@4 champion_3@8 champion_4@12 champion_5@16 stonNum_1@20 stonNum_2@24 "
                + "stonNum_3@28 stonNum_4@32 stonNum_5@36 deadPositionX@40 deadPositionZ@44 killerType@48"
        ),
        [typeof(ParamChangeTarget)] = (8, "viewId@0 targetId@4"),
        [typeof(ParamSpecialState)] = (
            56,
            "viewId@0 specialStateId@4 durationTime@8 endTime@12 value@16 destinationX@20 destinationZ@24 speed@28 "
                + "skillId@32 sourceViewId@36 id@40 permanenceFlag@44 stack@48 parentSpecialStateId@52"
        ),
        [typeof(ParamRemoveSpecialState)] = (16, "viewId@0 specialStateId@4 id@8 force@12"),
        [typeof(ParamChangeSpecialStateStack)] = (16, "viewId@0 id@4 stack@8 newEndTime@12"),
        [typeof(ParamProcessSkill)] = (
            32,
            "viewId@0 skillPalletId@4 targetId@8 attackType@12 atkX@16 atkZ@20 tgtX@24 tgtZ@28"
        ),
        [typeof(ParamAutoMode)] = (8, "viewId@0 autoMode@4"),
        [typeof(ParamViewId)] = (4, "viewId@0"),
        [typeof(ParamEquipmentLiberation)] = (16, "viewId@0 eq1@4 eq2@8 eq3@12"),
        [typeof(ParamCreateEmotionIcon)] = (
            24,
            "iconNo@0 iconPositionX@4 iconPositionY@8 iconPositionZ@12 team@16 viewerId@20"
        ),
        [typeof(ParamFeelingIcon)] = (8, "iconNo@0 playerId@4"),
        [typeof(ParamPlayerInfo)] = (16, "viewId@0 killCount@4 deathCount@8 level@12"),
        [typeof(ParamRoomInfo)] = (8, "ingameTime@0 serverTickCountOnStartup@4"),
        [typeof(ParamFigurinesInstantiation)] = (40, "figurinesId@0 name@4 eventObjectId@36"),
        [typeof(ParamInstantiationStageItem)] = (8, "viewId@0 uniqId@4"),
        [typeof(ParamInstantiationCommandFinish)] = (4, "done@0"),
        [typeof(ParamStageEvent)] = (260, "name@0 value@256"),
        [typeof(ParamStageEventCameraMove)] = (8, "posX@0 posZ@4"),
        [typeof(ParamStageEventEvent)] = (
            588,
            "evalStateId@0 obj.triggerId@4 obj.targetTriggerId@8 obj.evalState@12 obj.value1@16 obj.value2@20 "
                + "obj.fvalue1@24 obj.fvalue2@28 obj.string1@32 obj.string2@288 obj.position@544 obj.rotation@556 "
                + "obj.localScale@572 obj.isEnable@584"
        ),
        [typeof(ParamPlayEffect)] = (48, "effectType@0 prefabid@4 position@8 rotation@20 scale@36"),
        [typeof(ParamHeal)] = (16, "viewId@0 ownerId@4 point@8 afterhp@12"),
        [typeof(ParamChangeLookAt)] = (12, "id@0 posX@4 posZ@8"),
        [typeof(ParamClientInputMove)] = (20, "viewId@0 posX@4 posZ@8 relative@12 moveSeq@16"),
        [typeof(ParamClientInputAttack)] = (24, "id@0 skillid@4 targetId@8 attackType@12 posX@16 posZ@20"),
        [typeof(ParamClientInputSolmPower)] = (20, "id@0 targetId@4 posX@8 posZ@12 fixedDirection@16"),
        [typeof(ParamReconnectRequest)] = (8, "newPlayerId@0 viewerId@4"),
        [typeof(ParamInstantiationCharacterId)] = (
            200,
            "viewId@0 characterId@4 level@8 outGameLevel@12 equipmentId1@16 equipmentId2@20 equipmentId3@24 "
                + "attackRuneIds@28 defenseRuneIds@68 specialityRuneIds@108 masterRuneId@148 team@152 lane@156 "
                + "isNPC@160 positionX@164 positionZ@168 rotationY@172 parentId@176 fogClientLastVisible@180 "
                + "fogClientLastOnBush@188 positionType@192 isManualTarget@196"
        ),
        [typeof(ParamInstantiationCharacterData)] = (8, "stageDataKeyId@0 viewId@4"),
        [typeof(ParamInstantiationFactoryData)] = (16, "stageDataKeyId@0 viewId@4 characterId@8 level@12"),
        [typeof(ParamProcessAddBytes)] = (12, "viewId@0 addBytesId@4 targetId@8"),
        [typeof(ParamFogVisible)] = (12, "viewId@0 team@4 visible@8"),
        [typeof(ParamBushVisible)] = (12, "viewId@0 team@4 visible@8"),
        [typeof(ParamInstantiationBush)] = (8, "index@0 viewId@4"),
        [typeof(ParamSyncOnBush)] = (8, "viewId@0 isOnBush@4"),
        [typeof(ParamSyncBattleTeamData)] = (
            24,
            "countTotalKillBaronTeam01@0 countTotalKillDragonTeam01@4 countTotalDestroyTowerTeam01@8 "
                + "countTotalKillBaronTeam02@12 countTotalKillDragonTeam02@16 countTotalDestroyTowerTeam02@20"
        ),
        [typeof(ParamRebirthIngameTime)] = (8, "rebirthIngameTimeDragon@0 rebirthIngameTimeBaron@4"),
        [typeof(ParamForceStepping)] = (8, "viewId@0 angle@4"),
        [typeof(ParamUserConnect)] = (8, "viewId@0 connect@4"),
        [typeof(DebugMultiEventEmitter.ParamDebugCmd)] = (8, "viewId@0 debugOPCode@4"),
        [typeof(ParamForceCancelSkill)] = (12, "viewId@0 cancelMotionType@4 forcecancelCurrentTime@8"),
        [typeof(ParamRebirth)] = (4, "viewId@0"),
        [typeof(ParamSyncUnit)] = (36, "viewId@0 skillCTIngameTime@4 skillAmmo@20"),
        [typeof(ParamCancelRespawn)] = (8, "viewId@0 isChangeStateIdle@4"),
        [typeof(ParamStageLoadDone)] = (8, "viewId@0 playerId@4"),
        [typeof(ParamBattleResult)] = (4, "winTeam@0"),
        [typeof(ReplayHeader)] = (20, "framecount@0 ingameTime@4 size@8 eventCode@12 fileType@16"),
        [typeof(ParamReconnectSyncChampion)] = (
            316,
            "id@0 type@4 level@8 referenceLevel@12 outGameLevel@16 hp@20 reinforceRateMaxHp@24 reinforceRateAtk@28 "
                + "reinforceRateSkillAtk@32 reinforceRateDef@36 reinforceRateAtkSpd@40 reinforceRateMoveSpeed@44 "
                + "reinforceRateHpReg@48 reinforceLevelMaxHp@52 reinforceLevelAtk@56 reinforceLevelDef@60 "
                + "reinforceLevelAtkSpd@64 reinforcePlusNumMaxHp@68 reinforcePlusNumAtk@72 reinforcePlusNumDef@76 "
                + "reinforcePlusNumAtkSpd@80 rebirthAdditionalTime@84 reinforcementType@88 reinforcementStep@92 "
                + "forceStone@96 nextForceStone@100 totalGetForceStone@104 personalForceStone@108 teamForceStone@112 "
                + "rebirthTime@116 equipments@120 equipmentStep@132 referenceEquipmentStep@144 equipmentRush@156 "
                + "attackRuneIds@168 defenseRuneIds@208 specialityRuneIds@248 masterRuneId@288 lastGlobalTime@292 "
                + "PlayerKillCount@296 PlayerDeathCount@300 PlayerAssistCount@304 isSolmPowerUsed@308 "
                + "isManualTarget@312"
        ),
        [typeof(ParamReconnectSyncOthers)] = (20, "id@0 type@4 level@8 hp@12 maxHp@16"),
        [typeof(ParamReconnectSyncBush)] = (12, "id@0 isRevealersEnabled@4"),
        [typeof(ParamReconnectSequenceId)] = (4, "sequenceId@0"),
        [typeof(ParamProcessMove)] = (12, "viewId@0 flags@4 len@8"),
        [typeof(ParamProcessMoveData)] = (16, "x@0 z@4 time@8 moveSeq@12"),
        [typeof(ChunkHeader)] = (12, "eventCode@0 length@4 sequence@8"),
        [typeof(PlayerInstantiationInfo)] = (
            240,
            "playerIdx@0 id@4 viewerId@8 characterId@12 outGameLevel@16 equipmentIds@20 attackRuneIds@32 "
                + "defenseRuneIds@72 specialityRuneIds@112 masterRuneId@152 name@156 playerRole@220 isNpc@224 "
                + "team@228 skinID@232 isManualTarget@236"
        ),
    };

    [Fact]
    public void Every_payload_has_its_size_on_the_wire()
    {
        // GetNestedTypes finds only the public records nested in the emitter, so those declared
        // elsewhere are appended by hand. A type that came up twice would make ToDictionary throw.
        var records = typeof(MultiEventEmitter)
            .GetNestedTypes()
            .Where(type => type.IsDefined(typeof(FixedRecordAttribute), false))
            .Append(typeof(DebugMultiEventEmitter.ParamDebugCmd))
            .Append(typeof(ChunkHeader))
            .Append(typeof(PlayerInstantiationInfo));

        // Whole dictionaries are compared, so a record that lacks a row in the table fails just as
        // a wrong size does, and so does a row whose record is not found.
        Assert.Equal(
            Layouts.ToDictionary(layout => layout.Key, layout => layout.Value.Size),
            records.ToDictionary(type => type, type => (int)Generic(nameof(SizeOf), type).Invoke(null, null)!)
        );
    }

    /// <summary>
    /// Every field gets its own value, which must stand little-endian at the field's offset, fill the record
    /// without a gap, and come back unchanged from the bytes.
    /// </summary>
    [Fact]
    public void Every_field_lies_at_its_offset_and_comes_back_as_it_went()
    {
        foreach (var (type, (size, fields)) in Layouts)
        {
            // Counting starts at 1, so that no field expects a plain zero, which untouched bytes
            // would also show. It starts again for each record, as values need to differ only
            // within one.
            int nextValue = 1;
            object record = Filled(type, ref nextValue);
            byte[] bytes = BytesOf(type, record);

            // The offset at which the previous field ended, and so the only one at which the next
            // may begin.
            int end = 0;
            foreach (string field in fields.Split(' '))
            {
                // For "value@256" the path is "value" and the offset 256.
                var (path, offset) = (field.Split('@')[0], int.Parse(field.Split('@')[1]));
                // The expected bytes come from the field's value in the filled record and also
                // tell how long the field is, which the table does not state.
                byte[] expected = Encoded(type, record, path);
                // This catches gaps and overlaps alike. In ParamStageEvent the name fills 256
                // bytes, so value must stand at 256. It ends at 260, which is the record's size.
                Assert.True(end == offset, $"{type.Name}.{path} should follow at {end}, not {offset}.");
                Assert.True(
                    expected.AsSpan().SequenceEqual(bytes.AsSpan(offset, expected.Length)),
                    $"{type.Name}.{path} is not at {offset}."
                );
                end = offset + expected.Length;
            }
            // Padding behind the last field, or a field missing at the end of the table's row,
            // shows up here.
            Assert.True(end == size, $"{type.Name} has {size - end} bytes that its fields do not account for.");
            // The record read back is marshalled again and compared as bytes, since comparing the
            // objects would compare their arrays by reference.
            Assert.Equal(bytes, BytesOf(type, Generic(nameof(ReadBack), type).Invoke(null, [bytes])!));
        }
    }

    /// <summary>
    /// Gives each public field of a new record a value of its own. The counter is passed by
    /// reference, so a nested record goes on counting where the outer one stopped and repeats none
    /// of its numbers.
    /// </summary>
    static object Filled(Type type, ref int nextValue)
    {
        // The record stays boxed as an object, because SetValue must change this very instance.
        // Unboxing a struct first would fill a copy.
        object record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var kind = field.FieldType;
            // The length of an array stands in its attribute. It is 0 for a field without one,
            // which matters only for arrays: such an array would stay empty, and the next field
            // would no longer match its offset.
            int count = field.GetCustomAttribute<FixedArrayAttribute>()?.Count ?? 0;
            // The fractions .25 and .5 are exact in binary, so floats survive the trip unchanged.
            // Enums may receive numbers that have no named member. A type without an arm of its
            // own is taken for a nested record, so a new kind of field needs an arm here and in
            // Encoded.
            object value = kind switch
            {
                _ when kind == typeof(int) => nextValue++,
                _ when kind == typeof(float) => nextValue++ + 0.25f,
                _ when kind.IsEnum => Enum.ToObject(kind, nextValue++),
                _ when kind == typeof(string) => $"t{nextValue++}",
                _ when kind == typeof(int[]) => Enumerable.Range(Take(ref nextValue, count), count).ToArray(),
                _ when kind == typeof(float[]) => Enumerable
                    .Range(Take(ref nextValue, count), count)
                    .Select(number => number + 0.5f)
                    .ToArray(),
                _ => Filled(kind, ref nextValue),
            };
            field.SetValue(record, value);
        }
        return record;

        // Reserves a run of numbers and returns the first. With the counter at 5 and a count of 3
        // it returns 5 and leaves 8, so the array becomes 5, 6, 7 and the next field gets 8.
        static int Take(ref int nextValue, int count) => (nextValue += count) - count;
    }

    /// <summary>What the protocol puts on the wire for one field, found by its dotted path.</summary>
    static byte[] Encoded(Type type, object record, string path)
    {
        // Only the first part of the path is looked up here. For "obj.position" that is obj, and
        // the call below goes on with "position" in the nested record.
        var field = type.GetField(path.Split('.')[0])!;
        object value = field.GetValue(record)!;
        if (path.Contains('.'))
            return Encoded(field.FieldType, value, path[(path.IndexOf('.') + 1)..]);
        // Enums travel as ints and arrays as their elements in a row. Text is UTF-8, filled up
        // with zeroes to the size in its attribute: "t1" in a field of 256 bytes is followed by
        // 254 zeroes. Text longer than its field would make the array size negative and throw. A
        // nested record listed without a dot is marshalled as a whole.
        return value switch
        {
            int number => Int(number),
            Enum code => Int(Convert.ToInt32(code)),
            float number => Float(number),
            int[] numbers => [.. numbers.SelectMany(Int)],
            float[] numbers => [.. numbers.SelectMany(Float)],
            string text =>
            [
                .. Encoding.UTF8.GetBytes(text),
                .. new byte[
                    field.GetCustomAttribute<StringSizeAttribute>()!.SizeConst - Encoding.UTF8.GetByteCount(text)
                ],
            ],
            _ => BytesOf(field.FieldType, value),
        };

        // The byte order is spelled out, so the expectation depends neither on the machine nor on
        // the marshalling under test. The number 258 becomes 02 01 00 00.
        static byte[] Int(int number)
        {
            var bytes = new byte[sizeof(int)];
            BinaryPrimitives.WriteInt32LittleEndian(bytes, number);
            return bytes;
        }

        // The float's four IEEE bytes, lowest first: 1.25 becomes 00 00 A0 3F.
        static byte[] Float(float number)
        {
            var bytes = new byte[sizeof(float)];
            BinaryPrimitives.WriteSingleLittleEndian(bytes, number);
            return bytes;
        }
    }

    /// <summary>
    /// Finds a helper of this class by name, so the helpers must stay private and static and must
    /// not be overloaded. Binding fails with an exception if the type does not meet the helper's
    /// constraints, for instance if it is no fixed record.
    /// </summary>
    static MethodInfo Generic(string name, Type type) =>
        typeof(PayloadTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);

    static byte[] BytesOf(Type type, object record) =>
        (byte[])Generic(nameof(Marshalled), type).Invoke(null, [record])!;

    static int SizeOf<T>()
        where T : struct, IFixedRecord<T> => StructUtil.getSize<T>();

    /// <summary>
    /// The cast unboxes, so the object must be of exactly the type that T was bound to.
    /// </summary>
    static byte[] Marshalled<T>(object record)
        where T : struct, IFixedRecord<T> => StructUtil.getBytes((T)record);

    static object ReadBack<T>(byte[] bytes)
        where T : struct, IFixedRecord<T> => StructUtil.getObject<T>(bytes);

    [Fact]
    public void A_champions_snapshot_record_restores_what_it_was_taken_from()
    {
        // The values differ from zero and mostly from each other, so that a field lost or swapped
        // on the way back changes the bytes.
        var champion = new UnitParameter
        {
            characterType = CharacterType.CharacterTypeChampion,
            level = 6,
            hp = 412.5f,
            forceStone = 90,
            masterRuneId = 9,
            isSolmPowerUsed = true,
            playerInfomation = new(killCount: 3, deathCount: 1, assistCount: 4),
        };
        // Single slots are set in arrays that the parameter object already has. Using different
        // positions also shows whether an element keeps its place.
        champion.equipmentStep[2] = 4;
        (champion.attackRuneIds[1], champion.specialityRuneIds[0]) = (11, 31);
        byte[] sent = StructUtil.getBytes(ParamReconnectSyncChampion.Of(champion));

        var restored = new UnitParameter();
        // The target starts out blank, so what it holds afterwards beyond its defaults came from
        // the bytes.
        StructUtil.getObject<ParamReconnectSyncChampion>(sent).ApplyTo(restored);

        // Taking a second snapshot compares the two states field by field, arrays included,
        // without listing the fields here.
        Assert.Equal(sent, StructUtil.getBytes(ParamReconnectSyncChampion.Of(restored)));
        // This list is not a field of the record, yet it must be right after restoring. It has the
        // speciality rune first, then the attack rune and the master rune last, and leaves out the
        // empty slots.
        Assert.Equal([31, 11, 9], restored.allRuneIdList);
    }
}
