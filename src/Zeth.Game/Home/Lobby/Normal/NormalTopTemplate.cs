using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Normal;

/// <summary>Lays out a normal battle mode's page: its map as a backdrop, the leader in the middle, the ways to play below.</summary>
static class NormalTopTemplate
{
    const float MapHeight = 360;

    [Template("UI/Home/Battle/BattleNormalTopContent")]
    public static HomeBattleNormalTopContent Build()
    {
        var frame = new PageFrame(showsBackdrop: false)
        {
            new Column(Theme.WideGap)
            {
                new Image().Named("BackBG").FillWidth().Tall(MapHeight).As(out var map),
                new Label(Theme.Title).Named("ModeTitle").FillWidth().Tall(64).As(out var title),
                BattleMatchingLeaderUnit.Build().Out(out var leader),
                new Label(Theme.Body).Named("WinCount").FillWidth().Tall(44).As(out var wins),
                new Row(Theme.Gap)
                {
                    Play(TextId.BATTLE_PLAY_WITH_FRIENDS, ButtonKind.Normal).As(out var friends),
                    Play(TextId.BATTLE_PLAY_WITH_CPU, ButtonKind.Normal).As(out var cpu),
                }.Tall(110),
                Play(TextId.BATTLE_PLAY_ALONE, ButtonKind.Primary).Wide(660).As(out var alone),
                new TextButton(GetMessageText(TextId.BATTLE_HISTORY), ButtonKind.Quiet).Small(260).As(out var history),
            }
                .FillWidth()
                .At(Anchor.Top),
        };
        map.KeepsAspect = true;
        var waiting = BattleMatchingWaitingDialog.Build();
        waiting.Owner.SetParent(frame);
        var page = frame.With(
            new HomeBattleNormalTopContent(new(title, map, wins, alone, friends, cpu, leader, waiting))
        );
        frame.Back.OnTap(page.BackButton);
        alone.OnTap(page.PressButtonPlayAlone);
        friends.Opens(ContentType.normalBattleRoomSearchContent, page.PressButtonPlayWithFriend);
        cpu.OnTap(page.PressButtonPlayWithCpu);
        history.Opens(ContentType.battleHistoryContent, page.PressButtonBattleHistory);
        return page;
    }

    static TextButton Play(string textId, ButtonKind kind)
    {
        var button = new TextButton(GetMessageText(textId), kind).Wide(320);
        button.SoundId = (int)SoundId.SE_COM_COM_DECIDE;
        return button;
    }
}
