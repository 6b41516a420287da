/*
 * Lays out the feed's single line for a kill, an ace or a change of connection, and runs the
 * separate box that tells the local player of a defeat. For a kill the feed calls ChangeKillText
 * and then AnimationStart, in that order, because the second reads the isAce that the first
 * stores. ShowFrame keeps one frame on at a time and ShowDetails refills the assisters, so each
 * message replaces what the last one left. Tower damage is queued when a kill is recorded and
 * shown later, with a kill's line.
 */
using System.Runtime.InteropServices;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Staging.Feed;

/// <summary>The feed's one line, which lays out and animates a message, and the box that explains a defeat.</summary>
public sealed class InGameInformationMessageObject : HomeAnimationItem
{
    public const float KILL_MOVE_ICON_POSITION_X = 375;

    const string ANNOUNCE_IMAGE_PATH = "Animations/InGame/KillAnnounce/Image/";
    const float QuickFade = 0.2f;
    const float AloneRise = 100;
    const float ConnectionRise = 74.7f;
    const float DefeatSeconds = 3;
    const char NoBreakSpace = '\u00A0';

    /// <summary>The killers whose kills will show that they cost the other team a tower's health.</summary>
    readonly Queue<Combatant> towerDamegeQueue = [];

    static readonly Dictionary<string, string> picturePaths = [];

    /// <summary>
    /// The frame that shows now; null before the first message and after a name that no frame
    /// bears.
    /// </summary>
    Widget? announceObject;
    /// <summary>
    /// Tells AnimationStart whether the text last set was that of an ace.
    /// </summary>
    bool isAce;

    /// <summary>Made once, so that an announcement makes no delegates.</summary>
    Action? endAnnounce,
        hideKilled;

    /// <summary>The names and assisters, which come in after the faces.</summary>
    public required HomeAnimationItem objects { get; init; }
    public required Label killText { get; init; }
    public required Label killerName { get; init; }
    public required Label deadName { get; init; }
    public required Label aceName { get; init; }
    public required FeedFace characterIcon1 { get; init; }
    public required FeedFace characterIcon2 { get; init; }
    public required FeedFace[] assistCharacterIcons { get; init; }

    /// <summary>Holds the frames that the announcement rows name.</summary>
    public required Widget backGroundRect { get; init; }
    public required Widget reconnect { get; init; }
    public required Widget blueAceUnit { get; init; }
    public required Widget redAceUnit { get; init; }
    public required Widget swordImage { get; init; }
    public required Widget characterBackEffect { get; init; }
    public required Widget KillTowerDamegeIcon { get; init; }
    public required FeedFace KillCharacterIcon { get; init; }
    public required Image KillTeam { get; init; }
    public required Widget killedBase { get; init; }
    public required Label killedText { get; init; }

    public void ChangeKillText(
        string frame_name,
        string png_name,
        string killerName,
        string deadName,
        TeamType team,
        bool isAce
    )
    {
        this.isAce = isAce;
        var aceFrame = team == TeamType.TeamTypeRed ? redAceUnit : blueAceUnit;
        // An ace takes its frame from the killer's team and ignores the row's frame name. A name
        // that matches no frame gives null, which turns the old frame off and leaves the two
        // picture lines below nothing to set.
        ShowFrame(isAce ? aceFrame : FrameNamed(frame_name));
        // A row without a picture clears the frame's sprites, so that a frame used before does not
        // keep its old picture.
        var picture = png_name == "" ? null : ResourcesUtil.Load<Sprite>(PictureAt(png_name));
        (announceObject?.Find(FeedTemplates.KindPicture) as Image)?.Sprite = picture;
        (announceObject?.Find(FeedTemplates.KindGlow) as Image)?.Sprite = picture;

        (killText.Text, aceName.Text) = ("", isAce ? killerName : "");
        // An ace names its killer in aceName alone, so the usual killer's label is emptied.
        NameSet(isAce ? "" : killerName, deadName);
    }

    public void NameSet(string killerName, string deadName) =>
        (this.killerName.Text, this.deadName.Text) = (killerName, deadName);

    public void AnimationStart(InGameInformation.KillInformation info, bool isKillerAlone)
    {
        // An ordinary kill has the sword; the ace line that follows has it only if the kill's own
        // kind shows the killer alone.
        swordImage.Active = !isAce || InGameInformation.GetAce(info.killerType);
        characterBackEffect.Active = true;
        characterIcon1.Show(info.killerUnit, shines: Character.Instance.IsMe(info.killerUnit.ViewId));
        characterIcon1.Enter(isKillerAlone ? new(0, AloneRise) : new(-KILL_MOVE_ICON_POSITION_X, 0));
        characterIcon2.Show(info.deadUnit);
        characterIcon2.Enter(new(KILL_MOVE_ICON_POSITION_X, 0));
        // Comes after Show and Enter, so that the dead's face ends up hidden when the killer
        // stands alone, whatever those two did to it.
        characterIcon2.Active = !isKillerAlone;
        // An ace line comes second for the same kill, so it must not take an entry from the queue:
        // that one would belong to a later kill. The tests on the dead and the killer repeat those
        // under which the feed queues an entry.
        if (
            !isAce
            && info.deadUnit.IsChampion
            && !info.killerUnit.IsNeutral
            && towerDamegeQueue.TryDequeue(out var damager)
        )
            ShowTowerDamage(damager);
        ShowDetails(info.assisters);
    }

    public void StatusChangeAnimation(Combatant unit, bool connect)
    {
        // The name goes into a rich text label, so it is escaped to keep signs in it from being
        // read as markup.
        string news = MasterDataAccessor.GetMessageText(
            connect ? TextId.BATTLE_ANNOUNCE_PLAYER_RECONNECTED : TextId.BATTLE_ANNOUNCE_PLAYER_LEFT,
            RichText.Escape(unit.Name)
        );
        (killText.Text, aceName.Text) = ($"<Color=white>{news}</color>", "");
        NameSet("", "");
        ShowFrame(reconnect);
        swordImage.Active = characterBackEffect.Active = characterIcon2.Active = false;
        characterIcon1.Show(unit);
        characterIcon1.Enter(new(0, ConnectionRise));
        ShowDetails([]);
    }

    public void TowerDamage(Combatant killer) => towerDamegeQueue.Enqueue(killer);

    public void IconFade()
    {
        characterIcon1.TweenAlpha(0, QuickFade);
        characterIcon2.TweenAlpha(0, QuickFade);
        objects.FadeOut(QuickFade, 0, 1, 0);
    }

    public void KilledAnnounce(string text)
    {
        if (RealtimeMultiPlayManager.Instance.IsReplayMode())
            return;
        // Drops the timer and tweens of an earlier defeat. Otherwise, with a second defeat 2 s
        // after the first, the first timer would close the box after 1 s instead of 3.
        Tween.KillAll(killedBase);
        // No-break spaces keep a line's words together at their usual width; a full-width space would spread them.
        killedText.Text = text.Replace(' ', NoBreakSpace);
        killedBase.Scaled(0).Active = true;
        killedBase.TweenScale(1, 0.3f);
        // The 3 s count from now and include the 0.3 s of growing; EndAnnounce then shrinks the
        // box for 0.5 s and hides it, about 3.5 s in all.
        Tween.After(DefeatSeconds, endAnnounce ??= EndAnnounce).For(killedBase);
    }

    /// <summary>The path of an announcement's picture, made once for each picture.</summary>
    public static string PictureAt(string name)
    {
        // The reference points into the dictionary's own slot: a new name finds null there, and
        // the assignment below stores the path without a second lookup. Nothing may be added to
        // the dictionary while the reference is in use.
        ref string? path = ref CollectionsMarshal.GetValueRefOrAddDefault(picturePaths, name, out _);
        return path ??= ANNOUNCE_IMAGE_PATH + name;
    }

    /// <summary>
    /// Looks only at the direct children and takes the first that bears the name; null if there is
    /// none.
    /// </summary>
    Widget? FrameNamed(string name)
    {
        var frames = backGroundRect.Children;
        for (int i = 0; i < frames.Count; i++)
        {
            if (frames[i] is Widget frame && frame.Name == name)
                return frame;
        }
        return null;
    }

    public void EndAnnounce() =>
        killedBase.TweenScale(new Vector3(0, 0, 1), 0.5f).OnComplete(hideKilled ??= HideKilled);

    void HideKilled() => killedBase.Active = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        fadeTime = QuickFade;
        // Each frame's animation starts when the frame first shows, in the middle of a battle: its nodes are found now.
        foreach (var player in Owner.GetAllInChildren<ClipPlayer>(includeInactive: true))
            player.FindAllTargets();
    }

    // Showing a frame anew starts its animation.
    void ShowFrame(Widget? frame)
    {
        // The old frame goes off before the new one comes on, so that the same frame twice running
        // still starts afresh.
        announceObject?.Active = false;
        announceObject = frame;
        frame?.Active = true;
    }

    void ShowDetails(IReadOnlyList<Combatant> assisters)
    {
        // Hides each icon before filling it, so that no face stays from an earlier line. Assisters
        // beyond the number of icons are left out.
        for (int i = 0; i < assistCharacterIcons.Length; i++)
        {
            assistCharacterIcons[i].Active = false;
            if (i < assisters.Count)
                assistCharacterIcons[i].Show(assisters[i]);
        }
        objects.FadeIn(QuickFade, 0.3f, 0, 1);
    }

    void ShowTowerDamage(Combatant killer)
    {
        KillCharacterIcon.Show(killer);
        KillTeam.Sprite = InGameSpriteLoader.Load(killer.IsAlly ? "ingame_tower_damege_1" : "ingame_tower_damege_2");
        // Lasts 0.5 + 2 + 0.5 = 3 s, the time for which the feed holds a line.
        Tween
            .Sequence()
            .Append(KillTowerDamegeIcon.TweenAlpha(1, 0.5f))
            .AppendPause(2)
            .Append(KillTowerDamegeIcon.TweenAlpha(0, 0.5f))
            .For(KillTowerDamegeIcon);
    }
}
