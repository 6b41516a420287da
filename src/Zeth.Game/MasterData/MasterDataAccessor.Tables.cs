/*
 * Lists the game's master tables in one ordered array of slots and hands them to callers through
 * static, typed getters. Apart from GetPowerUpSets, the getters only pass the wanted table type to
 * Held, so the type argument alone says which table comes back. Slots and getters are separate
 * lists, tied together by nothing but that type. The caller then looks rows up on the returned
 * table, as in GetGachaPriceTable().Get(gachaId, ref price, 0); a keyed table does this through an
 * index that it builds from its own rows at first use.
 */
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Events;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Gear;
using Zeth.Game.MasterData.Guidance;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.MasterData.Skills.Conditions;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.MasterData;

// Every getter gives null until Init has run, which is before all but the start-up screens.
public static partial class MasterDataAccessor
{
    /// <summary>
    /// Tables of different row types can share this array because each Slot&lt;T&gt; converts to
    /// the common Slot. A table is named here by its type only, so the compiler cannot tell whether
    /// a getter's table has a slot: a new table needs both its line here and its getter below. The
    /// reverse is allowed, as ClientMessageTextMasterTable and ConfigMasterTable have slots but no
    /// getter among those below. The gacha, gear and guidance tables build their indexes from their
    /// own rows alone, so their lookups don't depend on which of their slots stands first.
    /// </summary>
    static readonly Slot[] LoadOrder =
    [
        new Slot<CharactersMasterTable>(),
        new Slot<SkillParameterMasterTable>(),
        new Slot<CharacterSkillParameterMasterTable>(),
        new Slot<EquipmentSkillParameterMasterTable>(),
        new Slot<CharacterSkillSetsMasterTable>(),
        new Slot<AssetDataMasterTable>(),
        new Slot<AssetDataAddBytesMasterTable>(),
        new Slot<CharacterAIMasterTable>(),
        new Slot<SpecialStateMasterTable>(),
        new Slot<SpecialStateEffectMasterTable>(),
        new Slot<SpecialStateAddInvocationMasterTable>(),
        new Slot<SpecialStateParameterTypeMasterTable>(),
        new Slot<AIFunctionMasterTable>(),
        new Slot<SoundsMasterTable>(),
        new Slot<PawnSetsMasterTable>(),
        new Slot<AllCharacterDataMasterTable>(),
        new Slot<ReinforcementStepMasterTable>(),
        new Slot<DefaultSkillSetsMasterTable>(),
        new Slot<ReinforcementTypeMasterTable>(),
        new Slot<TowersMasterTable>(),
        new Slot<TalkMasterTable>(),
        new Slot<CharacterSkinMasterTable>(),
        new Slot<MonsterSetsMasterTable>(),
        new Slot<CharacterSkillSpecialStateMasterTable>(),
        new Slot<OnBirthSpecialStateMasterTable>(),
        new Slot<AddSpecialStateMasterTable>(),
        new Slot<EquipmentRecommenMasterTable>(),
        new Slot<SkillEffectiveSpecialStateMasterTable>(),
        new Slot<EquipmentsMasterTable>(),
        new Slot<EquipmentParameterMasterTable>(),
        new Slot<EquipmentParameterTextMasterTable>(),
        new Slot<EquipmentAbilitySpecialStateMasterTable>(),
        new Slot<EquipmentUniqueAbilitySetsMasterTable>(),
        new Slot<EquipmentUniqueDescriptionMasterTable>(),
        new Slot<EquipmentValuationMasterTable>(),
        new Slot<CharacterSkillDamageFluctuateMasterTable>(),
        new Slot<CharacterImagesMasterTable>(),
        new Slot<ItemListMasterTable>(),
        new Slot<QuestsMasterTable>(),
        new Slot<RuneRecommendMasterTable>(),
        new Slot<EventQuestBannerTable>(),
        new Slot<ChapterMasterTable>(),
        new Slot<ForceStoneMasterTable>(),
        new Slot<DefeatMonsterSpecialStateMasterTable>(),
        new Slot<DefeatMonsterSummonPetMasterTable>(),
        new Slot<CharacterVoicePlayMasterTable>(),
        new Slot<CharacterSkillSummonPetMasterTable>(),
        new Slot<CharacterSkillAmmoMasterTable>(),
        new Slot<MapPrefabDataTable>(),
        new Slot<MapObjectPrefabDataTable>(),
        new Slot<GrowTypeMasterTable>(),
        new Slot<LvUpTypeMasterTable>(),
        new Slot<ExceedMasterTable>(),
        new Slot<CharacterSkillDamageLossMasterTable>(),
        new Slot<CharacterVoiceMasterTable>(),
        new Slot<PlayerLevelMasterTable>(),
        new Slot<CharacterLaneMasterTable>(),
        new Slot<QuestDropItemsMasterTable>(),
        new Slot<QuestTopBgMasterTable>(),
        new Slot<PresentSetTitleTextMasterTable>(),
        new Slot<PresentSetsMasterTable>(),
        new Slot<MessageMasterTable>(),
        new Slot<LineEffectMasterTable>(),
        new Slot<TargetLinkMasterTable>(),
        new Slot<CharacterSkillStackMasterTable>(),
        new Slot<CharacterValuationMasterTable>(),
        new Slot<LoginBonusesMasterTable>(),
        new Slot<LoginBonusePresentsMasterTable>(),
        new Slot<LoginBonusTextMasterTable>(),
        new Slot<CharacterSkillMinimapIconMasterTable>(),
        new Slot<AnotherTextureCharacterTable>(),
        new Slot<AnotherColorCharacterTable>(),
        new Slot<GachaPriceTable>(),
        new Slot<GachaTopCharacterMasterTable>(),
        new Slot<RankedTierMasterTable>(),
        new Slot<CharacterSkillLimitMasterTable>(),
        new Slot<EffectDataMasterTable>(),
        new Slot<RunesMasterTable>(),
        new Slot<RuneParameterMasterTable>(),
        new Slot<RuneAbilitySpecialStateMasterTable>(),
        new Slot<WeekQuestShopTable>(),
        new Slot<AchievementTable>(),
        new Slot<ParameterCategoriesMasterTable>(),
        new Slot<CharacterDeathEffectTable>(),
        new Slot<CharacterUniqueNameMasterTable>(),
        new Slot<BossAppearanceSetsMasterTable>(),
        new Slot<CharacterSkillSuckFluctuateMasterTable>(),
        new Slot<StageItemsMasterTable>(),
        new Slot<StageEventAnimationMasterTable>(),
        new Slot<TestBattleCharacterTable>(),
        new Slot<AutoTestCaseTable>(),
        new Slot<EventScheduleMasterTable>(),
        new Slot<EventGVGPersonalShopTable>(),
        new Slot<EventGVGTeamShopTable>(),
        new Slot<EventGVGRankShopTable>(),
        new Slot<EventGVGRewardTable>(),
        new Slot<TutoriaMasterlTable>(),
        new Slot<PreloadEffectDataTable>(),
        new Slot<SheetIndexMasterTable>(),
        new Slot<ClientMessageTextMasterTable>(),
        new Slot<ParameterConstMasterTable>(),
        new Slot<PartMasterTable>(),
        new Slot<InGameAnnounceMasterTable>(),
        new Slot<BattleMasterTable>(),
        new Slot<MustDrawEffectTable>(),
        new Slot<ConfigMasterTable>(),
        new Slot<SpecialQuestScheduleMasterTable>(),
        new Slot<GoldShopMasterTable>(),
        new Slot<GachaBannerTable>(),
        new Slot<CharacterSkinAddBytesMasterTable>(),
        new Slot<SkillConditionMasterTable>(),
        new Slot<SkillCommandListMasterTable>(),
        new Slot<SkillConditionCommandSettingMasterTable>(),
        new Slot<SkillWithoutDisplayMasterTable>(),
        new Slot<CustomBattleCharacterTable>(),
        new Slot<TipsMasterTable>(),
        new Slot<AnnouncePrefabDataTable>(),
        new Slot<GachaMasterTable>(),
        new Slot<KillingExpModifierMasterTable>(),
        new Slot<TutorialStepMasterTable>(),
    ];

    /// <summary>
    /// Like the getters after it, this asks Held anew at each call. A null that a caller stored
    /// before Init therefore stays null in its variable, and only a new call can give the table.
    /// The return type and the type argument name the same class, so a getter copied for another
    /// table with just one of them changed doesn't compile.
    /// </summary>
    public static CharactersMasterTable GetCharacters() => Held<CharactersMasterTable>();

    public static SkillParameterMasterTable GetSkillParameter() => Held<SkillParameterMasterTable>();

    /// <summary>
    /// A different class from the tables of GetSkillParameter and GetEquipmentSkillParameter,
    /// despite the close names; the prefix is the only thing that tells the three getters apart.
    /// </summary>
    public static CharacterSkillParameterMasterTable GetCharacterSkillParameter() =>
        Held<CharacterSkillParameterMasterTable>();

    /// <summary>
    /// The lookup goes by skill, not by equipment: GetToSkillID takes a skill_id, and the row it
    /// fills in carries the skill_parameter_id that leads on to the parameters. An equipment id
    /// passed there would compile, as both are ints, but would be taken for a skill.
    /// </summary>
    public static EquipmentSkillParameterMasterTable GetEquipmentSkillParameter() =>
        Held<EquipmentSkillParameterMasterTable>();

    public static CharacterSkillSetsMasterTable GetCharacterSkillSets() => Held<CharacterSkillSetsMasterTable>();

    public static AssetDataMasterTable GetAssetData() => Held<AssetDataMasterTable>();

    public static AssetDataAddBytesMasterTable GetAssetDataAddBytes() => Held<AssetDataAddBytesMasterTable>();

    public static CharacterAIMasterTable GetCharacterAIMaster() => Held<CharacterAIMasterTable>();

    /// <summary>
    /// Getter names keep, shorten or drop the MasterTable ending of their type, as in
    /// GetSpecialStateAddInvocationMasterTable, GetTalkMaster and this one. Search by return type
    /// to find the getter of a table.
    /// </summary>
    public static SpecialStateMasterTable GetSpecialState() => Held<SpecialStateMasterTable>();

    public static SpecialStateEffectMasterTable GetSpecialStateEffect() => Held<SpecialStateEffectMasterTable>();

    public static SpecialStateAddInvocationMasterTable GetSpecialStateAddInvocationMasterTable() =>
        Held<SpecialStateAddInvocationMasterTable>();

    public static SpecialStateParameterTypeMasterTable GetSpecialStateParameterTypeMasterTable() =>
        Held<SpecialStateParameterTypeMasterTable>();

    public static AIFunctionMasterTable GetAiFunctionMaster() => Held<AIFunctionMasterTable>();

    /// <summary>
    /// The getter says Sound where the class says Sounds, so a text search for the class name finds
    /// the return type and not the method name.
    /// </summary>
    public static SoundsMasterTable GetSoundMasterTable() => Held<SoundsMasterTable>();

    public static PawnSetsMasterTable GetPawnSetsMaster() => Held<PawnSetsMasterTable>();

    public static AllCharacterDataMasterTable GetAllCharacterDataMaster() => Held<AllCharacterDataMasterTable>();

    public static ReinforcementStepMasterTable GetReinforcementStepMaster() => Held<ReinforcementStepMasterTable>();

    public static DefaultSkillSetsMasterTable GetDefaultSkillSetsMaster() => Held<DefaultSkillSetsMasterTable>();

    public static ReinforcementTypeMasterTable GetReinforcementTypeMaster() => Held<ReinforcementTypeMasterTable>();

    public static TowersMasterTable GetTowersMaster() => Held<TowersMasterTable>();

    public static TalkMasterTable GetTalkMaster() => Held<TalkMasterTable>();

    public static CharacterSkinMasterTable GetCharacterSkinMaster() => Held<CharacterSkinMasterTable>();

    public static MonsterSetsMasterTable GetMonsterSetsMaster() => Held<MonsterSetsMasterTable>();

    /// <summary>
    /// One of several special-state tables, next to those for birth, for added states, for
    /// effective skills, for equipment abilities, for defeated monsters and for runes. Each is a
    /// class of its own, but a caller that uses var notices a mix-up only where the members differ.
    /// </summary>
    public static CharacterSkillSpecialStateMasterTable GetCharacterSkillSpecialStateMaster() =>
        Held<CharacterSkillSpecialStateMasterTable>();

    public static OnBirthSpecialStateMasterTable GetOnBirthSpecialStateMasterTable() =>
        Held<OnBirthSpecialStateMasterTable>();

    public static AddSpecialStateMasterTable GetAddSpecialStateMaster() => Held<AddSpecialStateMasterTable>();

    public static EquipmentRecommenMasterTable GetEquipmentRecommenMaster() => Held<EquipmentRecommenMasterTable>();

    public static SkillEffectiveSpecialStateMasterTable GetSkillEffectiveSpecialStateMaster() =>
        Held<SkillEffectiveSpecialStateMasterTable>();

    public static EquipmentsMasterTable GetEquipmentsMaster() => Held<EquipmentsMasterTable>();

    /// <summary>
    /// GetAll groups an equipment's rows by liberation step once and keeps the result until a load
    /// replaces the rows. The dictionary and its arrays are shared by all callers, so they must not
    /// be changed. With rows at steps 0, 0 and 2, the keys are 0 and 2, and GetListByLiberation for
    /// step 1 gives null rather than an empty array.
    /// </summary>
    public static EquipmentParameterMasterTable GetEquipmentParameterMaster() => Held<EquipmentParameterMasterTable>();

    public static EquipmentParameterTextMasterTable GetEquipmentParameterTextMaster() =>
        Held<EquipmentParameterTextMasterTable>();

    /// <summary>
    /// The key is an ability's id, not an equipment's. A caller that starts from equipment first
    /// takes unique_ability_id from the rows of GetEquipmentUniqueAbilitySetsMaster and then looks
    /// the special state up here.
    /// </summary>
    public static EquipmentAbilitySpecialStateMasterTable GetEquipmentAbilitySpecialStateMaster() =>
        Held<EquipmentAbilitySpecialStateMasterTable>();

    /// <summary>
    /// GetLiberationLevels on this table only adds what the caller's dictionary lacks. If ability 7
    /// has rows at steps 1 and 3, in that order, the entry is 7 to 1, and an entry for 7 that was
    /// there before stays as it was. Pass an empty dictionary to get the levels of one equipment
    /// alone.
    /// </summary>
    public static EquipmentUniqueAbilitySetsMasterTable GetEquipmentUniqueAbilitySetsMaster() =>
        Held<EquipmentUniqueAbilitySetsMasterTable>();

    public static EquipmentUniqueDescriptionMasterTable GetEquipmentUniqueDescriptionMaster() =>
        Held<EquipmentUniqueDescriptionMasterTable>();

    public static EquipmentValuationMasterTable GetEquipmentValuationMaster() => Held<EquipmentValuationMasterTable>();

    public static CharacterSkillDamageFluctuateMasterTable GetCharacterSkillDamageFluctuateMaster() =>
        Held<CharacterSkillDamageFluctuateMasterTable>();

    public static CharacterImagesMasterTable GetCharacterImagesMaster() => Held<CharacterImagesMasterTable>();

    public static ItemListMasterTable GetItemListMasterTable() => Held<ItemListMasterTable>();

    public static QuestsMasterTable GetQuestsMasterTable() => Held<QuestsMasterTable>();

    public static RuneRecommendMasterTable GetRuneRecommendMasterTable() => Held<RuneRecommendMasterTable>();

    /// <summary>
    /// Gives the event quest banners, although the name reads like a sibling of
    /// GetQuestsMasterTable; the two return unrelated classes.
    /// </summary>
    public static EventQuestBannerTable GetEventQuestsMasterTable() => Held<EventQuestBannerTable>();

    public static ChapterMasterTable GetChapterMasterTable() => Held<ChapterMasterTable>();

    public static ForceStoneMasterTable GetForceStoneMasterTable() => Held<ForceStoneMasterTable>();

    public static DefeatMonsterSpecialStateMasterTable GetDefeatMonsterSpecialStateMasterTable() =>
        Held<DefeatMonsterSpecialStateMasterTable>();

    public static DefeatMonsterSummonPetMasterTable GetDefeatMonsterSummonPetMasterTable() =>
        Held<DefeatMonsterSummonPetMasterTable>();

    /// <summary>
    /// Easily confused with GetCharacterVoiceMasterTable, whose name lacks only the word Play; they
    /// return different tables with slots of their own.
    /// </summary>
    public static CharacterVoicePlayMasterTable GetCharacterVoicePlayMasterTable() =>
        Held<CharacterVoicePlayMasterTable>();

    public static CharacterSkillSummonPetMasterTable GetCharacterSkillSummonPetMasterTable() =>
        Held<CharacterSkillSummonPetMasterTable>();

    public static CharacterSkillAmmoMasterTable GetCharacterSkillAmmoMasterTable() =>
        Held<CharacterSkillAmmoMasterTable>();

    public static MapPrefabDataTable GetMapPrefabData() => Held<MapPrefabDataTable>();

    public static MapObjectPrefabDataTable GetMapObjectPrefabData() => Held<MapObjectPrefabDataTable>();

    public static GrowTypeMasterTable GetGrowTypeMasterTable() => Held<GrowTypeMasterTable>();

    public static LvUpTypeMasterTable GetLvUpTypeTable() => Held<LvUpTypeMasterTable>();

    public static ExceedMasterTable GetExceedMasterTable() => Held<ExceedMasterTable>();

    public static CharacterSkillDamageLossMasterTable GetCharacterSkillDamageLossMasterTable() =>
        Held<CharacterSkillDamageLossMasterTable>();

    public static CharacterVoiceMasterTable GetCharacterVoiceMasterTable() => Held<CharacterVoiceMasterTable>();

    public static PlayerLevelMasterTable GetPlayerLevelMasterTable() => Held<PlayerLevelMasterTable>();

    public static CharacterLaneMasterTable GetCharacterLaneMaster() => Held<CharacterLaneMasterTable>();

    public static QuestDropItemsMasterTable GetQuestDropItemsMasterTable() => Held<QuestDropItemsMasterTable>();

    public static QuestTopBgMasterTable GetQuestTopBgMasterTable() => Held<QuestTopBgMasterTable>();

    public static PresentSetTitleTextMasterTable GetPresentSetTitleTextMasterTable() =>
        Held<PresentSetTitleTextMasterTable>();

    public static PresentSetsMasterTable GetPresentSetsMasterTable() => Held<PresentSetsMasterTable>();

    public static MessageMasterTable GetMessageMasterTable() => Held<MessageMasterTable>();

    public static LineEffectMasterTable GetLineEffectMasterTable() => Held<LineEffectMasterTable>();

    public static TargetLinkMasterTable GetTargetLinkMasterTable() => Held<TargetLinkMasterTable>();

    public static CharacterSkillStackMasterTable GetCharacterSkillStackMasterTable() =>
        Held<CharacterSkillStackMasterTable>();

    public static CharacterValuationMasterTable GetCharacterValuationMasterTable() =>
        Held<CharacterValuationMasterTable>();

    /// <summary>
    /// The login bonuses are spread over three tables, this one and the two after it for presents
    /// and texts. Each has its own slot and is fetched by its own call.
    /// </summary>
    public static LoginBonusesMasterTable GetLoginBonusesMasterTable() => Held<LoginBonusesMasterTable>();

    public static LoginBonusePresentsMasterTable GetLoginBonusePresentsMasterTable() =>
        Held<LoginBonusePresentsMasterTable>();

    public static LoginBonusTextMasterTable GetLoginBonusTextMasterTable() => Held<LoginBonusTextMasterTable>();

    public static CharacterSkillMinimapIconMasterTable GetCharacterSkillMinimapIconMasterTable() =>
        Held<CharacterSkillMinimapIconMasterTable>();

    public static AnotherTextureCharacterTable GetAnotherTextureCharacterTable() =>
        Held<AnotherTextureCharacterTable>();

    public static AnotherColorCharacterTable GetAnotherColorCharacterTable() => Held<AnotherColorCharacterTable>();

    /// <summary>
    /// Prices are keyed by offer and step together, so the same gacha_id can have a row for each
    /// step. The first purchase must be asked for with step 0; counting from 1 would look up the
    /// price of the next one.
    /// </summary>
    public static GachaPriceTable GetGachaPriceTable() => Held<GachaPriceTable>();

    /// <summary>
    /// The method has the same name as the class that it returns. This compiles because C# passes
    /// over methods when it looks up a name in a type's place, so the return type and the type
    /// argument still mean the class.
    /// </summary>
    public static GachaTopCharacterMasterTable GachaTopCharacterMasterTable() => Held<GachaTopCharacterMasterTable>();

    public static RankedTierMasterTable GetRankedTierMasterTable() => Held<RankedTierMasterTable>();

    public static CharacterSkillLimitMasterTable GetCharacterSkillLimitMasterTable() =>
        Held<CharacterSkillLimitMasterTable>();

    public static EffectDataMasterTable GetEffectDataMasterTable() => Held<EffectDataMasterTable>();

    public static RunesMasterTable GetRunesMasterTable() => Held<RunesMasterTable>();

    /// <summary>
    /// GetParameters adds to the dictionaries it is given, so they must start empty for fresh
    /// totals. For one stat with 10 at level 1 and 20 at level 5, both within maxForceLevel, the
    /// maximum grows by 30 and the minimum by 10. When GetParametersOfRunes returns false, the
    /// runes before the failing one have already been added. Both methods use the table's lent
    /// list, so they overwrite a list that an earlier Get lent out.
    /// </summary>
    public static RuneParameterMasterTable GetRuneParameterMasterTable() => Held<RuneParameterMasterTable>();

    /// <summary>
    /// A caller that passes a null list to Get is lent the table's single one, which the next such
    /// call clears and refills. Code that keeps the rows, or runs on several threads, has to bring
    /// its own list. This table and GetRuneParameterMasterTable lend separate lists, so a call on
    /// one leaves the other's rows alone.
    /// </summary>
    public static RuneAbilitySpecialStateMasterTable GetRuneAbilitySpecialStateMasterTable() =>
        Held<RuneAbilitySpecialStateMasterTable>();

    public static WeekQuestShopTable GetWeekQuestShopTable() => Held<WeekQuestShopTable>();

    public static AchievementTable GetAchievementTable() => Held<AchievementTable>();

    public static ParameterCategoriesMasterTable GetParameterCategoriesMasterTable() =>
        Held<ParameterCategoriesMasterTable>();

    public static CharacterDeathEffectTable GetCharacterDeathEffectTable() => Held<CharacterDeathEffectTable>();

    public static CharacterUniqueNameMasterTable GetCharacterUniqueNameMasterTable() =>
        Held<CharacterUniqueNameMasterTable>();

    public static BossAppearanceSetsMasterTable GetBossAppearanceSetsMasterTable() =>
        Held<BossAppearanceSetsMasterTable>();

    public static CharacterSkillSuckFluctuateMasterTable GetCharacterSkillSuckFluctuateMasterTable() =>
        Held<CharacterSkillSuckFluctuateMasterTable>();

    public static StageItemsMasterTable GetStageItemsMasterTable() => Held<StageItemsMasterTable>();

    public static StageEventAnimationMasterTable GetStageEventAnimationMasterTable() =>
        Held<StageEventAnimationMasterTable>();

    public static TestBattleCharacterTable GetTestBattleCharacterTable() => Held<TestBattleCharacterTable>();

    public static AutoTestCaseTable GetAutoTestCaseTable() => Held<AutoTestCaseTable>();

    public static EventScheduleMasterTable GetEventScheduleMasterTable() => Held<EventScheduleMasterTable>();

    /// <summary>
    /// The personal, team and rank shops of this event, and its rewards, are four classes with four
    /// slots. A change to one shop's rows does not carry over to the others.
    /// </summary>
    public static EventGVGPersonalShopTable GetEventGVGPersonalShopTable() => Held<EventGVGPersonalShopTable>();

    public static EventGVGTeamShopTable GetEventGVGTeamShopTable() => Held<EventGVGTeamShopTable>();

    public static EventGVGRankShopTable GetEventGVGRankShopTable() => Held<EventGVGRankShopTable>();

    public static EventGVGRewardTable GetEventGVGRewardTable() => Held<EventGVGRewardTable>();

    /// <summary>
    /// The table's key is the id of a page, while callers ask by tutorial. GetForTutorialId
    /// therefore walks through all pages at each call and filters them, and it appends to the list
    /// without clearing it, so a reused list keeps its old pages.
    /// </summary>
    public static TutoriaMasterlTable GetTutoriaMasterlTable() => Held<TutoriaMasterlTable>();

    /// <summary>
    /// The key is the chain's name as a string, such as "rune", and GetChain returns one chain's
    /// steps together. It appends, so clear a reused list first. This getter stands beside the
    /// other tutorial table although its slot is the last in LoadOrder; the order of the getters
    /// has no effect.
    /// </summary>
    public static TutorialStepMasterTable GetTutorialStepMasterTable() => Held<TutorialStepMasterTable>();

    public static PreloadEffectDataTable GetPreloadEffectDataTable() => Held<PreloadEffectDataTable>();

    public static SheetIndexMasterTable GetSheetIndexMasterTable() => Held<SheetIndexMasterTable>();

    public static ParameterConstMasterTable GetParameterConstMasterTable() => Held<ParameterConstMasterTable>();

    public static PartMasterTable GetPartMasterTable() => Held<PartMasterTable>();

    public static InGameAnnounceMasterTable GetInGameAnnounceMasterTable() => Held<InGameAnnounceMasterTable>();

    public static BattleMasterTable GetBattleMasterTable() => Held<BattleMasterTable>();

    public static MustDrawEffectTable GetMustDrawEffectTable() => Held<MustDrawEffectTable>();

    public static SpecialQuestScheduleMasterTable GetSpecialQuestScheduleMasterTable() =>
        Held<SpecialQuestScheduleMasterTable>();

    public static GoldShopMasterTable GetGoldShopMasterTable() => Held<GoldShopMasterTable>();

    public static GachaBannerTable GetGachaBannerTable() => Held<GachaBannerTable>();

    /// <summary>
    /// Belongs to GetCharacterSkinMaster by name as GetAssetDataAddBytes does to GetAssetData: in
    /// both pairs the AddBytes table is a separate class, and fetching one does not fetch the
    /// other.
    /// </summary>
    public static CharacterSkinAddBytesMasterTable GetCharacterSkinAddBytesMasterTable() =>
        Held<CharacterSkinAddBytesMasterTable>();

    public static SkillConditionMasterTable GetSkillConditionMasterTable() => Held<SkillConditionMasterTable>();

    public static SkillCommandListMasterTable GetSkillCommandListMasterTable() => Held<SkillCommandListMasterTable>();

    public static SkillConditionCommandSettingMasterTable GetSkillConditionCommandSettingMasterTable() =>
        Held<SkillConditionCommandSettingMasterTable>();

    public static SkillWithoutDisplayMasterTable GetSkillWithoutDisplayMasterTable() =>
        Held<SkillWithoutDisplayMasterTable>();

    public static CustomBattleCharacterTable GetCustomBattleCharacterTable() => Held<CustomBattleCharacterTable>();

    /// <summary>
    /// Tips are taken by position, not by id: GetTipsByIndex accepts 0 to Length - 1 and otherwise
    /// returns false with the caller's row untouched. With 10 tips, 9 is the last valid index, so a
    /// random pick must leave out Length itself.
    /// </summary>
    public static TipsMasterTable GetTipsMasterTable() => Held<TipsMasterTable>();

    public static AnnouncePrefabDataTable GetAnnouncePrefabDataTable() => Held<AnnouncePrefabDataTable>();

    /// <summary>
    /// Get on this table clears the caller's list and then puts a new one in the variable. The list
    /// must not be null, and any other reference to the old list sees it empty, not filled. The
    /// result is true even without offers, so check the count instead.
    /// </summary>
    public static GachaMasterTable GetGachaMasterTable() => Held<GachaMasterTable>();

    /// <summary>
    /// The last getter that goes through Held. The one after it returns null before and after Init
    /// alike, so its callers must handle null at all times and not only during start-up.
    /// </summary>
    public static KillingExpModifierMasterTable GetKillingExpModifierMasterTable() =>
        Held<KillingExpModifierMasterTable>();

    /// <summary>Always none: the table has no file.</summary>
    public static PowerUpSetsMasterTable? GetPowerUpSets() => null;
}
