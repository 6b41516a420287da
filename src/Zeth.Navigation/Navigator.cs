namespace Zeth.Navigation;

/// <summary>One mesh and its levels of obstacles. A level's area lacks its own obstacles and those of all below it.</summary>
public sealed class Navigator
{
    public const int LevelCount = 2;

    sealed class Level
    {
        public WalkableArea Area { get; set; } = new(NavMesh.Empty);
        public List<(Obstacle, float Margin)> Obstacles { get; } = [];
        public float Margin { get; set; }
    }

    readonly Level[] levels = [.. Enumerable.Range(0, LevelCount).Select(_ => new Level())];

    public NavMesh Mesh { get; private set; } = NavMesh.Empty;

    /// <summary>The area as of the level's last <see cref="Divide"/>.</summary>
    public WalkableArea this[int level] => levels[level].Area;

    /// <summary>Replaces the mesh, undivided. After a damaged file nothing is walkable and the answer is false.</summary>
    public bool Load(ReadOnlySpan<byte> file)
    {
        bool sound = NavMesh.TryLoad(file, out var mesh);
        Mesh = mesh ?? NavMesh.Empty;
        foreach (var level in levels)
            level.Area = new(Mesh);
        return sound;
    }

    /// <summary>Forgets the level's obstacles. Its area stays as it is until it is divided again.</summary>
    public void Clear(int level, float margin = 0)
    {
        levels[level].Obstacles.Clear();
        levels[level].Margin = margin;
    }

    public void Add(int level, Obstacle obstacle) => levels[level].Obstacles.Add((obstacle, levels[level].Margin));

    public void Divide(int level) => levels[level].Area.Divide(levels.Take(level + 1).SelectMany(l => l.Obstacles));
}
