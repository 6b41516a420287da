/*
 * Shows one player's figures, character, rune and equipment in a battle's detail. The dialog turns
 * each server line into a recipe with RecipeOf, creates the unit, applies PlayerTeamUI and
 * SetRedImage where they fit, then calls Setup to fill the line. Missing ids fall back to 0, and a
 * name that is not text becomes an empty one, for which Setup finds a substitute. scoreA and
 * scoreB are the two views that the dialog fades between.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.History;

/// <summary>One player's line in the battle history's detail, with two views of its scores.</summary>
public sealed class BattleHistoryDetailUnit : Component
{
    /// <summary>One player's line as the server lists it.</summary>
    public readonly record struct BattleHistoryDetailRecipe(
        string playerNameStr,
        int viewerId,
        string killCountStr,
        string deathCountStr,
        string assistCountStr,
        string stoneCountStr,
        int characterId,
        string forceLevelStr,
        int masterRuneId,
        int equip1Id,
        int equip2Id,
        int equip3Id,
        int equip1Level,
        int equip2Level,
        int equip3Level,
        int skinId,
        int team
    );

    public required Label playerNameText { get; init; }
    public required HomeAnimationItem scoreA { get; init; }
    public required HomeAnimationItem scoreB { get; init; }
    public required Label killCountText { get; init; }
    public required Label deathCountText { get; init; }
    public required Label assistCountText { get; init; }
    public required Image characterImage { get; init; }
    public required Label forceLevelText { get; init; }
    public required Image masterRuneImage { get; init; }
    public required Widget masterRuneBase { get; init; }
    public required Image levelImage { get; init; }
    public required HomeCommonEquipUnit[] equip { get; init; }
    /// <summary>
    /// The outer index is the equipment slot, 0 to 2, as in equip.
    /// </summary>
    public required Widget[][] stepIcons { get; init; }
    public required Sprite? redTeamImage { get; init; }
    public required Widget charaBase { get; init; }
    public required Widget paramBase { get; init; }

    public int viewerId { get; private set; }

    /// <summary>
    /// Arguments go by position and many neighbours share a type, so a swapped pair would compile
    /// and show the wrong figure; keep the record's order.
    /// </summary>
    public static BattleHistoryDetailRecipe RecipeOf(Payload line) =>
        new(
            line["player_name"] is { IsText: true } name ? name.Text : "",
            line["viewer_id"].Or(0),
            line["kill_count"].ToString(),
            line["death_count"].ToString(),
            line["assist_count"].ToString(),
            "",
            line["character_id"].Or(0),
            line["level"].ToString(),
            line["master_rune"].Or(0),
            line["eq_1"].Or(0),
            line["eq_2"].Or(0),
            line["eq_3"].Or(0),
            line["eq_1_level"].Or(0),
            line["eq_2_level"].Or(0),
            line["eq_3_level"].Or(0),
            line["skin_id"].Or(0),
            line["team"].Or(0)
        );

    public void Setup(BattleHistoryDetailRecipe recipe)
    {
        // Takes the name sent, else the character's name from the master data, else nothing: an
        // empty name with a known character id shows that character's name.
        playerNameText.Text =
            recipe.playerNameStr is not "" ? recipe.playerNameStr
            : GetCharacters().Get(recipe.characterId, out var character) ? character.name
            : "";
        (killCountText.Text, deathCountText.Text, assistCountText.Text) = (
            recipe.killCountStr,
            recipe.deathCountStr,
            recipe.assistCountStr
        );
        characterImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(recipe.characterId, recipe.skinId);
        forceLevelText.Text = recipe.forceLevelStr;
        // An id above 0 swaps the base for the rune's picture; with 0 both keep the state they
        // were built in.
        if (recipe.masterRuneId > 0)
        {
            masterRuneImage.Sprite = SpriteLoader.LoadIMRuneImage(recipe.masterRuneId);
            masterRuneImage.Active = true;
            masterRuneBase.Active = false;
        }
        SetupEquip(0, recipe.equip1Id, recipe.equip1Level);
        SetupEquip(1, recipe.equip2Id, recipe.equip2Level);
        SetupEquip(2, recipe.equip3Id, recipe.equip3Level);
        viewerId = recipe.viewerId;
    }

    /// <summary>Every slot shows its piece as the first slot would.</summary>
    public void SetupEquip(int slot, int equipmentId, int level)
    {
        equip[slot].SetUnitCharacterID(equipmentId, 0, 0);
        BattleHistoryUnit.ShowSteps(stepIcons[slot], level);
    }

    /// <summary>
    /// Moves both parts to their anchors and sets the portrait to full scale; the other side's
    /// lines keep the template's placement.
    /// </summary>
    public void PlayerTeamUI()
    {
        charaBase.AnchoredPosition = paramBase.AnchoredPosition = Vector2.Zero;
        characterImage.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Changes the sprite behind the level only; the dialog calls it for red-team lines, so the
    /// others keep the template's sprite.
    /// </summary>
    public void SetRedImage() => levelImage.Sprite = redTeamImage;
}
