namespace Zeth.Game.Boot.Root;

/// <summary>Lets the back key end the application, in a scene that has no other use for it.</summary>
public sealed class QuitOnEscapeOrBack : Component
{
    protected override void OnFrame()
    {
        if (Input.BackPressed)
            Host.Current.Quit();
    }
}
