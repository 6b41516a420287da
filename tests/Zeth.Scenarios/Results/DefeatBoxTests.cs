/*
 * Puts the kill announcement's template on a bare canvas, with no battle running, fills it with a
 * long defeat message, and checks the label's line count, then its width against an unwrapped
 * label of the same text and style.
 */
using Zeth.Game;
using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Theming;
using Zeth.Testing;

namespace Zeth.Scenarios.Results;

public sealed class DefeatBoxTests
{
    const string Line = "Animations/InGame/KillAnnounce/KillAnnounce";

    [Fact]
    public void The_defeat_box_keeps_each_line_whole_with_its_words_at_their_usual_spacing()
    {
        using var player = new Player(View.Window, resourceFolder: BuiltAssets.Loose);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();
        var canvas = new Canvas { Panel.Backdrop() };
        var line = ResourcesUtil.Load<Template>(Line)!.Instantiate<InGameInformationMessageObject>(canvas);
        ((Widget)line.Owner).At(Anchor.Top, 0, -300);

        string text = MasterDataAccessor.GetMessageText(
            TextId.BATTLE_ANNOUNCE_DEFEATED_BY,
            "Brannoc of the Grey Hills",
            "Thunder Cleave of the Storm"
        );
        line.KilledAnnounce(text);
        player.Wait(0.5f);
        player.Look("results/defeat-box");

        var shown = line.killedText;
        // Exactly three: one line broken in two would raise the count to four.
        Assert.Equal(3, shown.LineCount);
        // The same words set with plain spaces are no narrower than the box's.
        var plain = new Label(shown.Style, text) { Wraps = false };
        canvas.Add(plain);
        player.Step();
        // One unit of slack: against a plain width of 400, 401 passes, while 402, as widened
        // spaces could give, fails.
        Assert.InRange(shown.PreferredWidth, 0, plain.PreferredWidth + 1);
    }
}
