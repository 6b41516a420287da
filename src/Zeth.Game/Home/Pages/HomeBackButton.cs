using Zeth.Game.Home.Shell;

namespace Zeth.Game.Home.Pages;

/// <summary>Makes the button on its object go back one page.</summary>
public sealed class HomeBackButton : Component
{
    public void OnClicked() => HomeManager.instance.BackContent();

    protected override void OnCreate() => Owner.Get<Button>()?.OnClick(OnClicked);
}
