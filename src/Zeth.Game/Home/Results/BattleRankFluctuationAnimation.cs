using Zeth.Game.Home.Shell;

namespace Zeth.Game.Home.Results;

/// <summary>Chooses the emblems and numbers of a change of rank tier and, for a rise, sets off its effect.</summary>
public sealed class BattleRankFluctuationAnimation : Component
{
    const string UpFolder = "Textures/UI/Result/RankUp/";
    const string DownFolder = "Textures/UI/Result/RankDown/";
    const string EffectFolder = "Effect/Particle/UI/ui_";
    const int UiLayer = 5;
    static readonly Vector3 EffectPlace = new(0, 3.25f, 50);

    /// <summary>The tiers from beginner to champion; "num" serves the first and the last.</summary>
    static readonly (string Emblem, string Number)[] tiers =
    [
        ("beginner", "num"),
        ("bronze", "bronze_num"),
        ("silver", "silver_num"),
        ("gold", "gold_num"),
        ("platinum", "platinum_num"),
        ("master", "master_num"),
        ("champion", "num"),
    ];

    public enum RankUpType
    {
        ToBronze = 0,
        ToSilver = 1,
        ToGold = 2,
        ToPlatinum = 3,
        ToMaster = 4,
        ToChampion = 5,
    }

    public Template? effectResouce { get; private set; }
    public SceneObject? effectObject { get; private set; }
    public string texturePathFromEmblem { get; private set; } = "";
    public string texturePathToEmblem { get; private set; } = "";
    public string texturePathFromNum { get; private set; } = "";
    public string texturePathToNum { get; private set; } = "";

    public void StartRankUpAnimation(RankUpType type)
    {
        InitRankUp(type);
        if (effectResouce is null || HomeManager.Instance is not { } manager)
            return;
        effectObject = effectResouce.Instantiate(manager.canvasCamera.Owner).Named("RankUpEffect");
        effectObject.Layer = UiLayer;
        effectObject.LocalPosition = EffectPlace;
        // The effect goes when it has played; nothing else holds it.
        effectObject.Get<Media.Effects.EffectInstance>()?.AutoRelease = true;
        StartRoutine(ProcRankUpAnimation());
    }

    public void StartRankDownAnimation(RankUpType type)
    {
        InitRankDown(type);
        StartRoutine(ProcRankDownAnimation());
    }

    /// <summary>Types outside the six set nothing.</summary>
    public void InitRankUp(RankUpType type)
    {
        if (type is < RankUpType.ToBronze or > RankUpType.ToChampion)
            return;
        int to = (int)type + 1;
        SetPaths(UpFolder, tiers[to - 1], tiers[to]);
        effectResouce = Resources.Load<Template>($"{EffectFolder}{(int)type + 4:0000}");
    }

    public void InitRankDown(RankUpType type)
    {
        if (type is < RankUpType.ToBronze or > RankUpType.ToChampion)
            return;
        int to = (int)type + 1;
        // A fall to champion is from champion: the top tier has nowhere higher to come from.
        SetPaths(DownFolder, tiers[Math.Min(to + 1, tiers.Length - 1)], tiers[to]);
    }

    public IEnumerator<Wait> ProcRankUpAnimation()
    {
        yield break;
    }

    public IEnumerator<Wait> ProcRankDownAnimation()
    {
        yield break;
    }

    void SetPaths(string folder, (string Emblem, string Number) from, (string Emblem, string Number) to)
    {
        (texturePathFromEmblem, texturePathToEmblem) = (folder + from.Emblem, folder + to.Emblem);
        (texturePathFromNum, texturePathToNum) = (folder + from.Number, folder + to.Number);
    }
}
