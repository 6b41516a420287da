/*
 * Makes the pictures of the battle tab: a tappable card for the carousel and an information panel
 * for each mode. HomeBattleTopContent loads them by path, joining this folder with the names held
 * in a mode's row, so the template names here and those in the table must agree. The page then
 * finds the count labels and the unlocked mark inside a panel by their widget names, which makes
 * those names part of the contract too.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Top;

/// <summary>The carousel cards and the information panels that the battle mode table names.</summary>
static class BattleTopArt
{
    /// <summary>
    /// HomeBattleTopContent sizes the holder of a card with the same width and height, so a card
    /// and its holder stay equal when these change.
    /// </summary>
    public const float BannerWidth = 360;
    public const float BannerHeight = 240;
    /// <summary>
    /// BattleTopTemplate gives the panels' root this height as well, so a panel fits its place
    /// exactly.
    /// </summary>
    public const float PanelHeight = 236;
    const string Folder = HomeBattleTopContent.ImageFolder;

    /// <summary>
    /// The result can be null, and callers pass it straight on to a Button or an Image. The unlock
    /// animations draw the same pictures through this method.
    /// </summary>
    public static Sprite? Picture(string name) => ResourcesUtil.Load<Sprite>($"Textures/UI/Home/Battle/{name}");

    /// <summary>
    /// A row that names "BattleTop5on5" leads here. If the template is renamed without the table,
    /// HomeBattleTopContent.Copy throws while the page opens.
    /// </summary>
    [Template(Folder + "BattleTop5on5")]
    public static Widget Card5on5() => Card("mode_5on5");

    [Template(Folder + "BattleTop3on3")]
    public static Widget Card3on3() => Card("mode_3on3");

    [Template(Folder + "BattleTop1on1")]
    public static Widget Card1on1() => Card("mode_1on1");

    [Template(Folder + "BattleTopCustom")]
    public static Widget CardCustom() => Card("mode_custom");

    [Template(Folder + "BattleUpper5on5")]
    public static Widget Upper5on5() => Upper("5 vs 5", LaneArt.Tint(1), showsWins: true);

    [Template(Folder + "BattleUpper3on3")]
    public static Widget Upper3on3() => Upper("3 vs 3", LaneArt.Tint(2), showsWins: true);

    [Template(Folder + "BattleUpper1on1")]
    public static Widget Upper1on1() => Upper("1 vs 1", LaneArt.Tint(3), showsWins: true);

    /// <summary>
    /// The wins count is switched off for this mode, so its panel shows the trophies alone.
    /// </summary>
    [Template(Folder + "BattleUpperCustom")]
    public static Widget UpperCustom() =>
        Upper(GetMessageText(TextId.LOBBY_FREE_BATTLE), LaneArt.Tint(4), showsWins: false);

    /// <summary>
    /// The button carries its own sound, but its action is bound later by HomeBattleTopContent,
    /// which finds it by type. The name given here is replaced by the template's name when the page
    /// copies the card.
    /// </summary>
    static Widget Card(string picture) =>
        new Button(Picture(picture)) { SoundId = (int)SoundId.SE_COM_COM_DECIDE }
            .Named("Button")
            .Sized(BannerWidth, BannerHeight);

    /// <summary>The mode's title over its counts; the page fills the labels named CountText and TrophyText.</summary>
    static Widget Upper(string title, Color accent, bool showsWins) =>
        new Panel(Skins.Window)
        {
            new Column(Theme.Gap, padding: Theme.WideGap)
            {
                new Label(Theme.Title, title).Colored(accent).FillWidth().Tall(64),
                new Row(Theme.WideGap)
                {
                    Count(GetMessageText(TextId.BATTLE_TOP_WINS), "CountText").Set(w => w.Active = showsWins),
                    Count(GetMessageText(TextId.BATTLE_TOP_TROPHIES), "TrophyText"),
                }.Tall(96),
            }.Fill(),
            new Image(Skins.Pill, Theme.Good)
            {
                new Label(Theme.Caption, GetMessageText(TextId.BATTLE_TOP_OPEN)).Fill(),
            }
                .Named("UnLock")
                .Sized(120, 40)
                .At(Anchor.TopRight, -Theme.WideGap, -Theme.WideGap)
                .Set(w => w.Active = false),
        }
            .FillWidth()
            .Tall(PanelHeight);

    /// <summary>
    /// The name goes to the number label and not to the box around it, because the page looks the
    /// label up by name and writes its text. Until then it reads "0".
    /// </summary>
    static Widget Count(string caption, string name) =>
        new Panel(Skins.Inset)
        {
            new Column(4, padding: 8)
            {
                new Label(Theme.Small, caption).FillWidth().Tall(30),
                new Label(Theme.Numbers, "0").Named(name).FillWidth().Tall(44),
            }.Fill(),
        }.Sized(220, 96);
}
