/*
 * Initialises the master data, then loads a few rows into the tables the store tests depend on.
 * Rows are CSV text whose first line names the columns. Tests assert on these exact ids and
 * numbers, so changing a row can break expectations elsewhere.
 */
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.AppServer;

/// <summary>Replaces the tables that the store reads with just enough rows for the store's rules to show.</summary>
static class SmallTables
{
    public static void Load()
    {
        MasterDataAccessor.Init();
        MasterDataAccessor
            .GetCharacters()
            .LoadByte("character_id,rarity,grow_type,lvup_type,max_hp,max_as_persec\n7,3,1,1,1000,1\n8,2,1,1,500,1");
        MasterDataAccessor
            .GetGrowTypeMasterTable()
            .LoadByte("grow_type,level,hp_per_max,as_persec_per_max\n1,1,0.25,0.5\n1,5,0.5555,0.987");
        MasterDataAccessor.GetLvUpTypeTable().LoadByte("lvup_type,level,exp\n1,5,400");
        MasterDataAccessor.GetItemListMasterTable().LoadByte("id,name,category\n20,Tonic,4");
        MasterDataAccessor
            .GetRunesMasterTable()
            .LoadByte("id,categories,rune_categories,selling_price\n1,1,0,0\n2,1,1,30");
        // The quests form a chain: 11 needs nothing, 12 needs 11, 13 needs 12, and 21, the only
        // one in chapter 2, needs 13.
        MasterDataAccessor
            .GetQuestsMasterTable()
            .LoadByte("quest_id,chapter_id,release_condition_quest_id\n11,1,0\n12,1,11\n13,1,12\n21,2,13");
        MasterDataAccessor
            .GetEquipmentValuationMaster()
            .LoadByte("equipment_id,attack,defense,specialty\n1,9,9,9\n2,5,1,1\n3,5,2,1");
        MasterDataAccessor.GetBattleMasterTable().LoadByte("id,type\n4,2");
    }
}
