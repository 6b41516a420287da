/*
 * Shows one player's name, portrait, name pictures, team colour and lane on a plate. Build creates
 * the widgets and binds them to the component's required members; SetCharacter fills them
 * afterwards from plain values. The two lane tags share one spot, and the caller chooses which of
 * them is active before it calls SetCharacter.
 */
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.Loading;

/// <summary>One player on the battle's loading screen.</summary>
public sealed class InGameBattleLoadingPlayerUnit : Component
{
    public const string Path = "UI/InGame/BattleLoadingPlayerUnit";

    /// <summary>The name pictures are drawn for a whole page.</summary>
    const float NameScale = 0.7f;

    public required Label playerNameText { get; init; }
    public required Image characterImage { get; init; }
    public required Image background { get; init; }
    public required Image charaNameImage { get; init; }
    public required Image nameImage { get; init; }
    public required Label laneText { get; init; }
    public required Widget LaneBack { get; init; }

    /// <summary>Stands in for a lane that the enemy keeps to itself.</summary>
    public required Widget LaneEnemyBack { get; init; }

    public void SetCharacter(int playerId, int characterId, string playerName, TeamType team, int laneIdx, int skinID)
    {
        // The label is built in gold, which stays for the local player; white marks everybody
        // else.
        if (!Character.Instance.IsMe(playerId))
            playerNameText.Color = Color.White;
        playerNameText.Text = playerName;
        characterImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(characterId, skinID);
        nameImage.Sprite = SpriteLoader.LoadCharacterNameImage(characterId, skinID);
        // The names are easily mixed up: this is the upper picture and nameImage the lower one, as
        // Build places them at 58 and 10.
        charaNameImage.Sprite = SpriteLoader.LoadCharacterSecondNameImage(characterId, skinID);
        background.Color = HudKit.ColorOf(team);
        // Only these three lanes get a text. For any other value the tag is hidden, as it would
        // otherwise stand empty. Nothing here switches it on, so a tag that the caller has hidden
        // stays hidden.
        if ((LaneType)laneIdx is LaneType.LaneTypeBot or LaneType.LaneTypeMid or LaneType.LaneTypeTop)
            laneText.Text = MasterDataAccessor.GetMessageText(LaneChoice.TextIdOf((LaneType)laneIdx));
        else
            LaneBack.Active = false;
    }

    [Template(Path)]
    internal static InGameBattleLoadingPlayerUnit Build() =>
        new Image(Skins.Rounded)
        {
            new Image(Skins.Glass).Fill(5),
            new Icon(size: 176).At(Anchor.BottomLeft, 8, 6).As(out var face),
            new Image().Scaled(NameScale).At(88, 58).As(out var title),
            new Image().Scaled(NameScale).At(88, 10).As(out var name),
            new Label(Theme.Numbers with { Size = 28 })
                .Colored(Theme.Gold)
                .Literal()
                .OneLine()
                .Sized(300, 44)
                .At(88, -54)
                .As(out var player),
            LaneTag(new Label(Theme.Caption).As(out var lane)).As(out var laneBack),
            LaneTag(new Label(Theme.Caption, "?")).As(out var hiddenLane),
        }
            .Sized(508, 180)
            .As(out var plate)
            .With(
                new InGameBattleLoadingPlayerUnit
                {
                    playerNameText = player,
                    characterImage = face,
                    background = plate,
                    charaNameImage = title,
                    nameImage = name,
                    laneText = lane,
                    LaneBack = laneBack,
                    LaneEnemyBack = hiddenLane,
                }
            );

    /// <summary>
    /// Both tags get the same size and place, so the caller must keep at most one of them active.
    /// </summary>
    static Image LaneTag(Label text) =>
        new Image(Skins.Pill, Theme.Navy) { text }
            .Sized(120, 40)
            .At(Anchor.BottomLeft, 12, 10);
}
