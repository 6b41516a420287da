namespace Zeth.Game.Home.Guild;

/// <summary>A banner that names a newly formed team and goes away when pressed.</summary>
public sealed class GvGTitleNewTeam(Label teamNameText) : Component
{
    Action? callback;

    public void Init(string teamName, Action? callback)
    {
        teamNameText.Text = teamName;
        this.callback = callback;
    }

    public void PressButton()
    {
        callback?.Invoke();
        Owner.Destroy();
    }
}
