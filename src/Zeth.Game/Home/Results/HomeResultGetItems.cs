using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Gacha;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Results;

/// <summary>Opens one chest per dropped reward, one after another, and then leads on to the dialogs of the result.</summary>
public sealed class HomeResultGetItems(
    Widget title,
    Widget itemUnitWindow,
    Widget characterWindow,
    Widget characterUnitWindow,
    Button nextButton
) : Component
{
    const float ChestStep = 0.5f;
    const int ChestsPerRow = 4;
    const float PushSeconds = 0.5f;

    /// <summary>Where the book stands, far from the home scene's own scenery.</summary>
    static readonly Vector3 BookPlace = new(0, 200, 0);

    readonly List<HomeResultItemBoxUnit> setUnitList = [];
    readonly List<int> getCharacterEquipIdList = [];
    HomeResultContent? content;
    Payload data;
    int openBoxIndex;
    GatyaAnimationObject? gatyaAnim;

    /// <summary>The book's object, from the first new character until the panel ends.</summary>
    public SceneObject? getObject { get; private set; }

    /// <summary>The new characters still to be presented, by the equipment that brings each.</summary>
    public IReadOnlyList<int> PendingCharacterEquipment => getCharacterEquipIdList;

    /// <summary>A character that the panel shows by its face once the presentation is over; 0 for none.</summary>
    public int getCharacterId { get; set; }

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
        yield return Wait.For(ResultGetAnimationEnd());
    }

    /// <summary>Hands the next new character over to the character page, on the summoning book; or ends the panel.</summary>
    public IEnumerator<Wait> ResultGetAnimationEnd()
    {
        if (getCharacterEquipIdList.Count == 0)
        {
            getObject?.Destroy();
            (getObject, gatyaAnim) = (null, null);
            nextButton.Active = true;
            yield break;
        }

        var draw = VesselManager.gachaDrawData;
        draw.gachaDrawList?.Clear();
        draw.gachaDrawList = null;
        bool isNew = !gatyaAnim.IsAlive();
        if (isNew)
        {
            gatyaAnim = GatyaAnimationObject.Create(BookPlace);
        }
        // The page waits a frame unseen, so that it never shows before its clips have posed it.
        gatyaAnim!.pageObject.Active = false;
        GetCharaCterAnimation(isNew);
        yield return Wait.Frame;
        if (gatyaAnim.IsAlive())
            gatyaAnim.pageObject.Active = true;
    }

    /// <summary>Dresses the book's page for the next new character's equipment and opens the character page.</summary>
    public void GetCharaCterAnimation(bool first)
    {
        var book = gatyaAnim!;
        var draw = VesselManager.gachaDrawData;
        int equipmentId = getCharacterEquipIdList[0];
        MasterDataAccessor.GetEquipmentsMaster().Get(equipmentId, out var equipment);
        (draw.gatyaGetEquipmentId, draw.gatyaGetCharacterId) = (equipmentId, equipment.with_character_id);

        if (!first)
            // The stage and light of the character shown before.
            book.HideBg();
        book.ShowOnOpenBook(equipment.rarity, equipmentId, equipment.with_character_id, first);

        getObject = book.Owner;
        getCharacterEquipIdList.RemoveAt(0);
        HomeManager().CameraOff();
        HomeManager().PushContent(ContentType.gatyaGetCharacter, waitTime: PushSeconds, fadeTime: PushSeconds);
    }

    public void ReturnItemGetEffect()
    {
        if (animationFlg)
            StartRoutine(BoxOpen());
        if (getCharacterId == 0)
            return;
        characterWindow.Active = true;
        title.Active = false;
        itemUnitWindow.Active = false;
        var cell = HomeCharacterListUnit.Build(characterUnitWindow.Width);
        ((Widget)cell.Owner).SetParent(characterUnitWindow);
        cell.SetFace(getCharacterId, 0);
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
