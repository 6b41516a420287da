/*
 * Holds message ids together with their English texts in code, so dialogs and errors can be shown
 * while no table is loaded. Each constant is a key into one dictionary, which is built once and
 * exposed read-only. MasterDataAccessor.GetMessageText looks in that dictionary before it tries
 * the client message table, so a text here wins over a table row with the same id even after
 * loading. The lookup in this class reads the dictionary alone and does no formatting;
 * placeholders are filled by the accessor's overload that takes arguments.
 */
namespace Zeth.Game.MasterData.Messages;

/// <summary>The texts that are needed before any master data is loaded.</summary>
public static class BuildInTextId
{
    /// <summary>
    /// Through nameof the value of each id equals its own name, so renaming a constant also changes
    /// the string that is looked up. Code that uses the constant follows on recompiling, but an id
    /// kept as plain text elsewhere would no longer match. The spelling of every name here is
    /// therefore part of its key.
    /// </summary>
    public const string B_IN_GAME_END_TEXT = nameof(B_IN_GAME_END_TEXT);
    public const string B_IN_BUTTON_YES = nameof(B_IN_BUTTON_YES);
    public const string B_IN_BUTTON_NO = nameof(B_IN_BUTTON_NO);
    public const string B_IN_TEXT_OK = nameof(B_IN_TEXT_OK);
    public const string B_IN_TEXT_GO_TO_STORE = nameof(B_IN_TEXT_GO_TO_STORE);
    public const string B_IN_TEXT_CLOSE = nameof(B_IN_TEXT_CLOSE);
    public const string B_IN_TEXT_GO_TO_TITLE = nameof(B_IN_TEXT_GO_TO_TITLE);
    public const string B_IN_TEXT_RETRY = nameof(B_IN_TEXT_RETRY);
    /// <summary>
    /// The text breaks its lines with real newline characters. The accessor turns a written
    /// backslash and n into a line break only for table rows, so texts in this class must hold the
    /// newline itself.
    /// </summary>
    public const string B_IN_DIALOG_MSG_READ_EXTERNAL_STORAGE_PERMISSION = nameof(
        B_IN_DIALOG_MSG_READ_EXTERNAL_STORAGE_PERMISSION
    );
    public const string B_IN_DIALOG_MSG_CLEAR_CACHE = nameof(B_IN_DIALOG_MSG_CLEAR_CACHE);
    public const string B_IN_DIALOG_MSG_CLEAR_CACHE_COMP = nameof(B_IN_DIALOG_MSG_CLEAR_CACHE_COMP);
    public const string B_IN_ERR_MSG_DL_FAILED_TO_FILE_LIST = nameof(B_IN_ERR_MSG_DL_FAILED_TO_FILE_LIST);
    /// <summary>
    /// The text has one placeholder, the number of megabytes that must be free: with the argument
    /// 200 its second line reads "200MB or more must be free."
    /// </summary>
    public const string B_IN_ERR_MSG_STORAGE_FREE_NON_SPACE = nameof(B_IN_ERR_MSG_STORAGE_FREE_NON_SPACE);
    /// <summary>
    /// Asks the player to try again later, whereas B_IN_ERR_MSG_GO_TO_TITLE reports a network
    /// failure that ends in a return to the title.
    /// </summary>
    public const string B_IN_ERR_MSG_COMMUNICATE_FAILD = nameof(B_IN_ERR_MSG_COMMUNICATE_FAILD);
    public const string B_IN_ERR_MSG_FILE_SAVE_FAILD = nameof(B_IN_ERR_MSG_FILE_SAVE_FAILD);
    public const string B_IN_ERR_MSG_FAILD_TO_READ_FILE = nameof(B_IN_ERR_MSG_FAILD_TO_READ_FILE);
    public const string B_IN_ERR_MSG_APP_VERSION = nameof(B_IN_ERR_MSG_APP_VERSION);
    public const string B_IN_ERR_MSG_TRANSITION_OLD_ACCESS = nameof(B_IN_ERR_MSG_TRANSITION_OLD_ACCESS);
    public const string B_IN_ERR_MSG_RESOURCE_VERSION = nameof(B_IN_ERR_MSG_RESOURCE_VERSION);
    /// <summary>
    /// Takes the error code as {0} inside a size tag, so the argument 105 gives a last line of
    /// "ErrorCode:105" before the closing tag. The tag is part of the string and has to stay paired
    /// when the text is edited.
    /// </summary>
    public const string B_IN_ERR_MSG_RESULT_CODE = nameof(B_IN_ERR_MSG_RESULT_CODE);
    public const string B_IN_ERR_MSG_DEFAULT_MAINTENANCE = nameof(B_IN_ERR_MSG_DEFAULT_MAINTENANCE);
    public const string B_IN_ERR_MSG_GO_TO_TITLE = nameof(B_IN_ERR_MSG_GO_TO_TITLE);
    public const string B_IN_ERR_MSG_ACCOUNT_BLOCK = nameof(B_IN_ERR_MSG_ACCOUNT_BLOCK);
    public const string B_IN_ERR_MSG_BATTLE_RES_VER = nameof(B_IN_ERR_MSG_BATTLE_RES_VER);
    public const string B_IN_ERR_MSG_SESSION = nameof(B_IN_ERR_MSG_SESSION);
    public const string B_IN_ERR_MSG_FALIED_TO_LINK = nameof(B_IN_ERR_MSG_FALIED_TO_LINK);
    /// <summary>
    /// The text speaks only of a failed connection and asks for a restart; it does not mention
    /// signing in.
    /// </summary>
    public const string B_IN_ERR_MSG_GAMECENTER_SIGNIN_CANCEL = nameof(B_IN_ERR_MSG_GAMECENTER_SIGNIN_CANCEL);

    public const string B_IN_TEXT_CANCEL = nameof(B_IN_TEXT_CANCEL);
    public const string B_IN_ERR_MSG_SERVER_DISCONNECTED = nameof(B_IN_ERR_MSG_SERVER_DISCONNECTED);
    public const string B_IN_ERR_MSG_CONNECTION_FAILED = nameof(B_IN_ERR_MSG_CONNECTION_FAILED);
    public const string B_IN_ERR_MSG_BATTLE_ALREADY_ENDED = nameof(B_IN_ERR_MSG_BATTLE_ALREADY_ENDED);
    public const string B_IN_ERR_MSG_ALREADY_LINKED = nameof(B_IN_ERR_MSG_ALREADY_LINKED);
    public const string B_IN_ERR_MSG_TAKEOVER_DATA_NOT_FOUND = nameof(B_IN_ERR_MSG_TAKEOVER_DATA_NOT_FOUND);
    public const string B_IN_ERR_MSG_TAKEOVER_FAILED = nameof(B_IN_ERR_MSG_TAKEOVER_FAILED);
    /// <summary>
    /// The placeholder stands on its own after a blank line and takes the description of the game
    /// data that will replace the current one.
    /// </summary>
    public const string B_IN_DIALOG_MSG_TAKEOVER_OVERWRITE = nameof(B_IN_DIALOG_MSG_TAKEOVER_OVERWRITE);
    public const string B_IN_DIALOG_MSG_TAKEOVER_COMPLETE = nameof(B_IN_DIALOG_MSG_TAKEOVER_COMPLETE);
    public const string B_IN_DIALOG_MSG_LINKAGE_COMPLETE = nameof(B_IN_DIALOG_MSG_LINKAGE_COMPLETE);
    /// <summary>
    /// The address is the {0} argument, on a line of its own. Fetched without arguments, the text
    /// would show the placeholder as it stands.
    /// </summary>
    public const string B_IN_DIALOG_MSG_WEB_ADDRESS = nameof(B_IN_DIALOG_MSG_WEB_ADDRESS);
    public const string B_IN_TEXT_OPEN_BROWSER = nameof(B_IN_TEXT_OPEN_BROWSER);

    /// <summary>
    /// Every constant above has an entry, and a new one needs its own: without it the accessor goes
    /// on to the table and TextId, then shows the bare id, while GetMessageText below gives an
    /// empty string. Entries are set through the indexer, so a repeated key would silently replace
    /// the earlier text instead of throwing. Texts with {0} pass through string.Format, where a
    /// literal brace must be doubled and a placeholder without an argument throws.
    /// </summary>
    public static IReadOnlyDictionary<string, string> UndefinedBuildInTextMessages { get; } =
        new Dictionary<string, string>
        {
            [B_IN_GAME_END_TEXT] = "Quit the game?",
            [B_IN_BUTTON_YES] = "Yes",
            [B_IN_BUTTON_NO] = "No",
            [B_IN_TEXT_OK] = "OK",
            [B_IN_TEXT_GO_TO_STORE] = "To the Store",
            [B_IN_TEXT_CLOSE] = "Close",
            [B_IN_TEXT_GO_TO_TITLE] = "To the Title",
            [B_IN_TEXT_RETRY] = "Retry",
            [B_IN_DIALOG_MSG_READ_EXTERNAL_STORAGE_PERMISSION] =
                "To serve you better,\nZeth keeps its data\nin external storage.\n\nIf that is all right,\nplease allow access\non the next screen.",
            [B_IN_DIALOG_MSG_CLEAR_CACHE] = "Clear the cache?",
            [B_IN_DIALOG_MSG_CLEAR_CACHE_COMP] = "The cache has been cleared.",
            [B_IN_ERR_MSG_DL_FAILED_TO_FILE_LIST] = "The download list couldn't be fetched.",
            [B_IN_ERR_MSG_STORAGE_FREE_NON_SPACE] =
                "There isn't enough storage.\n{0}MB or more must be free.\nPlease make room and try again.",
            [B_IN_ERR_MSG_COMMUNICATE_FAILD] = "Can't reach the server.\nPlease try again\nin a little while.",
            [B_IN_ERR_MSG_FILE_SAVE_FAILD] = "The file couldn't be saved.",
            [B_IN_ERR_MSG_FAILD_TO_READ_FILE] = "The file couldn't be read.",
            [B_IN_ERR_MSG_APP_VERSION] = "The game has been updated.\nPlease download\nthe latest version.",
            [B_IN_ERR_MSG_TRANSITION_OLD_ACCESS] =
                "This device's game data\nhas been transferred.\nTo play on this device again,\nuninstall the game\nand install it again.",
            [B_IN_ERR_MSG_RESOURCE_VERSION] = "New data is available.\nPlease download it\nfrom the title screen.",
            [B_IN_ERR_MSG_RESULT_CODE] =
                "<size=42>A system error occurred.\nReturning to the title.\nErrorCode:{0}</size>",
            [B_IN_ERR_MSG_DEFAULT_MAINTENANCE] = "The game is under maintenance.",
            [B_IN_ERR_MSG_GO_TO_TITLE] = "Can't reach the network.\nReturning to the title.",
            [B_IN_ERR_MSG_ACCOUNT_BLOCK] = "This account can't be used\nbecause it broke\nthe terms of use.",
            [B_IN_ERR_MSG_BATTLE_RES_VER] = "Please wait until\nthe battle is over.",
            [B_IN_ERR_MSG_SESSION] = "Your session has expired.\nReturning to the title.",
            [B_IN_ERR_MSG_FALIED_TO_LINK] = "The link failed.",
            [B_IN_ERR_MSG_GAMECENTER_SIGNIN_CANCEL] = "The connection failed.\nPlease restart the game.",
            [B_IN_TEXT_CANCEL] = "Cancel",
            [B_IN_ERR_MSG_SERVER_DISCONNECTED] = "The connection to the server failed.",
            [B_IN_ERR_MSG_CONNECTION_FAILED] = "The connection failed.",
            [B_IN_ERR_MSG_BATTLE_ALREADY_ENDED] = "The battle you joined has already ended.",
            [B_IN_ERR_MSG_ALREADY_LINKED] = "This account is already linked.",
            [B_IN_ERR_MSG_TAKEOVER_DATA_NOT_FOUND] = "No game data to transfer\nwas found.",
            [B_IN_ERR_MSG_TAKEOVER_FAILED] =
                "The data transfer failed.\nPlease try again.\nIf it keeps failing, contact us\nfrom \"Menu\" > \"Contact Us\" on the title screen.",
            [B_IN_DIALOG_MSG_TAKEOVER_OVERWRITE] =
                "Your current game data will be lost\nand replaced by the data below.\n\n{0}",
            [B_IN_DIALOG_MSG_TAKEOVER_COMPLETE] =
                "The data transfer is complete.\n\nThe transfer code and password\nyou used are no longer valid.\nTo transfer your data again,\nissue a new transfer code.",
            [B_IN_DIALOG_MSG_LINKAGE_COMPLETE] =
                "Your game data has been linked.\nReturning to the title.\nEnjoy Zeth!",
            [B_IN_DIALOG_MSG_WEB_ADDRESS] = "This page is on the web, at\n{0}",
            [B_IN_TEXT_OPEN_BROWSER] = "Open in Browser",
        };

    /// <summary>Empty for an id that is not built in.</summary>
    public static string GetMessageText(string textId) => UndefinedBuildInTextMessages.GetValueOrDefault(textId, "");
}
