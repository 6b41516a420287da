using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Content;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.Home.Backdrop;

/// <summary>The champions behind the home pages: the deck in slots 0 to 3, and a guest for detail pages in slot 4.</summary>
public sealed partial class HomeBackgroundCharacters(Camera camera, HomeBackgroundMainObject scenery) : Component
{
    public const int OUT_DECK_CHARACTER_INDEX = 4;

    const int ModelLayer = 11;
    const int IdleMotionId = 1;
    const string MeshNode = "Mesh";
    const float ChampionHeight = 2.2f;
    const float ChampionWidth = 1.5f;

    /// <summary>Left above the top of a champion's model, so that a frame around it never touches it.</summary>
    const float HeadRoom = 0.05f;

    static readonly Vector3[] characterFitPos =
    [
        new(-1.01f, -0.03f, 1.66f),
        new(3.06f, -0.26f, -0.86f),
        new(4.62f, -0.37f, -6.59f),
        new(-0.28f, -0.07f, -2.63f),
        new(0, 0, -10),
    ];

    readonly List<Champion?> slots = [];

    public Camera mainCamera => camera;

    /// <summary>The scenery's root, which the models stand on.</summary>
    public SceneObject backgroundGo => scenery.Owner;

    /// <summary>The character in each slot, 0 for none. Pages may keep it: it follows every change.</summary>
    public List<int> SetCharacterIdList { get; } = [];

    IEnumerable<Champion> Champions => slots.OfType<Champion>();

    public void Init()
    {
        EffectFactory.Init();
        ShowDeck(VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot));
    }

    /// <summary>Fills the deck's slots, each character in the skin that the player has chosen for it.</summary>
    public void ShowDeck(IEnumerable<int> characterIds)
    {
        var owned = VesselManager.characterData;
        foreach (var (slot, id) in characterIds.Index())
            AddCharacter(slot, id, owned.GetCharaContains(id) ? owned.Get(id).skin : 0, isRun: false);
    }

    /// <summary>Replaces what is in a slot, or fills the next new one. Character 0 leaves it empty.</summary>
    public void AddCharacter(int characterIndex, int characterId, int skinID, bool isRun)
    {
        if (characterIndex == slots.Count)
        {
            slots.Add(null);
            SetCharacterIdList.Add(0);
        }
        else
        {
            slots[characterIndex]?.Model.Destroy();
            waitMotionRoutine?.Stop();
        }
        if (characterIndex == OUT_DECK_CHARACTER_INDEX)
            CancelCalls(CompleteHandler);

        var champion = slots[characterIndex] = characterId == 0 ? null : Place(characterIndex, characterId, skinID);
        SetCharacterIdList[characterIndex] = champion is null ? 0 : characterId;
        champion?.Motion.Play(isRun ? MotionKind.Run : MotionKind.Idle);
    }

    /// <summary>The model in a slot, if there is one.</summary>
    public SceneObject? GetCharacter(int index) => slots.ElementAtOrDefault(index)?.Model;

    /// <summary>
    /// Where on the screen a slot's champion shows once the camera is at rest: close up when the camera is on it, and
    /// else where the usual view has it, wherever the camera stands on its way.
    /// </summary>
    public Rect ScreenAreaOf(int slot)
    {
        bool closeUp = slot == selectedIndex && !IsCheckZoom;
        var feet =
            characterFitPos[slot] + (closeUp ? Vector3.Zero : camera.Owner.LocalPosition - mainCameraBasePosition);
        var bottom = camera.WorldToScreen(feet).AsVector2();
        float height = camera.WorldToScreen(feet + Vector3.Up * HeightOf(slot)).Y - bottom.Y;
        float width = height * ChampionWidth / ChampionHeight;
        return new(bottom - new Vector2(width / 2, 0), new(width, height));
    }

    /// <summary>How tall a slot's champion stands above its feet: a hat or a crest may rise above the usual head.</summary>
    float HeightOf(int slot)
    {
        if (GetCharacter(slot) is not { } model || model.Find(MeshNode)?.Get<MeshRenderer>() is not { } mesh)
            return ChampionHeight;
        var bounds = mesh.Bounds;
        return bounds.IsEmpty ? ChampionHeight : Math.Max(ChampionHeight, bounds.Max.Y - model.Position.Y + HeadRoom);
    }

    public void StopBackgroundAnimation() => scenery.Stop(true);

    public void ResumeBackgroundAnimation() => scenery.Stop(false);

    static all_character_dataTable RowOf(int characterId)
    {
        MasterDataAccessor.GetAllCharacterDataMaster().Get(characterId, out var row);
        return row;
    }

    internal static Template? LoadModel(int characterId, int skinID)
    {
        var idle = new asset_dataTable();
        if (
            MasterDataAccessor.GetAssetData().Get(characterId, IdleMotionId, ref idle)
            && CharacterEditorDataLoader.Instance.Load(idle.path)?.GetBySkinId(skinID) is { } settings
        )
            return ResourcesUtil.Load<Template>(settings.modelRPath);
        Log.Error($"Character {characterId} has no model in skin {skinID}.");
        return null;
    }

    Champion? Place(int slot, int characterId, int skinID)
    {
        if (LoadModel(characterId, skinID)?.Instantiate(backgroundGo) is not { } model)
            return null;

        model.Name = $"CharacterModelDataObject{slot}";
        model.LocalPosition = characterFitPos[slot];
        model.Layer = ModelLayer;
        model.With(new SphereCollider { IsTrigger = true });

        var mesh = model.Find(MeshNode)?.Get<MeshRenderer>();
        if (mesh is not null)
        {
            // The mesh follows its bones, so it is their root that has to be scaled.
            mesh.Parts.FirstOrDefault(mesh.Owner).LocalScale = new(RowOf(characterId).magnification);
            ResourcesUtil.DressCloseUp(mesh, skinID);
            mesh.Material.ShadowHeight = characterFitPos[slot].Y;
        }
        return new(model, mesh?.Material, new(model, characterId, skinID));
    }

    sealed record Champion(SceneObject Model, Material? Material, BackdropMotion Motion);
}
