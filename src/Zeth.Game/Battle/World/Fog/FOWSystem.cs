using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Fog;

/// <summary>The fog of war: a grid over the battlefield that tells which cells the revealers of a team can see.</summary>
public abstract partial class FOWSystem : ComponentSingleton<FOWSystem, SingletonDefaultPolicy>
{
    /// <summary>Who has the buffers: the worker in <see cref="StateNeedUpdate"/>, otherwise the main thread.</summary>
    public enum State
    {
        StateBlending,
        StateNeedUpdate,
        StateUpdateTexture0,
        StateUpdateTexture1,
    }

    public delegate void OnSaveOrLoad();

    /// <summary>The side of every grid, in cells. Buffers are indexed z × side + x.</summary>
    public const int TextureSize = 128;
    public const int CellCount = TextureSize * TextureSize;

    /// <summary>The teams that have sight: blue and red.</summary>
    public const int fogSize = 2;
    const float updateFrequency = 0.25f;

    readonly HeightGrid mHeights = new();
    FOWSystemFactory settings = null!;
    FogWorker? worker;
    volatile State mState;
    bool readyToCreate;
    bool isStarted;
    float mNextUpdate;

    /// <summary>The corner of the battlefield with the least x and z.</summary>
    Vector3 mOrigin;

    /// <summary>The side of the battlefield in metres.</summary>
    public int worldSize { get; private set; } = 256;

    /// <summary>The team whose view is displayed.</summary>
    public TeamType myTeam { get; set; }

    /// <summary>Freezes the fog as it is.</summary>
    public bool IsUpdateStop { get; set; }

    /// <summary>Called when the grid starts.</summary>
    public OnSaveOrLoad? onLoad { get; set; }

    /// <summary>Called when the system is destroyed.</summary>
    public OnSaveOrLoad? onSave { get; set; }

    /// <summary>The battle is over, and a participant that shows it keeps its last view.</summary>
    static bool IsOver =>
        BattlePresenters.IsAttached && InGameSceneManager.IsInstance && InGameSceneManager.instance.isGameSet;

    public static bool HasSight(TeamType team) => (int)team < fogSize;

    /// <summary>Copies the heights that block sight, indexed [x, z].</summary>
    public void SetGrid(int[,] heights) => mHeights.Load(heights);

    public void SetEmptyGrid() => mHeights.Load(new int[TextureSize, TextureSize]);

    /// <summary>The side of a stage's battlefield in metres, which is twice its map's.</summary>
    public static int WorldSizeOf(StageData stage) => (int)(stage.mapSide * 2);

    /// <summary>Lets the grid start in the next frame.</summary>
    public void SetInitializingData(int worldSize) => (this.worldSize, readyToCreate) = (worldSize, true);

    /// <summary>Whether a team saw a place in the update before the last. Only the authority knows.</summary>
    public bool IsVisible(TeamType team, Vector3 position) =>
        isStarted
        && HasSight(team)
        && IsSeen(team, LookupCell(position.Z - mOrigin.Z) * TextureSize + LookupCell(position.X - mOrigin.X));

    /// <summary>Whether one cell can be seen from another.</summary>
    public bool IsVisible(int sx, int sy, int fx, int fy, int sightHeight) =>
        mHeights.IsVisible(sx, sy, fx, fy, sightHeight);

    protected virtual bool IsSeen(TeamType team, int cell) => false;

    protected override void OnAwaked() => settings = Owner.Get<FOWSystemFactory>() ?? new();

    protected override void OnFrame()
    {
        if (!readyToCreate || IsUpdateStop)
            return;
        if (!isStarted)
            InitializeHeightGrid();
        blendFactor = BlendAfter(Clock.Delta);
        if (mState == State.StateBlending && Clock.Time > mNextUpdate)
            RequestUpdate();
        else if (mState is State.StateUpdateTexture0 or State.StateUpdateTexture1)
            UploadNextTexture();
        if (IsDisplayed)
            PublishMapping();
    }

    protected override void OnDestroyed()
    {
        worker?.Dispose();
        onSave?.Invoke();
        onSave = onLoad = null;
        if (isStarted)
            SetEnableFogVisible(true);
    }

    int LookupCell(float metres) => Math.Clamp((int)(metres * TextureSize / worldSize + 0.5f), 0, TextureSize - 1);

    float BlendAfter(float seconds) =>
        settings.textureBlendTime > 0 ? Scalar.Clamp01(blendFactor + seconds / settings.textureBlendTime) : 1;

    void InitializeHeightGrid()
    {
        isStarted = true;
        mOrigin = Owner.Position - new Vector3(worldSize / 2f, 0, worldSize / 2f);
        myTeam = CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone);
        onLoad?.Invoke();
        blendFactor = 1;
        PrepareUpdate();
        UpdateBuffer();
        updatedPicture?.Upload();
        if (!Host.Current.IsStepped)
            worker = new(FinishUpdate);
    }

    void RequestUpdate()
    {
        PrepareUpdate();
        mState = State.StateNeedUpdate;
        if (worker is null)
            FinishUpdate();
        else
            worker.Wake();
    }

    /// <summary>Notes all that the update needs from the main thread.</summary>
    void PrepareUpdate()
    {
        mNextUpdate = Clock.Time + updateFrequency;
        updatedPicture = IsDisplayed ? picture ??= CreatePicture() : null;
        (updateBlend, isUpdateSkipped) = (BlendAfter(worker?.LastRunSeconds ?? 0), IsOver);
    }

    void FinishUpdate()
    {
        UpdateBuffer();
        mState = State.StateUpdateTexture0;
    }
}
