using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Pages;

/// <summary>Makes the button on its object leave the scene for home.</summary>
public sealed class ReturnHomeButton : Component
{
    public void OnClick()
    {
        SoundManagerEx.Instance.StopAll3DSound();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    protected override void OnCreate() => Owner.Get<Button>()?.OnClick(OnClick);
}
