using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Gacha;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Presents;

/// <summary>
/// Received equipment that brings a champion shows it on the summoning book, one character page after another;
/// the message of the receive waits for the last to close.
/// </summary>
public sealed partial class HomePresentContent
{
    const float PushSeconds = 0.5f;

    /// <summary>Where the book stands, far from the home scene's own scenery.</summary>
    static readonly Vector3 BookPlace = new(0, 200, 0);

    readonly List<int> getEquipID = [];
    GatyaAnimationObject? gatyaAnim;
    string dialogStr = "";
    int equipmentCount,
        characterCount;

    /// <summary>The book's object while a character page is shown above the box.</summary>
    public SceneObject? getObject { get; private set; }

    /// <summary>True from the start of a production to the return from its last character page.</summary>
    public bool manyGet { get; private set; }

    public void StartProduction(List<int> equipmentIds, string message, Payload data)
    {
        getEquipID.Clear();
        getEquipID.AddRange(equipmentIds);
        (dialogStr, manyGet) = (message, true);
        AchiveParameSet(data["equipment_count"].Or(0), data["character_count"].Or(0));
        StartRoutine(WeaponeGet());
    }

    /// <summary>The totals that the achievements hear once the last character page has closed.</summary>
    public void AchiveParameSet(int equipment, int character) =>
        (equipmentCount, characterCount) = (equipment, character);

    public override void Show(PageParameters? param)
    {
        if (getObject is null)
        {
            base.Show(param);
            return;
        }
        if (getEquipID.Count > 0)
        {
            StartRoutine(NextCharacterPage());
            return;
        }
        Manager.header.FadeIn(activeCheck: true);
        getObject.Destroy();
        (getObject, gatyaAnim) = (null, null);
        base.Show(param);
        Canvas.Alpha = 1;
        Manager.CameraOn();
        if (manyGet)
        {
            manyGet = false;
            DialogManager.instance.CreateDialog(dialogStr, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
        }
        ReportEquipment(equipmentCount);
        ReportCharacters(characterCount);
        OpenPresentWindow();
    }

    IEnumerator<Wait> NextCharacterPage()
    {
        gatyaAnim?.DestroyBook();
        gatyaAnim
            ?.cameraAnimationState
            ?.Time = gatyaAnim.GetCameraClipLength(GatyaAnimationObject.cameraAnimClipName.MoveUp);
        gatyaAnim?.HideBg();
        yield return Wait.Frame;
        yield return Wait.For(WeaponeGet());
    }

    IEnumerator<Wait> WeaponeGet()
    {
        var draw = VesselManager.gachaDrawData;
        draw.gachaDrawList?.Clear();
        draw.gachaDrawList = null;
        bool first = !gatyaAnim.IsAlive();
        if (first)
        {
            gatyaAnim = GatyaAnimationObject.Create(BookPlace);
            Manager.header.FadeOut();
        }
        // The page waits a frame unseen, so that it never shows before its clips have posed it.
        gatyaAnim!.pageObject.Active = false;
        GetCharaCterAnimation(first);
        yield return Wait.Frame;
        if (gatyaAnim.IsAlive())
            gatyaAnim.pageObject.Active = true;
    }

    void GetCharaCterAnimation(bool first)
    {
        var book = gatyaAnim!;
        var draw = VesselManager.gachaDrawData;
        int equipmentId = getEquipID[0];
        GetEquipmentsMaster().Get(equipmentId, out var equipment);
        (draw.gatyaGetEquipmentId, draw.gatyaGetCharacterId) = (equipmentId, equipment.with_character_id);
        if (first)
            Canvas.Alpha = 0;
        book.ShowOnOpenBook(equipment.rarity, equipmentId, equipment.with_character_id, first);
        getObject = book.Owner;
        getEquipID.RemoveAt(0);
        Manager.CameraOff();
        Manager.PushContent(ContentType.gatyaGetCharacter, waitTime: PushSeconds, fadeTime: PushSeconds);
    }

    Widget Canvas => (Widget)Owner;
}
