/*
 * Turns a YAML map of banner lists, keyed by category, into one flat JSON list for the server.
 * Compile walks the map in source order and stops at a category that is not in Categories, while
 * Read checks one banner and builds its entry. A picture is only looked up by name here;
 * BannerPictureStep draws the same SVG files into the PNGs.
 */
using System.Globalization;
using System.Text.Json;
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Content.Server;
using Zeth.Game.Core.Clocks;

namespace Zeth.AssetBuilder.Banners;

/// <summary>Compiles the list of the carousels' banners, each with a tab page to open and a picture of its folder.</summary>
sealed class BannerListStep() : AssetStep("banners", ".yaml")
{
    static readonly string[] Categories = ["home", "gacha", "gold_shop"];

    public override void Compile(Job job)
    {
        var source = job.ReadYaml();
        List<BannerList.Entry> banners = [];
        foreach (var (key, list) in source.Entries)
        {
            if (!Categories.Contains(key.Text))
                throw key.Fault($"Expected one of {string.Join(", ", Categories)}.");
            foreach (var banner in list.Items)
                banners.Add(Read(job, key.Text, banner));
        }
        job.Emit(
            new Asset(BannerList.FilePath, Delivery: Delivery.Server),
            JsonSerializer.SerializeToUtf8Bytes(new BannerList([.. banners]))
        );
    }

    static BannerList.Entry Read(Job job, string category, YamlValue banner)
    {
        var page = banner["page"];
        if (!BannerList.TabPages.Contains(page.Text))
            throw page.Fault($"Expected a tab page: {string.Join(", ", BannerList.TabPages)}.");
        var picture = banner["picture"];
        if (!job.Exists($"banners/{picture.Text}.svg"))
            throw picture.Fault("No picture of this name is in the banner folder.");
        // Parsing is a check alone: the entry below keeps the source text of both dates, which has
        // by then been shown to match TimeScaleUtil.DateFormat exactly.
        var (start, end) = (Date(banner["start"]), Date(banner["end"]));
        // Equal dates are refused as well, so the end must lie strictly after the start.
        if (start >= end)
            throw banner["end"].Fault("The banner ends before it starts.");
        return new(category, banner["name"].Text, page.Text, picture.Text, banner["start"].Text, banner["end"].Text);
    }

    static DateTime Date(YamlValue value) =>
        DateTime.TryParseExact(
            value.Text,
            TimeScaleUtil.DateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var date
        )
            ? date
            : throw value.Fault($"Expected a date such as {TimeScaleUtil.DateFormat}.");
}
