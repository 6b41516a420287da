/*
 * Builds the motion test scene in the order that its script needs: the stage and the target, then
 * the panel, then the script, which looks up "Target" when created and the controls while running.
 * The names given to the controls must match the strings in MotionTestSceneScript, or its lookups
 * throw. Two arrays of the script's methods then fill the two grids with buttons.
 */
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.DevTools;

/// <summary>The motion test scene: the model's stage, and the panel of its buttons.</summary>
static class MotionTestTemplate
{
    const float CellWidth = 250;
    const float CellHeight = 64;

    [Scene(DevScenes.MotionTest)]
    public static void Build()
    {
        // The focus x of 5 lies midway between the target's starting x of 0 and the model's x of
        // 10, so they stand on either side of the centre.
        DevScenes.AddStage(eye: new(5, 20, -6), focus: new(5, 0, 5), fieldOfView: 50);
        // The distance of 8 from the origin is also the radius of the path when the target is set
        // to circle.
        new SceneObject("Target") { Position = new(0, 0, 8) }.With(DevScenes.Marker(Theme.Enemy));

        var panel = new Canvas
        {
            new Column(Theme.SmallGap, padding: Theme.Gap)
            {
                new Row(Theme.Gap)
                {
                    new TextField("Character id", maxLength: 8).Named("CharacterIdText").Wide(260).As(out var id),
                    new TextButton("Load").Small(140).As(out var load),
                    new TextField("Speed", maxLength: 6).Named("SpeedText").Wide(160).As(out var speed),
                },
                new Row(Theme.WideGap)
                {
                    new CheckBox("Colliders").Named("DrawCollision"),
                    new CheckBox("Circle the target").Named("CircleMove"),
                },
                new Grid(columns: 8, 120, CellHeight, Theme.SmallGap).As(out var numbered),
                new Grid(columns: 4, CellWidth, CellHeight, Theme.SmallGap).As(out var named),
            }
                .At(Anchor.Bottom)
                .FillWidth(),
        };
        var scene = panel.With(new MotionTestSceneScript());
        (id.Text, speed.Text) = ("1001", "1");
        // No model is loaded until this is tapped; before that the motion buttons throw, while
        // Cancel does nothing.
        load.OnTap(scene.Load);

        // The place in the array decides the caption, so the order must follow the numbers.
        Action[] numberedMotions =
        [
            scene.Mo01,
            scene.Mo02,
            scene.Mo03,
            scene.Mo04,
            scene.Mo05,
            scene.Mo06,
            scene.Mo07,
            scene.Mo08,
            scene.Mo09,
            scene.Mo10,
            scene.Mo11,
            scene.Mo12,
            scene.Mo13,
            scene.Mo14,
            scene.Mo15,
            scene.Mo16,
        ];
        // Index 0 becomes "01" and index 15 becomes "16"; in 8 columns the 16 cells fill two rows.
        for (int i = 0; i < numberedMotions.Length; i++)
            numbered.Add(Cell($"{i + 1:00}", numberedMotions[i], 120));

        (string, Action)[] namedMotions =
        [
            ("Idle", scene.待機),
            ("Idle act", scene.待機アクション),
            ("Run", scene.走り),
            ("Death", scene.死亡),
            ("Recall", scene.帰還),
            ("Attack", scene.通常攻撃),
            ("Damage a", scene.ダメージ系スキル_a),
            ("Damage b", scene.ダメージ系スキル_b),
            ("Damage c", scene.ダメージ系スキル_c),
            ("Control a", scene.コントロール系スキル_a),
            ("Control b", scene.コントロール系スキル_b),
            ("Control c", scene.コントロール系スキル_c),
            ("Ultimate a", scene.アルティメットスキル_a),
            ("Ultimate b", scene.アルティメットスキル_b),
            ("Ultimate c", scene.アルティメットスキル_c),
            ("Cancel", scene.ActCancel),
        ];
        // The 16 entries fill four rows of the four-column grid, in the order listed.
        foreach (var (caption, motion) in namedMotions)
            named.Add(Cell(caption, motion, CellWidth));
    }

    /// <summary>
    /// The width must be that of the grid's columns: 120 for the numbered cells and CellWidth for
    /// the named ones.
    /// </summary>
    static TextButton Cell(string caption, Action action, float width) =>
        new TextButton(caption, ButtonKind.Quiet).Small(width).Tall(CellHeight).OnTap(action);
}
