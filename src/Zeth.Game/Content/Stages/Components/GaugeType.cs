namespace Zeth.Game.Content.Stages.Components;

/// <summary>The kind of hit-point gauge over a unit.</summary>
public enum GaugeType : byte
{
    GaugeTypeDefault,
    GaugeTypeMini,
    GaugeTypeStandard,
    GaugeTypeLarge,
    GaugeTypeNone,
    GaugeTypeBoss,
}
