/*
 * Keeps nine slots in step with the enemies around the local champion. After Init, CreateLockIcon
 * gives each champion a lasting slot, while towers, cores and bosses are assigned afresh by
 * UpdateMe as they come near. unitId, enableList and goList share one index, so a slot's unit,
 * visibility and button belong together. PressLockIcon turns a slot back into a unit to target,
 * and OnLateFrame moves the marker and its effect to the slot of the current target.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>The lock-on bar: a slot for each notable enemy near the local champion, which a tap makes its target.</summary>
/// <param name="goList">The slots: five champions, the two boss monsters, the nearest tower and the nearest core.</param>
public sealed class MiniLockIcons(MiniLockIcons.Slot[] goList, Widget targetIcon, HomeAnimationItem targetEffect)
    : Component
{
    /// <summary>
    /// These numbers index all three slot arrays and also pick the pictures in
    /// MiniLockIconsTemplate. Slots 0 to 4 are left for champions.
    /// </summary>
    public const int BaronSlot = 5;
    public const int DragonSlot = 6;
    public const int TowerSlot = 7;
    public const int CoreSlot = 8;
    public const int SlotCount = 9;

    const float LowHealthPercent = 30;
    const string BlueTowerPicture = "CharacterImage/CH_MD_992/00/Image/CH_IN_992";

    static readonly Color lowHealthTint = Color.FromBytes(248, 126, 126);

    /// <summary>The view id that each slot stands for.</summary>
    readonly int[] unitId = new int[SlotCount];

    /// <summary>The slots that are shown in this frame.</summary>
    readonly bool[] enableList = new bool[SlotCount];

    /// <summary>The next slot for a champion.</summary>
    int index;
    /// <summary>
    /// Looked up again by each UpdateMe. It is null before the first one and whenever there is no
    /// local champion.
    /// </summary>
    Unit? myUnit;

    public readonly record struct Slot(Widget Button, Image Picture);

    public void Init()
    {
        Array.Clear(unitId);
        Array.Clear(enableList);
        index = 0;
    }

    /// <summary>
    /// Slots are taken in the order of the calls, from 0 after Init. The face is loaded once here,
    /// since a champion keeps its slot.
    /// </summary>
    public void CreateLockIcon(Unit unit)
    {
        if (index == SlotCount)
            return;
        unitId[index] = unit.param.id;
        goList[index++].Picture.Sprite = SpriteLoader.LoadCharacterFaceInGame(
            unit.param.characterID,
            unit.param.skinID
        );
    }

    public void UpdateMe()
    {
        myUnit = Character.Instance.GetMyChampionUnit();
        // Without a champion the buttons stay as the last update left them.
        if (myUnit is null)
            return;
        Array.Clear(enableList);
        // The distance of the closest structure accepted so far. Of towers at 9 and then 6, the
        // second replaces the first in TowerSlot; in the other order the one at 9 is skipped.
        float nearestStructure = float.MaxValue;
        foreach (var (place, type, viewId, characterId) in myUnit.param.nearestEnemyUnitsPos)
        {
            if (type is CharacterType.CharacterTypeTower or CharacterType.CharacterTypeCore)
            {
                float distance = Vector3.Distance(myUnit.Position, place);
                // A structure that is unknown, cannot be damaged or cannot be targeted is passed
                // over, and does not count as the nearest.
                var structure = BattleDataManager.Instance.GetUnit(viewId);
                if (
                    distance > nearestStructure
                    || structure?.IsDamageable() != true
                    || !myUnit.IsTargetableUnit(structure)
                )
                    continue;
                Assign(type == CharacterType.CharacterTypeTower ? TowerSlot : CoreSlot, viewId);
                nearestStructure = distance;
            }
            else if (type == CharacterType.CharacterTypeChampion && Array.IndexOf(unitId, viewId) is var slot and >= 0)
                EnableLockIcon(slot);

            // Bosses are told by the special type in their master data, not by the character type
            // in the list.
            if (BossSlotOf(characterId) is { } bossSlot)
                Assign(bossSlot, viewId);
        }
        DisableAll();
    }

    /// <summary>
    /// Sets the target locally, then sends the choice out under the viewer's id. Nothing happens if
    /// the slot's unit can no longer be found.
    /// </summary>
    public void PressLockIcon(int idx)
    {
        if (BattleDataManager.Instance.GetUnit(unitId[idx]) is not { } enemy)
            return;
        myUnit?.SetTarget(enemy.Owner, false);
        MultiEventEmitter.Instance.ClientChangeTarget(Certification.ViewerId, unitId[idx]);
    }

    public void HideTarget() => targetIcon.Active = targetEffect.Owner.Active = false;

    protected override void OnStart()
    {
        targetEffect.Blink(1, 0.2f, 0.5f);
        HideTarget();
        // The tower slot shows an enemy tower, so a red player gets the blue one's picture.
        if (PreMatchingDataManager.Instance.GetMyTeamId(TeamType.TeamTypeNone) == TeamType.TeamTypeRed)
            goList[TowerSlot].Picture.Sprite = ResourcesUtil.Load<Sprite>(BlueTowerPicture);
    }

    protected override void OnLateFrame()
    {
        // -1 stands for no target. A target without a slot, or whose slot is not shown now, hides
        // the marker too.
        int slot = myUnit?.Target is { } target ? Array.IndexOf(unitId, target.param.id) : -1;
        if (slot < 0 || !enableList[slot])
        {
            HideTarget();
            return;
        }
        // Local positions can be copied because the buttons, the marker and the effect are
        // children of the same bar.
        targetIcon.LocalPosition = targetEffect.Owner.LocalPosition = goList[slot].Button.LocalPosition;
        targetIcon.Active = targetEffect.Owner.Active = true;
    }

    static int? BossSlotOf(int characterId)
    {
        MasterDataAccessor.GetAllCharacterDataMaster().Get(characterId, out var character);
        return (CharacterSpecialType)character.special_type switch
        {
            CharacterSpecialType.Baron => BaronSlot,
            CharacterSpecialType.Dragon => DragonSlot,
            _ => null,
        };
    }

    void Assign(int slot, int viewId)
    {
        // The id goes in first, as EnableLockIcon finds the unit through it.
        unitId[slot] = viewId;
        EnableLockIcon(slot);
    }

    void EnableLockIcon(int idx)
    {
        // If the unit is gone the slot stays off, and DisableAll hides its button.
        if (BattleDataManager.Instance.GetUnit(unitId[idx])?.param is not { } enemy)
            return;
        enableList[idx] = true;
        // Compares without dividing: 300 of 1000 gives 30000 on both sides and is tinted, 301 is
        // not.
        goList[idx].Picture.Color = enemy.hp * 100 <= enemy.maxHp * LowHealthPercent ? lowHealthTint : Color.White;
        // For the right hand the bar is mirrored as a whole, which its pictures undo.
        goList[idx].Button.LocalScale = new(InGameSceneManager.instance.IsLeftHand ? 1 : -1, 1, 1);
    }

    /// <summary>Hides the slots that nothing has enabled in this frame.</summary>
    void DisableAll()
    {
        for (int i = 0; i < SlotCount; i++)
            goList[i].Button.Active = enableList[i];
    }
}
