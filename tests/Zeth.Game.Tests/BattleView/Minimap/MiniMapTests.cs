/*
 * Covers the minimap of a presented battle: the conversion between panel and world positions, the
 * life of pings, the target marker and the boss banners. Most ping tests send through one helper
 * and look at the pings under the icon layer that have not ended. Time matters throughout, as
 * pings shrink, expire and return to a pool over several frames.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Minimap;
using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.BattleView.Minimap;

public sealed class MiniMapTests : PresentedBattleTest
{
    static readonly Vector3 Here = new(10, 0, 10);
    static readonly Vector3 There = new(-10, 0, 20);

    static MiniMapUI Map => Canvas.miniMapUI;

    [Fact]
    public void A_ping_is_kept_on_the_panel_and_out_of_its_corners()
    {
        (Vector2 Point, Vector2 Shown)[] cases =
        [
            (new(200, 100), new(170, 100)),
            (new(160, -160), new(140, -140)),
            (new(150, 160), new(150, 160)),
        ];
        // A point goes to the world and back, which shows where it was held. 200 is pulled in to
        // 170 at the side, and (160, -160) is cut to (140, -140), yet (150, 160) is left alone, so
        // the corners are not all cut alike.
        foreach (var (point, shown) in cases)
            Assert.InRange(
                Vector2.Distance(shown, Map.WorldPosToMiniMapPos(Map.MiniMapPosToWorldPos(point))),
                0,
                0.01f
            );
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    [InlineData(-1, 0)]
    public void A_way_across_the_minimap_runs_the_same_way_across_the_screen(float right, float up)
    {
        Step(30);
        var from = Mine.Position;
        // A point 20 from the middle of the panel is turned into a world offset and laid onto the
        // champion's position.
        var to = from + Map.MiniMapPosToWorldPos(new Vector2(right, up) * 20);
        var onScreen = (Camera.Main!.WorldToScreen(to) - Camera.Main.WorldToScreen(from)).XY;

        // For unit vectors a dot product of 0.95 allows about 18 degrees of deviation, which
        // leaves room for the camera's perspective.
        Assert.InRange(Vector2.Dot(Vector2.Normalize(onScreen), new(right, up)), 0.95f, 1);
    }

    [Fact]
    public void A_sender_has_one_ping_which_only_their_team_sees()
    {
        Send(PingKind.Help, Here, Foe, TeamType.TeamTypeRed);
        Send(PingKind.Help, Here, Me);
        Send(PingKind.Help, Here, Me);
        // The opponent's ping is hidden from this team, and the second of the two own pings
        // replaces the first, leaving one.
        Assert.Equal([Here], Living<EmotionIcon>().Select(ping => ping.worldPos));

        // The first icon is still shrinking when its place is pinged again.
        Send(PingKind.Leave, There, Me);
        Send(PingKind.Help, Here, Me);
        Assert.Equal([Here], Living<EmotionIcon>().Select(ping => ping.worldPos));
        Assert.Equal([Here], Living<EmotionEffect>().Select(ping => ping.worldPos));

        StepSeconds(6);
        // Pings live 5 seconds, so after 6 even the ended ones must have left the layer.
        Assert.Empty(Map.emotionIconLayer.Children);
    }

    [Fact]
    public void A_pooled_icon_keeps_nothing_of_its_last_kind()
    {
        // A tower icon runs for a while, becomes a destroyed tower and is cleaned, so whatever
        // those kinds changed is there to leak into the next use.
        var icon = Map.CreateIcon(PingKind.TowerStruck, Here, TeamType.TeamTypeBlue, 0, 5, isPermanence: false)!;
        StepSeconds(3);
        icon.Init(PingKind.TowerDestroyed, TeamType.TeamTypeBlue, 0, Here, 5, isPermanence: false);
        icon.Clean();

        icon.Owner.Active = true;
        icon.Init(PingKind.Help, TeamType.TeamTypeBlue, Me, Here, 5, isPermanence: false);
        // Both parts must be visible again, and the symbol back at full opacity and size.
        Assert.Equal([true, true], icon.Owner.Children.Select(part => part.Active));
        var symbol = (Image)icon.Owner.Children[1];
        Assert.Equal((1f, 1f), (symbol.Alpha, symbol.LocalScale.X));
    }

    [Fact]
    public void A_bushs_mark_plays_its_ending_without_allocating()
    {
        var minimap = BattlePresenters.Minimap!;
        var (marker, icon) = minimap.Ping(PingKind.BushEyes, Here, TeamType.TeamTypeBlue, 0, 60, isPermanent: true);
        StepSeconds(1);

        // This counter only grows and belongs to the current thread, so neither a collection nor
        // other threads can hide or add an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        minimap.EndPing(marker);
        minimap.EndPing(icon);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The endings play out after the measurement, which covers just the two calls that start
        // them.
        StepSeconds(2);
        Assert.Empty(Living<EmotionEffect>());
        Assert.Empty(Living<EmotionIcon>());
    }

    [Fact]
    public void The_target_marker_follows_a_new_target_of_the_same_character()
    {
        var bar = Canvas.miniLockIcons;
        // The mate changes sides, to be a second enemy of the same character.
        var (first, second) = (Champion(Foe), Champion(Mate));
        second.param.team = TeamType.TeamTypeRed;
        bar.CreateLockIcon(second);
        // The marker is taken as the last child of the bar once the second enemy's icon has been
        // added.
        var marker = bar.Owner.Children[^1];

        foreach (var (target, slot) in new[] { (first, 0), (second, 1) })
        {
            // The computer champion walks on, so the others keep to its side until the fog shows it.
            for (int frame = 0; frame < 30; frame++)
            {
                // Positions are set anew in each frame because the first champion keeps moving.
                Mine.Owner.Position = second.Owner.Position = first.Position + new Vector3(1, 0, 1);
                Step();
            }
            Mine.SetTarget(target.Owner, false);
            Step(2);
            Assert.True(marker.Active);
            // Both enemies are the same character, so a marker placed by character would stay at
            // slot 0 when the second is targeted.
            Assert.Equal(bar.Owner.Find($"LockIcon{slot}")!.LocalPosition, marker.LocalPosition);
        }
    }

    [Theory]
    [InlineData(ANNOUNCE_PREFAB_TYPE.MINIMAP_IN_DRAGON, true)]
    [InlineData(ANNOUNCE_PREFAB_TYPE.MINIMAP_IN_GOLEM, false)]
    public void A_boss_arrival_banner_names_its_monster_within_the_screen(ANNOUNCE_PREFAB_TYPE type, bool isDragon)
    {
        int boss = isDragon ? GlobalConstPVP.DragonMonsterCharacterID : GlobalConstPVP.BaronMonsterCharacterID;
        Assert.True(GetCharacters().Get(boss, out var row));
        var banner = HudKit.CreateAnnouncement(type, Map.Owner)!;
        // The monster's real name goes into the text, since the width of the banner depends on it.
        banner.GetInChildren<Label>(includeInactive: true)!.Text = GetMessageText(
            TextId.BATTLE_ANNOUNCE_BOSS_AWAKENS,
            row.name
        );
        // The layout needs to run with the new text before the rectangle is measured.
        Step(2);

        var (shown, screen) = (banner.ScreenRect, new Rect(Vector2.Zero, Screen.Size));
        Assert.True(
            shown.Min.X >= screen.Min.X && shown.Max.X <= screen.Max.X,
            $"The banner spans {shown.Min.X:F0} to {shown.Max.X:F0} of a screen {screen.Size.X:F0} wide."
        );
    }

    /// <summary>
    /// The team defaults to blue, the player's own side, so only a ping from the other side names
    /// one.
    /// </summary>
    static void Send(int kind, Vector3 place, int sender, TeamType team = TeamType.TeamTypeBlue) =>
        Map.CreateEmotionIcon(kind, place, team, sender, lifeTime: 5, isPermanence: false);

    /// <summary>
    /// Ended pings can remain in the layer while their closing animation plays, so they are
    /// filtered out here.
    /// </summary>
    static IEnumerable<T> Living<T>()
        where T : Ping => Map.emotionIconLayer.GetAllInChildren<T>().Where(ping => !ping.isEnd);
}
