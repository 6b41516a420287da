using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;

namespace Zeth.Game.DevTools;

/// <summary>A switch of the developers' home panel: skipping the tutorial, or the first-time notes of the five-a-side battle.</summary>
public sealed class DebugToggle(Toggle toggle) : Component
{
    public void OnTutorialSkipToggle() => VesselManager.vesselHomeSceneParameter.tutorialSkip = toggle.IsOn;

    /// <summary>Marks both first-time notes as seen, or as not yet seen.</summary>
    public void OnChangeFirstTimeInformationToggle()
    {
        int seen = toggle.IsOn ? 1 : 0;
        SavedataManager.SetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_B, seen);
        SavedataManager.SetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_A, seen);
    }

    protected override void OnStart() => toggle.IsOn = false;
}
