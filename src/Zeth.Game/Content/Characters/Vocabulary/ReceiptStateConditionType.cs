using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>From when a running action accepts a move, a skill or an automatic attack.</summary>
// csharpier-ignore
public enum ReceiptStateConditionType
{
    [Term("afterAllMotions")]
    ReceiptStateConditionType0001全アニメーション終了時,

    [Term("afterMotion1")]
    ReceiptStateConditionType0002Motion_01終了時,

    [Term("afterMotion2")]
    ReceiptStateConditionType0003Motion_02終了時,

    [Term("afterMotion3")]
    ReceiptStateConditionType0004Motion_03終了時,

    [Term("afterMotion4")]
    ReceiptStateConditionType0005Motion_04終了時,

    [Term("afterMotion5")]
    ReceiptStateConditionType0006Motion_05終了時,

    [Term("always")]
    ReceiptStateConditionType0007いつでも可能,
}
