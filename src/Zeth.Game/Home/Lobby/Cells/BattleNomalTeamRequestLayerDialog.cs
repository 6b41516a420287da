using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>A layer over a room search that shows one room in full and asks whether to join it.</summary>
public sealed class BattleNomalTeamRequestLayerDialog(BattleTeamSelectUnit roomCell, Label text) : Component
{
    public BattleTeamSelectUnit battleTeamSelectUnit => roomCell;
    public Label mainText => text;
    public EventHandle eventHandle { get; } = new();

    /// <summary>A seat of the shown room, with no skin and no name yet.</summary>
    public BattleCharacterTeamUnit AddCharacter(int championId, int lane, int userStatus, int leader, int isSet) =>
        roomCell.AddCharacter(championId, lane, userStatus, leader, isSet, 0, "", 0);

    public void RegistEvent(SceneObject go) => eventHandle.AddRecieVer(go);

    public void PressButtonClose() => Owner.Active = false;

    public void PressButtonJoin() =>
        eventHandle.Publish<IBattleNomalTeamRequestLayerDialogReciever>(receiver =>
            receiver.CallBackPressButtonJoin(this)
        );

    /// <summary>Lays the layer out over its page: the room in the middle, join and close below it.</summary>
    public static BattleNomalTeamRequestLayerDialog Build()
    {
        var room = (Widget)Core.Loading.ResourcesUtil.Load<Template>(BattleTeamSelectUnit.Path)!.Instantiate(null);
        var join = new TextButton(GetMessageText(TextId.BATTLE_ROOM_JOIN), ButtonKind.Primary).Named("JoinRoom");
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Normal).Named("CloseRoom");
        var layer = new Widget("JoinConfirmDialog")
        {
            Panel.Scrim(),
            new Panel(Skins.Window)
            {
                new Column(Theme.WideGap, padding: Theme.WideGap)
                {
                    new Label(Theme.Title, GetMessageText(TextId.BATTLE_ROOM_JOIN_CONFIRM))
                        .FillWidth()
                        .Tall(64)
                        .As(out var title),
                    room,
                    new Row(Theme.Gap) { close, join }.Tall(Theme.ButtonHeight),
                }.Fill(),
            }.Sized(1000, 760),
        }.Fill();
        var dialog = layer.With(new BattleNomalTeamRequestLayerDialog(room.Get<BattleTeamSelectUnit>()!, title));
        join.OnTap(dialog.PressButtonJoin);
        close.OnTap(dialog.PressButtonClose);
        return dialog;
    }
}
