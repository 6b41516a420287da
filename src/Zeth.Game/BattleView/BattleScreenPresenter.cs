using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.Core;
using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView;

/// <summary>Hands the battle the director, the camera and the palette of the HUD that is shown.</summary>
sealed class BattleScreenPresenter : IBattleScreen
{
    const string FeelingPaletteName = "FeelingIconButton";

    public IBattleDirector? Director => DirectionManager.Instance;

    public void UseHighQuality(SceneObject root) =>
        root.GetInChildren<InGameCamera>()?.ChangeQuality(InGameCamera.eQuality.High);

    public void ShowFeeling(int iconNo, int playerId)
    {
        if (Scenes.Find(FeelingPaletteName)?.Get<InGameFeelingIconButton>() is { } palette)
            SharedState.cor._StartCoroutine(palette.CreateFeelingUnit(iconNo, playerId));
    }
}
