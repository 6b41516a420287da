namespace Zeth.Engine.Ui.Controls;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollLimits
{
    /// <summary>Gives way a little and springs back.</summary>
    Elastic,
    Hard,
    None,
}
