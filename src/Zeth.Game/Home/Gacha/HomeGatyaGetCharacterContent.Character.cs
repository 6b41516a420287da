/*
 * Puts the model of the obtained character on the book's stage, plays its appearance clip and then
 * lets it idle. The page's timed steps call ShowCharacter after getCharacterId has been set, and
 * the change to idling runs as a routine of its own. characterGo and animStr hold the model and
 * its clip names until DestroyCharacter clears both.
 */
using Zeth.Game.Content;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Media.Effects.Animation;

namespace Zeth.Game.Home.Gacha;

// The character's model on the book's stage: outlined as elsewhere in the home scene, made opaque, then moving.
public sealed partial class HomeGatyaGetCharacterContent
{
    const int IdleMotion = 1;
    const int AppearanceMotion = 2;

    /// <summary>Places the model of <see cref="getCharacterId"/> in the book's character holder.</summary>
    public void ShowCharacter()
    {
        MasterDataAccessor.GetAllCharacterDataMaster().Get(getCharacterId, out var row);
        var asset = new asset_dataTable();
        MasterDataAccessor.GetAssetData().Get(getCharacterId, IdleMotion, ref asset);
        var settings = CharacterEditorDataLoader.Instance.Load(asset.path)?.characterSettingsList.FirstOrDefault();
        var holder = Scenes.Find($"{GatyaAnimationObject.ObjectName}/{GatyaAnimationObject.CharacterHolderName}");
        // Without settings, a holder or a template, characterGo stays as it was and the page goes
        // on without a model.
        if (settings is null || holder is null || ResourcesUtil.Load<Template>(settings.modelRPath) is not { } model)
            return;

        characterGo = model.Instantiate(holder);
        (characterGo.LocalPosition, characterGo.LocalRotation, characterGo.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            characterScale
        );
        // The layer is set on the whole tree, so that the model's child parts are on the stage's
        // render layer too.
        characterGo.SetLayerOfTree(GatyaAnimationObject.RenderLayer);
        ResourcesUtil.Unload(settings.modelRPath);

        GachaModel.Dress(characterGo, row.magnification, this);

        if (
            characterGo.Get<ClipPlayer>() is { } clips
            && AnimationClientUtil.GetAnimationClip(getCharacterId, AppearanceMotion) is { } appearance
        )
        {
            clips.Add(appearance);
            clips.Play(appearance.Name);
            animStr.Add(appearance.Name);
            // The wait is the clip's own length, so idling begins as the appearance ends.
            StartRoutine(ChangeWaitMotion(getCharacterId, appearance.Length));
        }
    }

    /// <summary>After the appearance, the character idles.</summary>
    IEnumerator<Wait> ChangeWaitMotion(int characterId, float length)
    {
        yield return Wait.Seconds(length);
        // DestroyCharacter may have run during the wait and does not stop this routine, so the
        // model is looked up again.
        if (
            characterGo?.Get<ClipPlayer>() is not { } clips
            || AnimationClientUtil.GetAnimationClip(characterId, IdleMotion) is not { } idle
        )
            yield break;
        clips.Add(idle);
        clips[idle.Name]!.Loops = true;
        clips.CrossFade(idle.Name);
        animStr.Add(idle.Name);
    }

    public void DestroyCharacter()
    {
        // Both FadeWait and OnDestroy call this, so the second call finds null and does nothing.
        if (characterGo is null)
            return;
        characterGo.Destroy();
        characterGo = null;
        animStr = [];
    }
}
