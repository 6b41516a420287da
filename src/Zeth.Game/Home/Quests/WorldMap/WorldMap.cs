using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;

namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>
/// One part of the world map: the points of its chapters, of which it shows those that the player has reached, the
/// floating title and the light of the chosen chapter, and the road that leads to a chapter newly opened.
/// </summary>
public sealed partial class WorldMap : Component
{
    public const string PATTERN_PATH = "WorldMap/Materials/";
    const string StagePath = "WorldMap/Stage/";
    const float TITLE_POS_Y = 5.5f;
    const float FADE_TIME = 0.3f;
    const float LightSeconds = 0.5f;

    /// <summary>The chapter points in stage order; point i stands for row i of the chapter table.</summary>
    public required List<MapQuestData> mapIconObjectList { get; init; }
    public required SceneObject currentLight { get; init; }
    public required SceneObject pastLight { get; init; }
    public required Widget titleObject { get; init; }
    public required Label titleChapter { get; init; }
    public required Label titleName { get; init; }
    public required Widget clearObject { get; init; }

    /// <summary>The road's length and width at each chapter, as the stage was made.</summary>
    public Dictionary<int, Vector2> lineScale { get; } = [];
    public Dictionary<int, Vector3> iconScale { get; } = [];
    public Dictionary<int, Vector3> effectScale { get; } = [];
    public Dictionary<int, Vector3> patternScale { get; } = [];
    public Dictionary<int, Vector3> lineTopPosition { get; } = [];

    public Action? animationEnd { get; set; }
    public int currentRightID { get; private set; }

    /// <summary>The title's scale as it was made; the title opens by growing to it.</summary>
    public Vector3 TITLE_SCALE { get; private set; } = new(0.01f);

    /// <summary>The x of the first point and of the last one shown: how far the camera may go.</summary>
    public Vector2 mapHeight;

    public static SceneObject Create(SceneObject parent, string stageName)
    {
        string path = StagePath + stageName;
        var stage =
            ResourcesUtil.Load<Template>(path)?.Instantiate(parent)
            ?? throw new InvalidOperationException($"The world map has no stage \"{stageName}\".");
        stage.Name = path;
        stage.LocalScale = Vector3.One;
        stage.LocalPosition = Vector3.Zero;
        WorldMapStage.Fit(stage);
        return stage;
    }

    public Vector2 GetMapWidth() => mapHeight;

    public MapQuestData? PointOf(int chapterId) => mapIconObjectList.Find(point => point.questID == chapterId);

    protected override void OnStart() => TITLE_SCALE = titleObject.LocalScale;

    protected override void OnDestroy() => Resources.UnloadUnused();

    /// <summary>Sets which points are shown, once for the stage: those up to the open chapter.</summary>
    public void LatestQuestInit(int openId, int currentId)
    {
        if (lineScale.Count > 0 || iconScale.Count > 0 || patternScale.Count > 0 || lineTopPosition.Count > 0)
            return;
        mapHeight.X = mapIconObjectList[0].Owner.LocalPosition.X;
        foreach (var point in mapIconObjectList)
        {
            int id = point.questID;
            if (point.mapEffect is { } effect)
                effectScale[id] = effect.LocalScale;
            var line = point.lineObject.LocalScale;
            lineScale[id] = new(line.Z, line.X);
            iconScale[id] = point.iconObject.LocalScale;
            lineTopPosition[id] = point.lineTopObject.LocalPosition;
            patternScale[id] = point.patternObject.LocalScale;

            if (id > openId)
            {
                point.mapEffect?.LocalScale = Vector3.Zero;
                point.iconObject.LocalScale = Vector3.Zero;
                point.pointObject.LocalScale = Vector3.Zero;
                point.patternObject.Active = false;
                point.Collider.Enabled = false;
            }
            else
                mapHeight.Y = point.Owner.LocalPosition.X;

            if (id >= openId)
            {
                point.lineObject.LocalScale = line with { Z = 0 };
                point.lineTopObject.LocalPosition = lineTopPosition[id] with { Z = point.lineTopStartPosition };
            }
        }
        mapIconObjectList[^1].lineObject.Active = false;
        ShowTitle(currentId != 0 ? currentId : openId);
    }

    public void ShowTitle(int chapterId)
    {
        MasterDataAccessor.GetChapterMasterTable().Get(chapterId, out var chapter);
        titleChapter.Text =
            chapter.chapter_number == "0"
                ? MasterDataAccessor.GetMessageText(TextId.QUEST_CHAPTER_TUTORIAL)
                : MasterDataAccessor.GetMessageText(TextId.QUEST_CHAPTER_NUMBER, chapter.chapter_number);
        clearObject.LocalScale = IsCleared(chapterId) ? new(-1, 1, 1) : Vector3.Zero;
        titleName.Text = chapter.chapter_name;
        if (PointOf(chapterId) is { } point)
        {
            var at = point.Owner.LocalPosition;
            titleObject.LocalPosition = new(at.X, TITLE_POS_Y, at.Z);
            titleObject.Get<ChapterIcon>()?.chapterCircleObject = point.Owner;
        }
        Tween.KillAll(titleObject);
        Tween
            .To(
                () => titleObject.LocalScale.X,
                TITLE_SCALE.X,
                FADE_TIME,
                x => titleObject.LocalScale = TITLE_SCALE with { X = x }
            )
            .For(titleObject);
        Tween.To(() => titleObject.Alpha, 1, FADE_TIME, alpha => titleObject.Alpha = alpha).For(titleObject);
        titleObject.Active = true;
    }

    public void CloseTitle()
    {
        Tween.KillAll(titleObject);
        Tween
            .To(
                () => titleObject.LocalScale.X,
                0,
                FADE_TIME,
                x => titleObject.LocalScale = titleObject.LocalScale with { X = x }
            )
            .For(titleObject);
        Tween.To(() => titleObject.Alpha, 0, FADE_TIME, alpha => titleObject.Alpha = alpha).For(titleObject);
    }

    /// <summary>Moves the light to the chapter, leaving a fading one where it stood.</summary>
    public void RightSet(int chapterId)
    {
        if (chapterId == currentRightID)
            return;
        currentRightID = chapterId;
        (pastLight.LocalPosition, pastLight.LocalScale) = (currentLight.LocalPosition, Vector3.One);
        currentLight.LocalScale = Vector3.Zero;
        if (PointOf(chapterId) is { } point)
            currentLight.LocalPosition = point.Owner.LocalPosition;
        Tween.KillAll(pastLight);
        Tween.KillAll(currentLight);
        pastLight.TweenScale(0, LightSeconds).For(pastLight);
        currentLight.TweenScale(1, LightSeconds).For(currentLight);
    }

    /// <summary>A chapter is cleared when all its quests are; one without quests counts as cleared.</summary>
    static bool IsCleared(int chapterId)
    {
        List<questsTable> quests = [];
        MasterDataAccessor.GetQuestsMasterTable().GetChapter(chapterId, quests);
        var status = VesselManager.userQuestStatusData;
        return quests.TrueForAll(quest =>
            status.GetContains(quest.quest_id)
            && status.Get(quest.quest_id).status == VesselUserQuestStatusData.STATUS_CLEAR
        );
    }
}
