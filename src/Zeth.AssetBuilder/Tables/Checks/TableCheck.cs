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
            .. tables
                .Read(new QuestsMasterTable())
                .Refuse(quest => quest.chapter_id == 0, "A quest needs a chapter_id."),
        ];
}
