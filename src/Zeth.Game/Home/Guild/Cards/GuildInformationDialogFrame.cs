/*
 * Writes a guild's data into the widgets of its card and switches the card between its facts and a
 * confirmation text. Fill covers the whole card and leaves name and place to FillTitle, which is
 * static so that it can also serve a title panel that has no card around it. The two Show methods
 * only toggle the displays, so the facts filled in earlier are still there when the default
 * display returns.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Cards;

/// <summary>A guild's card: its name and place, its master and his words, its members, trophies and admission.</summary>
public sealed class GuildInformationDialogFrame(
    GuildInformationDialogFrame.GuildTitlePanel title,
    GuildInformationDialogFrame.GuildInformationPanel information,
    Widget defaultDisplay,
    Label confirmText
) : Component
{
    public sealed record GuildTitlePanel(
        Label GuildName,
        Image First,
        Image Second,
        Image Third,
        Image Rank,
        Label RankText
    );

    /// <summary>
    /// GuildType may be null for a layout without an admission label; Fill then skips that text.
    /// </summary>
    public sealed record GuildInformationPanel(
        Image MasterCharacter,
        Label MasterName,
        Label MasterComment,
        Label MemberCount,
        Label MemberLimit,
        Label TrophyCount,
        Label? GuildType
    );

    public void Fill(GuildData guild)
    {
        FillTitle(title, guild);
        var character = guild.master_leader_character;
        information.MasterCharacter.Sprite = SpriteLoader.LoadCharacterTalkIcon(
            character.character_id,
            character.skin_id
        );
        information.MasterName.Text = guild.master_user_name;
        information.MasterComment.Text = guild.guild_comment;
        information.MemberCount.Text = GuildNumbers.Whole(guild.member_num);
        information.MemberLimit.Text = GuildNumbers.Whole(guild.member_num_max);
        // A rate of 0 is written as a dash, 1000000 is cut to 999999, and a negative rate leaves
        // the label as it was.
        GuildNumbers.ShowTrophies(information.TrophyCount, guild.guild_rate);
        // An approve_type other than 0 or 1 leaves the text unchanged.
        if (information.GuildType is { } type && guild.approve_type is 0 or 1)
            type.Text = GetMessageText(
                guild.approve_type == 1 ? TextId.GUILD_APPROVE_TYPE_MANUAL : TextId.GUILD_APPROVE_TYPE_AUTO
            );
    }

    /// <summary>Outside the ranking the title keeps what it showed; the first three have pictures, the rest a number.</summary>
    public static void FillTitle(GuildTitlePanel title, GuildData guild)
    {
        title.GuildName.Text = guild.guild_name;
        title.GuildName.Active = true;
        int place = guild.guild_ranking;
        // The name is already written by now, so a guild at place 0 or 101 still gets its name,
        // and only its marks are left alone.
        if (place is < 1 or > GuildNumbers.LowestPlace)
            return;
        // Each mark is set on or off, so a reused title loses its former place. Place 2 leaves
        // only the second trophy, and place 57 hides all three and shows the disc with 57.
        title.First.Active = place == 1;
        title.Second.Active = place == 2;
        title.Third.Active = place == 3;
        bool numbered = place > 3;
        title.Rank.Active = title.RankText.Active = numbered;
        if (numbered)
            title.RankText.Text = GuildNumbers.Whole(place);
    }

    public void ShowConfirmText(string text)
    {
        defaultDisplay.Active = false;
        confirmText.Text = text;
        confirmText.Active = true;
    }

    public void ShowDefaultDisplay()
    {
        defaultDisplay.Active = true;
        confirmText.Active = false;
    }
}
