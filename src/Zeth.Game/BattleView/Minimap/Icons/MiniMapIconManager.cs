/*
 * Creates icons from templates, places each in the layer of its kind and keeps them in iconList
 * for updating. Every Create method goes through CreateIcon, fills in the team and kind, and ends
 * with Dress, which reads those values to choose picture, tint and size. miniMapUI must be set
 * before the first icon is made, because CreateIcon copies it into the icon. UpdateMe then drives
 * the icons that still exist.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Minimap.Icons;

/// <summary>Makes the minimap's icons, each in its layer, and drives them.</summary>
public sealed class MiniMapIconManager(
    Widget pawnIconContainer,
    Widget towerIconContainer,
    Widget skillIconContainer,
    Widget characterIconContainer
) : Component
{
    const string CharacterIconPath = "UI/InGame/MiniMapCharacterIcon";
    const string TowerIconPath = "UI/InGame/MiniMapTowerIcon";
    const string PawnIconPath = "UI/InGame/MiniMapIcon";
    const string SkillIconPath = "UI/InGame/MiniMapSkillIcon";

    readonly List<MiniMapIcon> iconList = [];

    public MiniMapUI miniMapUI { get; set; } = null!;

    public SceneObject CreateCharacterIcon(SceneObject obj)
    {
        var icon = CreateUnitIcon(CharacterIconPath, characterIconContainer, obj);
        // The map gets the champion's icon as well, paired with its unit.
        miniMapUI.AddCharacter(Unit.Of(obj), (Widget)icon);
        return icon;
    }

    public SceneObject CreateTowerIcon(SceneObject obj) => CreateUnitIcon(TowerIconPath, towerIconContainer, obj);

    public SceneObject CreatePawnIcon(SceneObject obj) => CreateUnitIcon(PawnIconPath, pawnIconContainer, obj);

    /// <summary>
    /// iconPath names a battle sprite. It has to be stored before Dress, which loads the sprite
    /// from it.
    /// </summary>
    public SceneObject CreateSkillIcon(SceneObject obj, TeamType teamType, string iconPath)
    {
        var icon = CreateIcon(SkillIconPath, skillIconContainer, obj);
        (icon.teamType, icon.targetType, icon.skillIconPath) = (
            teamType,
            MiniMapIcon.TargetType.TargetTypeSkill,
            iconPath
        );
        return icon.Dress();
    }

    /// <summary>An icon for a figurine.</summary>
    public SceneObject CreateOtherIcon(SceneObject obj, string iconPath, Vector3 scale)
    {
        // A figurine borrows the skill template and layer. Its kind has no entry in the icon's
        // table of scales, so Dress leaves the scale given here alone, and the neutral team leaves
        // the picture untinted.
        var icon = CreateIcon(SkillIconPath, skillIconContainer, obj);
        (icon.teamType, icon.targetType) = (TeamType.TeamTypeNeutral, MiniMapIcon.TargetType.TargetTypeOther);
        (icon.skillIconPath, icon.scaleSize) = (iconPath, scale);
        return icon.Dress();
    }

    /// <summary>
    /// Takes the icon off the list before destroying it. An object that carries no MiniMapIcon is
    /// destroyed all the same.
    /// </summary>
    public void DestroyIcon(SceneObject iconObject)
    {
        if (iconObject.Get<MiniMapIcon>() is { } icon)
            iconList.Remove(icon);
        iconObject.Destroy();
    }

    public void UpdateMe()
    {
        // Icons can also be destroyed without DestroyIcon, so those are dropped before the loop
        // touches them.
        iconList.RemoveAll(static icon => icon.IsGone);
        foreach (var icon in iconList)
            icon.UpdateMe();
    }

    internal static MiniMapIconManager Build() =>
        new Widget("MiniMapIcons")
        {
            new Widget("MiniMapPawnIcon").As(out var pawns),
            new Widget("MiniMapTowerIcon").As(out var towers),
            new Widget("MiniMapSkillIcon").As(out var skills),
            new Widget("MiniMapCharacterIcon").As(out var characters),
        }.With(new MiniMapIconManager(pawns, towers, skills, characters));

    [Template(CharacterIconPath)]
    internal static MiniMapIcon CharacterIcon() => IconOf(null, 112);

    [Template(TowerIconPath)]
    internal static MiniMapIcon TowerIcon() => IconOf("minimap_tower", 100);

    /// <summary>
    /// The side is multiplied by the scale of the icon's kind: a pawn's 0.15 makes 76 come out at
    /// 11.4.
    /// </summary>
    [Template(PawnIconPath)]
    internal static MiniMapIcon PawnIcon() => IconOf("minimap_pawn", 76);

    [Template(SkillIconPath)]
    internal static MiniMapIcon SkillIcon() => IconOf(null, 32);

    /// <summary>
    /// Scale 0 keeps a new icon unseen and agrees with its lastVisible, which starts false. The
    /// first change to visible gives it its real scale.
    /// </summary>
    static MiniMapIcon IconOf(string? picture, float side) =>
        new Image(picture is null ? null : InGameSpriteLoader.Picture(picture))
            .Sized(side)
            .Scaled(0)
            .With(new MiniMapIcon());

    /// <summary>
    /// The object must carry a unit, whose parameters give the team. The kind comes from the
    /// character's master data, where minimap_icon_type has to match the numbers of TargetType: 5
    /// makes a monster, 7 a dragon.
    /// </summary>
    SceneObject CreateUnitIcon(string resourcePath, Widget container, SceneObject obj)
    {
        var unit = Unit.Of(obj).param;
        MasterDataAccessor.GetAllCharacterDataMaster().Get(unit.characterID, out var character);
        var icon = CreateIcon(resourcePath, container, obj);
        (icon.teamType, icon.targetType) = (unit.team, (MiniMapIcon.TargetType)character.minimap_icon_type);
        return icon.Dress();
    }

    /// <summary>
    /// Returns the icon undressed, with only its map and target set. The caller must fill in the
    /// rest and call Dress.
    /// </summary>
    MiniMapIcon CreateIcon(string resourcePath, Widget container, SceneObject followingObject)
    {
        var icon = ResourcesUtil.Load<Template>(resourcePath, isTemporary: true)!.Instantiate<MiniMapIcon>(container);
        (icon.map, icon.target) = (miniMapUI, followingObject);
        iconList.Add(icon);
        return icon;
    }
}
