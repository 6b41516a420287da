namespace Zeth.Game.MasterData.Motions;

/// <summary>What a motion is for; 0 marks an extra action.</summary>
public enum CharacterMotionType
{
    /// <summary>Idle.</summary>
    CharacterMotionType0100待機 = 100,

    /// <summary>Idle action.</summary>
    CharacterMotionType0200待機アクション = 200,

    /// <summary>Run.</summary>
    CharacterMotionType0300走り = 300,

    /// <summary>Death.</summary>
    CharacterMotionType0400死亡 = 400,

    /// <summary>Return to base.</summary>
    CharacterMotionType0500帰還 = 500,

    /// <summary>Basic attack.</summary>
    CharacterMotionType0600通常攻撃 = 600,

    /// <summary>Damage skills a to c.</summary>
    CharacterMotionType0708ダメージ系スキル_a = 708,
    CharacterMotionType0709ダメージ系スキル_b = 709,
    CharacterMotionType0710ダメージ系スキル_c = 710,

    /// <summary>Control skills a to c.</summary>
    CharacterMotionType0711コントロール系スキル_a = 711,
    CharacterMotionType0712コントロール系スキル_b = 712,
    CharacterMotionType0713コントロール系スキル_c = 713,

    /// <summary>Ultimate skills a to c.</summary>
    CharacterMotionType0714アルティメットスキル_a = 714,
    CharacterMotionType0715アルティメットスキル_b = 715,
    CharacterMotionType0716アルティメットスキル_c = 716,

    /// <summary>Birth.</summary>
    CharacterMotionType0800誕生 = 800,
}
