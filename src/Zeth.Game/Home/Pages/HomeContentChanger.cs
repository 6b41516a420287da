using Zeth.Game.Home.Shell;

namespace Zeth.Game.Home.Pages;

/// <summary>Makes the button on its object replace the stack by a kind of page.</summary>
public sealed class HomeContentChanger(HomeManager.ContentType contentType) : Component
{
    public void ChangeContent() => HomeManager.instance.ChangeContent(contentType);

    protected override void OnCreate() => Owner.Get<Button>()?.Opens(contentType, ChangeContent);
}
