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
        };
}
