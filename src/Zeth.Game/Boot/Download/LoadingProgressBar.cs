/*
 * Keeps the figures of one piece of work and draws them as text and as a gauge.
 * InitializeProgressData comes first, since it picks the wording and the callback and sets the
 * figures to zero; ShowStatus makes the bar visible, and AddDownloadedNum then takes absolute
 * counts as the work goes on. The bar does no loading itself and relies on its caller for each
 * step.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Boot.Download;

/// <summary>A status line over a gauge, with the percentage and the count of files done.</summary>
public sealed class LoadingProgressBar(
    Widget baseProgress,
    Gauge progressGauge,
    Label progressText,
    Label progressTotal,
    Label progressFileName
) : HomeAnimationItem
{
    public enum eProgressType
    {
        None,
        Initialize,
        Download,
        Load,
    }

    /// <summary>
    /// Decides two things: whether the frame is shown on initialization, and which wording
    /// ShowPercentage uses.
    /// </summary>
    eProgressType progressType;
    int downloadTotalNum;
    int downloadNum;
    Action? callback;

    public static LoadingProgressBar Build() =>
        new Widget
        {
            new Column(Theme.Gap, Theme.Padding)
            {
                new Row(Theme.Gap)
                {
                    new Label(Theme.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out var status),
                    new Label(Theme.Small).As(out var count),
                    new Label(Theme.Heading).As(out var percentage),
                }
                    .FillWidth()
                    .Tall(56),
                new Gauge(Theme.Gold).FillWidth().Tall(44).As(out var gauge),
            }
                .Backed(Skins.Panel)
                .FillWidth()
                .As(out var frame),
        }
            .Sized(980, 180)
            .With(new LoadingProgressBar(frame, gauge, status, percentage, count));

    public int GetDownloadFileNum() => downloadNum;

    public int GetTotalDownloadFileNum() => downloadTotalNum;

    /// <summary>
    /// Switches the inner frame only. The bar is seen when its Owner is active as well, which is
    /// the part of ShowStatus and SetDownloadTotalNum.
    /// </summary>
    public void SetProgressActive(bool isActive) => baseProgress.Active = isActive;

    /// <param name="callback">Runs when the count reaches the total.</param>
    public void InitializeProgressData(eProgressType progressType, Action? callback)
    {
        // None leaves the frame as it was, Load hides it, and the other two show it.
        if (progressType != eProgressType.None)
            SetProgressActive(progressType != eProgressType.Load);
        (this.progressType, this.callback) = (progressType, callback);
        progressGauge.Value = downloadNum = downloadTotalNum = 0;
    }

    /// <summary>Shows the bar with a new status line and no figures yet.</summary>
    public void ShowStatus(string status)
    {
        Owner.Active = true;
        (progressText.Text, progressTotal.Text) = (status, "");
        SetProgressFileName("");
    }

    public void SetDownloadTotalNum(int num)
    {
        // A bar that is showing already would blink out if it were faded in again.
        if (!Owner.Active)
            FadeIn();
        downloadTotalNum = num;
        // Only the text goes back to zero here; the gauge and the count label wait for the next
        // AddDownloadedNum.
        ShowPercentage(0);
    }

    /// <summary>
    /// Takes the number done so far, not an increment, despite the name. Repeating a call with the
    /// same numbers therefore changes no figure.
    /// </summary>
    public void AddDownloadedNum(int current, int max)
    {
        (downloadNum, downloadTotalNum) = (current, max);
        // Whole-number division rounds down, so 2 of 3 gives 66 and 100 appears only when all is
        // done. An empty job stays at 0%, yet still counts as complete below, because 0 >= 0.
        int percentage = max == 0 ? 0 : current * 100 / max;
        ShowPercentage(percentage);
        progressGauge.Value = percentage / 100f;
        progressFileName.Text = $"{current}/{max}";
        // Nothing remembers that the callback has run, so each further call at or above the total
        // runs it again.
        if (current >= max)
            callback?.Invoke();
    }

    public void SetProgressFileName(string fileName) =>
        (progressFileName.Active, progressFileName.Text) = (true, fileName);

    protected override void OnCreate() => baseProgress.Active = progressFileName.Active = Owner.Active = false;

    void ShowPercentage(int percentage) =>
        progressTotal.Text = progressType is eProgressType.Initialize or eProgressType.Download
            ? $"{percentage}%"
            : MasterDataAccessor.GetMessageText(TextId.LOAD_READING_PERCENTAGE, percentage);
}
