/*
 * Keeps the guild's chat rows in step with the server. A notice or a return to the app sets
 * isExistsCommentNotification, OnFrame turns that into GetChatHistoryData, and _isConnecting holds
 * back a second request while one runs. The answer passes through SetChatDataHistory to
 * AddComment, which keeps _unitList and _commentDataList matched index by index and starts Scroll
 * while _isExecuteScroll is set.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Loading;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;

namespace Zeth.Game.Home.Guild.Chat;

/// <summary>
/// The guild's chat panel. The node only says that a line exists; the panel then fetches every line after the last
/// it has, one request at a time, and follows new lines down only while the player looks at the bottom.
/// </summary>
public sealed class GuildChat(TextInput message, ScrollView scrollView, Widget unitWindow) : Component
{
    /// <summary>
    /// The share of the scroll range, measured from the bottom at 0, that still counts as looking
    /// at the bottom.
    /// </summary>
    const float FollowBand = 0.01f;

    readonly List<GuildChatUnit> _unitList = [];
    readonly List<GuildChatComment> _commentDataList = [];
    Tween? _scrollTween;
    bool _isExecuteScroll;
    bool _isConnecting;

    public int _maxCommentAmount { get; set; } = 50;
    public float _autoScrollTime { get; set; } = 0.3f;
    /// <summary>
    /// The id of the last line received, sent with each request as the point to continue from. 0
    /// means that no line has come yet.
    /// </summary>
    public ulong currentChatId { get; private set; }
    public bool isExistsCommentNotification { get; private set; }
    public IReadOnlyList<GuildChatComment> Comments => _commentDataList;

    protected override void OnCreate() => scrollView.Scrolled += _ => OnValueChanged();

    protected override void OnEnable()
    {
        PreMatchingJob.Instance.SendChatNotification += ExistsCommentNotification;
        // Notices are not heard while the panel is disabled, so it fetches at once when enabled.
        GetChatHistoryData();
    }

    protected override void OnDisable() => PreMatchingJob.Instance.SendChatNotification -= ExistsCommentNotification;

    protected override void OnDestroy() => ClearChatUnit();

    protected override void OnFrame()
    {
        // A notice that comes during a request stays set and is acted on in the first frame after
        // the request ends.
        if (!_isConnecting && isExistsCommentNotification)
            GetChatHistoryData();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Notices may have been missed during the pause, so coming back is treated as if one had
        // arrived.
        if (!paused)
            isExistsCommentNotification = true;
    }

    public void ExistsCommentNotification(Payload notice) => isExistsCommentNotification = true;

    /// <summary>A notice that came while a fetch ran is fetched for again, since that fetch may have missed its line.</summary>
    public void GetChatHistoryData()
    {
        if (_isConnecting)
            return;
        _isConnecting = true;
        // Cleared before the request goes out; clearing it with the answer would lose a notice
        // that came in between.
        isExistsCommentNotification = false;
        GuildConnection.GetGuildMessageList(
            currentChatId,
            lines =>
            {
                // Moves currentChatId on before _isConnecting is released, so the next request
                // cannot ask for the same lines again.
                SetChatDataHistory(lines);
                _isConnecting = false;
            },
            () => _isConnecting = isExistsCommentNotification = false
        );
    }

    public void SendComment()
    {
        if (string.IsNullOrEmpty(message.Text))
            return;
        GuildConnection.SendChat(VesselManager.guildData.Guild.guild_id, message.Text);
        // No row is added here: the player's own line appears when a fetch brings it.
        message.Text = "";
    }

    /// <summary>
    /// The tween moves the view too, and on its way down the position is still above the band.
    /// Without the tween check, the panel's own scrolling would switch following off.
    /// </summary>
    public void OnValueChanged() =>
        _isExecuteScroll = scrollView.NormalizedPosition.Y <= FollowBand || _scrollTween is not null;

    public void ClearChatUnit()
    {
        foreach (var unit in _unitList)
            unit.Clear();
        _unitList.Clear();
        _commentDataList.Clear();
    }

    public void SetChatDataHistory(List<GuildChatComment>? lines)
    {
        // Stops on null as well as on an empty list, for which lines[^1] below would throw.
        if (lines is not [_, ..])
            return;
        foreach (var line in lines)
        {
            // The short form is stored in the line itself, so rows drawn again later show it too.
            // A time that cannot be parsed stays as it came.
            if (DateTime.TryParse(line.create_time, CultureInfo.InvariantCulture, out var created))
                line.create_time = created.ToString("MM/dd HH:mm", CultureInfo.InvariantCulture);
            AddComment(line);
        }
        // True only for the first lines, so it must be tested before currentChatId changes below.
        // Later lines scroll through AddComment.
        if (currentChatId == 0)
            StartRoutine(SetScrollEndPosition());
        // Relies on the newest line being last in the answer.
        currentChatId = lines[^1].id;
    }

    /// <summary>At the limit the rows stay and their lines move up by one.</summary>
    public void AddComment(GuildChatComment line)
    {
        _scrollTween?.Kill();
        _scrollTween = null;
        if (_unitList.Count < _maxCommentAmount)
        {
            var unit = ResourcesUtil.Load<Template>(GuildChatUnit.Path)!.Instantiate<GuildChatUnit>(unitWindow);
            unit.Initialize(line);
            _unitList.Add(unit);
            _commentDataList.Add(line);
        }
        else
        {
            // The limit must be at least 1, since with no rows there would be nothing to remove.
            // Each comment's index drops by one, so all rows are drawn again.
            _commentDataList.RemoveAt(0);
            _commentDataList.Add(line);
            for (int row = 0; row < _unitList.Count; row++)
                _unitList[row].Initialize(_commentDataList[row]);
        }
        if (_isExecuteScroll)
            StartRoutine(Scroll());
    }

    IEnumerator<Wait> Scroll()
    {
        // Waits a frame so that the new row can enter the layout before the position is read.
        yield return Wait.Frame;
        float from = scrollView.NormalizedPosition.Y;
        _scrollTween = Tween
            .To(
                from,
                0,
                _autoScrollTime,
                value => scrollView.NormalizedPosition = scrollView.NormalizedPosition with { Y = value }
            )
            .Eased(Ease.OutQuad)
            .For(Owner)
            .OnComplete(() =>
            {
                scrollView.NormalizedPosition = scrollView.NormalizedPosition with { Y = 0 };
                // Null tells OnValueChanged that the scroll is over and that the position alone
                // decides again.
                _scrollTween = null;
            })
            .Kept();
    }

    IEnumerator<Wait> SetScrollEndPosition()
    {
        yield return Wait.Frame;
        _scrollTween?.Kill();
        _scrollTween = null;
        scrollView.Vertical = false;
        scrollView.NormalizedPosition = scrollView.NormalizedPosition with { Y = 0 };
        scrollView.Vertical = true;
        // From here on new lines are followed, until the player scrolls above the band.
        _isExecuteScroll = true;
    }
}
