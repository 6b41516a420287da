/*
 * Runs the guild's main page, filling the card and the ranking button from the stored guild record
 * at the start and from a fresh server answer after an edit. Both ways end in Initialize, which
 * also keeps the guild and auth data for the detail dialog. Members and ranking open through the
 * controller as other content, while the back button changes to the home scene. When the page is
 * destroyed, it replaces the stored record.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Guilds;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.Home.Guild.Chat;
using Zeth.Game.Home.Guild.Dialogs;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.Home.Guild.Hall.GuildUIController;

namespace Zeth.Game.Home.Guild.Hall;

/// <summary>The guild's own page: its card, its chat, and the ways to its members, the ranking and its details.</summary>
public sealed class GuildHomeContent(
    GuildInformationDialogFrame card,
    GuildChat chat,
    GuildHomeContent.Buttons buttons,
    Widget touchBlock
) : GuildUIContentBase
{
    public sealed record Buttons(Button Member, Button Ranking, Button Detail, Button Back);

    GuildData guild = new();
    GuildAuthData auth = new();

    public GuildChat Chat => chat;

    /// <summary>
    /// Relies on a record that is already filled, which GuildButton sees to before it asks for this
    /// scene.
    /// </summary>
    protected override void OnStart()
    {
        var record = VesselManager.guildData;
        Initialize(record.Guild, record.AuthData, record.isGuildRankingEnable);
        NetworkJobManager.TrackEvent(
            GlobalConst.ATTRIBUTION_EVENT_NAME_JOIN_GUILD,
            GlobalConst.ATTRIBUTION_EVENT_ID_JOIN_GUILD
        );
    }

    /// <summary>
    /// The record is the player's only while he is in the guild scene; the home menu's notices and whether he is in a
    /// guild stay for home.
    /// </summary>
    protected override void OnDestroy()
    {
        // The object is replaced, not emptied, so code that needs the current record must go
        // through VesselManager.guildData.
        var left = VesselManager.guildData;
        VesselManager.guildData = new VesselGuildData
        {
            applyResult = left.applyResult,
            applyNew = left.applyNew,
            isJoined = left.isJoined,
        };
    }

    public void Initialize(GuildData gulidData, GuildAuthData authData, int isGuildRankingEnable)
    {
        guild = gulidData;
        auth = authData;
        card.Fill(gulidData);
        if (isGuildRankingEnable != 1)
            buttons.Ranking.Interactable = false;
    }

    /// <summary>
    /// The answer gives auth before guild while Initialize takes guild first, and the new-join flag
    /// has no use here.
    /// </summary>
    public void Renew() =>
        GuildConnection.GetGuildIndexInformation(
            (answer, guildData, ranking, _) => Initialize(guildData, answer, ranking)
        );

    public void OnClickMemberButton() => Controller.ChangeContent(GuildContentType.MemberList);

    public void OnClickRankingButton() => Controller.ChangeContent(GuildContentType.Ranking);

    public void OnClickDetailButton()
    {
        var detail = DialogManager.instance.CreateDialog<GuildDetailDialog>(DialogManager.DialogType.GuildDetailDialog);
        detail.Initialize(guild, auth);
        // After an edit the page asks the server again, so the card and the data kept for the next
        // detail dialog show the change.
        detail.OnFinishEditNotification += Renew;
    }

    public void OnClickBackButton()
    {
        // Both blocks come before the scene change, so a second tap cannot start anything while it
        // is under way.
        buttons.Back.Interactable = false;
        touchBlock.Active = true;
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }
}
