using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.ScoreBoard;

/// <summary>The champion's picture in a row of the score board. Enemies look the other way.</summary>
public sealed class InGameUnit(Image charaImage) : Component
{
    public void SetCharacterImage(int characterID, int skinID) =>
        charaImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(characterID, skinID);

    public void PlayerTeam() => charaImage.Scaled(1);
}
