using Zeth.Game.Core;

namespace Zeth.Game.AppServer.Store.Achievements;

/// <summary>
/// Releases the game-services achievements of collecting and of the story. On a desktop the account lives on this
/// machine, so a released achievement is a preference entry; releasing one twice changes nothing.
/// </summary>
public sealed class AchievementImpl : ZethSingleton<AchievementImpl>
{
    public const string KeyPrefix = "game_services_achievement_";

    static readonly int[] EquipmentSteps = [5, 20, 50];
    static readonly int[] CharacterSteps = [5, 15, 30];

    /// <summary>The story achievement's chapter: it is released once a later chapter is cleared.</summary>
    const int ChapterStep = 6;

    static Preferences Store => Preferences.Current;

    public void CheckAndReleaseEquipmentCount(int count) => ReleaseReached("equipment_", EquipmentSteps, count);

    public void CheckAndReleaseCharacterCount(int count) => ReleaseReached("character_", CharacterSteps, count);

    public void CheckAndReleaseClearChapter(int chapter)
    {
        if (chapter >= ChapterStep)
            Release($"chapter_{ChapterStep}");
    }

    public static bool IsReleased(string name) => Store.GetInt(KeyPrefix + name) == 1;

    static void ReleaseReached(string kind, int[] steps, int count)
    {
        foreach (int step in steps)
            if (count >= step)
                Release(kind + step.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void Release(string name)
    {
        if (IsReleased(name))
            return;
        Store.Set(KeyPrefix + name, 1);
        Store.Save();
        Log.Info($"Achievement {name} released.");
    }
}
