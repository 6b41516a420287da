using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Quests;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>What the game expects of its tables taken together.</summary>
static class TableCheck
{
    public static IEnumerable<Diagnostic> Run(BuiltTables tables) =>
        [
            .. new UnitCheck(tables).Run(),
            .. new SkillCheck(tables).Run(),
            .. TuningCheck.Run(tables),
            .. CampaignCheck.Run(tables),
            .. GachaCheck.Run(tables),
            .. TutorialChainCheck.Run(tables),
            .. tables
                .Read(new QuestsMasterTable())
                .Refuse(quest => quest.chapter_id == 0, "A quest needs a chapter_id."),
            .. tables.Read(new EffectDataMasterTable()).Refuse(effect => effect.id < 1, "An effect id is 1 or more."),
            .. EquipmentLabels(tables.Read(new EquipmentsMasterTable())),
        ];

    /// <summary>The equipment list labels a role and a growth type by these values, and by no others.</summary>
    static IEnumerable<Diagnostic> EquipmentLabels((equipmentsTable Row, Place Place)[] equipment) =>
        [
            .. equipment.Refuse(row => row.recommend_role is < 0 or > 5, "recommend_role is 0 for none or 1 to 5."),
            .. equipment.Refuse(row => row.release_type is < 0 or > 3, "release_type is 0 for none or 1 to 3."),
        ];
}
