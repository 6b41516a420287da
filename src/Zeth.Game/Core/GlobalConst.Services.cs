/*
 * Names the tracked events and the server, store and Android values that other code passes on.
 * Each event is an id and a name that belong together, so a new event needs both. The class is
 * partial, so a name used here cannot be declared again in its other part.
 */
namespace Zeth.Game.Core;

public static partial class GlobalConst
{
    // Tracked events
    public const int ATTRIBUTION_EVENT_ID_TUTORIALCLEAR = 7995;
    public const string ATTRIBUTION_EVENT_NAME_TUTORIALCLEAR = "tutorial_clear";
    public const int ATTRIBUTION_EVENT_ID_GACHA_EXEC = 10936;
    public const string ATTRIBUTION_EVENT_NAME_GACHA_EXEC = "gacha_exec";
    public const int ATTRIBUTION_EVENT_ID_WIN_ONE_ON_ONE = 10933;
    public const string ATTRIBUTION_EVENT_NAME_WIN_ONE_ON_ONE = "win_one_on_one";
    public const int ATTRIBUTION_EVENT_ID_WIN_FIVE_ON_FIVE = 10932;
    public const string ATTRIBUTION_EVENT_NAME_WIN_FIVE_ON_FIVE = "win_five_on_five";
    public const int ATTRIBUTION_EVENT_ID_OBTAIN_TROPHY_10 = 10935;
    public const string ATTRIBUTION_EVENT_NAME_OBTAIN_TROPHY_10 = "obtain_trophy_10";
    /// <summary>
    /// The ids do not follow the thresholds: 100 trophies has 10938 and 500 has 10937. Choose an id
    /// by its constant, never by counting up from another.
    /// </summary>
    public const int ATTRIBUTION_EVENT_ID_OBTAIN_TROPHY_100 = 10938;
    public const string ATTRIBUTION_EVENT_NAME_OBTAIN_TROPHY_100 = "obtain_trophy_100";
    public const int ATTRIBUTION_EVENT_ID_OBTAIN_TROPHY_500 = 10937;
    public const string ATTRIBUTION_EVENT_NAME_OBTAIN_TROPHY_500 = "obtain_trophy_500";
    public const int ATTRIBUTION_EVENT_ID_JOIN_GUILD = 10934;
    public const string ATTRIBUTION_EVENT_NAME_JOIN_GUILD = "join_guild";
    /// <summary>
    /// Each threshold repeats the number in an event name, as 10 does in "obtain_trophy_10", so
    /// change the two together.
    /// </summary>
    public const int ATTRIBUTION_EVENT_TROPHY_THRESHOLD_FIRST = 10;
    public const int ATTRIBUTION_EVENT_TROPHY_THRESHOLD_SECOND = 100;
    public const int ATTRIBUTION_EVENT_TROPHY_THRESHOLD_THIRD = 500;

    // Servers and platform
    public const int EC_RELOAD_TITLE_SCREEN = 8000;
    public const int EC_APP_VERSION_ERROR = 204;
    /// <summary>
    /// A relative path without host or leading slash, to be joined to a base address.
    /// </summary>
    public const string UPLOAD_LOG_FILE_API = "master_server/upload_log_file";
    public const string echoProtocol = "echo-protocol";
    /// <summary>
    /// Text with a decimal point, so parsing it needs the invariant culture; a culture with a
    /// decimal comma could misread it.
    /// </summary>
    public const string defaultLatitude = "35.65582";
    public const string defaultLongitude = "139.7017";
    public const int STORE_TYPE_APPSTORE = 1;
    public const int STORE_TYPE_GOOGLEPLAY = 2;
    public const string STORE_PAGE_ID = "https://store.example/zeth";
    public const string ANDROIDLIB_CLASS_NAME_MEMORYINFO = "zeth.androidlib.MemoryInfo";
    public const string ANDROIDLIB_METHOD_NAME_GETUSEDMEMORY = "getUsedMemory";
}
