using System.Globalization;
using Zeth.Game.BattleView.Staging;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>
/// Gives a stage's model the parts that the map works with. Its pieces are named after the chapters they belong to:
/// <c>Chapter1001</c> is the marker of chapter 1001, beside <c>Icon</c>, <c>Pattern</c>, <c>Line</c>, <c>Tip</c> and
/// perhaps <c>Effect</c>; <c>CurrentLight</c> and <c>PastLight</c> mark the chapter chosen.
/// </summary>
static class WorldMapStage
{
    const string MarkerPrefix = "Chapter";
    const float TapRadius = 2.2f;

    /// <summary>The name plate's size in canvas units; its depth only gives the tap a box to meet.</summary>
    const float TitleWidth = 900,
        TitleHeight = 360,
        TitleDepth = 20;

    /// <summary>How often the plate's button beats, to be seen as one that takes a tap.</summary>
    const float PromptSeconds = 1.4f;

    /// <summary>Faces the map camera, which looks down at 36.6 degrees.</summary>
    const float TitleTilt = 36.6f;

    public static WorldMap Fit(SceneObject stage)
    {
        List<MapQuestData> points = [];
        var markers = stage
            .Children.Where(piece => piece.Name.StartsWith(MarkerPrefix, StringComparison.Ordinal))
            .OrderBy(piece => int.Parse(piece.Name.AsSpan(MarkerPrefix.Length), CultureInfo.InvariantCulture))
            .ToList();
        foreach (var marker in markers)
            points.Add(
                Point(stage, marker, int.Parse(marker.Name.AsSpan(MarkerPrefix.Length), CultureInfo.InvariantCulture))
            );

        var title = Title(out var chapterLine, out var nameLine, out var clear);
        title.SetParent(stage);
        // The name plate stands for the chapter that it names, where a player taps first.
        title.With(new BoxCollider { Size = new(TitleWidth, TitleHeight, TitleDepth), IsTrigger = true });
        title.With(new ChapterIcon { chapterCircleObject = points.Count > 0 ? points[0].Owner : stage });
        return stage.With(
            new WorldMap
            {
                mapIconObjectList = points,
                currentLight = Piece(stage, "CurrentLight"),
                pastLight = Piece(stage, "PastLight"),
                titleObject = title,
                titleChapter = chapterLine,
                titleName = nameLine,
                clearObject = clear,
            }
        );
    }

    static MapQuestData Point(SceneObject stage, SceneObject marker, int chapterId)
    {
        var point = new SceneObject($"Point{chapterId}", stage) { LocalPosition = marker.LocalPosition };
        SceneObject Own(string kind)
        {
            var piece = Piece(stage, kind + chapterId);
            piece.SetParent(point, keepWorldPlacement: true);
            return piece;
        }

        marker.SetParent(point, keepWorldPlacement: true);
        var icon = Own("Icon");
        icon.With(new ChapterIcon { chapterCircleObject = point });
        icon.With(new SphereCollider(TapRadius * 0.6f) { IsTrigger = true });
        point.With(new SphereCollider(TapRadius) { IsTrigger = true });
        return point.With(
            new MapQuestData
            {
                questID = chapterId,
                iconObject = icon,
                pointObject = marker,
                patternObject = Own("Pattern"),
                lineObject = Own("Line"),
                lineTopObject = Own("Tip"),
                mapEffect = stage.Find($"Effect{chapterId}") is { } effect ? Adopt(effect, point) : null,
            }
        );
    }

    static SceneObject Adopt(SceneObject piece, SceneObject point)
    {
        piece.SetParent(point, keepWorldPlacement: true);
        return piece;
    }

    /// <summary>
    /// What the plate offers, drawn as a button: the map itself has no buttons, and a tap on the plate or on the
    /// chapter's flag opens the chapter's quests.
    /// </summary>
    static Widget Prompt()
    {
        var kind = ButtonKind.Primary;
        return new Image(kind.Sprite)
        {
            new Row(Theme.SmallGap)
            {
                new Label(kind.Text, MasterDataAccessor.GetMessageText(TextId.QUEST_MAP_CHAPTER_PROMPT)).OneLine(),
                new Icon(Symbols.Right, 40).Tinted(Theme.Ink),
            }.Fill(24, 4, 24, ButtonKind.Lip + 4),
        }
            .Named("ChooseQuest")
            .Sized(460, 96);
    }

    static SceneObject Piece(SceneObject stage, string name) =>
        stage.Find(name) ?? throw new InvalidOperationException($"The stage {stage.Name} has no piece {name}.");

    static WorldCanvas Title(out Label chapterLine, out Label nameLine, out Widget clear)
    {
        var canvas = new WorldCanvas(0.012f)
        {
            new Column(Theme.SmallGap, Theme.Gap)
            {
                new Label(Theme.Caption with { Size = 40 }).As(out chapterLine),
                new Label(Theme.Title with { Outline = 5, OutlineColor = Theme.Night }).As(out nameLine),
                Props.Throbbing(Prompt(), PromptSeconds),
            }
                .Backed(Skins.Glass)
                .At(Anchor.Center),
            new Icon(Symbols.Check, 72).Tinted(Theme.Good).At(Anchor.TopRight, 24, 24).As(out var mark),
        };
        canvas.Named("Title").Sized(TitleWidth, TitleHeight);
        canvas.LocalEulerAngles = new(TitleTilt, 0, 0);
        canvas.Alpha = 0;
        clear = mark;
        return canvas;
    }
}
