using System.Security.Cryptography;
using Zeth.Game;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Boot.Root;
using Zeth.Game.Core;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Testing;

namespace Zeth.Scenarios.Battles;

/// <summary>One battle between computer teams, through the real scene, tables and event channel.</summary>
public sealed class ComputerBattle
{
    /// <summary>Where the skins are noted; clear of the player's own id, so that every champion wears them.</summary>
    const int SkinViewerIds = -100;
    const int PresentedViewerId = 1;

    readonly Player player;
    readonly IncrementalHash stream = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    /// <param name="seed">Decides the teams and all chance in the battle.</param>
    /// <param name="observer">Hears every broadcast from the first on.</param>
    /// <param name="champions">Blue's champions, then red's, in place of a line-up that the seed draws.</param>
    /// <param name="skin">The skin that every champion wears.</param>
    /// <param name="playerTeam">Where the presented player leads.</param>
    public ComputerBattle(
        Player player,
        int questId,
        int seed,
        bool isPresented = false,
        MultiEventEmitter.BroadcastObserver? observer = null,
        int[]? champions = null,
        int skin = 0,
        TeamType playerTeam = TeamType.TeamTypeBlue
    )
    {
        this.player = player;
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(questId, ref quest);
        int[] roster = [.. MasterDataAccessor.GetCpuCharacters().Select(character => character.character_id)];
        new Chance(seed).Shuffle(roster.AsSpan());
        Champions = champions ?? roster[..(2 * (int)quest.member_limit)];

        // The view follows the champion of the signed-in player, whom 0 does not name.
        if (isPresented && Certification.ViewerId == 0)
            Certification.ViewerId = PresentedViewerId;
        DirectBattle.SetUpTeams(questId, Champions, playerLeads: isPresented, playerTeam);
        UserBattleDataManager.Clear();
        foreach (var (seat, champion) in Champions.Index())
        {
            var team = seat < Champions.Length / 2 ? TeamType.TeamTypeBlue : TeamType.TeamTypeRed;
            UserBattleDataManager.Add(new(SkinViewerIds + seat, skin, champion, team));
        }
        SharedState.disableMasterServerUI = !isPresented;
        BattleChance.NextSeed = seed;
        MultiEventEmitter.Instance.Broadcasting += Note;
        MultiEventEmitter.Instance.Broadcasting += observer;
        Scenes.Load(GlobalConst.SCENE_NAME_IN_GAME);
        player.Step();
        player.WaitUntil(() => Main.instance.Init);
    }

    /// <summary>Blue's champions, then red's.</summary>
    public int[] Champions { get; }

    /// <summary>None while the battle runs; neutral when its time ran out.</summary>
    public TeamType? Winner { get; private set; }
    public float Seconds => TimeScaleUtil.GetIngameTime();

    /// <summary>A digest of every event so far.</summary>
    public string Digest => Convert.ToHexString(stream.GetCurrentHash());

    /// <summary>A player with the tables loaded and every asset at hand, who needs no server.</summary>
    public static Player NewPlayer(View view = View.Headless, int framesPerDraw = Player.FramesPerDraw)
    {
        var player = new Player(view, resourceFolder: BuiltAssets.Loose, framesPerDraw: framesPerDraw);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterManagerBehaviourEx.Create().Init();
        MasterManagerBehaviourEx.MasterDataLoaderAfter();
        return player;
    }

    /// <summary>Plays until the battle is decided or its clock reaches <paramref name="seconds"/>.</summary>
    public ComputerBattle Play(float seconds = float.MaxValue, Referee? referee = null)
    {
        while (Winner is null && Seconds < seconds)
        {
            player.Step();
            referee?.Check();
        }
        return this;
    }

    void Note(EMIT_EVENT_CODE code, ReadOnlySpan<byte> payload)
    {
        stream.AppendData([(byte)code]);
        stream.AppendData(payload);
        if (code == EMIT_EVENT_CODE.EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT)
            Winner = (TeamType)payload[0];
    }
}
