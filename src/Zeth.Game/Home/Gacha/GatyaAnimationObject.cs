using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Media.Sound;
using Zeth.Game.Media.Sound.Interface;

namespace Zeth.Game.Home.Gacha;

/// <summary>
/// The 3D book in which drawn equipment is revealed: it falls, its cover is dragged open, loose pages fly out, and one
/// page turns to the viewer with the equipment on it. It is also the stage on which a character won with it appears.
/// </summary>
public sealed partial class GatyaAnimationObject(GatyaAnimationObject.Parts parts) : Component
{
    public const string TemplatePath = "UI/Home/GatyaGet/GatyaAnimationObject";

    /// <summary>Its own effects and the character page find the book by this name, so every user gives it.</summary>
    public const string ObjectName = "GatyaAnimationObject";

    public const string EffectHolderName = "Effect";

    /// <summary>Builds the book under its own name at <paramref name="place"/>.</summary>
    public static GatyaAnimationObject Create(Vector3 place)
    {
        var template =
            ResourcesUtil.Load<Template>(TemplatePath)
            ?? throw new InvalidOperationException("The summoning book has no template.");
        var book = template.Instantiate<GatyaAnimationObject>();
        (book.Owner.Name, book.Owner.LocalPosition) = (ObjectName, place);
        return book;
    }

    public const string CharacterHolderName = "Character";

    /// <summary>The object layer of everything that the book's camera sees.</summary>
    public const int RenderLayer = 5;

    /// <summary>The draw layer of the book's effects.</summary>
    public const int EffectDrawLayer = 4;

    const string LeftCoverPath = "Root/Body/LeftPage";
    const int WaitingFirstSound = 176;
    const float WaitingFirstSoundTime = 0.4f;
    const int WaitingSecondSound = 177;
    const float WaitingSecondSoundTime = 1.2f;

    /// <summary>The pieces of the book, as its template lays them out; the book reads them and never replaces them.</summary>
    /// <param name="pageObject">The holder of <paramref name="playPage"/>.</param>
    public sealed record Parts(
        SceneObject bookNomal,
        SceneObject bookRare,
        SceneObject pageObject,
        SceneObject playPage,
        SceneObject flyPageObject,
        SceneObject characterSphere,
        SceneObject playCamera,
        SceneObject backGroundBook,
        SceneObject backGroundCharacter
    );

    public SceneObject bookNomal => parts.bookNomal;
    public SceneObject bookRare => parts.bookRare;
    public SceneObject pageObject => parts.pageObject;
    public SceneObject playPage => parts.playPage;
    public SceneObject flyPageObject => parts.flyPageObject;
    public SceneObject characterSphere => parts.characterSphere;
    public SceneObject playCamera => parts.playCamera;

    /// <summary>Gone once <see cref="DestroyBook"/> has run.</summary>
    public SceneObject? backGroundBook { get; private set; } = parts.backGroundBook;
    public SceneObject backGroundCharacter => parts.backGroundCharacter;

    public gachaType type { get; private set; }
    public int drawNum { get; private set; }

    /// <summary>The book model chosen by <see cref="SetBook"/>; none before, and after <see cref="DestroyBook"/>.</summary>
    public SceneObject? playBook { get; private set; }
    public ClipPlayer? bookAnimation { get; private set; }
    public SceneObject? playBookLeftCoverTransform { get; private set; }
    public ClipState? openBookAnimationState { get; private set; }
    public float openBookAnimationLength { get; private set; }

    public ClipPlayer? pageAnimation { get; private set; }
    public ClipState? pageAnimationState { get; private set; }
    public ClipPlayer? flyPageAnimation { get; private set; }
    public ClipState? flyPageAnimationState { get; private set; }
    public ClipPlayer? cameraAnimation { get; private set; }
    public ClipState? cameraAnimationState { get; private set; }
    public string cameraClipName { get; private set; } = "";

    /// <summary>Stores what the draw is and dresses the book for it.</summary>
    public void initialize(int drawNum, gachaType type, bool isGreatHit)
    {
        (this.drawNum, this.type) = (drawNum, type);
        bookNoticeEffectResource = LoadTemplate(isGreatHit ? GreatNoticeEffectPath : NoticeEffectPath);
        pageAnimation = playPage.Get<ClipPlayer>();
        flyPageAnimation = flyPageObject.Get<ClipPlayer>();
        flyPageAnimationState = flyPageAnimation?[ClipName(flyPageAnimClipName.OpenBook)];
        LoadEffect();
        SetCamera();
        SetBook();
    }

    /// <summary>Readies the camera at the start of its first clip, without playing it.</summary>
    public void SetCamera()
    {
        cameraClipName = ClipName(cameraAnimClipName.ZoomIn);
        cameraAnimation = playCamera.Get<ClipPlayer>();
        cameraAnimationState = cameraAnimation?[cameraClipName];
        playCamera.Active = true;
    }

    public void SetBook()
    {
        playBook = type == gachaType.Rare ? bookRare : bookNomal;
        bookAnimation = playBook.Get<ClipPlayer>();
        playBookLeftCoverTransform = playBook.Find(LeftCoverPath);
        openBookAnimationState = bookAnimation?[ClipName(bookAnimClipName.Open)];
        openBookAnimationLength = openBookAnimationState?.Length ?? 0;
        playBook.Active = true;
    }

    public void fallAnimation() => PlayOnce(bookAnimation, bookAnimClipName.Fall);

    public void openAnimation() => PlayOnce(bookAnimation, bookAnimClipName.Open);

    /// <summary>Idles on the floor, murmuring twice a round.</summary>
    public void waitAnimation()
    {
        if (playBook is null || bookAnimation is null)
            return;
        var sound = playBook.GetOrAdd<EventSe>();
        string name = ClipName(bookAnimClipName.Waiting);
        if (bookAnimation[name] is not { } state)
            return;
        AddEvents(
            bookAnimation,
            state,
            (WaitingFirstSoundTime, WaitingFirstSound),
            (WaitingSecondSoundTime, WaitingSecondSound)
        );
        bookAnimation.On(SoundEventName, id => sound.PlayEventSE((int)id));
        bookAnimation.Play(name);
        bookAnimation[name]!.Loops = true;
    }

    public void PlayCamera(cameraAnimClipName clipName, bool isLoop = false) =>
        cameraAnimationState = PlayClip(cameraAnimation, ClipName(clipName), isLoop);

    public void PlayPage(pageAnimClipName clipName, bool isLoop = false)
    {
        pageAnimation ??= playPage.Get<ClipPlayer>();
        pageAnimationState = PlayClip(pageAnimation, ClipName(clipName), isLoop);
    }

    public void PlayFlyPage(flyPageAnimClipName clipName, bool isLoop = false) =>
        flyPageAnimationState = PlayClip(flyPageAnimation, ClipName(clipName), isLoop);

    public void StopCamera() => cameraAnimation?.Stop();

    public float GetCameraClipLength(cameraAnimClipName clipName) => LengthOf(cameraAnimation, clipName);

    public float GetPageClipLength(pageAnimClipName clipName) =>
        LengthOf(pageAnimation ?? playPage.Get<ClipPlayer>(), clipName);

    public float GetBookClipLength(bookAnimClipName clipName) => LengthOf(bookAnimation, clipName);

    /// <summary>Shows the floor that the book lies on.</summary>
    public void ShowFloorBg() => backGroundBook?.Active = true;

    public void HideBg()
    {
        backGroundCharacter.Active = false;
        Destroy(ref charaSpotLight);
    }

    /// <summary>Shows the stage of the character, under the open sky or in the dark.</summary>
    public void ShowBg(bool isWithSky)
    {
        backGroundCharacter.Active = true;
        backGroundCharacter.Find(SkyBackground)?.Active = isWithSky;
        backGroundCharacter.Find(DarkBackground)?.Active = !isWithSky;
    }

    /// <summary>Takes away the floor, the magic circles and the book model, whichever are still there.</summary>
    public void DestroyBook()
    {
        backGroundBook?.Destroy();
        backGroundBook = null;
        DestroyMagicSquareEffect();
        playBook?.Destroy();
        (playBook, bookAnimation, playBookLeftCoverTransform, openBookAnimationState) = (null, null, null, null);
    }

    const string SkyBackground = "Mesh_1";
    const string DarkBackground = "Mesh_2";
    const string SoundEventName = nameof(EventSe.PlayEventSE);

    static void PlayOnce(ClipPlayer? player, bookAnimClipName clip) => PlayClip(player, ClipName(clip), isLoop: false);

    static ClipState? PlayClip(ClipPlayer? player, string name, bool isLoop)
    {
        if (player?[name] is not { } state)
            return null;
        state.Loops = isLoop;
        state.Speed = 1;
        player.Play(name);
        return state;
    }

    static float LengthOf(ClipPlayer? player, Enum clip) => player?[ClipName(clip)]?.Length ?? 0;

    /// <summary>Adds sound events to a clip. A clip is shared, so the player gets a copy with the events in it.</summary>
    static void AddEvents(ClipPlayer player, ClipState state, params (float Time, int SoundId)[] sounds)
    {
        var clip = state.Clip;
        var copy = new AnimationClip(clip.Name, clip.Length)
        {
            Loops = clip.Loops,
            Tracks = clip.Tracks,
            Events =
            [
                .. clip.Events,
                .. sounds.Select(sound => new ClipEvent(sound.Time, SoundEventName, sound.SoundId)),
            ],
        };
        player.Add(copy, state.Name);
    }

    static void PlaySound(int soundId) => SoundManagerEx.Instance.Play(soundId);
}
