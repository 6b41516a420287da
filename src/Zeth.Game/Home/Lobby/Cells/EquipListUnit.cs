using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>A room member's three pieces of equipment and master rune, each leading to the page that changes it.</summary>
public sealed class EquipListUnit(IReadOnlyList<HomeCommonEquipUnit> icons, CharacterMasterRuneUnit? runeUnit)
    : Component
{
    const float oneOnOneOffsetX = 20;
    const float oneOnOneEqUnitOffsetX = -5;
    const float OpenDelay = 0.1f;

    /// <summary>The master rune's icon, at the row's end; none in a row without it.</summary>
    public CharacterMasterRuneUnit? characterMasterRuneUnit => runeUnit;

    /// <summary>The three pieces, in slot order.</summary>
    public IReadOnlyList<HomeCommonEquipUnit> equipUnits => icons;

    /// <summary>The member's player index in the room.</summary>
    public int idx { get; set; }

    /// <param name="opensEquipment">False for a row whose equipment is only for show.</param>
    public static EquipListUnit Build(float iconSize = 112, bool withRune = true, bool opensEquipment = true)
    {
        HomeCommonEquipUnit[] icons =
        [
            .. Enumerable.Range(0, HomeCommonEquipUnit.SlotCount).Select(_ => HomeCommonEquipUnit.Build(iconSize)),
        ];
        var rune = withRune ? CharacterMasterRuneUnit.Build(iconSize) : null;
        Component[] parts = rune is null ? [.. icons] : [.. icons, rune];

        // Placed by hand, since a row's layout would undo the shift for the smaller battles.
        float pitch = iconSize + Theme.Gap;
        var row = new Widget().Sized(pitch * parts.Length - Theme.Gap, iconSize);
        foreach (var (index, part) in parts.Index())
            row.Add(((Widget)part.Owner).At(Anchor.Left, pitch * index));

        var unit = row.With(new EquipListUnit(icons, rune));
        rune?.puressAction = unit.GoRuneList;
        foreach (var icon in opensEquipment ? icons : [])
            icon.button.OnTap(() => unit.StartRoutine(unit.OpenEquipSelectEnumrator(icon)));
        return unit;
    }

    /// <summary>0 is an empty slot, or no rune.</summary>
    public void SetUnit(int eq1Id, int eq2Id, int eq3Id, int runeID)
    {
        runeUnit?.SetParameter(runeID);
        foreach (var (slot, id) in ((int[])[eq1Id, eq2Id, eq3Id]).Index())
            icons[slot].SetUnitCharacterID(id, slot, 0);
    }

    public void SetUnitById(HomeCommonEquipUnit icon, int equipmentId) => icon.ShowEquipment(equipmentId);

    public void DisableEqButton() => SetInteractable(false);

    public void EnableEqButton() => SetInteractable(true);

    /// <summary>Opens the runes of the character selected last, who need not be this member's.</summary>
    public void GoRuneList() =>
        HomeManager.instance.PushContent(
            ContentType.CharacterRune,
            new PageParameters { ["selectCharacterId"] = VesselManager.vesselHomeSceneParameter.selectCharacterId }
        );

    /// <summary>Opens the equipment list for a slot of the member's champion.</summary>
    public void PresseButton(int equipIdx)
    {
        if (PreMatchingDataManager.Instance.GetPlayerMatchingInfoByPlayerIdx(idx) is not { } member)
            return;
        EquipSlotSelection.Select(idx, member.championId, equipIdx);
        HomeManager.instance.PushContent(
            ContentType.EquipList,
            new PageParameters { ["characterID"] = member.championId }
        );
    }

    protected override void OnStart()
    {
        if (!IsShifted())
            return;
        Owner.LocalPosition += Vector3.UnitX * oneOnOneOffsetX;
        foreach (var (slot, icon) in icons.Index())
            icon.Owner.LocalPosition += Vector3.UnitX * oneOnOneEqUnitOffsetX * slot;
    }

    IEnumerator<Wait> OpenEquipSelectEnumrator(HomeCommonEquipUnit icon)
    {
        var page = HomeManager.instance.currentContent;
        icon.button.Interactable = false;
        page?.isEvent = true;
        yield return Wait.Seconds(OpenDelay);
        icon.OpenEquipSelect(idx);
        icon.button.Interactable = true;
        page?.isEvent = false;
    }

    void SetInteractable(bool interactable)
    {
        foreach (var icon in icons)
            icon.button.Interactable = interactable;
    }

    bool IsShifted() =>
        VesselManager.challengeGameModeData.GetMultBattleType() switch
        {
            MultiBattleType.MultiBattleTypeOneOnOneBattle => true,
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => IsOnTeamPage() && MayBeOwnRow(),
            _ => false,
        };

    static bool IsOnTeamPage() =>
        HomeManager.Instance?.GetCurrentContentType()
            is ContentType.battleFrendInviteContent
                or ContentType.battleNormalTopContent
                or ContentType.normalBattleTeamMatchingContent;

    bool MayBeOwnRow() =>
        PreMatchingDataManager.Instance.GetPlayerMatchingInfoByViewerId(Certification.ViewerId) is not { } own
        || own.idx == idx;
}
