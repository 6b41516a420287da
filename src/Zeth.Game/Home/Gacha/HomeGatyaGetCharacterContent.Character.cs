using Zeth.Game.Content;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Media.Effects.Animation;

namespace Zeth.Game.Home.Gacha;

// The character's model on the book's stage: outlined as elsewhere in the home scene, made opaque, then moving.
public sealed partial class HomeGatyaGetCharacterContent
{
    const string MeshNode = "Mesh";
    const string RootNode = "Root";
    const int IdleMotion = 1;
    const int AppearanceMotion = 2;
    const float TintSeconds = 0.3f;

    /// <summary>Places the model of <see cref="getCharacterId"/> in the book's character holder.</summary>
    public void ShowCharacter()
    {
        MasterDataAccessor.GetAllCharacterDataMaster().Get(getCharacterId, out var row);
        var asset = new asset_dataTable();
        MasterDataAccessor.GetAssetData().Get(getCharacterId, IdleMotion, ref asset);
        var settings = CharacterEditorDataLoader.Instance.Load(asset.path)?.characterSettingsList.FirstOrDefault();
        var holder = Scenes.Find($"{GatyaAnimationObject.ObjectName}/{GatyaAnimationObject.CharacterHolderName}");
        if (settings is null || holder is null || ResourcesUtil.Load<Template>(settings.modelRPath) is not { } model)
            return;

        characterGo = model.Instantiate(holder);
        (characterGo.LocalPosition, characterGo.LocalRotation, characterGo.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            characterScale
        );
        characterGo.SetLayerOfTree(GatyaAnimationObject.RenderLayer);
        ResourcesUtil.Unload(settings.modelRPath);

        if (characterGo.Find(MeshNode)?.Get<MeshRenderer>() is { } mesh)
        {
            characterGo.Find(RootNode)?.LocalScale = new(row.magnification);
            ResourcesUtil.SwapCharacterTex512(mesh, 0);
            var material = mesh.Material;
            material.Outline = GlobalConst.outlineWidth;
            material.OutlineColor = GlobalConst.outlineColor;
            material.ShadowHeight = characterGo.Position.Y;
            var tint = material.Tint;
            Tween.To(tint.A, 1, TintSeconds, alpha => material.Tint = tint with { A = alpha }).For(this);
        }

        if (
            characterGo.Get<ClipPlayer>() is { } clips
            && AnimationClientUtil.GetAnimationClip(getCharacterId, AppearanceMotion) is { } appearance
        )
        {
            clips.Add(appearance);
            clips.Play(appearance.Name);
            animStr.Add(appearance.Name);
            StartRoutine(ChangeWaitMotion(getCharacterId, appearance.Length));
        }
    }

    /// <summary>After the appearance, the character idles.</summary>
    IEnumerator<Wait> ChangeWaitMotion(int characterId, float length)
    {
        yield return Wait.Seconds(length);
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
        if (characterGo is null)
            return;
        characterGo.Destroy();
        characterGo = null;
        animStr = [];
    }
}
