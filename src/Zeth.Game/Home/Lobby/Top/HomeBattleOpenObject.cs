using Zeth.Game.AppServer.Device;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Shell;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Home.Lobby.Top;

/// <summary>
/// Shows newly opened battle maps one after another: the first behind a lock that breaks, each with its name, and a tap
/// moves on. At the end it marks the maps as seen on this device and removes itself.
/// </summary>
public sealed class HomeBattleOpenObject(Widget animationParent) : Component
{
    public const string MapAnimationPath = "Animations/Home/BattleUnlock/BattleUnlock_";
    public const string LockAnimationPath = "Animations/Home/BattleUnlock/BattleUnlock";

    /// <summary>The map animations call this event when their name comes up.</summary>
    public const string MapNameEvent = nameof(MapNameSound);

    const float TapPauseSeconds = 0.5f;
    const float LockSoundAt = 0.6f;

    /// <summary>A lock's end overlaps the map's own animation by this much.</summary>
    const float LockOverlapSeconds = 1;

    List<string> mapNameStr = [];
    Action? animationEndAction;
    Action next = null!;
    Action lockEnd = null!;
    Action lockSound = null!;
    Action tapPauseEnd = null!;

    public Widget animationBase => animationParent;
    public bool isFirstAnimation { get; private set; } = true;

    /// <summary>The current map is revealed: the next tap moves on.</summary>
    public bool isSkip { get; private set; }

    /// <summary>Taps are ignored for a moment after each reveal.</summary>
    public bool animationSkipWait { get; private set; }
    public int animationCount { get; private set; }
    public SceneObject? lockAnimationObject { get; private set; }
    public SceneObject? animationObject { get; private set; }

    protected override void OnCreate()
    {
        (next, lockEnd, lockSound) = (NextAnimation, LockEnd, LockSound);
        tapPauseEnd = () => animationSkipWait = false;
    }

    /// <param name="mapStr">The names of the maps, in the order they are shown.</param>
    public void SetOpenMap(List<string> mapStr, Action? endAction)
    {
        (mapNameStr, animationEndAction) = (mapStr, endAction);
        HomeManager.Instance?.currentContent?.isEvent = true;
        ShowNextMap();
    }

    void ShowNextMap()
    {
        if (animationCount == mapNameStr.Count)
        {
            foreach (string name in mapNameStr)
                SavedataManager.SetInt(name, 0);
            SavedataManager.Save();
            Owner.Destroy();
            return;
        }
        animationObject?.Destroy();
        animationObject = Place(MapAnimationPath + mapNameStr[animationCount]);
        animationObject?.Get<ClipPlayer>()?.On(MapNameEvent, MapNameSound);
        animationCount++;
        if (animationCount == 1)
            lockAnimationObject = Place(LockAnimationPath);
        Play();
    }

    SceneObject? Place(string path)
    {
        var template = ResourcesUtil.Load<Template>(path);
        if (template?.Instantiate(animationBase) is not { } copy)
            return null;
        ResourcesUtil.Unload(path);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.One;
        return copy;
    }

    void Play()
    {
        float seconds = LengthOf(animationObject);
        if (lockAnimationObject is { } locked)
        {
            animationObject?.Active = false;
            float lockLength = LengthOf(locked);
            CallAfter(lockLength, lockEnd);
            CallAfter(LockSoundAt * lockLength, lockSound);
            seconds += lockLength - LockOverlapSeconds;
        }
        if (!isSkip)
            CallAfter(seconds, next);
        else
            Reveal();
    }

    void LockEnd()
    {
        lockAnimationObject?.Destroy();
        lockAnimationObject = null;
        Reveal();
    }

    /// <summary>Shows the map animation with its jingle, and holds off taps for a moment.</summary>
    void Reveal()
    {
        animationSkipWait = true;
        CallAfter(TapPauseSeconds, tapPauseEnd);
        animationObject?.Active = true;
        PlayAlone(SoundId.SE_CHAPTER_DISENGAGEMENT);
    }

    /// <summary>The tap that reveals the current map, or moves on once it is revealed.</summary>
    public void NextAnimation()
    {
        if (animationObject is null || animationSkipWait)
            return;
        CancelCalls(next);
        CancelCalls(lockEnd);
        CancelCalls(lockSound);
        isFirstAnimation = false;
        if (isSkip)
        {
            ShowNextMap();
            return;
        }
        lockAnimationObject?.Destroy();
        lockAnimationObject = null;
        Reveal();
        isSkip = true;
    }

    public void MapNameSound() => PlayAlone(SoundId.SE_BATTLE_MAP_NAME);

    void LockSound() => PlayAlone(SoundId.SE_BATTLE_CORE_DESTRUCTION);

    static void PlayAlone(SoundId sound)
    {
        SoundManagerEx.Instance.StopAllBySoundId((int)sound);
        SoundManagerEx.Instance.Play((int)sound, priority: 0);
    }

    static float LengthOf(SceneObject? animation) =>
        animation?.Get<ClipPlayer>() is { States: [var first, ..] } ? first.Clip.Length : 0;

    protected override void OnDestroy()
    {
        // The page was busy only for the presentation's sake.
        HomeManager.Instance?.currentContent?.isEvent = false;
        animationEndAction?.Invoke();
    }

    /// <summary>A presentation over the whole screen, which any tap moves on.</summary>
    public static HomeBattleOpenObject Build()
    {
        var tap = new Button { Panel.Scrim(), new Widget("AnimationBase").Fill().As(out var animationBase) }
            .Named("BattleOpenObject")
            .Fill();
        var presentation = tap.With(new HomeBattleOpenObject(animationBase));
        tap.OnTap(presentation.NextAnimation);
        return presentation;
    }
}
