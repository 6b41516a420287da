namespace Zeth.Game.BattleView.Staging.Talks;

// Scrolling back through earlier windows.
public sealed partial class InGameTalkManager
{
    /// <summary>With more windows than this, a tap in the log leads back to the newest instead of advancing.</summary>
    const int LOG_COUNT_INDEX = 3;
    const float NearlyTop = 0.99f;

    eLogMode logMode_;

    enum eLogMode
    {
        IDLE,
        MOVE_ANIMATION,
        LOG,
        LOGEND_MOVE,
        LOGEND,
    }

    public void LogModeEnable()
    {
        if (
            talkIndex < 2
            || logMode_ is eLogMode.MOVE_ANIMATION or eLogMode.LOGEND
            || scrollRect.Velocity.Length() <= 1
        )
            return;
        logMode_ = eLogMode.LOG;
        currentWindow.SameWindow |= talkIndex > LOG_COUNT_INDEX;
    }

    protected override void OnLateFrame()
    {
        if (logMode_ == eLogMode.LOGEND)
            (logMode_, currentWindow.SameWindow) = (eLogMode.IDLE, false);
        else if (logMode_ == eLogMode.LOGEND_MOVE)
            LogScroll();
    }

    /// <summary>Whether a request to advance is spent on leaving the log.</summary>
    bool LogTakesAdvance()
    {
        if (talkIndex <= LOG_COUNT_INDEX || logMode_ == eLogMode.IDLE)
            return false;
        if (logMode_ != eLogMode.MOVE_ANIMATION)
            logMode_ = logMode_ == eLogMode.LOG ? eLogMode.LOGEND_MOVE : eLogMode.IDLE;
        scrollRect.StopMovement();
        return true;
    }

    void LogScroll()
    {
        float position = (scrollRect.NormalizedPosition.Y + 1) / 2;
        if (position > NearlyTop)
            (position, currentWindow.IsEnd, logMode_) = (1, true, eLogMode.LOGEND);
        scrollRect.NormalizedPosition = new(0, position);
    }
}
