/*
 * Builds the widget tree of the equipment detail and works out from which step each unique ability
 * applies. Build catches the widgets that change later in out variables and passes them as one
 * Parts record to the component, whose other methods fill and switch them. Handlers are attached
 * last, because they call methods of that component. UniqueAbilities joins the descriptions of a
 * piece with its ability sets and feeds the ability text.
 */
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Equipment;

public sealed partial class HomeEquipDetail
{
    /// <summary>
    /// Fixes how many parameter rows are built. FillParameters hides the rows it does not need and
    /// stops once all are taken, so a piece with more than six usable parameters shows only the
    /// first six.
    /// </summary>
    const int LineCount = 6;
    /// <summary>
    /// Serves both as the side of the picture tile and as the height of the column beside it, which
    /// keeps the two level.
    /// </summary>
    const float TileSide = 260;

    /// <summary>The widgets that the detail fills.</summary>
    public sealed record Parts(
        RarityTile Tile,
        Label Name,
        Label ReleaseType,
        Image Role,
        IReadOnlyList<HomeEquipDetailParam> Lines,
        Label NoParameter,
        Label Ability,
        Button Protect,
        Widget Protected,
        Widget Unprotected,
        Button Close,
        Button Purchase,
        Widget InfoBack
    );

    /// <summary>Each described ability with the first step that grants it.</summary>
    static IEnumerable<(equipment_unique_descriptionTable Description, int Step)> UniqueAbilities(int equipmentId)
    {
        List<equipment_unique_descriptionTable> descriptions = [];
        GetEquipmentUniqueDescriptionMaster().Get(equipmentId, descriptions);
        // The grouping of the sets is dropped, as each row carries its own step in liberation and
        // one ability may appear in several groups.
        var sets = GetEquipmentUniqueAbilitySetsMaster().GetAll(equipmentId).Values.SelectMany(rows => rows).ToList();
        foreach (var description in descriptions)
        {
            // An ability granted by rows with liberation 4, 2 and 3 is returned with step 2. A
            // description that no row grants is left out, which also keeps Min from running on an
            // empty list, where it would throw.
            var granted = sets.Where(row => row.unique_ability_id == description.unique_ability_id).ToList();
            if (granted.Count > 0)
                yield return (description, granted.Min(row => row.liberation));
        }
    }

    [Template("UI/Dialog/EquipDetailDialog/EquipDetailDialog")]
    internal static HomeEquipDetail Build()
    {
        // ToList builds the rows once. A lazy query would build new ones at each enumeration, and
        // the component would then fill rows other than those added to the column.
        var lines = Enumerable.Range(0, LineCount).Select(_ => HomeEquipDetailParam.Build()).ToList();
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet).Named("Close");
        var purchase = new TextButton(GetMessageText(TextId.EQUIP_BUY), ButtonKind.Primary).Named("Purchase");
        var lineColumn = new Column(Theme.SmallGap, align: Anchor.Left).FitHeight().FillWidth();
        foreach (var line in lines)
            lineColumn.Add((Widget)line.Owner);
        var root = new Widget("EquipDetailDialog")
        {
            new DialogFrame(null, purchase, close)
            {
                new Row(Theme.WideGap)
                {
                    new RarityTile(TileSide).As(out var tile),
                    new Column(Theme.Gap, align: Anchor.Left)
                    {
                        new Label(Theme.Title with { Alignment = Anchor.Left }).Sized(480, 64).As(out var name),
                        new Row(Theme.SmallGap)
                        {
                            new Label(Theme.Body with { Alignment = Anchor.Left }).Sized(400, 44).As(out var release),
                            new IconButton(Symbols.Info, ButtonKind.Quiet, 56).Named("Info").As(out var info),
                        },
                        new Icon(size: 72).As(out var role),
                        new Button
                        {
                            new Icon(SpriteLoader.LoadImage("Textures/UI/Common/lock_on"), 64)
                                .Named("On")
                                .As(out var on),
                            new Icon(SpriteLoader.LoadImage("Textures/UI/Common/lock_off"), 64)
                                .Named("Off")
                                .As(out var off),
                        }
                            .Sized(88)
                            .Named("Protect")
                            .As(out var protect),
                    }.Sized(480, TileSide),
                },
                lineColumn,
                new Label(Theme.Body, GetMessageText(TextId.EQUIP_DETAIL_NO_PARAMETER)).Sized(760, 48).As(out var none),
                // A long ability text scrolls inside its area rather than running past the frame.
                new ScrollList(Theme.Gap)
                {
                    new Label(Theme.Paragraph).FillWidth().FitHeight().As(out var ability),
                }.Sized(820, 200),
                new Image(Skins.Inset)
                {
                    new Label(Theme.Small, GetMessageText(TextId.EQUIP_RELEASE_INFO).Replace("\\n", "\n")).Fill(
                        Theme.Gap
                    ),
                }
                    .Sized(760, 160)
                    .At(Anchor.Top, 0, -330)
                    .Floating()
                    .Inactive()
                    .As(out var infoBack),
            },
        }.Fill();
        // The arguments go by position, and several neighbours share a type: name, release, then
        // later none and ability are all labels, and the lock_on icon must come before lock_off to
        // land in Protected rather than Unprotected.
        var dialog = root.With(
            new HomeEquipDetail(
                new(tile, name, release, role, lines, none, ability, protect, on, off, close, purchase, infoBack)
            )
        );
        close.OnCancel(dialog.Close);
        purchase.OnTap(dialog.Purchase);
        protect.OnTap(dialog.ProtectButton);
        // The explanation panel is built inactive and shows only between these two events, so the
        // press and the release must stay paired; without the second it would remain over the
        // window.
        info.With(new PointerRelay { Pressed = _ => dialog.InfoIconDown(), Released = _ => dialog.InfoIconUp() });
        return dialog;
    }
}
