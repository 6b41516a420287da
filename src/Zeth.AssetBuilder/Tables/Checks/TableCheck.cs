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
            .. tables
                .Read(new QuestsMasterTable())
                .Refuse(quest => quest.chapter_id == 0, "A quest needs a chapter_id."),
            .. tables.Read(new EffectDataMasterTable()).Refuse(effect => effect.id < 1, "An effect id is 1 or more."),
        ];
}
