namespace Zeth.Game.MasterData.Messages;

/// <summary>The texts that are needed before any master data is loaded.</summary>
public static class BuildInTextId
{
    public const string B_IN_GAME_END_TEXT = nameof(B_IN_GAME_END_TEXT);
    public const string B_IN_BUTTON_YES = nameof(B_IN_BUTTON_YES);
    public const string B_IN_BUTTON_NO = nameof(B_IN_BUTTON_NO);
    public const string B_IN_TEXT_OK = nameof(B_IN_TEXT_OK);
    public const string B_IN_TEXT_GO_TO_STORE = nameof(B_IN_TEXT_GO_TO_STORE);
    public const string B_IN_TEXT_CLOSE = nameof(B_IN_TEXT_CLOSE);
    public const string B_IN_TEXT_GO_TO_TITLE = nameof(B_IN_TEXT_GO_TO_TITLE);
    public const string B_IN_TEXT_RETRY = nameof(B_IN_TEXT_RETRY);
    public const string B_IN_DIALOG_MSG_READ_EXTERNAL_STORAGE_PERMISSION = nameof(
        B_IN_DIALOG_MSG_READ_EXTERNAL_STORAGE_PERMISSION
    );
    public const string B_IN_DIALOG_MSG_CLEAR_CACHE = nameof(B_IN_DIALOG_MSG_CLEAR_CACHE);
    public const string B_IN_DIALOG_MSG_CLEAR_CACHE_COMP = nameof(B_IN_DIALOG_MSG_CLEAR_CACHE_COMP);
    public const string B_IN_ERR_MSG_DL_FAILED_TO_FILE_LIST = nameof(B_IN_ERR_MSG_DL_FAILED_TO_FILE_LIST);
    public const string B_IN_ERR_MSG_STORAGE_FREE_NON_SPACE = nameof(B_IN_ERR_MSG_STORAGE_FREE_NON_SPACE);
    public const string B_IN_ERR_MSG_COMMUNICATE_FAILD = nameof(B_IN_ERR_MSG_COMMUNICATE_FAILD);
    public const string B_IN_ERR_MSG_FILE_SAVE_FAILD = nameof(B_IN_ERR_MSG_FILE_SAVE_FAILD);
    public const string B_IN_ERR_MSG_FAILD_TO_READ_FILE = nameof(B_IN_ERR_MSG_FAILD_TO_READ_FILE);
    public const string B_IN_ERR_MSG_APP_VERSION = nameof(B_IN_ERR_MSG_APP_VERSION);
    public const string B_IN_ERR_MSG_TRANSITION_OLD_ACCESS = nameof(B_IN_ERR_MSG_TRANSITION_OLD_ACCESS);
    public const string B_IN_ERR_MSG_RESOURCE_VERSION = nameof(B_IN_ERR_MSG_RESOURCE_VERSION);
    public const string B_IN_ERR_MSG_RESULT_CODE = nameof(B_IN_ERR_MSG_RESULT_CODE);
    public const string B_IN_ERR_MSG_DEFAULT_MAINTENANCE = nameof(B_IN_ERR_MSG_DEFAULT_MAINTENANCE);
    public const string B_IN_ERR_MSG_GO_TO_TITLE = nameof(B_IN_ERR_MSG_GO_TO_TITLE);
    public const string B_IN_ERR_MSG_ACCOUNT_BLOCK = nameof(B_IN_ERR_MSG_ACCOUNT_BLOCK);
    public const string B_IN_ERR_MSG_BATTLE_RES_VER = nameof(B_IN_ERR_MSG_BATTLE_RES_VER);
    public const string B_IN_ERR_MSG_SESSION = nameof(B_IN_ERR_MSG_SESSION);
    public const string B_IN_ERR_MSG_FALIED_TO_LINK = nameof(B_IN_ERR_MSG_FALIED_TO_LINK);
    public const string B_IN_ERR_MSG_GAMECENTER_SIGNIN_CANCEL = nameof(B_IN_ERR_MSG_GAMECENTER_SIGNIN_CANCEL);

    public static IReadOnlyDictionary<string, string> UndefinedBuildInTextMessages { get; } =
        new Dictionary<string, string>
        {
            [B_IN_GAME_END_TEXT] = "アプリを終了しますが\nよろしいですか?",
            [B_IN_BUTTON_YES] = "はい",
            [B_IN_BUTTON_NO] = "いいえ",
            [B_IN_TEXT_OK] = "OK",
            [B_IN_TEXT_GO_TO_STORE] = "ストアへ",
            [B_IN_TEXT_CLOSE] = "閉じる",
            [B_IN_TEXT_GO_TO_TITLE] = "タイトルへ",
            [B_IN_TEXT_RETRY] = "リトライ",
            [B_IN_DIALOG_MSG_READ_EXTERNAL_STORAGE_PERMISSION] =
                "「Zeth」では、\nお客様へのサービス向上のため、\n外部ストレージへ情報を\n保存します。\n\n保存しても問題ない場合は\n次の画面にてアクセスの\n許可をお願いします。",
            [B_IN_DIALOG_MSG_CLEAR_CACHE] = "キャッシュクリアしますか？",
            [B_IN_DIALOG_MSG_CLEAR_CACHE_COMP] = "キャッシュクリアしました",
            [B_IN_ERR_MSG_DL_FAILED_TO_FILE_LIST] = "ダウンロードリストの取得に失敗しました",
            [B_IN_ERR_MSG_STORAGE_FREE_NON_SPACE] =
                "端末の容量が足りません\n{0}MB以上の空きを作り\n再度お試しください。",
            [B_IN_ERR_MSG_COMMUNICATE_FAILD] = "通信ができません。\n通信環境の良い場所で\n再度お試しください。",
            [B_IN_ERR_MSG_FILE_SAVE_FAILD] = "ファイル保存に失敗しました。",
            [B_IN_ERR_MSG_FAILD_TO_READ_FILE] = "ファイル読み込みに失敗しました。",
            [B_IN_ERR_MSG_APP_VERSION] =
                "アプリのバージョンが\n更新されました。\n最新バージョンのアプリを\nダウンロードしてください。",
            [B_IN_ERR_MSG_TRANSITION_OLD_ACCESS] =
                "データ引き継ぎが\n完了した端末です。\n再度この端末でゲームを\nプレイするにはアプリを\nアンインストールし\n再度インストールをしてください",
            [B_IN_ERR_MSG_RESOURCE_VERSION] =
                "更新データがあります。\nタイトルより最新のデータを\nダウンロードしてください。",
            [B_IN_ERR_MSG_RESULT_CODE] =
                "<size=42>システムエラーが発生したため\nタイトルへ戻ります。\nErrorCode:{0}</size>",
            [B_IN_ERR_MSG_DEFAULT_MAINTENANCE] = "只今メンテナンス中です",
            [B_IN_ERR_MSG_GO_TO_TITLE] = "ネットワークに接続できません。\n一度タイトルへ戻ります",
            [B_IN_ERR_MSG_ACCOUNT_BLOCK] =
                "このアカウントは、利用規約に\n反する行為を行ったため、\nご利用になれません。",
            [B_IN_ERR_MSG_BATTLE_RES_VER] = "バトルが終了するまで\nお待ち下さい。",
            [B_IN_ERR_MSG_SESSION] = "セッションが切れました。\n一度タイトルへ戻ります。",
            [B_IN_ERR_MSG_FALIED_TO_LINK] = "連動に失敗しました。",
            [B_IN_ERR_MSG_GAMECENTER_SIGNIN_CANCEL] = "接続に失敗しました。\nアプリの再起動をお願いします。",
        };

    /// <summary>Empty for an id that is not built in.</summary>
    public static string GetMessageText(string textId) => UndefinedBuildInTextMessages.GetValueOrDefault(textId, "");
}
