namespace Zeth.Game.Home.Characters.Detail;

public sealed partial class HomeTeamSetStatusContent
{
    /// <summary>The pieces of the page, as its template lays them out.</summary>
    public sealed record Parts(
        Label NameText,
        Label LevelText,
        Label LevelNextText,
        Gauge ExpBar,
        Label HpText,
        Label AttackText,
        Label DefenseText,
        Label AttackSpeedText,
        Label MoveSpeedText,
        Label RangeText,
        Label PositionText,
        Image TypeIcon,
        Image TypeText,
        Gauge AttackBar,
        Gauge DefenseBar,
        Gauge SpecialBar,
        Image AttackRankIcon,
        Image DefenseRankIcon,
        Image SpecialRankIcon,
        Tabs Tabs,
        Widget StatusTabWindow,
        Widget SkillTabWindow,
        Widget ProfileTabWindow,
        Widget SkillList,
        Button[] SkillIcons,
        HomeTeamSetStatusSkillDetailUnit[] SkillCards,
        HomeTeamSetStatusSkillMoviePlayer MoviePlayer,
        Label ProfileText,
        Label CharacterVoiceText,
        Widget EquipButton,
        Widget RuneButton,
        Widget ChangeButton,
        Widget SkinButton,
        Widget PurchaseButton
    );
}
