/*
 * Names the entries that other classes keep through SavedataManager, and stores whole lists in
 * single text entries. SaveList packs a list with MessagePack and turns the bytes into Base64,
 * since an entry holds only a number or a text; LoadList goes the same way back. SaveList sets the
 * entry but does not call SavedataManager.Save.
 */
using MessagePack;
using Zeth.Game.Core.Device;

namespace Zeth.Game.AppServer.Device;

/// <summary>The names of the device's preferences, and the storing of lists under them.</summary>
public static class PlayerPrefKeyWold
{
    /// <summary>
    /// The values, odd spellings included, are the keys on players' devices: a changed one no
    /// longer finds what was stored under the old one.
    /// </summary>
    public const string QUEST_FIRST_CLEAR_KEY = "chapter_first_crear";
    public const string QUEST_FIRST_CLEAR_MESSAGE_KEY = "chapter_first_crear_message";
    /// <summary>
    /// Only the beginning of a key; GetNeverShowPermissionKey adds the kind.
    /// </summary>
    public const string NEVER_SHOW_PERMISSON = "NeverShowPermission";
    public const string LEADER_CHARACTER_VOICE_FILE = "LeaderCharacterVoiceFile";
    public const string LEADER_CHARACTER_VOICE_SHEET = "LeaderCharacterVoiceSheet";
    public const string LEADER_CHARACTER_VOICE_NAME = "LeaderCharacterVoiceName";
    public const string EQUIP_SORT_RARE = "EQUIP_SORT_RARE";
    public const string EQUIP_SORT_JOB = "EQUIP_SORT_JOB";
    public const string EQUIP_SORT_ASC = "EQUIP_SORT_ASC";
    public const string EQUIP_SORT_EQUIPTYPE = "EQUIP_SORT_EQUIPTYPE";
    public const string EQUIP_SORT_PERFORMANCE = "EQUIP_SORT_PERFORMANCE";
    public const string EQUIP_SORT_SORT = "EQUIP_SORT_SORT";
    public const string CHARACTER_SORT_TYPE = "characterSortType";
    public const string ASCENDING_SORT_TYPE = "ascendingSortType";
    public const string RUNE_SORT_TYPE = "runeSortType";
    public const string RUNE_SORT_ASC = "runeSortAsc";
    public const string PRESSENT_HAVE_ID = "PRESSENT_ID";
    public const string ACCEPT_TERMS_OF_USE = "AcceptTermsOfUse";
    /// <summary>
    /// Certification stores this id scrambled by Cryptographer.encode, so it has to be read through
    /// decode.
    /// </summary>
    public const string UDID = "UDID";
    public const string VIEWER_ID = "VIEWER_ID";
    public const string USER_ID = "USER_ID";
    public const string TUTORIAL_5ON5_A = "TUTORIAL_5ON5_A";
    public const string TUTORIAL_5ON5_B = "TUTORIAL_5ON5_B";
    public const string QUEST_FIRST_PLAY = "QUEST_FIRST_PLAY";
    /// <summary>
    /// ClientSaveDataManager.ResVer reads "0" when this is absent and stores "0" in place of an
    /// empty text.
    /// </summary>
    public const string RES_VER = "RES_VER";
    public const string DATA_MIGRATION = "DATA_MIGRATION";
    public const string EQUIP_READ_IDS = "EQUIP_READ_IDS";
    public const string CHARACTER_READ_IDS = "CHARACTER_READ_IDS";
    public const string GOLD_SHOP_SKIN_SORT_TYPE = "GoldShopSkinSortType";
    public const string GOLD_SHOP_SKIN_ASC = "GoldShopSkinSortAsc";
    public const string AutoLiberationMode = "auto_liberation_mode";

    /// <summary>
    /// This mode makes MessagePack limit the nesting depth and use collision-resistant hashing when
    /// it reads.
    /// </summary>
    static readonly MessagePackSerializerOptions ListFormat = MessagePackSerializerOptions.Standard.WithSecurity(
        MessagePackSecurity.UntrustedData
    );

    /// <summary>
    /// The text of the kind becomes part of the stored key, so renaming a kind loses its answer.
    /// </summary>
    public static string GetNeverShowPermissionKey(DevicePermissionKind kind) => NEVER_SHOW_PERMISSON + kind;

    public static void SaveList<T>(string key, List<T> value) => SavedataManager.SetString(key, Serialize(value));

    /// <summary>Empty when nothing readable is stored.</summary>
    public static List<T> LoadList<T>(string key) => Deserialize<T>(SavedataManager.GetString(key)) ?? [];

    /// <summary>
    /// A null list is packed as a single nil byte, "wA==" in Base64, and LoadList gives it back as
    /// an empty list.
    /// </summary>
    static string Serialize<T>(List<T> list) =>
        Convert.ToBase64String(MessagePackSerializer.Serialize(list, ListFormat));

    static List<T>? Deserialize<T>(string text)
    {
        try
        {
            // An absent key arrives as the empty text, GetString's default, and needs no decoding.
            return text == ""
                ? null
                : MessagePackSerializer.Deserialize<List<T>>(Convert.FromBase64String(text), ListFormat);
        }
        catch (Exception exception) when (exception is FormatException or MessagePackSerializationException)
        {
            // Text that is not Base64 and bytes that do not fit the list type both end here, and
            // LoadList turns the null into an empty list.
            return null;
        }
    }
}
