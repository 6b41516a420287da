namespace Zeth.Game.Battle.Presentation;

/// <summary>A champion's calls on being revived and on coming home.</summary>
public interface IChampionVoice
{
    void PlayVoiceResurrection();

    void PlayVoiceReturnHome();

    void StopVoice();
}
