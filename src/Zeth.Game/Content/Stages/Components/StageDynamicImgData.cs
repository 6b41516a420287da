namespace Zeth.Game.Content.Stages.Components;

/// <summary>A map object that is only for show, perhaps to one team alone.</summary>
public sealed class StageDynamicImgData : Component
{
    public int mapObjectId;
}
