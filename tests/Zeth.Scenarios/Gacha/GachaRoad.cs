using Zeth.Game.Home.Gacha;
using Zeth.Game.Home.Gacha.Production;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;
using Zeth.Server.Gacha;
using Zeth.Server.Tests;

namespace Zeth.Scenarios.Gacha;

/// <summary>A summon's production as a player passes it: the book's cover dragged open, then each item's page.</summary>
public static class GachaRoad
{
    /// <summary>
    /// The pieces that the tutorial's free draw picks from, alike, for a new account: each brings a playable champion
    /// that such an account lacks.
    /// </summary>
    static equipmentsTable[] GuidedPieces() =>
        MasterDataAccessor
            .GetEquipmentsMaster()
            .FindAll(piece =>
                piece.with_character_id != 0
                && !BuiltRules.Server.NewAccount.Champions.Contains(piece.with_character_id)
                && MasterDataAccessor.GetCharacters().Get(piece.with_character_id, out var champion)
                && champion.is_playable == 1
            );

    /// <summary>The champion that the tutorial's free draw brings as the first of a server's draws.</summary>
    public static int GuidedChampion(DrawChance chance)
    {
        var pieces = GuidedPieces();
        return pieces[chance.Next(pieces.Length)].with_character_id;
    }

    /// <summary>A gacha seed under which the tutorial's free draw, the server's first, brings <paramref name="champion"/>.</summary>
    public static int SeedForTheGuidedDraw(int champion)
    {
        for (int seed = 1; ; seed++)
            if (GuidedChampion(new DrawChance(seed)) == champion)
                return seed;
    }

    /// <summary>Waits for the book to land and drags its cover open.</summary>
    public static void OpenTheBook(GamePlayer player, string? shots)
    {
        var production = player.WaitFor<HomeGatyaGetProduction>(30);
        if (shots is not null)
        {
            player.Wait(0.6f);
            player.Look(shots + "-falling");
        }
        player.WaitUntil(() => production.flickFlg, what: "the book's landing");
        if (shots is not null)
            player.Look(shots + "-landed");
        var area = (Widget)Scenes.Find(ProductionTemplates.FlickName)!;
        var middle = area.ScreenRect.Center;
        player.Drag(middle - new Vector2(250, 0), middle + new Vector2(250, 0), seconds: 0.6f);
        player.WaitUntil(() => production.isGachaAnimationStart, what: "the opening");
        if (shots is null)
            return;
        player.Wait(1.5f);
        player.Look(shots + "-pages");
        player.Wait(2.5f);
        player.Look(shots + "-page");
    }

    /// <summary>Moves on through each item's page until the draw has gone home.</summary>
    public static void LeaveEveryPage(GamePlayer player, string? shots)
    {
        int shot = 0;
        player.WaitUntil(
            () =>
            {
                if (Scenes.Find<HomeGatyaGetContent>() is not null)
                    return true;
                if (player.CanTap(GatyaGetCharacterTemplate.NextName))
                {
                    if (shots is not null)
                        player.Look($"{shots}-{shot++}");
                    player.Tap(GatyaGetCharacterTemplate.NextName);
                }
                player.Wait(0.5f);
                return false;
            },
            seconds: 120,
            what: "the way home from the draw"
        );
    }
}
