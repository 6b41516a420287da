namespace Zeth.Game.Battle.Presentation;

/// <summary>The one-button notices that the battle shows its viewer, as when a replay or a reconnection fails.</summary>
public interface IBattleNotices
{
    /// <summary>Shows a notice whose button, which the back key does not press, calls <paramref name="pressed"/>.</summary>
    void ShowNotice(string text, string buttonText, Action pressed);

    /// <summary>Closes the notice that is shown.</summary>
    void CloseNotice();
}
