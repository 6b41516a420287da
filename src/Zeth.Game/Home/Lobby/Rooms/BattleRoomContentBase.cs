using System.Globalization;
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms;

/// <summary>
/// Base of the team and free room pages: the room's closing countdown, which ends the room on its leader's device, and
/// the mark and request of who may join.
/// </summary>
/// <param name="limitMarks">The marks of who may join, in the order of the limit's values: all, friends, invited, guild.</param>
public abstract class BattleRoomContentBase(Label roomTimeText, IReadOnlyList<Widget> limitMarks)
    : HomeMultiBattleBaseContent
{
    /// <summary>Seconds from the room's creation to its closing.</summary>
    public const int RoomSeconds = RoomClock.RoomSeconds;

    /// <summary>Seconds that the room has left, as this page counts them.</summary>
    public int closeRoomTime { get; protected set; } = RoomSeconds;

    public Label timeText => roomTimeText;

    protected IReadOnlyList<Widget> LimitMarks => limitMarks;

    /// <summary>Whether this device leads the room; only the leader's countdown closes it.</summary>
    protected abstract bool IsLeaderDevice { get; }

    /// <summary>The leader's way out once the room's time is up and he has been told.</summary>
    protected abstract void LeaveForTimeOver();

    Routine? countdown;

    /// <summary>Starts counting the room's time down from what <see cref="closeRoomTime"/> holds.</summary>
    protected void StartCountdown()
    {
        countdown?.Stop();
        countdown = StartRoutine(RoomDestroyCount());
    }

    protected void StopCountdown() => countdown?.Stop();

    public override void StopCounting()
    {
        base.StopCounting();
        StopCountdown();
    }

    protected void ShowTime() => roomTimeText.Text = WaitingMatchingUnit.MinutesAndSeconds(Math.Max(closeRoomTime, 0));

    /// <summary>
    /// A member who joins later shows what is left of the room's time by the server's clock, from the page's first
    /// frame: it runs as the page opens, before the page is first drawn, never a new room's full time.
    /// </summary>
    protected void ShowTimeLeftSince(string? createTime)
    {
        closeRoomTime = RoomClock.RemainingSeconds(createTime, TimeScaleUtil.GetApiServerTime());
        ShowTime();
    }

    /// <summary>Counts the room's time down a second at a time; a member's count stops at 00:00.</summary>
    IEnumerator<Wait> RoomDestroyCount()
    {
        while (true)
        {
            closeRoomTime--;
            yield return Wait.Seconds(1);
            closeRoomTime = Math.Max(0, closeRoomTime);
            ShowTime();
            if (closeRoomTime >= 1)
                continue;
            if (IsLeaderDevice)
            {
                DialogManager.instance.CreateDialog(
                    GetMessageText(TextId.DIALOG_INFO_TIME_OVER_ROOM_DIDDOLUTE),
                    buttonText1: GetMessageText(TextId.COMMON_OK)
                );
                LeaveForTimeOver();
            }
            yield break;
        }
    }

    /// <summary>Shows the mark of who may join, one of four.</summary>
    public void ChangeButtonLimitType(MULTI_ROOM_LIMIT_TYPE createRoomType)
    {
        for (int type = 0; type < limitMarks.Count; type++)
            limitMarks[type].Active = type == (int)createRoomType;
    }

    /// <summary>The leader's choice in the limit dialog: the mark moves at once, the request follows.</summary>
    public void PushSettingButton(MULTI_ROOM_LIMIT_TYPE createRoomType)
    {
        ChangeButtonLimitType(createRoomType);
        ChangeCreateRoomType(createRoomType);
    }

    /// <summary>Sends the room's new limit; a refusal falls to the common handling, the mark already moved.</summary>
    public void ChangeCreateRoomType(MULTI_ROOM_LIMIT_TYPE roomLimitTYpe)
    {
        // The restart road leaves no room id yet; the server then refuses, as for any unknown room.
        int.TryParse(
            PreMatchingJob.Instance.teamBuildingRoomId,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out int room
        );
        NetworkJobManager.Send(
            new ChangeRoomLimitTypeNetworkJob
            {
                team_building_room_id = room,
                room_limit_type = roomLimitTYpe,
                CallbackOnSuccess = _ => VesselManager.multiBattleUserSaveData.roomLimitType = roomLimitTYpe,
            }
        );
    }
}
