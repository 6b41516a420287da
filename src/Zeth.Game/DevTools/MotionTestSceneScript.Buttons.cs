/*
 * Holds the methods behind the test panel's motion buttons. They come down to three helpers:
 * PlayNumbered turns the model to the target and plays a motion by number once, PlayLooping
 * repeats a typed motion without a target, and PlaySkill plays a typed motion once at the target.
 * The helpers begin with ToPlace, which throws when no model is loaded, and then play through the
 * kai that Load made.
 */
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.MasterData.Motions.CharacterMotionType;

namespace Zeth.Game.DevTools;

// The motion buttons. Each first puts the model back in its place.
public sealed partial class MotionTestSceneScript
{
    public void Mo01() => PlayNumbered(1);

    public void Mo02() => PlayNumbered(2);

    public void Mo03() => PlayNumbered(3);

    public void Mo04() => PlayNumbered(4);

    public void Mo05() => PlayNumbered(5);

    public void Mo06() => PlayNumbered(6);

    public void Mo07() => PlayNumbered(7);

    public void Mo08() => PlayNumbered(8);

    public void Mo09() => PlayNumbered(9);

    public void Mo10() => PlayNumbered(10);

    public void Mo11() => PlayNumbered(11);

    public void Mo12() => PlayNumbered(12);

    public void Mo13() => PlayNumbered(13);

    public void Mo14() => PlayNumbered(14);

    public void Mo15() => PlayNumbered(15);

    public void Mo16() => PlayNumbered(16);

    public void 待機() => PlayLooping(CharacterMotionType0100待機);

    public void 待機アクション() => PlayLooping(CharacterMotionType0200待機アクション);

    public void 走り() => PlayLooping(CharacterMotionType0300走り);

    public void 死亡() => PlayLooping(CharacterMotionType0400死亡);

    public void 帰還() => PlayLooping(CharacterMotionType0500帰還);

    /// <summary>
    /// Differs from the skill buttons by the Cancel, which comes before the play so that it cannot
    /// cut off the new attack.
    /// </summary>
    public void 通常攻撃()
    {
        ToPlace();
        kai?.Cancel(CharacterMotionType0600通常攻撃);
        PlayAtTarget(CharacterMotionType0600通常攻撃);
    }

    public void ダメージ系スキル_a() => PlaySkill(CharacterMotionType0708ダメージ系スキル_a);

    public void ダメージ系スキル_b() => PlaySkill(CharacterMotionType0709ダメージ系スキル_b);

    public void ダメージ系スキル_c() => PlaySkill(CharacterMotionType0710ダメージ系スキル_c);

    public void コントロール系スキル_a() => PlaySkill(CharacterMotionType0711コントロール系スキル_a);

    public void コントロール系スキル_b() => PlaySkill(CharacterMotionType0712コントロール系スキル_b);

    public void コントロール系スキル_c() => PlaySkill(CharacterMotionType0713コントロール系スキル_c);

    public void アルティメットスキル_a() => PlaySkill(CharacterMotionType0714アルティメットスキル_a);

    public void アルティメットスキル_b() => PlaySkill(CharacterMotionType0715アルティメットスキル_b);

    public void アルティメットスキル_c() => PlaySkill(CharacterMotionType0716アルティメットスキル_c);

    void PlayNumbered(int motionId)
    {
        ToPlace();
        // Takes x and z from the target but y from the model, so the model turns without tilting:
        // a target at height 3 is looked at as if it stood at the model's 0.
        if (target.IsAlive())
            Model.LookAt(target.Position with { Y = Model.Position.Y });
        kai?.Play(motionId, target, static () => { }, loop: false);
    }

    void PlayLooping(CharacterMotionType type)
    {
        ToPlace();
        kai?.Play(type, loop: true);
    }

    void PlaySkill(CharacterMotionType type)
    {
        ToPlace();
        PlayAtTarget(type);
    }

    /// <summary>
    /// The attack speed stays at 1 here; the speed typed in the panel reaches kai through playSpeed
    /// in OnFrame.
    /// </summary>
    void PlayAtTarget(CharacterMotionType type) => kai?.Play(type, target, null, loop: false, attackSpeed: 1);

    /// <summary>
    /// A motion that moved the model would otherwise shift the start of the next one.
    /// </summary>
    void ToPlace() => Model.Position = ModelPlace;

    /// <summary>
    /// Looked up by name at each use. Load gives the name only after its checks of the data and the
    /// mesh, so a load that failed there counts as no model.
    /// </summary>
    SceneObject Model =>
        Scenes.Find(ModelName) ?? throw new InvalidOperationException("No model is loaded: type an id and load it.");
}
