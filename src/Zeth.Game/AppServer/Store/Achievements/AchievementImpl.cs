using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Core;
using static Zeth.Game.MasterData.Progression.AchievementLadder;

namespace Zeth.Game.AppServer.Store.Achievements;

/// <summary>
/// The achievements of the game's service: nineteen steps of collecting, levelling, the story and winning, each
/// released once its count is reached. On a desktop the service is the account on this machine: its user is signed
/// in from the start, and a released achievement is kept with the account on the server, which the load tells.
/// </summary>
public sealed class AchievementImpl : ZethSingleton<AchievementImpl>
{
    bool mIsSignIn;
    readonly HashSet<string> released = [];

    public AchievementImpl() => Initialize();

    /// <summary>The desktop's user is known from the start, so the service signs in at once.</summary>
    public void Initialize() => SignIn(null);

    public bool IsSignIn => mIsSignIn;

    public void SignIn(Action<bool>? callback)
    {
        mIsSignIn = true;
        callback?.Invoke(true);
    }

    public void SignOut(Action? callback)
    {
        mIsSignIn = false;
        callback?.Invoke();
    }

    /// <summary>Opens the list of achievements, which a higher layer provides.</summary>
    public void ShowAchievements(Action<bool>? callback) =>
        SignIn(success =>
        {
            if (success)
                AppServerHooks.ShowAchievements?.Invoke();
            callback?.Invoke(success);
        });

    /// <summary>Dropped while nobody is signed in; the report is not kept for later.</summary>
    public void ReleaseAchievement(eAchievementID id)
    {
        if (!mIsSignIn)
            return;
        string name = Steps[(int)id].Name;
        if (!released.Add(name))
            return;
        // A refused report is forgotten here, so that the next check of its count sends it again.
        NetworkJobManager.Send(
            new AchievementReleaseJob(name)
            {
                CallbackOnFailure = response =>
                {
                    released.Remove(name);
                    Log.Warning($"The achievement {name} was refused: {response.resultCode}.");
                },
            },
            false
        );
        Log.Info($"Achievement {id} released.");
    }

    public void CheckAndReleaseAchievementEvent(eAchievementID id) => ReleaseAchievement(id);

    public void CheckAndReleaseUserLevel() => ReleaseReached(Kind.Level, VesselManager.userData.lv);

    public void CheckAndReleaseEquipmentCount(int equipmentCount) => ReleaseReached(Kind.Equipment, equipmentCount);

    public void CheckAndReleaseCharacterCount(int characterCount) => ReleaseReached(Kind.Characters, characterCount);

    /// <summary>The story's achievement is released once a chapter beyond the fifth is cleared.</summary>
    public void CheckAndReleaseClearChapter(int chapter) => ReleaseReached(Kind.Chapter, chapter);

    public void CheckAndReleaseOneOnOneCount(int winCount) => ReleaseReached(Kind.OneOnOneWins, winCount);

    public void CheckAndReleaseFiveOnFiveCount(int winCount) => ReleaseReached(Kind.FiveOnFiveWins, winCount);

    public bool IsReleased(string name) => released.Contains(name);

    public bool IsReleased(eAchievementID id) => IsReleased(Steps[(int)id].Name);

    /// <summary>The account's unlocked achievements, as the load tells them.</summary>
    public void Load(IEnumerable<string> names)
    {
        released.Clear();
        released.UnionWith(names);
    }

    /// <summary>Reports, lowest first, every step of the kind that the count reaches; released ones again.</summary>
    void ReleaseReached(Kind kind, int count)
    {
        foreach (var step in Steps)
            if (step.Kind == kind && count >= step.Count)
                ReleaseAchievement(step.Id);
    }
}
