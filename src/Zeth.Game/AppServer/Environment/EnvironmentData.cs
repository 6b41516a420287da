/*
 * Keeps the addresses from the server's settings answer as one record of fixed size. Fetch
 * requests the answer from SettingsPath, Keep checks its length, and Set then replaces the whole
 * record, from which the properties read. The two resource values are not in that record: they are
 * assigned separately and survive a later Set. Reset clears both kinds.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.AppServer.Environment;

/// <summary>Every address that the game uses. Each is empty until the title has fetched it.</summary>
public static partial class EnvironmentData
{
    /// <summary>Bytes per address in the settings record, the closing zero included.</summary>
    public const int UrlLength = 128;

    /// <summary>
    /// Only ever replaced as a whole, so all addresses come from the same answer; a failed fetch
    /// leaves the earlier ones in use.
    /// </summary>
    static Environment settings = new();

    /// <summary>Where a server offers the settings for one version of the game.</summary>
    public static string SettingsPath(string version) => $"/environment/production/{version}/settings";

    /// <summary>
    /// Registers Reset once, before the class is first used.
    /// </summary>
    static EnvironmentData() => Statics.ResetWith(Reset);

    /// <summary>The whole body of the settings answer.</summary>
    [FixedRecord]
    public partial struct Environment
    {
        /// <summary>
        /// The answer carries no names, so the order and size of the fields are the format that the
        /// server must match. Fifteen addresses of 128 bytes make 1920 bytes. Keep refuses a
        /// shorter body, so a client with an added field rejects the answers of a server that does
        /// not send it yet.
        /// </summary>
        [StringSize(UrlLength)]
        public string analytics_server_url;

        [StringSize(UrlLength)]
        public string application_server_url;

        [StringSize(UrlLength)]
        public string bannar_top_json_url;

        [StringSize(UrlLength)]
        public string help_and_contact_url;

        [StringSize(UrlLength)]
        public string opinion_box_url;

        [StringSize(UrlLength)]
        public string news_url;

        [StringSize(UrlLength)]
        public string terms_link;

        [StringSize(UrlLength)]
        public string privacy_policy_link;

        [StringSize(UrlLength)]
        public string law_link;

        [StringSize(UrlLength)]
        public string fund_link;

        [StringSize(UrlLength)]
        public string license_link;

        [StringSize(UrlLength)]
        public string inquiry_link;

        [StringSize(UrlLength)]
        public string guidelines_link;

        [StringSize(UrlLength)]
        public string skill_movie_url;

        [StringSize(UrlLength)]
        public string webview_root;
    }

    /// <summary>
    /// Each property reads the current record when called. A caller that holds on to the text does
    /// not see a later Set.
    /// </summary>
    public static string analytics_server_url => settings.analytics_server_url;
    public static string application_server_url => settings.application_server_url;
    public static string bannar_top_json_url => settings.bannar_top_json_url;
    public static string help_and_contact_url => settings.help_and_contact_url;
    public static string opinion_box_url => settings.opinion_box_url;
    public static string news_url => settings.news_url;
    public static string terms_link => settings.terms_link;
    public static string privacy_policy_link => settings.privacy_policy_link;
    public static string law_link => settings.law_link;
    public static string fund_link => settings.fund_link;
    public static string license_link => settings.license_link;
    public static string inquiry_link => settings.inquiry_link;
    public static string guidelines_link => settings.guidelines_link;
    public static string skill_movie_url => settings.skill_movie_url;
    public static string webview_root => settings.webview_root;

    /// <summary>Learnt at sign-up.</summary>
    public static string resource_server_url { get; set; } = "";

    /// <summary>The name of the resource list, learnt at sign-up.</summary>
    public static string resource_download_file_name { get; set; } = "";

    /// <summary>
    /// Checks nothing; Keep has compared the body's length with the record's size before it calls
    /// this.
    /// </summary>
    public static void Set(in Environment addresses) => settings = addresses;

    /// <summary>
    /// Clears the sign-up values as well, so both the fetch and the sign-up must run again before
    /// the addresses are complete.
    /// </summary>
    static void Reset() => (settings, resource_server_url, resource_download_file_name) = (new(), "", "");
}
