/*
 * Fills one page with the game's shared cells, icons and information panels, then opens the common
 * dialogs one after another and takes a picture of each state. The test method prepares master
 * data and icon limits first, because the helpers that build the rows read them. Rewards, Members,
 * Icons and Notes each give one part of the page, and Strip lays out the rows of pictures for
 * Icons. Dismiss then photographs a dialog and closes it before the next one opens.
 */
using Zeth.Game;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Dialogs;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Theming;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Scrolling;
using Zeth.Game.Toolkit.Units;
using Zeth.Testing;

namespace Zeth.Scenarios.Showcase;

/// <summary>Puts the shared cells, their icons and the common dialogs on the screen, to be looked at.</summary>
public sealed class ToolkitGalleryTests
{
    /// <summary>
    /// One character id serves both the reward cell and the status panel, so it must exist in the
    /// master data.
    /// </summary>
    const int Champion = 1002;

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void The_shared_cells_and_dialogs_can_be_read(View view)
    {
        // The loose resources and the master data have to be ready before the page is built, since
        // its rows load sprites and list items and characters from the tables.
        using var player = new Player(view, resourceFolder: BuiltAssets.Loose);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();
        (VesselManager.commonDefineData.gold_icon_small, VesselManager.commonDefineData.gold_icon_medium) = (100, 1000);

        new Canvas { Panel.Backdrop() }.Add(
            new Column(24, align: Anchor.Center) { Rewards(), Members(), Icons(), Notes() }
        );
        player.Wait(0.2f);
        player.Look("toolkit/cells");

        var dialogs = DialogManager.CreateLayer();
        dialogs.CreateDialog(
            "Sell 3 pieces of equipment for 1,200 Gold?\nThis cannot be undone.",
            buttonText1: "No",
            buttonText2: "Yes"
        );
        Dismiss("question", "Yes");
        dialogs.CreateErrorDialog(MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_ERR_MSG_RESULT_CODE, 281));
        Dismiss("notice", "OK");
        dialogs.CreateDialog<JewelCheckDialog>(DialogManager.DialogType.JewelCheckDialog).SetDialog();
        Dismiss("jewels", "Close");
        HomeBattleMatchingCapacityOverDialog.Open(DialogManager.DialogType.BattleMatchingCapacityOverDialog);
        // Its own button leads on to the home scene, which this gallery does not have.
        player.Wait(0.3f);
        player.Look("toolkit/room-full");
        dialogs.CloseDialog();

        // Waiting until the layer is empty keeps the next dialog from being photographed over this
        // one. The button is found by its text, which must match what the dialog shows.
        void Dismiss(string name, string button)
        {
            player.Wait(0.3f);
            player.Look($"toolkit/{name}");
            player.Tap(button);
            player.WaitUntil(() => !dialogs.HasDialog);
        }
    }

    /// <summary>
    /// The three gold counts fall on either side of the limits of 100 and 1000 set by the test: 50
    /// is below both, 500 between them and 12000 above. Five fixed rewards, up to nine items and
    /// the common present make 15 cells, which fill three rows of five.
    /// </summary>
    static Grid Rewards()
    {
        (PRESENT_TYPE Type, int Id, int Count)[] rewards =
        [
            (PRESENT_TYPE.Gold, 0, 50),
            (PRESENT_TYPE.Gold, 0, 500),
            (PRESENT_TYPE.Gold, 0, 12000),
            (PRESENT_TYPE.Jewel, 0, 30),
            (PRESENT_TYPE.Character, Champion, 1),
            .. MasterDataAccessor.GetItemListMasterTable().All.Take(9).Select(item => (PRESENT_TYPE.Item, item.id, 1)),
        ];
        var grid = new Grid(columns: 5, cellWidth: 196, cellHeight: 236, gap: Theme.SmallGap);
        foreach (var (type, id, count) in rewards)
            Add().SetUnit(type, id, 0, count);
        Add().SetPresentCommon();
        return grid;

        // The unit goes into the grid inside a plain widget, so that it can be anchored to the top
        // of its cell. It is returned still unfilled, and the caller sets its content afterwards.
        HomeCommonItemUnit Add()
        {
            var unit = HomeCommonItemUnit.Build(named: true);
            grid.Add(new Widget { ((Widget)unit.Owner).At(Anchor.Top) });
            return unit;
        }
    }

    static Row Members()
    {
        var row = new Row(24);
        foreach (var character in MasterDataAccessor.GetCharacters().All.Take(3))
        {
            row.Add(CharacterIcon.Build().Out(out var icon));
            icon.SetCharacerIcon(0, 0, character.character_id, 0);
        }
        // The mark goes on the last character icon, so this must run before the equipment cell
        // joins the row, and it needs at least one character in the table.
        row.Children[^1].Add(NewIcon.Build().Out(out var mark));
        mark.Blink();
        row.Add(EquipListUnit.Build(96).Out(out var equipment));
        // With zeros throughout, this shows the equipment cell without any particular piece in it.
        equipment.SetUnit(0, 0, 0, 0);
        return row;
    }

    static Column Icons()
    {
        // The numbers 1 to 5 serve as the argument for five different loaders, so each of those
        // series shows five pictures.
        var numbers = Enumerable.Range(1, 5);
        return new Column(Theme.Gap, align: Anchor.Center)
        {
            Strip(
                84,
                84,
                [.. numbers.Select(SpriteLoader.LoadTypeImage), .. numbers.Select(SpriteLoader.LoadPositionSprite)]
            ),
            Strip(76, 76, Enum.GetValues<ParameterType>().Select(SpriteLoader.LoadEquipDetailIcon).OfType<Sprite>()),
            Strip(
                84,
                84,
                [
                    .. numbers.Select(SpriteLoader.LoadMemberLimitImage),
                    SpriteLoader.LoadWithFriendImage(0),
                    SpriteLoader.LoadWithFriendImage(1),
                    SpriteLoader.LoadLockImage(),
                    SpriteLoader.LoadImage("Textures/UI/Common/stamina"),
                ]
            ),
            Strip(180, 52, numbers.Select(SpriteLoader.LoadTypeTextImage)),
            Strip(180, 44, numbers.Select(SpriteLoader.LoadStarImage)),
        };
    }

    /// <summary>
    /// Null pictures are accepted and still take up a place in the row. Only the parameter icons
    /// are filtered with OfType beforehand, which drops the values that have no sprite.
    /// </summary>
    static Row Strip(float width, float height, IEnumerable<Sprite?> pictures)
    {
        var row = new Row(Theme.Gap);
        foreach (var picture in pictures)
            row.Add(new Icon(picture).Sized(width, height));
        return row;
    }

    static Row Notes()
    {
        var row = new Row(Theme.WideGap)
        {
            CharacterStatus002Unit.Build().Out(out var status),
            HomeCommonParameterInfo.Build().Out(out var info),
            HorizontalScrollPager.Build().Out(out var pager),
        };
        status.SetParameter(Champion, 1);
        // The doubled backslash puts a backslash and the letter n into the text, not a line break,
        // so the panel receives the two characters as they stand.
        info.SetInfo("Attack", "Raises the damage\\nof every blow.", default);
        pager.Initialize(4, 1);
        return row;
    }
}
