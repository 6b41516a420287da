using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Results;

/// <summary>Opens one chest per dropped reward, one after another, and then leads on to the dialogs of the result.</summary>
public sealed class HomeResultGetItems(Widget itemUnitWindow, Button nextButton) : Component
{
    const float ChestStep = 0.5f;
    const int ChestsPerRow = 4;

    readonly List<HomeResultItemBoxUnit> setUnitList = [];
    readonly List<int> getCharacterEquipIdList = [];
    HomeResultContent? content;
    Payload data;
    int openBoxIndex;

    public int dropCount => setUnitList.Count;
    public bool animationFlg { get; private set; }

    /// <summary>The chests, in the response's order.</summary>
    public IReadOnlyList<HomeResultItemBoxUnit> Chests => setUnitList;

    public void Init(HomeResultContent page)
    {
        (content, data) = (page, VesselManager.vesselHomeSceneParameter.resultData.data);
        foreach (int id in data["add_character_ids"].Ints)
            getCharacterEquipIdList.Add(MasterDataAccessor.GetEquipmentsMaster().GetCharacterID(id).id);
        foreach (var drop in data["drop_rewards"].Items)
        {
            var chest = HomeResultItemBoxUnit.Build();
            ((Widget)chest.Owner).SetParent(itemUnitWindow);
            chest.SetUnit(
                drop["rarity"].Or(0),
                (PRESENT_TYPE)drop["type"].Or(0),
                drop["box_num"].Or(0) * drop["unit_num"].Or(0),
                drop["id"].Or(0)
            );
            setUnitList.Add(chest);
        }
        // A short row of chests stands in the middle rather than at the left.
        if (itemUnitWindow is Grid grid)
            grid.Columns = Math.Clamp(dropCount, 1, ChestsPerRow);
        nextButton.Active = false;
        animationFlg = true;
        StartRoutine(BoxOpen());
    }

    public IEnumerator<Wait> BoxOpen()
    {
        while (openBoxIndex < dropCount)
        {
            setUnitList[openBoxIndex++].OpenBox();
            yield return Wait.Seconds(ChestStep);
        }
        ResultGetAnimationEnd();
    }

    /// <summary>New characters are presented by the gacha's character page; without it the panel ends.</summary>
    public void ResultGetAnimationEnd()
    {
        if (getCharacterEquipIdList.Count > 0 && HasPage(ContentType.gatyaGetCharacter))
        {
            int equipmentId = getCharacterEquipIdList[0];
            getCharacterEquipIdList.RemoveAt(0);
            var draw = VesselManager.gachaDrawData;
            draw.gatyaGetEquipmentId = equipmentId;
            MasterDataAccessor.GetEquipmentsMaster().Get(equipmentId, out var equipment);
            draw.gatyaGetCharacterId = equipment.with_character_id;
            HomeManager().CameraOff();
            HomeManager().PushContent(ContentType.gatyaGetCharacter);
            return;
        }
        nextButton.Active = true;
    }

    public void ReturnItemGetEffect()
    {
        if (animationFlg)
            StartRoutine(BoxOpen());
    }

    public void NextButton()
    {
        if (content is null)
            return;
        if (data.Has("evaluation_rewards"))
            content.EventBattleRewards(data);
        else
            content.OpenQuestFirstClearDialog(data);
        ((Widget)Owner).Active = false;
    }

    static Shell.HomeManager HomeManager() => Shell.HomeManager.instance;
}
