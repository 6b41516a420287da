using System.Diagnostics.CodeAnalysis;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;

namespace Zeth.Game.AppServer.Identity;

/// <summary>The ids by which the application server knows this device. All but the session id outlive the process.</summary>
public static class Certification
{
    static int viewer_id;

    /// <summary>Whether <see cref="viewer_id"/> holds what is stored, 0 included: a battle asks for it in every frame.</summary>
    static bool isViewerIdRead;
    static int user_id;
    static string udid = "";
    static string? sessionId;

    static Certification() => Statics.ResetWith(ForgetCached);

    /// <summary>The install id; empty until <see cref="GenerateUdid"/> has run once on this device.</summary>
    public static string Udid => udid != "" ? udid : udid = ReadUdid();

    /// <summary>0 before the first sign-up.</summary>
    public static int ViewerId
    {
        get
        {
            if (!isViewerIdRead)
            {
                VesselManager.UserViewerId = viewer_id = SavedataManager.GetInt(PlayerPrefKeyWold.VIEWER_ID);
                isViewerIdRead = true;
            }
            return viewer_id;
        }
        set
        {
            SavedataManager.SetInt(PlayerPrefKeyWold.VIEWER_ID, VesselManager.UserViewerId = viewer_id = value);
            isViewerIdRead = true;
        }
    }

    public static int UserId
    {
        get => user_id != 0 ? user_id : user_id = SavedataManager.GetInt(PlayerPrefKeyWold.USER_ID);
        set => SavedataManager.SetInt(PlayerPrefKeyWold.USER_ID, user_id = value);
    }

    /// <summary>Takes the raw session id (none to start afresh) and gives its digest.</summary>
    [AllowNull]
    public static string SessionId
    {
        get
        {
            if (string.IsNullOrEmpty(sessionId))
                sessionId = RequestIdentity.OpeningSession(ViewerId, Udid);
            return Cryptographer.MakeMd5(sessionId);
        }
        set => sessionId = value;
    }

    public static RequestIdentity Identity => new(Udid, UserId, ViewerId, SessionId);

    /// <summary>Makes an install id unless a sound one is stored.</summary>
    public static void GenerateUdid()
    {
        udid = ReadUdid();
        if (udid == "")
            SetUdid(Guid.NewGuid().ToString("D"), isSave: true);
    }

    public static void SetUdid(string udid, bool isSave)
    {
        SavedataManager.SetString(PlayerPrefKeyWold.UDID, Cryptographer.encode(udid));
        if (isSave)
            SavedataManager.Save();
    }

    /// <summary>Empty: the desktop keeps no second copy of the viewer id.</summary>
    public static string GetKeyChainViewerId() => "";

    /// <summary>Forgets the identity, on the device too.</summary>
    public static void InitializeFileds()
    {
        ForgetCached();
        SavedataManager.SetInt(PlayerPrefKeyWold.VIEWER_ID, 0);
        SavedataManager.SetInt(PlayerPrefKeyWold.USER_ID, 0);
        SavedataManager.SetString(PlayerPrefKeyWold.UDID, "");
    }

    static string ReadUdid()
    {
        string stored = Cryptographer.decode(SavedataManager.GetString(PlayerPrefKeyWold.UDID));
        return RequestIdentity.IsInstallId(stored) ? stored : "";
    }

    static void ForgetCached() => (viewer_id, isViewerIdRead, user_id, udid, sessionId) = (0, false, 0, "", null);
}
