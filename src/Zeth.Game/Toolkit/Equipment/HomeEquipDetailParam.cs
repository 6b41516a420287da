using System.Globalization;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Toolkit.Equipment;

/// <summary>One parameter line of the equipment detail: its word, and the range from the first to the last step.</summary>
public sealed class HomeEquipDetailParam(Label equipParam, Label paramText) : Component
{
    const float WordWidth = 250;

    /// <summary>Gives false, and fills nothing, for a parameter without a word.</summary>
    public bool SetParam(int paramType, float paramMin, float paramMax, int percent, bool isMAXOnle)
    {
        equipParam.Text = EquipAbilityDetailWord.SetParameterTypeText((ParameterType)paramType) ?? "";
        // A stat that is itself a share carries its percent sign whatever the row's flag says.
        if (MasterDataAccessor.GetParameterCategoriesMasterTable().IsShare((ParameterType)paramType))
            percent = 1;
        string min = Value(paramMin, percent),
            max = Value(paramMax, percent);
        paramText.Text = isMAXOnle ? max : $"{min}–{max}";
        return equipParam.Text != "";
    }

    /// <summary>Floored to one decimal, never rounded: 1.99 shows as 1.9.</summary>
    public static string Floored(float value) => (MathF.Floor(value * 10) / 10).ToString(CultureInfo.InvariantCulture);

    /// <summary>In the theme's colours for a rise and a fall, as the stat changes beside the equipment are.</summary>
    static string Value(float value, int percent)
    {
        string text =
            value < 0 ? Floored(value) : MasterDataAccessor.GetMessageText(TextId.COMMON_PLUS) + Floored(value);
        if (percent == 1)
            text += MasterDataAccessor.GetMessageText(TextId.COMMON_PERCENT);
        return RichText.Colored(text, value < 0 ? Theme.Bad : Theme.Good);
    }

    /// <summary>The word takes a fixed part of <paramref name="width"/>: wide enough for "Attack speed" at its size.</summary>
    public static HomeEquipDetailParam Build(float width = 680) =>
        new Row(Theme.Gap)
        {
            new Label(Theme.Heading).Sized(WordWidth, 48).As(out var word),
            new Label(Theme.Body with { Alignment = Anchor.Left })
                .Sized(width - WordWidth - Theme.Gap, 48)
                .As(out var range),
        }.With(new HomeEquipDetailParam(word, range));
}
