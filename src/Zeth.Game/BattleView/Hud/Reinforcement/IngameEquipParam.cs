using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.BattleView.Hud.Reinforcement;

/// <summary>One stat of a piece of equipment, before and after the pending steps.</summary>
public sealed class IngameEquipParam(Label equipParam, Label beforeText, Label afterText) : Component
{
    /// <summary>
    /// False for a stat that has no label, and so no line. A value in <paramref name="percent"/> is a share of the
    /// champion's own; a stat that is itself a share, such as cool-down reduction, carries its percent sign either way.
    /// </summary>
    public bool SetParam(ParameterType paramType, float beforeParam, float afterParam, int percent)
    {
        if (SetParameterTypeText(paramType) == "")
            return false;

        if (MasterDataAccessor.GetParameterCategoriesMasterTable().IsShare(paramType))
            percent = 1;
        string after = Signed(afterParam, percent);
        beforeText.Text = Signed(beforeParam, percent);
        afterText.Text =
            beforeParam < afterParam ? $"<color={InGameReinforcementUnit.GainColor}>{after}</color>" : after;
        return true;
    }

    public string SetParameterTypeText(ParameterType paramType) =>
        equipParam.Text = EquipAbilityDetailWord.SetParameterTypeText(paramType) ?? "";

    static string Signed(float value, int percent)
    {
        string sign = value < 0 ? "-" : MasterDataAccessor.GetMessageText(TextId.COMMON_PLUS);
        string unit = percent == 1 ? MasterDataAccessor.GetMessageText(TextId.COMMON_PERCENT) : "";
        return $"{sign}{(int)MathF.Abs(value)}{unit}";
    }
}
