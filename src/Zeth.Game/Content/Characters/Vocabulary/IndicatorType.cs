using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>The shape of an aiming indicator.</summary>
// csharpier-ignore
public enum IndicatorType
{
    [Term("rectangle")]
    IndicatorType0001四角形,

    [Term("circle")]
    IndicatorType0002円形,

    [Term("fan")]
    IndicatorType0003扇型,
}
