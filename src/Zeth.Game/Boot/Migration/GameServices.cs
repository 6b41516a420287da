using System.Text;

namespace Zeth.Game.Boot.Migration;

/// <summary>
/// The player's game-services account. On a desktop it is a file of the data folder with a random id, made at the first
/// sign-in; whoever has a copy of that file is signed in to the same account.
/// </summary>
public static class GameServices
{
    public const string FileName = "game-services.account";

    static GameServices() => Statics.ResetWith(SignOut);

    /// <summary>Empty while signed out.</summary>
    public static string UserId { get; private set; } = "";

    public static bool IsSignedIn => UserId != "";

    /// <summary>Signs in unless that is done, and tells whether it is.</summary>
    public static void SignIn(Action<bool> callback)
    {
        if (!IsSignedIn)
            UserId = OpenAccount();
        callback(IsSignedIn);
    }

    public static void SignOut() => UserId = "";

    static string OpenAccount()
    {
        string path = Path.Combine(Host.Current.DataFolder, FileName);
        try
        {
            if (!File.Exists(path))
                AtomicFile.Write(path, Encoding.ASCII.GetBytes(Guid.NewGuid().ToString("N")));
            if (Guid.TryParse(File.ReadAllText(path), out var id))
                return id.ToString("N");
            Log.Warning($"{path} holds no account.");
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"Cannot use {path}: {exception.Message}");
        }
        return "";
    }
}
