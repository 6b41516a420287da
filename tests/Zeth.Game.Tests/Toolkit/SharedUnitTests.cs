/*
 * Checks the shared icon units, the sprite lookups behind them, the status panels, character icon
 * taps and the fitted label. Tests load small CSV texts into the master tables, build a unit, set
 * it, and compare its sprites or label texts with the expected ones. The tables and VesselManager
 * are reached statically, so a test puts its rows and ids in place before it calls the unit that
 * reads them.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Toolkit;

public sealed class SharedUnitTests : ScreenTest
{
    /// <summary>
    /// Runs before each test case. The two gold limits are inclusive: 99 coins would still use the
    /// plain picture, 100 take the small one and 1000 the medium one, as the first three reward
    /// rows rely on.
    /// </summary>
    public SharedUnitTests()
    {
        Init();
        (VesselManager.commonDefineData.gold_icon_small, VesselManager.commonDefineData.gold_icon_medium) = (100, 1000);
    }

    [Theory]
    [InlineData(PRESENT_TYPE.Gold, 0, 1, "IT_IC_999", 1, "Gold")]
    [InlineData(PRESENT_TYPE.Gold, 0, 100, "IT_IC_998", 1, "×100 Gold")]
    [InlineData(PRESENT_TYPE.Gold, 0, 1000, "IT_IC_997", 1, "×1,000 Gold")]
    [InlineData(PRESENT_TYPE.FreeJewel, 0, 2, "IT_IC_996", 5, "×2 Jewels")]
    [InlineData(PRESENT_TYPE.Item, 1, 1, "stamina_potion", 2, "Stamina Potion")]
    [InlineData(PRESENT_TYPE.Item, 51, 0, "summon_ticket", 4, "×0 Summon Ticket")]
    public void A_reward_shows_its_picture_rarity_count_and_name(
        PRESENT_TYPE type,
        int id,
        int count,
        string picture,
        int rarity,
        string texts
    )
    {
        var unit = HomeCommonItemUnit.Build(named: true);
        // Sets another picture first, so the test also shows that SetUnit replaces what a reused
        // unit displayed before.
        unit.SetSimpleIcon("Textures/UI/Common/stamina");
        unit.SetUnit(type, id, 0, count);
        var tile = (RarityTile)unit.Owner;
        // Compares by reference, so it relies on SpriteLoader handing out one instance for a path.
        Assert.Same(SpriteLoader.LoadImage($"Textures/UI/ItemImage/{picture}"), tile.Picture.Sprite);
        Assert.Same(SpriteLoader.LoadUnitFrame(rarity), tile.Frame.Sprite);
        Assert.True(tile.Back.Active && !tile.Stars.Active);
        // The count is left out for 1 but written for 0. An empty label ahead of the name would
        // show up here as a leading space.
        Assert.Equal(texts, TextsOf(unit));
    }

    [Fact]
    public void On_a_banner_a_character_has_stars_for_a_name()
    {
        var unit = HomeCommonItemUnit.Build(named: true);
        unit.SetUnit(PRESENT_TYPE.Character, 1002, 0, 1, isOnBanner: true);
        var tile = (RarityTile)unit.Owner;
        Assert.Same(SpriteLoader.LoadImage("CharacterImage/CH_MD_002/00/Image/face"), tile.Picture.Sprite);
        Assert.True(tile.Stars is { Active: true, Sprite: not null });
        Assert.Equal("", TextsOf(unit));
    }

    [Fact]
    public void An_empty_slot_shows_its_placeholder_and_belongs_to_the_leader()
    {
        GetEquipmentsMaster().LoadByte("id,rarity,icon\n102,2,EQ_IC_present.png");
        // The slot is set without a wearer, so equipCharacterId must fall back to this leader.
        VesselManager.userData.leader_character_id = 1002;
        var unit = HomeCommonEquipUnit.Build();
        unit.SetUnitCharacterID(0, 1, 0);
        Assert.NotNull(((RarityTile)unit.Owner).Picture.Sprite);
        Assert.Equal(1002, unit.equipCharacterId);
    }

    [Fact]
    public void A_rarity_given_for_a_slot_gives_way_to_the_equipments_own_and_is_never_taken_for_a_wearer()
    {
        GetEquipmentsMaster().LoadByte("id,rarity,icon\n102,2,EQ_IC_present.png");
        var unit = HomeCommonEquipUnit.Build();
        var tile = (RarityTile)unit.Owner;
        // The wearer's icon has no property on the tile, so it is found as the one Icon child left
        // after the four known ones. Single throws if the tile gains another.
        var (stars, wearer) = (
            tile.Stars,
            tile.Children.OfType<Icon>().Except([tile.Back, tile.Picture, tile.Frame, tile.Stars]).Single()
        );

        // The 5 passed here loses to the rarity 2 in the loaded row, and the wearer's icon stays
        // hidden because 5 is not read as a character id.
        unit.SetUnit(0, 1, 5);
        Assert.Equal((true, SpriteLoader.LoadStarImage(2), false), (stars.Active, stars.Sprite, wearer.Active));

        unit.SetUnit(0, 1, 5, 1002);
        Assert.Equal((true, SpriteLoader.LoadCharacterFaceInGame(1002)), (wearer.Active, wearer.Sprite));
    }

    [Fact]
    public void What_has_no_path_has_no_picture_and_is_no_error()
    {
        // Character 7 has a row with a bare icon name and no other columns, and 1002 has no row in
        // this text; both must give null. The remaining lookups use ids or types without a
        // picture.
        GetCharacterImagesMaster().LoadByte("character_id,character_icon\n7,face");
        Sprite?[] pictures =
        [
            SpriteLoader.LoadCharacterFace(7),
            SpriteLoader.LoadCharacterFace(1002),
            SpriteLoader.LoadSkillIcon(7, 707),
            SpriteLoader.LoadSkillIcon(7, 717),
            SpriteLoader.LoadEquipmentImage(-1),
            SpriteLoader.LoadItemImage(-1),
            SpriteLoader.LoadPositionSprite(0),
            SpriteLoader.LoadStarImage(0),
            SpriteLoader.LoadEquipDetailIcon(ParameterType.ParameterTypeView),
            SpriteLoader.LoadPresentImage(PRESENT_TYPE.CharacterSkin, 1002, 1),
        ];
        Assert.All(pictures, Assert.Null);
    }

    [Fact]
    public void Every_numbered_picture_exists()
    {
        Func<int, Sprite?>[] series =
        [
            SpriteLoader.LoadTypeImage,
            SpriteLoader.LoadTypeTextImage,
            SpriteLoader.LoadTypeBackground,
            SpriteLoader.LoadCharacterFrame,
            SpriteLoader.LoadUnitBack,
            SpriteLoader.LoadUnitFrame,
            SpriteLoader.LoadStarImage,
            SpriteLoader.LoadMemberLimitImage,
            SpriteLoader.LoadAiLaneImage,
            SpriteLoader.LoadGoldShopCharaEquipFrameImage,
            SpriteLoader.LoadGoldShopCharaBgFrameImage,
            SpriteLoader.LoadGoldShopEquipmentBgFrameImage,
        ];
        // SelectMany passes each loader to Select over 1 to 5, so twelve loaders give sixty
        // sprites.
        Assert.All(series.SelectMany(Enumerable.Range(1, 5).Select), Assert.NotNull);
        // OfType drops the nulls, leaving the parameter types that have an icon. Giving another
        // type an icon changes this 11.
        Assert.Equal(
            11,
            Enum.GetValues<ParameterType>().Select(SpriteLoader.LoadEquipDetailIcon).OfType<Sprite>().Count()
        );
    }

    [Fact]
    public void A_tip_never_comes_twice_running()
    {
        // Neither image exists, so each load reports one error, and its text tells which tip was
        // picked. With just two tips, never repeating means strict alternation over the six calls.
        GetTipsMasterTable().LoadByte("image\na\nb");
        string[] asked =
        [
            .. Enumerable
                .Range(0, 6)
                .Select(_ => $"{Assert.Single(Errors.During(() => SpriteLoader.LoadRandomTipsImage()))}"),
        ];
        Assert.All(asked.Zip(asked[1..]), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void Status_is_cut_to_whole_numbers_and_the_panels_differ_over_a_stranger()
    {
        // Health is 2000 × 0.5 = 1000, attack 99.9 × 1 is cut to 99, and defence 10 × 0.25 = 2.5
        // is cut to 2. The growth row is for level 1, yet the panel is given level 0, so 0 must be
        // read as level 1.
        GetCharacters().LoadByte("character_id,grow_type,max_hp,max_atk,max_def\n1,3,2000,99.9,10");
        GetGrowTypeMasterTable().LoadByte("grow_type,level,hp_per_max,atk_per_max,def_per_max\n3,1,0.5,1,0.25");
        CharacterStatus001Unit[] panels = [CharacterStatus001Unit.Build(), CharacterStatus002Unit.Build()];
        foreach (var panel in panels)
        {
            panel.SetParameter(1, level: 0);
            // Character 2 has no row. The first panel resets to zeros, while the second keeps the
            // figures of character 1.
            panel.SetParameter(2, level: 1);
        }
        Assert.Equal(["0 0 0", "1000 99 2"], panels.Select(TextsOf));
    }

    [Fact]
    public void A_tap_on_a_character_icon_tells_each_receiver_once()
    {
        new Canvas { CharacterIcon.Build().Out(out var icon) }.With(new Receiver().Out(out var receiver));
        icon.SetCharacerIcon(2, 77, 1002, 0);
        // The same receiver is registered twice on purpose, and one tap must still reach it once.
        icon.RegistEvent(receiver.Owner);
        icon.RegistEvent(receiver.Owner);
        Settle();
        Tap(icon.rectTransform);
        // After this the second tap must add nothing, so the list stays at the single 77.
        icon.DisableButton();
        Settle();
        Tap(icon.rectTransform);
        Assert.Equal([77], receiver.Viewers);
    }

    [Fact]
    public void A_fitted_text_is_never_wider_than_its_limit()
    {
        var label = new SizeFitText(Theme.Body) { Text = "A name that is far too long" };
        label.LayOutNow();
        // The width on screen is the laid-out width times the scale, since a long text is shrunk
        // and not cut.
        Assert.Equal(200, label.Width * label.LocalScale.X, 0.01f);
        label.Text = "Al";
        // A short text goes back to full scale instead of being stretched to 200 or keeping the
        // earlier shrink.
        Assert.Equal(Vector3.One, label.LocalScale);
    }

    /// <summary>
    /// Joins the texts with one space in the order the labels are found, so expected strings depend
    /// on the order of the labels in the tree.
    /// </summary>
    static string TextsOf(Component unit) =>
        string.Join(' ', unit.Owner.GetAllInChildren<Label>().Select(label => label.Text));

    sealed class Receiver : Component, ICharacterIconReceiver
    {
        public List<int> Viewers { get; } = [];

        public void CallBackCharacterIconPress(CharacterIcon unit) => Viewers.Add(unit.viewerId);
    }
}
