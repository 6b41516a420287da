/*
 * Shows the featured champions as models under the gacha camera and turns them round a triangle of
 * places. Initialize comes first, since AddCharacter takes its limit and places from the list
 * filled there. AddCharacter keeps each model and its full scale at the same index of two lists,
 * and the turn relies on that. RotateLeft and RotateRight step _index, the champion in front, and
 * start the coroutine that moves and scales the models and then calls back.
 */
using Zeth.Game.Content;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Media.Effects.Animation;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>
/// The featured champions before the gacha camera, one in front and the others behind, turned like a carousel.
/// The set has three places: a fourth champion is not added, and a turn with fewer than two ends at once.
/// </summary>
public sealed class GachaCharacterRotater(SceneObject gachaCamera)
{
    const string IdleClip = "idol";
    const int IdleMotion = 1;
    const float MoveSeconds = 0.7f;
    const float FacingDegrees = 190;

    readonly List<Vector3> _targetPositionList = [];
    readonly List<ClipPlayer> _animList = [];
    int _index;

    public IReadOnlyList<Vector3> TargetPositionList => _targetPositionList;
    public List<SceneObject> RecommendCharacterList { get; set; } = [];
    public List<Vector3> CharScales { get; set; } = [];
    public int Index => _index;

    public void Initialize()
    {
        // Index 0 is the front, 1 the back right and 2 the back left; the turn of two champions
        // picks its places by these indices.
        _targetPositionList.AddRange([new(1.3f, -2.5f, 12), new(15, -2.5f, 32.5f), new(-15, -2.5f, 32.5f)]);
        (RecommendCharacterList, CharScales) = ([], []);
        _animList.Clear();
    }

    public void AddCharacter(asset_dataTable assetDataTable, all_character_dataTable allCharacter, int characterId)
    {
        if (RecommendCharacterList.Count >= _targetPositionList.Count)
            return;
        var settings = CharacterEditorDataLoader
            .Instance.Load(assetDataTable.path)
            ?.characterSettingsList.FirstOrDefault();
        // A champion without settings or a model is passed over and leaves no gap: the next one
        // added takes its place and index.
        if (settings is null || ResourcesUtil.Load<Template>(settings.modelRPath) is not { } template)
            return;
        var model = template.Instantiate(gachaCamera);
        RecommendCharacterList.Add(model);
        model.Rotation = Quaternion.CreateFromYawPitchRoll(FacingDegrees * MathF.PI / 180, 0, 0);
        model.LocalPosition = _targetPositionList[RecommendCharacterList.Count - 1];
        ResourcesUtil.Unload(settings.modelRPath);

        float z = allCharacter.camera_z;
        // The two formulas meet at 6, where both give 2. A camera_z of 9 gives 3, and one of 4
        // gives 2 - 2 / 20 = 1.9.
        float full = z >= 6 ? z / 3 : 2 - (6 - z) / 20;
        CharScales.Add(new(full));
        // Those behind have no size and so stay unseen until a turn brings them to the front.
        model.LocalScale = RecommendCharacterList.Count > 1 ? Vector3.Zero : new(full);

        if (!GachaModel.Dress(model, allCharacter.magnification, model))
            return;
        if (
            model.Get<ClipPlayer>() is { } clips
            && AnimationClientUtil.GetAnimationClip(characterId, IdleMotion) is { } idle
        )
        {
            clips.Add(idle, IdleClip);
            clips[IdleClip]!.Loops = true;
            clips.Play(IdleClip);
            // Holds only the players that got an idle clip, so its indices need not match those of
            // the models.
            _animList.Add(clips);
        }
    }

    public void RotateLeft(Component behaviour, Action? callback)
    {
        int count = RecommendCharacterList.Count;
        // Wraps from the last to the first; the check for zero avoids a remainder by zero.
        _index = count == 0 ? 0 : (_index + 1) % count;
        behaviour.StartRoutine(RotateCharacterCoroutine(_index, false, callback));
    }

    public void RotateRight(Component behaviour, Action? callback)
    {
        // Wraps from the first to the last, and Math.Max keeps the index at 0 when there are no
        // champions.
        _index = _index == 0 ? Math.Max(0, RecommendCharacterList.Count - 1) : _index - 1;
        behaviour.StartRoutine(RotateCharacterCoroutine(_index, true, callback));
    }

    IEnumerator<Wait> RotateCharacterCoroutine(int index, bool isRight, Action? callback)
    {
        var models = RecommendCharacterList;
        if (models.Count < 2)
        {
            callback?.Invoke();
            yield break;
        }
        // Read before anything moves, as the models trade places with one another. A turn begun
        // during another would take halfway points as its targets, so wait for the callback.
        var (p0, p1) = (models[0].LocalPosition, models[1].LocalPosition);
        if (models.Count >= 3)
        {
            // The incoming champion gets its full size at once, so of three it only slides in,
            // while of two it grows from nothing.
            models[index].LocalScale = CharScales[index];
            var p2 = models[2].LocalPosition;
            // On a left turn from the start, model 1 goes to the front, 0 to the back left and 2
            // to the back right.
            Move(models[0], isRight ? p1 : p2);
            Move(models[1], isRight ? p2 : p0);
            Move(models[2], isRight ? p0 : p1);
        }
        else
        {
            // The one coming in always comes from the back right.
            models[index].LocalPosition = _targetPositionList[1];
            Move(models[index], _targetPositionList[0]);
            // The one leaving goes to the back left in both directions.
            Move(models[1 - index], _targetPositionList[2]);
        }
        for (int model = 0; model < models.Count; model++)
        {
            var target = models[model];
            var (from, to) = (target.LocalScale, model == index ? CharScales[model] : Vector3.Zero);
            Tween
                .To(0, 1, MoveSeconds, t => target.LocalScale = Vector3.Lerp(from, to, t))
                .Eased(Ease.OutCirc)
                .For(target);
        }
        SoundManagerEx.Instance.Play((int)SoundId.SE_COM_COM_SLIDE);
        // As long as the tweens run, so the callback comes when the models have arrived.
        yield return Wait.Seconds(MoveSeconds);
        callback?.Invoke();
    }

    public void Clear()
    {
        foreach (var model in RecommendCharacterList)
            if (model.IsAlive())
                model.Destroy();
        RecommendCharacterList = [];
        foreach (var clips in _animList)
            if (clips.IsAlive())
                clips.Remove(IdleClip);
        _index = 0;
        _animList.Clear();
        CharScales = [];
    }

    static void Move(SceneObject model, Vector3 to)
    {
        // Taken once at the start, since LocalPosition changes with every step of the tween.
        var from = model.LocalPosition;
        Tween
            .To(0, 1, MoveSeconds, t => model.LocalPosition = Vector3.Lerp(from, to, t))
            .Eased(Ease.OutCirc)
            .For(model);
    }
}
