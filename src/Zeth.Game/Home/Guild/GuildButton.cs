/*
 * Runs the notice balloon on the home's guild button and decides where a tap leads. ShowNotice
 * turns the stored menu data into one of three texts or hides the balloon. OnClick first asks the
 * server for the player's guild state, and only the answer chooses between the welcome dialog, the
 * guild scene and the join dialog. Attach builds the balloon and returns the component, but binds
 * no click.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Guilds;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Guild.Dialogs;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild;

/// <summary>The home's door to the guild: it tells of the player's application, and leads in or to the join dialog.</summary>
public sealed class GuildButton(Widget balloon, Label notifyText) : Component
{
    /// <summary>
    /// These numbers do not match applyResult, where 0 is a rejection and 1 an approval, so one
    /// must never be cast to the other; ShowNotice translates.
    /// </summary>
    public enum NotifyType
    {
        Approved = 0,
        Rejected = 1,
        PendingExists = 2,
    }

    public void SetNotifyText(NotifyType notifyType)
    {
        balloon.Active = true;
        // A value outside the enum gives null, which leaves the balloon showing its former text.
        string? textId = notifyType switch
        {
            NotifyType.Approved => TextId.GUILD_BUTTON_APPLICATION_CONFIRMED,
            NotifyType.Rejected => TextId.GUILD_BUTTON_APPLICATION_REJECTED,
            NotifyType.PendingExists => TextId.GUILD_BUTTON_EXISTS_UNREAD_APPLICATION,
            _ => null,
        };
        if (textId is not null)
            notifyText.Text = GetMessageText(textId);
    }

    public void HideButton() => balloon.Active = false;

    /// <summary>From the home's last menu answer: the answer to an application first, else applications that wait.</summary>
    public void ShowNotice(VesselGuildData menu)
    {
        // An answer wins even when applyNew is 1 or more. A result other than 0 or 1 matches no
        // case and leaves the balloon as it was.
        if (menu.applyResult is { } result)
        {
            switch (result)
            {
                case 0:
                    SetNotifyText(NotifyType.Rejected);
                    break;
                case 1:
                    SetNotifyText(NotifyType.Approved);
                    break;
            }
        }
        else if (menu.applyNew >= 1)
            SetNotifyText(NotifyType.PendingExists);
        else
            HideButton();
    }

    public void OnClick() =>
        GuildConnection.GetGuildIndexInformation(
            (auth, guild, ranking, isNewJoin) =>
            {
                VesselManager.guildData.isJoined = auth.join_state == GlobalConst.GUILD_JOIN_STATE_JOINED;
                if (VesselManager.guildData.isJoined)
                {
                    // This has to come before the scene change, because GuildHomeContent reads the
                    // guild, the auth data and the ranking flag from this record when it starts.
                    VesselManager.guildData.Learn(auth, guild, ranking);
                    if (isNewJoin)
                    {
                        DialogManager
                            .instance.CreateDialog<GuildJoinAnimation>(
                                DialogManager.DialogType.GuildJoinAnimationDialog
                            )
                            .Initialize(guild.guild_name);
                        SoundManagerEx.Instance.Play(SoundId.SE_CHAPTER_DISENGAGEMENT);
                    }
                    else
                        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_GUILD);
                }
                else
                    DialogManager
                        .instance.CreateDialog<GuildJoinDialog>(
                            DialogManager.DialogType.GuildJoinDialog,
                            isClear: false
                        )
                        .Initialize(VesselManager.userData.lv, auth, guild, ranking);
                // Seen now: the top page, shown again, must not tell the answer a second time.
                VesselManager.guildData.applyResult = null;
                // Reached only when the request succeeds; after a failure both the answer and the
                // balloon stay, so the notice is not lost.
                HideButton();
            }
        );

    /// <summary>Adds the balloon to the home's guild button.</summary>
    public static GuildButton Attach(Widget button)
    {
        var balloon = new Panel(Skins.Pill)
        {
            new Label(Theme.Small).Colored(Theme.Ink).Fill(14, 0, 14, 0).As(out var text),
        }
            .Sized(300, 52)
            .At(Anchor.Left, -250, 40)
            .Named("Balloon");
        // The balloon only informs, so it must not catch touches itself.
        balloon.TakesTouches = false;
        balloon.Active = false;
        button.Add(balloon);
        return button.With(new GuildButton(balloon, text));
    }
}
