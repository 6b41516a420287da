/*
 * Rebuilds the leader's model from the user's data and picks one of three starts: the origin when
 * the latest chapter is 0, the first-clear presentation, or a plain return to the remembered
 * chapter. ShowCharacter loads the model, lets a placement method set chapter, camera and
 * position, and ends in Finish, which dresses the model and starts the idle loop. For a newly
 * opened chapter, control then passes through callbacks: the banner calls ChapterEndAction, the
 * road animation ends by choosing the new chapter, and MoveEnd starts the walk. isMoving stays
 * true throughout that sequence, which holds back any other walk.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Effects.Animation;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Quests.WorldMap;

// The leader on the map, and what the map shows just after a story chapter was cleared for the first time.
public sealed partial class WorldMapManager
{
    const string IdleClip = "Idle";
    const string IdleActClip = "IdleAct";
    const string MoveClip = "Move";
    const int LeaderLayer = 11;
    /// <summary>
    /// The pause between the end of the road animation and the leader's first step.
    /// </summary>
    const float MoveEndDelay = 0.5f;

    public SceneObject? leaderCharacter { get; private set; }
    ClipPlayer? leaderClips;
    public int currentLeaderCharacterId { get; private set; }
    /// <summary>
    /// The leader's row, kept by Finish because each hop of a walk reads its scale and movement
    /// speed.
    /// </summary>
    all_character_dataTable allCharacterDataMaster;

    /// <summary>
    /// True from the closing of the banner until the walk ends; it tells OnMoveCharacterEnd to
    /// bring back the page, header and footer.
    /// </summary>
    public bool isChapterOpenAnimation { get; private set; }

    /// <summary>The newest open story chapter, when a first clear is being shown.</summary>
    public int newChapter { get; private set; }

    /// <summary>The chapter just cleared is the last of the story.</summary>
    public bool lastQuest { get; private set; }

    /// <summary>Builds the leader's model again, and places it, the camera and the chosen chapter.</summary>
    public void ShowCharacter()
    {
        var user = VesselManager.userData;
        int id = user.leader_character_id;
        cameraPosZIndex = 0;
        leaderCharacter?.Destroy();
        leaderCharacter = null;
        int skin = VesselManager.characterData.GetCharaContains(id) ? VesselManager.characterData.Get(id).skin : 0;
        var model = HomeBackgroundCharacters.LoadModel(id, skin)?.Instantiate(Owner);
        if (model is null)
            return;

        // The message is taken out of the save data only once a model exists, so a failed load
        // leaves it for the next showing.
        string message = "";
        if (SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_MESSAGE_KEY))
        {
            message = SavedataManager.GetString(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_MESSAGE_KEY);
            SavedataManager.DeleteKey(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_MESSAGE_KEY);
        }

        // The field must be set before a placement runs, because StandAt moves leaderCharacter and
        // does nothing while it is null.
        leaderCharacter = model;
        if (State.latestChapterId == 0)
            model.LocalPosition = Vector3.Zero;
        else if (SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY) && user.IsTutorialEnd)
            FirstClearPlacement(message);
        else
            NormalPlacement();
        Finish(model, id, skin);
    }

    void Finish(SceneObject model, int id, int skin)
    {
        // Shared by all three starts. It touches rotation, scale and clips but not the position,
        // which the placement has already set.
        var row = RowOf(id);
        // A yaw of 180 faces -z, the side on which the camera stands.
        model.LocalEulerAngles = new(0, 180, 0);
        if (model.Find("Mesh")?.Get<MeshRenderer>() is { } mesh)
            Core.Loading.ResourcesUtil.DressCloseUp(mesh, skin);
        model.SetLayerOfTree(LeaderLayer);
        model.Name = $"Character_{id}";
        model.LocalScale = new(row.magnification);
        leaderClips = model.Get<ClipPlayer>();
        if (leaderClips is not null)
        {
            // A motion without a clip is skipped; the names given here are the ones by which the
            // walk and the idle loop ask for their clips.
            foreach (var (name, motion) in new[] { (IdleClip, 1), (IdleActClip, 2), (MoveClip, 3) })
                if (AnimationClientUtil.GetAnimationClip(id, motion) is { } clip)
                    leaderClips.Add(clip, name);
            leaderClips.CrossFade(IdleClip);
        }
        // The id must be stored before StartIdle, whose routine reads it to look up the motion
        // lengths.
        currentLeaderCharacterId = id;
        allCharacterDataMaster = row;
        StartIdle();
    }

    void NormalPlacement()
    {
        // This comes first because SetCurrentChapter clears shakeTarget and sets the before
        // fields, which the block below then overrides.
        SetCurrentChapter(PointOf(State.latestChapterId));
        int selected = SelectedChapter();
        int standOn = State.latestChapterId;
        var look = PointOf(State.latestChapterId);
        if (selected != 0)
        {
            // The leader returns to the chapter last walked to, while currentChapter stays the
            // latest one. With latest 6 and remembered 4, the leader, the camera and the pulse are
            // at 4, and the current index is that of 4 too.
            shakeTarget = PointOf(selected);
            look = shakeTarget;
            (beforeChapterId, beforeChapterIndex, currentChapterIndex) = (
                selected,
                chapterIndexs![selected],
                chapterIndexs[selected]
            );
            // When both are the same chapter no override is needed, and the pulse falls to
            // currentChapter.
            if (shakeTarget == currentChapter)
                shakeTarget = null;
            AnimateChapterIcon();
            standOn = selected;
        }
        if (chapterPositions!.TryGetValue(standOn, out var at))
            StandAt(at);
        if (look is not null)
            MoveCameraTo(look.Owner.LocalPosition, 0);
        Stage?.LatestQuestInit(State.latestChapterId, selected);
        UpdateRange();
    }

    void FirstClearPlacement(string message)
    {
        var user = VesselManager.userData;
        int cleared = SavedataManager.GetInt(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY);
        List<chapter_masterTable> rows = [];
        MasterDataAccessor.GetChapterMasterTable().GetAll(rows);
        // Only story chapters count here; the last row of this list, in table order, is taken as
        // the end of the story.
        var story = rows.FindAll(row =>
            (ChapterMasterTable.QuestType)row.quest_type == ChapterMasterTable.QuestType.QuestTypeNomal
        );
        var open = VesselManager.userQuestStatusData.GetOpenChapterList();
        (newChapter, lastQuest) = (0, false);
        // The last open row in table order wins, so newChapter stays 0 if no story chapter is
        // open. With story chapters 1 to 12 and 12 just cleared, lastQuest becomes true.
        foreach (var row in story.Where(row => open.Contains(row.chapter_id)))
        {
            newChapter = row.chapter_id;
            lastQuest |= story.Count > 0 && cleared == story[^1].chapter_id;
        }
        // The flag is lowered before the dialog is queued, so that a later showing of the map does
        // not queue it again.
        if (message != "" && user.isQuestLast)
        {
            user.isQuestLast = false;
            StartRoutine(LoadingDrawEndActionOpenLimit(message));
        }

        // The point just before the new chapter: for newChapter 5 it is the one with questID 4. It
        // is null if the stage has no such point, and the camera then stays where it is.
        var before = mapObject.Find(point => point.questID + 1 == newChapter);
        if (lastQuest)
        {
            // At the end of the story there is no next chapter to open, so the leader and the
            // camera simply stay at the cleared one.
            if (chapterPositions!.TryGetValue(cleared, out var at))
                StandAt(at);
            SetCurrentChapter(PointOf(cleared));
            if (currentChapter is { } current)
                MoveCameraTo(current.Owner.LocalPosition, 0);
            Stage?.LatestQuestInit(cleared, 0);
        }
        else if (open.Contains(0))
        {
            // The leader waits at the previous chapter here too, but no banner or road follows.
            if (chapterPositions!.TryGetValue(newChapter - 1, out var at))
                StandAt(at);
            SetCurrentChapter(before);
            if (before is not null)
                MoveCameraTo(before.Owner.LocalPosition, 0);
            if (user.isQuestLast)
            {
                user.isQuestLast = false;
                StartRoutine(LoadingDrawEndActionOpenLimit(message));
            }
            else
                lastQuest = true;
            Stage?.LatestQuestInit(currentChapterId, 0);
            AnimateChapterIcon();
        }
        else
        {
            // A new chapter opens: the map is set up as it was before, one chapter back, so that
            // the road and the walk can lead to the new one.
            Stage?.RightSet(newChapter - 1);
            if (chapterPositions!.TryGetValue(newChapter - 1, out var at))
                StandAt(at);
            SetCurrentChapter(before);
            Manager.footer.FadeOut();
            Manager.header.FadeOut();
            StartRoutine(LoadingDrawEndAction());
            // Blocks MoveCharacter until MoveEnd lowers it. ShowWorldMap resets this flag before
            // it calls ShowCharacter, so the value set here survives.
            isMoving = true;
            if (before is not null)
                MoveCameraTo(before.Owner.LocalPosition, 0);
            Stage?.LatestQuestInit(currentChapterId, 0);
        }
        UpdateRange();
    }

    void UpdateRange()
    {
        // Without a stage the old range is kept.
        if (Stage is { } stage)
            (mapMin, mapMax) = (stage.mapHeight.X, stage.mapHeight.Y);
    }

    /// <summary>Waits until the loading window has gone, then tells what the chapter's clear means.</summary>
    IEnumerator<Wait> LoadingDrawEndActionOpenLimit(string messageId)
    {
        while (Manager.loadingWindow.canvasGroup.Alpha != 0)
            yield return Wait.Frame;
        DialogManager.instance.CreateDialog(MasterDataAccessor.GetMessageText(messageId));
    }

    /// <summary>Waits until the loading window has gone, then shows the banner of the chapter newly opened.</summary>
    IEnumerator<Wait> LoadingDrawEndAction()
    {
        while (Manager.loadingWindow.canvasGroup.Alpha != 0)
            yield return Wait.Frame;
        var banner = chapterPrefab();
        banner.SetParent(Manager.uiContentsTransform);
        banner.LocalScale = Vector3.One;
        // ChapterEndAction is handed over as the callback that carries the sequence on.
        banner.Get<ChapterUnLock>()!.SetData(newChapter, ChapterEndAction);
    }

    /// <summary>After the banner: the road is drawn, and the leader walks to the new chapter.</summary>
    public void ChapterEndAction()
    {
        isChapterOpenAnimation = true;
        if (Stage is not { } stage)
            return;
        // The routine runs on the stage and not on this manager, so it is tied to the stage whose
        // road it draws.
        StartRoutineOn(
            stage,
            stage.RootAnimation(
                currentChapterId,
                () =>
                {
                    UpdateRange();
                    // Choosing the new chapter only now keeps the previous one current while the
                    // road is drawn, and gives the walk its goal.
                    SetCurrentChapter(PointOf(newChapter));
                    CallAfter(MoveEndDelay, MoveEnd);
                    stage.RightSet(currentChapterId);
                }
            )
        );
    }

    public void MoveEnd()
    {
        // MoveCharacter returns at once while isMoving is true, so the flag has to fall first.
        isMoving = false;
        MoveCharacter();
    }

    static void StartRoutineOn(Component host, IEnumerator<Wait> steps) => host.StartRoutine(steps);
}
