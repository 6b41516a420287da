/*
 * Plays the cut-in for one use of a special power. SetAnimation is a routine that must be stepped
 * by a runner: it hides the widget, loads the character's colour, portrait and power name, waits a
 * frame, then shows the widget with its sound until the clip is over. The slide itself belongs to
 * the clip player passed in.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.SpecialPower;

/// <summary>The cut-in that tells everyone that a champion has used its special power.</summary>
public sealed class SolmPowerProduction(
    Image typeBack,
    Image characterImage,
    Image skillName,
    ClipPlayer solmPowerCutinObject
) : Component
{
    const int CutInSound = 209;
    const string NameFolder = "Animations/InGame/SolmPower/Image/";

    /// <summary>By role, from 1.</summary>
    static readonly (Color Color, string Picture)[] Roles =
    [
        (Theme.Enemy, "skill_fighter"),
        (Theme.Ally, "skill_tank"),
        (Theme.Health, "skill_hunter"),
        (Theme.Magic, "skill_wizard"),
        (Theme.Stamina, "skill_assassin"),
    ];

    public IEnumerator<Wait> SetAnimation(int characterID, int skinID)
    {
        // Hidden while the pictures are changed, so a cut-in still on screen is not seen with the
        // next champion's art.
        Owner.Active = false;
        MasterDataAccessor.GetCharacters().Get(characterID, out var character);
        // This call also sets the picture of the power's name, not just the colour.
        typeBack.Color = TypeSet(character.type);
        characterImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(character.character_id, skinID);
        yield return Wait.Frame;

        if (!HudKit.IsLandscape)
            Owner.MoveToBack();
        Owner.Active = true;
        SoundManagerEx.Instance.Play(CutInSound);
        // Ends when the clip reaches its end, and also when no clip is current, so a stopped
        // player cannot hold the routine.
        while (solmPowerCutinObject.Current is { Progress: < 1 })
            yield return Wait.Frame;
        Owner.Active = false;
    }

    /// <summary>Shows the name of a role's power, and gives the role's colour.</summary>
    public Color TypeSet(int type)
    {
        // Roles count from 1, so type 3 reads entry 2, the hunter. A type outside 1 to 5 gives
        // plain red and leaves the previous name picture in place.
        if (type < 1 || type > Roles.Length)
            return new(1, 0, 0);

        var (color, picture) = Roles[type - 1];
        skillName.Sprite = ResourcesUtil.Load<Sprite>(NameFolder + picture);
        return color;
    }
}
