/*
 * Owns the map's lifetime, its registry of story chapters and the choice of the current one.
 * Create instantiates the template, OnAwaked builds the first stage, and OnStart shows it; Init
 * swaps in another stage and clears the registry, which ShowWorldMap then rebuilds through
 * InitChapters before it places the leader. SetCurrentChapter records both ends of the next walk
 * and must run before MoveCharacter, which remembers the goal as the new starting point. The
 * latest chapter in the shared scene state and the first-clear key in the save data decide which
 * chapter is chosen and whether the page is shown at once.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>
/// The 3D world map behind the quest pages: a stage with a point for each story chapter, the camera that looks down
/// on them, and the team's leader, who walks to the chapter that the player taps. It lives while the quest pages do.
/// </summary>
public sealed partial class WorldMapManager : ComponentSingleton<WorldMapManager, SingletonDefaultPolicy>
{
    public const string TemplatePath = "WorldMap/Base/WorldMapManager";
    public const string FirstStage = "worldmap_part_1";

    /// <summary>The camera stands this far before the point that it looks at, towards -z.</summary>
    public const float CameraDistance = 33.7f;

    const float MusicFadeSeconds = 0.5f;

    /// <summary>
    /// The swipe bands include both bounds and are mirrored for negative distances. With these
    /// defaults 30 moves the camera by 1 chapter and -300 by -2, while 10 or 1200 moves it by none.
    /// </summary>
    public int distanceJudgeFrom1 { get; init; } = 20;
    public int distanceJudgeTo1 { get; init; } = 200;
    public int moveStep1 { get; init; } = 1;
    public int distanceJudgeFrom2 { get; init; } = 201;
    public int distanceJudgeTo2 { get; init; } = 500;
    public int moveStep2 { get; init; } = 2;
    public int distanceJudgeFrom3 { get; init; } = 501;
    public int distanceJudgeTo3 { get; init; } = 999;
    public int moveStep3 { get; init; } = 3;
    public Ease cameraEase { get; init; } = Ease.Linear;
    public float cameraMoveTime { get; init; } = 0.3f;
    public Ease characterEase { get; init; } = Ease.OutQuad;
    /// <summary>
    /// The duration of one hop and not a speed: a larger value makes the leader slower. As a walk
    /// has at most three hops, the default keeps it to about three seconds.
    /// </summary>
    public float moveSpead { get; init; } = 1;
    public int cameraPosY { get; init; } = 25;
    public required SceneObject mapCamera { get; init; }

    /// <summary>Builds the banner of a chapter newly opened.</summary>
    public required Func<Widget> chapterPrefab { get; init; }

    public bool isActive { get; private set; }
    /// <summary>
    /// True during a walk and also from the first-clear placement until MoveEnd, so it means that
    /// the leader is not free and not just that it moves.
    /// </summary>
    public bool isMoving { get; set; }

    public SceneObject? mapQuestBase { get; private set; }
    /// <summary>
    /// The stage's points; their order matters, since InitChapters pairs them with the chapter
    /// table by position.
    /// </summary>
    List<MapQuestData> mapObject = [];

    /// <summary>
    /// The registry: chapter id to index, index to id, and id to position. All three are filled and
    /// dropped together, and a null chapterIndexs makes ShowWorldMap build them anew. PositionAt
    /// and the camera's search count from 0 to ChapterCount - 1, so the story chapters have to fill
    /// those indices without a gap.
    /// </summary>
    Dictionary<int, int>? chapterIndexs;
    Dictionary<int, int>? chapterIds;
    Dictionary<int, Vector3>? chapterPositions;

    /// <summary>
    /// Where the next walk starts; SetCurrentChapter fills these three from the remembered chapter
    /// or else from the former current one.
    /// </summary>
    public MapQuestData? beforeChapter { get; private set; }
    public int beforeChapterId { get; private set; }
    public int beforeChapterIndex { get; private set; }
    /// <summary>
    /// The goal of the next walk. NormalPlacement may point the index at the remembered chapter
    /// while the point and the id stay at the latest.
    /// </summary>
    public MapQuestData? currentChapter { get; private set; }
    public int currentChapterId { get; private set; }
    public int currentChapterIndex { get; private set; }

    /// <summary>When set, its icon pulses instead of the current chapter's.</summary>
    MapQuestData? shakeTarget;

    /// <summary>Set by the map's template, if it has one: an icon whose pulse every walk stops.</summary>
    public SceneObject? beforeChapterIcon { get; init; }

    public Vector3 currentCameraChapterPosition { get; private set; }
    public int currentCameraChapterIndex { get; private set; }

    /// <summary>The segment of the chapter route in which the last depth search matched.</summary>
    public int cameraPosZIndex { get; private set; }

    /// <summary>
    /// The map's range, taken from the stage by UpdateRange and open to change through SetMapX.
    /// </summary>
    float mapMin;
    float mapMax;

    public WorldMap? Stage => mapQuestBase?.Get<WorldMap>();

    /// <summary>The chapters of the registry, by index.</summary>
    public int ChapterCount => chapterIds?.Count ?? 0;

    public static void Create()
    {
        // A second call keeps the existing map and only starts the music again.
        if (!IsInstance)
        {
            var template =
                ResourcesUtil.Load<Template>(TemplatePath)
                ?? throw new InvalidOperationException("The world map has no template.");
            template.Instantiate();
        }
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_QUEST, MusicFadeSeconds);
    }

    public static new void Destroy()
    {
        if (IsInstance)
            instance.Owner.Destroy();
    }

    /// <summary>Shows another part of the map.</summary>
    public static void Init(SceneObject parent, string stageName)
    {
        if (!IsInstance)
            return;
        // The part shown before goes, or the two would stand in one place.
        instance.mapQuestBase?.Destroy();
        // The order counts: the new points must be in place and the registry null before
        // ShowWorldMap, or it would go on with the positions of the old stage.
        instance.SetMapBase(WorldMap.Create(parent, stageName));
        instance.ClearData();
        instance.ShowWorldMap();
    }

    /// <summary>
    /// The stage object must carry a WorldMap component; without one this throws.
    /// </summary>
    public void SetMapBase(SceneObject stage)
    {
        mapQuestBase = stage;
        mapObject = stage.Get<WorldMap>()!.mapIconObjectList;
    }

    public void ClearData()
    {
        chapterIndexs?.Clear();
        chapterIds?.Clear();
        chapterPositions?.Clear();
        (chapterIndexs, chapterIds, chapterPositions) = (null, null, null);
    }

    public void MapMaxX(out float min, out float max) => (min, max) = (mapMin, mapMax);

    public void SetMapX(float min, float max) => (mapMin, mapMax) = (min, max);

    /// <summary>
    /// The first stage has to exist before OnStart, whose ShowWorldMap reads its points.
    /// </summary>
    protected override void OnAwaked() => SetMapBase(WorldMap.Create(Owner, FirstStage));

    protected override void OnStart()
    {
        ShowWorldMap();
        Manager.footer.Select(Core.GlobalConst.QUEST_EFFECT);
    }

    protected override void OnDestroyed() => Resources.UnloadUnused();

    static HomeManager Manager => HomeManager.instance;
    static LastPlayedQuestData LastPlayed => ClientSaveDataManager.lastPlayedQuestData;
    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    public void ShowWorldMap()
    {
        Manager.MainCameraOff();
        Owner.Active = true;
        // Reset before ShowCharacter, because a first-clear placement raises the flag again and
        // must keep it raised.
        isMoving = false;
        // The registry outlives hiding, so a map shown again skips this and only rebuilds the
        // leader.
        if (chapterIndexs is null)
        {
            InitChapters();
            AnimateChapterIcon();
        }
        ShowCharacter();
        if (VesselManager.isBackInGame)
        {
            AnimateChapterIcon();
            VesselManager.isBackInGame = false;
        }
        isActive = true;

        // If the page is already there, it is left as it is.
        if (Manager.GetContent(ContentType.QuestWorldMap) is not null)
            return;
        Manager.PushContent(ContentType.QuestWorldMap);
        if (Manager.GetContent(ContentType.QuestWorldMap) is not HomeQuestWorldMapSelectContent page)
            return;
        // Read after ShowCharacter, which has by now settled lastQuest when it ran a first-clear
        // placement.
        bool firstClear = SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY);
        if (firstClear && !lastQuest)
        {
            // The page stays hidden while the new chapter is being opened; OnMoveCharacterEnd
            // activates it when the leader arrives.
            page.Owner.Active = false;
            page.Init(1);
        }
        else if (!firstClear)
            page.Init(1);
    }

    public void HideWorldMap()
    {
        isActive = false;
        Owner.Active = false;
    }

    /// <summary>Builds the registry of the stage's story chapters, and picks the chapter to stand on.</summary>
    void InitChapters()
    {
        (chapterIndexs, chapterIds, chapterPositions) = ([], [], []);
        List<chapter_masterTable> rows = [];
        MasterDataAccessor.GetChapterMasterTable().GetAll(rows);
        var open = VesselManager.userQuestStatusData.GetOpenChapterList();
        int latest = State.latestChapterId;
        // Point i belongs to table row i, and the shorter list sets the end. Rows that are not
        // story chapters are passed over but still use up their index.
        for (int i = 0; i < mapObject.Count && i < rows.Count; i++)
        {
            if ((ChapterMasterTable.QuestType)rows[i].quest_type != ChapterMasterTable.QuestType.QuestTypeNomal)
                continue;
            int id = mapObject[i].questID;
            chapterIndexs[id] = i;
            chapterIds[i] = id;
            chapterPositions[id] = mapObject[i].Owner.LocalPosition;
            // Later matches overwrite earlier ones, so this alone leaves the last open chapter of
            // the stage.
            if (open.Contains(id))
                currentChapterId = id;
            // The one before the latest serves when the latest is not on this stage: with points 1
            // to 4, chapters 1 to 3 open and latest 5, the result is 4.
            if (latest != 0 && (id == latest || id == latest - 1))
                currentChapterId = id;
        }

        Stage?.RightSet(SelectedChapter() is not 0 and var chosen ? chosen : currentChapterId);
        int firstClear = SavedataManager.GetInt(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY);
        // True when a first clear is waiting to be shown and the cleared chapter is not the last
        // one.
        bool beforeNewest =
            SavedataManager.HasKey(PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY)
            && !MasterDataAccessor.GetChapterMasterTable().IsLastQuestCheck(firstClear);
        if (beforeNewest)
        {
            if (Manager.GetContent(ContentType.QuestWorldMap) is { } page && firstClear != currentChapterId)
                page.Owner.Active = false;
            // Steps back one chapter so that the opening can lead forward: with currentChapterId 4
            // the point with questID 3 is chosen. If there is none, SetCurrentChapter changes
            // nothing.
            SetCurrentChapter(mapObject.Find(point => point.questID + 1 == currentChapterId));
        }
        else
            SetCurrentChapter(mapObject.Find(point => point.questID == currentChapterId));
    }

    /// <summary>The chapter that the device remembers, if this map still has it; 0 otherwise.</summary>
    /// <remarks>The record may come from another account or from tables that have changed since.</remarks>
    public int SelectedChapter() =>
        LastPlayed.lastSelectChapterId is var id && chapterIndexs?.ContainsKey(id) == true ? id : 0;

    /// <summary>
    /// Chooses a chapter without moving anything. With 2 remembered and 5 chosen, before becomes 2
    /// and current 5, which is the walk that MoveCharacter then makes.
    /// </summary>
    public void SetCurrentChapter(MapQuestData? point)
    {
        // A null point, a missing registry or a chapter outside it leaves the whole state
        // untouched.
        if (point is null || chapterIndexs?.TryGetValue(point.questID, out int index) != true)
            return;
        Stage?.CloseTitle();
        // The remembered chapter comes first, as that is where the leader last walked to. Either
        // way the before fields must be filled before the current ones are overwritten below.
        if (SelectedChapter() is not 0 and var selected)
        {
            beforeChapter = PointOf(selected);
            (beforeChapterId, beforeChapterIndex) = (selected, chapterIndexs[selected]);
        }
        else
            (beforeChapter, beforeChapterId, beforeChapterIndex) = (
                currentChapter,
                currentChapterId,
                currentChapterIndex
            );

        currentChapter = point;
        shakeTarget = null;
        currentChapterId = point.questID;
        currentChapterIndex = index;
        currentCameraChapterPosition = point.Owner.LocalPosition;
        currentCameraChapterIndex = currentChapterIndex;
        // Kept in the shared scene state, from which InitChapters and ShowCharacter pick the
        // chapter up on the next showing.
        State.latestChapterId = currentChapterId;
    }

    /// <summary>
    /// Null if the stage has no point for the chapter, which the callers have to allow for.
    /// </summary>
    MapQuestData? PointOf(int chapterId) => mapObject.Find(point => point.questID == chapterId);

    /// <summary>
    /// Needs a built registry and an index within it; anything else throws.
    /// </summary>
    Vector3 PositionAt(int index) => chapterPositions![chapterIds![index]];

    /// <summary>Restarts the pulse on the chosen chapter's icon, or on the one that stands out instead.</summary>
    public void AnimateChapterIcon()
    {
        // Old pulses are stopped before the new one starts, so that a single icon stands out among
        // those handled here.
        if (beforeChapter is { } before)
            StopPulse(before.iconObject);
        if (beforeChapterIcon is { } icon)
            StopPulse(icon);
        if (currentChapter is { } current)
            StopPulse(current.iconObject);
        if ((shakeTarget ?? currentChapter) is { } target)
            ShakeChapter(target.iconObject);
    }

    static void StopPulse(SceneObject icon)
    {
        // The tween goes first, or it could overwrite the scale; the reset is needed because a
        // stopped pulse leaves the icon at whatever size it had reached.
        Tween.KillAll(icon);
        icon.LocalScale = Vector3.One;
    }

    static void ShakeChapter(SceneObject icon)
    {
        icon.LocalScale = Vector3.One;
        // Shrinks to 0.8, returns to 1, then swings between 1 and 1.05 without end, so the pulse
        // lasts until StopPulse kills it.
        icon.TweenScale(0.8f, 0.2f)
            .OnComplete(() =>
                icon.TweenScale(1, 0.2f)
                    .OnComplete(() => icon.TweenScale(1.05f, 0.6f).Looped(-1, LoopKind.BackAndForth))
            );
    }

    internal static all_character_dataTable RowOf(int characterId)
    {
        MasterDataAccessor.GetAllCharacterDataMaster().Get(characterId, out var row);
        return row;
    }
}
