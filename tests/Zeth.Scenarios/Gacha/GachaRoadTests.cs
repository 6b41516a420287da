using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Gacha;
using Zeth.Game.Home.Gacha.Production;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.Gacha.Top;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Scenarios.Tutorial;
using Zeth.Server.Gacha;
using Zeth.Server.Tests;

namespace Zeth.Scenarios.Gacha;

public class GachaRoadTests
{
    const int Ticket = 51;

    /// <summary>The summon tickets of the campaign's gift, which waits in a new player's present box.</summary>
    const int CampaignTickets = 3;

    /// <summary>
    /// A seed under which the first draw brings a champion whom the player lacks, and the eleven that follow bring one
    /// whom the player has by then: the draws pick in request order from one sequence. Gives the new champion too.
    /// </summary>
    static (int Seed, int Champion) SeedForTheStory(IReadOnlySet<int> owned)
    {
        var odds = new GachaEquipmentTable { FileNameSet = "hero_summon" };
        odds.Load();
        var pieces = MasterDataAccessor.GetEquipmentsMaster();
        int ChampionOf(gacha_equipmentTable drawn) =>
            pieces.Get(drawn.equipment_id, out var piece) ? piece.with_character_id : 0;
        for (int seed = 1; ; seed++)
        {
            var chance = new DrawChance(seed);
            int first = ChampionOf(chance.Pick(odds.All));
            if (first == 0 || owned.Contains(first))
                continue;
            var eleven = Enumerable.Range(0, 11).Select(_ => ChampionOf(chance.Pick(odds.All))).ToList();
            if (eleven.Any(champion => champion == first || owned.Contains(champion)))
                return (seed, first);
        }
    }

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void A_new_player_summons_with_jewels_gold_and_a_ticket_and_keeps_what_came(View view)
    {
        // A new player after the first hour, who owns the champions of a new account and that of the guided summon.
        using var player = new GamePlayer(view, newcomer: true);
        HomeTutorialRoad.PlayTheFirstHour(player);
        var (seed, drawn) = SeedForTheStory(
            VesselManager.characterData.GetAllList().Select(champion => champion.character_id).ToHashSet()
        );
        player.StartServer(options => options with { GachaSeed = seed });

        player.Tap("Summon");
        var top = player.WaitForPage<HomeGatyaContent>();
        player.WaitUntil(() => top.RecommendEquipIdList.Count == 3, what: "the featured champions");
        player.Wait(1);
        player.Look("gacha/top");
        // Each price shows what it is paid in: the summons for jewels, and the daily one for gold.
        Assert.Equal(
            [SpriteLoader.LoadJewelImage(), SpriteLoader.LoadJewelImage(), SpriteLoader.LoadGoldImage(1)],
            [PriceIconOf("GatyaButton0Slot"), PriceIconOf("GatyaButton1Slot"), PriceIconOf("GatyaButton2Slot")]
        );
        // The champions stand on the lit stage, with the dark one hidden.
        var stage = Scenes.Find("GachaCamera/GachaBackground");
        Assert.True(stage?.Find("Mesh_1")?.IsActive);
        Assert.False(stage?.Find("Mesh_2")?.IsActive ?? true);
        var slide = Scenes.Find("GatyaSlide") as Widget;
        player.Drag(slide!.ScreenRect.Center + new Vector2(120, 0), slide.ScreenRect.Center - new Vector2(120, 0));
        player.Wait(1);
        Assert.Equal(1, top.CurrentRecommendIndex);
        player.Look("gacha/top-swiped");
        player.Tap(GatyaTemplates.PieceName);
        player.Wait(1);
        player.Look("gacha/top-piece");
        player.Tap(GatyaTemplates.StatsName);
        player.Wait(1);

        player.Tap(GatyaTemplates.OddsName);
        player.WaitFor("Odds", 5);
        player.Wait(0.5f);
        player.Look("gacha/odds");
        Assert.Equal("3.00%", top.Pieces.gachaOddsWindow.Blocks[0].total.Text);
        player.Tap("OddsClose");

        // One for jewels, which brings a champion the player lacks.
        player.Tap("GatyaButton0");
        var confirm = player.WaitFor<HomeGatyaPurchaseDialog>();
        player.Wait(0.5f);
        player.Look("gacha/confirm-jewels");
        Assert.Equal(("300", "270"), (confirm.Pieces.gatyaBeforeText.Text, confirm.Pieces.gatyaAfterText.Text));
        player.Tap("GatyaOk");
        GachaRoad.OpenTheBook(player, view == View.Window ? "gacha/single" : null);
        var champion = player.WaitFor<HomeGatyaGetCharacterContent>(30);
        player.Wait(0.2f);
        Assert.Equal(drawn, champion.getCharacterId);
        player.Wait(1);
        player.Look("gacha/single-equipment");
        MeetTheChampion(player, champion, drawn);
        player.Look("gacha/single-champion-named");
        GachaRoad.LeaveEveryPage(player, view == View.Window ? "gacha/single-champion" : null);
        var result = player.WaitForPage<HomeGatyaGetContent>();
        Assert.Single(result.Units);
        player.Wait(2);
        player.Look("gacha/result-single");
        player.Tap(ResultTemplates.BackName);

        // Eleven for jewels, their book skipped once; another champion among them turns into gold.
        top = player.WaitForPage<HomeGatyaContent>();
        player.Tap("GatyaButton1");
        player.WaitFor<HomeGatyaPurchaseDialog>();
        player.Tap("GatyaOk");
        GachaRoad.OpenTheBook(player, null);
        player.WaitUntil(() => player.CanTap(ProductionTemplates.SkipName), what: "the skip");
        player.Look("gacha/eleven-pages");
        player.Tap(ProductionTemplates.SkipName);
        player.WaitFor<HomeGatyaGetCharacterContent>();
        player.Wait(1);
        player.Look("gacha/eleven-skipped");
        player.Tap(GatyaGetCharacterTemplate.SkipName);
        result = player.WaitForPage<HomeGatyaGetContent>();
        Assert.Equal(11, result.Units.Count);
        Assert.True(result.addGold > 0);
        player.WaitFor("Close", 5);
        player.Wait(0.5f);
        player.Look("gacha/result-eleven");
        player.Tap("Close");
        player.Wait(1);
        player.Look("gacha/result-eleven-gold");
        Assert.Equal(0, VesselManager.userData.free_jewel + VesselManager.userData.jewel);
        player.Tap(ResultTemplates.BackName);

        // The daily one, for gold.
        player.WaitForPage<HomeGatyaContent>();
        int gold = VesselManager.userData.gold;
        player.Tap("GatyaButton2");
        confirm = player.WaitFor<HomeGatyaPurchaseDialog>();
        player.Wait(0.5f);
        player.Look("gacha/confirm-gold");
        // Grouped by thousands, as the header writes the same gold.
        Assert.Equal(gold.ToString("N0", CultureInfo.InvariantCulture), confirm.Pieces.gatyaBeforeText.Text);
        Assert.Contains(",", confirm.Pieces.gatyaBeforeText.Text);
        Assert.False(confirm.Pieces.jewelAlertText.Active);
        player.Tap("GatyaOk");
        GachaRoad.OpenTheBook(player, null);
        GachaRoad.LeaveEveryPage(player, null);
        result = player.WaitForPage<HomeGatyaGetContent>();
        var price = new gacha_priceTable();
        Assert.True(MasterDataAccessor.GetGachaPriceTable().Get(103, ref price, 0));
        // At most the gold of the rarest duplicate comes back.
        Assert.True(VesselManager.userData.gold <= gold - price.price + BuiltRules.Server.DuplicateGold[^1]);
        // The retry's price says that it is gold too.
        Assert.Equal(SpriteLoader.LoadGoldImage(1), result.Pieces.priceIcon.Sprite);
        player.Wait(2);
        player.Look("gacha/result-daily");
        // The day's one draw is made: its retry shows so, and a tap on it asks nothing.
        Assert.True(result.Pieces.batButton.IsShown);
        player.Tap(ResultTemplates.RetryName);
        player.Wait(1);
        Assert.Null(Scenes.Find<HomeGatyaPurchaseDialog>());
        Assert.Equal(1, player.Server!.Scalar<int>("SELECT drew_cnt FROM gacha_draws WHERE gacha_id = 103"));

        // The campaign's summon tickets, taken from the present box, and a restart: the new champion has stayed.
        player.ReturnHome();
        player.TakeEveryPresent();
        player.Restart();
        player.ReachHome();
        Assert.True(VesselManager.characterData.GetCharaContains(drawn));

        player.Tap("Summon");
        player.WaitForPage<HomeGatyaContent>();
        // The held ticket is offered on the first page, one tap from the summons that take it.
        player.Wait(0.5f);
        player.Look("gacha/top-tickets");
        player.Tap($"Tickets ×{CampaignTickets}");
        player.Wait(1);
        Assert.False(player.CanTap(GatyaTemplates.TicketsName));
        player.Tap(GatyaTemplates.ChangeName);
        player.Wait(0.5f);
        player.Look("gacha/groups");
        player.Tap(HomeGatyaListWindow.NameOf(2));
        player.Wait(1);
        player.Tap("GatyaButton2");
        player.Wait(0.5f);
        player.Look("gacha/tickets");
        player.Tap("TicketSingle");
        confirm = player.WaitFor<HomeGatyaPurchaseDialog>();
        player.Wait(0.5f);
        player.Look("gacha/confirm-ticket");
        Assert.Equal(
            ($"{CampaignTickets}", $"{CampaignTickets - 1}"),
            (confirm.Pieces.gatyaBeforeText.Text, confirm.Pieces.gatyaAfterText.Text)
        );
        player.Tap("GatyaOk");
        GachaRoad.OpenTheBook(player, null);
        GachaRoad.LeaveEveryPage(player, null);
        player.WaitForPage<HomeGatyaGetContent>();
        Assert.Equal(
            CampaignTickets - 1,
            player.Server!.Scalar<int>($"SELECT item_number FROM items WHERE item_id = {Ticket}")
        );
    }

    /// <summary>Taps on, as a player does, until the item's champion stands on the stage under its name.</summary>
    static void MeetTheChampion(GamePlayer player, HomeGatyaGetCharacterContent page, int championId)
    {
        string? name = SpriteLoader.LoadCharacterNameImage(championId)?.Name;
        player.WaitUntil(
            () =>
            {
                if (Scenes.FindAll<Image>().Any(image => image.IsShown && image.Sprite?.Name == name))
                    return true;
                if (page.characterGo is null && player.CanTap(GatyaGetCharacterTemplate.NextName))
                    player.Tap(GatyaGetCharacterTemplate.NextName);
                player.Wait(0.5f);
                return false;
            },
            seconds: 30,
            what: "the champion's name on the stage"
        );
    }

    static Sprite? PriceIconOf(string slot) => ((Image)Scenes.Find(slot)!.FindAnywhere("PriceIcon")!).Sprite;
}
