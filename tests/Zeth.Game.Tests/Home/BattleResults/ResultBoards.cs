using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Home.BattleResults;

/// <summary>A won online battle's result board, laid over an empty battle scene as the battle's end lays it.</summary>
static class ResultBoards
{
    /// <summary>A growth that changes nothing, as the server answers a battle that paid only gold.</summary>
    public const string Growth = """
        "gain_character_exp": 10, "gain_gold": 20, "gain_player_exp": 5,
          "before_gold": 100, "after_gold": 120, "before_player_exp": 0, "after_player_exp": 5,
          "before_player_level": 1, "after_player_level": 1,
          "grow_characters": [
            {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 10}
          ]
        """;

    /// <summary>Registers the result page and the board, and makes the battle a won one of <paramref name="type"/>.</summary>
    public static void WinBattleOf(MultiBattleType type, string boardPath, Func<Component> board)
    {
        MasterDataAccessor.Init();
        Templates.Register("UI/Home/Result/ResultContent", ResultTemplate.Build);
        Templates.Register(boardPath, board);
        var mode = VesselManager.challengeGameModeData;
        mode.gameMode = GameMode.GameModeMultiBattle;
        mode.battleMasterId = (int)
            MasterDataAccessor.GetBattleMasterTable().All.First(row => row.type == (uint)type).id;
        VesselManager.vesselHomeSceneParameter.battleResultVictory = true;
    }

    /// <summary>The board over the battle's layers, shown with no friends among its players.</summary>
    public static TBoard Open<TBoard>(string path)
        where TBoard : Component, IBattleResultBoard
    {
        new Canvas { new Widget().Fill().As(out var hud), new Widget().Fill().As(out var layer) }.LayOutNow();
        DirectionManager.AddTo(layer, hud);
        var board = Templates.Find(path)!.Instantiate<TBoard>(DirectionManager.instance.Owner);
        ((IBattleResultBoard)board).Present([]);
        return board;
    }
}
