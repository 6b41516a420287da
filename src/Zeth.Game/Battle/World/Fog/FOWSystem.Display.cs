using Zeth.Game.Core;

namespace Zeth.Game.Battle.World.Fog;

// The textures and shader values from which the fog is drawn.
public abstract partial class FOWSystem
{
    FogPicture? picture;

    /// <summary>The fog as it was: sight in red and explored ground in green. None while it has never been displayed.</summary>
    public Texture? texture0 => picture?.Before;

    /// <summary>The newest state of the fog.</summary>
    public Texture? texture1 => picture?.After;

    /// <summary>The share of <see cref="texture1"/> in the fog to draw.</summary>
    public float blendFactor { get; private set; }

    static bool IsDisplayed => !SharedState.disableFogVisible;

    /// <summary>True shows everything, that is, it turns the fog off.</summary>
    public void SetEnableFogVisible(bool visible) => ShaderValues.Global.Set(ShaderNames.FogFlag, visible ? 0 : 1);

    FogPicture CreatePicture()
    {
        var (created, globals) = (new FogPicture(), ShaderValues.Global);
        globals.Set(ShaderNames.FogUnexplored, settings.unexploredColor);
        globals.Set(ShaderNames.FogExplored, settings.exploredColor);
        globals.Set(ShaderNames.FogBefore, created.Before);
        globals.Set(ShaderNames.FogAfter, created.After);
        SetEnableFogVisible(false);
        return created;
    }

    /// <summary>One texture a frame, to spread the cost.</summary>
    void UploadNextTexture()
    {
        bool isFirst = mState == State.StateUpdateTexture0;
        mState = State.StateBlending;
        if (picture is null)
            return;
        if (isFirst)
            (mState, blendFactor) = (State.StateUpdateTexture1, 0);
        if (IsDisplayed)
            picture.Upload(before: isFirst, after: !isFirst);
    }

    void PublishMapping()
    {
        float halfCell = worldSize / (float)TextureSize * 0.5f;
        var offset = (new Vector2(halfCell) - mOrigin.XZ) / worldSize;
        ShaderValues.Global.Set(ShaderNames.FogMapping, new Vector4(offset, 1f / worldSize, blendFactor));
    }
}
