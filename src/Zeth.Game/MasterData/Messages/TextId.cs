namespace Zeth.Game.MasterData.Messages;

/// <summary>The ids of the display texts in <c>assets/tables/client_message_text</c>.</summary>
/// <remarks>
/// The build writes a constant for every id of the tables; this part adds the ids that only the built-in texts hold.
/// </remarks>
public static partial class TextId
{
    public const string SAMPLE_TEXT_ID = nameof(SAMPLE_TEXT_ID);

    /// <summary>Texts for ids that the table does not hold yet.</summary>
    public static IReadOnlyDictionary<string, string> UndefinedTextMessages { get; } =
        new Dictionary<string, string>
        {
            [SAMPLE_TEXT_ID] = "A sample text.\nUse it while a screen is built, before the table has its text.",

            // The message dialog's usual captions, which the title needs before the tables are downloaded.
            [COMMON_OK] = "OK",
            [COMMON_YES] = "Yes",
            [COMMON_NO] = "No",
            [COMMON_CLOSE] = "Close",

            // What the download screen, the terms of use and a transfer show before the tables are there.
            [LOAD_CONFIRM_LATEST_DATA] = "Checking for new data...",
            [LOAD_DATA_DOWNLOADING] = "Downloading...",
            [LOAD_DOWNLOAD_SIZE] = "About {0} to download.",
            [LOAD_DOWNLOAD_SIZE_CHECKING] = "Working out the size...",
            [LOAD_READING_PERCENTAGE] = "Loading {0}%",
            [DIALOG_INFO_NOT_AGREE_TERMS_OF_USE_NOT_GAMEPLAY] = "You need to accept the terms of use to play.",
            [SOCIAL_ACCOUNT_CONNECT_PLAYER_DATA] = "Name: {0}\nLevel: {1}\nPlayer ID: {2}",

            // The title, its menu, the opening and the transfer by code or account, which come before the tables.
            [COMMON_BACK] = "Back",
            [COMMON_CONTINUE] = "Continue",
            [COMMON_STOP] = "Not now",
            [DOWNLOAD_CHECK_DOWNLOAD] = "Download",
            [DOWNLOAD_CHECK_HINT] = "Only what is new or missing is fetched.",
            [DOWNLOAD_CHECK_INFO] = "Zeth needs its latest champions, maps and music\nbefore you can play.",
            [DOWNLOAD_CHECK_TITLE] = "Game Data",
            [MENU_NEWS] = "News",
            [MENU_PAYMENT_NOTICE] = "Payment Notice",
            [MIGRATION_ACCOUNT_FILE_COPY] =
                "The account is the file {0} in the data folder. Copy it here from your other device first.",
            [MIGRATION_ACCOUNT_REPLACE] = "This game data will take the place\nof the one on this device.",
            [MIGRATION_ACCOUNT_SIGN_IN] = "Sign in",
            [MIGRATION_ACCOUNT_SIGN_IN_INFO] =
                "Sign in to the game services account\nthat your game data is linked to.",
            [MIGRATION_ACCOUNT_TITLE] = "Transfer by Account",
            [MIGRATION_BY_CODE_INFO] = "Enter the code and the password\nthat you set up on your other device.",
            [MIGRATION_BY_CODE_TITLE] = "Transfer by Code",
            [MIGRATION_CODE_PLACEHOLDER] = "{0} digits",
            [MIGRATION_ERR_WRONG_CODE] = "The code or the password is wrong, or has expired.",
            [MIGRATION_MENU_CODE_TITLE] = "Transfer code",
            [MIGRATION_PASSWORD_LABEL] = "Password",
            [MIGRATION_PASSWORD_PLACEHOLDER] = "{0} to {1} letters and digits",
            [MIGRATION_SELECT_ACCOUNT] = "Use a linked account",
            [MIGRATION_SELECT_CODE] = "Use a transfer code",
            [MIGRATION_SELECT_HINT] = "It takes the place of the game data on this device.",
            [MIGRATION_SELECT_INFO] = "Continue a game that you began on another device.",
            [MIGRATION_TRANSFER] = "Transfer",
            [OPENING_SKIP] = "Skip",
            [SCENE_NAME_DATA_TRANSFER] = "Data Transfer",
            [SCENE_NAME_MENU] = "Menu",
            [SYSTEM_CONNECTING] = "Connecting…",
            [SYSTEM_TRYING_ANOTHER_SERVER] = "Trying another server…",
            [TERMS_ACCEPT] = "Accept",
            [TERMS_DECLINE] = "Decline",
            [TERMS_HINT] = "The terms open in your browser.",
            [TERMS_INFO] = "Before you set out, please read\nand accept the terms of use.",
            [TERMS_READ] = "Read the terms of use",
            [TERMS_WELCOME_TITLE] = "Welcome to Zeth",
            [TITLE_MENU_CLEAR_CACHE] = "Clear Cache",
            [TITLE_MENU_CONTACT] = "Contact Us",
            [TITLE_MENU_FEEDBACK] = "Send Feedback",
            [TITLE_TAP_TO_START] = "Tap to Start",
            [TITLE_VERSION] = "Ver: {0}",
            [TITLE_VIEWER_ID] = "ID: {0}",

            // What became of a battle that the game lost, which the title tells as soon as the server answers.
            [ERROR_BATTLE_ALREADY_FINISHED] = "That battle has already ended.",
            [ERROR_BATTLE_DO_NOT_START] = "The battle couldn't be started.",
            [ERROR_BATTLE_ENDED_BY_SERVER_RESTART] = "The battle ended because the server restarted.",
            [ERROR_BATTLE_ENDED_BY_SERVER_STOP] = "The battle ended because the server that ran it stopped.",
            [ERROR_BATTLE_ENDED_BY_GAME_CLOSE] = "The battle ended when the game was closed.",
        };
}
