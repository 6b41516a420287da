/*
 * Fills one team place from the values that SetCharacter is given, plus master data for the
 * champion's type and the stored record for its level and stats. The champion id last drawn is
 * kept in championId and guards against drawing it again. The flag isMe decides whether the place
 * can be edited: it unlocks the role button and starts the moving change button. RoleButton steps
 * roleNo and lets RoleSet write the label, while OpenCharacterList leads to the page for choosing
 * a champion.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Quests.Matching;

/// <summary>One player's place in a quest's team: name, champion, gear, stats and a lane role that the player cycles.</summary>
public sealed class HomeQuestTeamMatchingUnit : Component
{
    /// <summary>
    /// Indexed by roleNo, so the order here is the order of cycling. Text ids are kept instead of
    /// texts, and RoleSet looks the message up at each change.
    /// </summary>
    static readonly string[] RoleTexts =
    [
        TextId.BATTLE_POSITION_TOP,
        TextId.BATTLE_POSITION_MIDDLE,
        TextId.BATTLE_POSITION_BOTTOM,
        TextId.BATTLE_POSITION_JUNGLE,
    ];

    public required Label playerNameText { get; init; }
    public required Label lvNumText { get; init; }
    public required Label hpNumText { get; init; }
    public required Label AttackNumText { get; init; }
    public required Label deffenceNumText { get; init; }
    public required Label roleText { get; init; }
    public required Image characterFaceImage { get; init; }
    public required Image characterTypeImage { get; init; }
    public required Image characterBackImage { get; init; }
    public required Image characterFrameImage { get; init; }
    public required Image[] equipmentImages { get; init; }
    public required Widget leaderLogo { get; init; }
    public required Widget backgroundPlayer { get; init; }
    public required Widget backgroundReady { get; init; }
    public required HomeAnimationItem changeButton { get; init; }
    public required Button roleButton { get; init; }

    public int roleNo { get; private set; }
    public int championId { get; private set; }

    /// <summary>Draws a champion once; the same champion again changes nothing.</summary>
    public void SetCharacter(
        string playerName,
        int characterId,
        int equipmentId1,
        int equipmentId2,
        int equipmentId3,
        bool isLeader,
        bool isMe,
        int skinID
    )
    {
        // The id alone is compared, so new gear, a new skin or a changed isMe has no effect while
        // the champion stays the same. championId starts at 0, so an id of 0 draws nothing on a
        // fresh unit.
        if (characterId == championId)
            return;
        championId = characterId;
        playerNameText.Text = playerName;
        MasterDataAccessor.GetCharacters().Get(characterId, out var character);
        characterFaceImage.Sprite = SpriteLoader.LoadCharacterFace(characterId, skinID);
        characterFrameImage.Sprite = SpriteLoader.LoadCharacterFrame(1);
        characterTypeImage.Sprite = SpriteLoader.LoadTypeImage(character.type);
        characterBackImage.Sprite = SpriteLoader.LoadTypeBackground(character.type);
        int[] gear = [equipmentId1, equipmentId2, equipmentId3];
        // gear holds three ids, so equipmentImages may have at most three entries.
        for (int k = 0; k < equipmentImages.Length; k++)
            equipmentImages[k].Sprite = SpriteLoader.LoadEquipmentImage(gear[k]);
        // The logo is only switched off here, so it has to start active to show for a leader.
        if (!isLeader)
            leaderLogo.Active = false;
        if (isMe)
        {
            // The loop is started only when the button was hidden, so a change of champion does
            // not start it a second time.
            if (!changeButton.Owner.Active)
            {
                changeButton.Owner.Active = true;
                changeButton.MoveDownLoopStart(0.5f, 10);
            }
            roleButton.Interactable = true;
            (backgroundPlayer.Active, backgroundReady.Active) = (true, false);
        }
        else
        {
            changeButton.Owner.Active = false;
            roleButton.Interactable = false;
        }
        var owned = VesselManager.characterData;
        // Without a record the method ends here, and the level and stat labels keep their former
        // text.
        if (!owned.GetCharaContains(characterId))
            return;
        var record = owned.Get(characterId);
        lvNumText.Text = MasterDataAccessor.GetMessageText(TextId.COMMON_LV) + record.level;
        (hpNumText.Text, AttackNumText.Text, deffenceNumText.Text) = ($"{record.hp}", $"{record.atk}", $"{record.def}");
    }

    public void setChangeButtonActive(bool status) => changeButton.Owner.Active = status;

    public void RoleButton()
    {
        // Steps 0, 1, 2, 3 and back to 0; the first press on a fresh unit gives 1.
        roleNo = roleNo >= RoleTexts.Length - 1 ? 0 : roleNo + 1;
        RoleSet(roleNo);
    }

    /// <summary>
    /// Writes the label but leaves roleNo alone; an index outside RoleTexts changes nothing.
    /// </summary>
    public void RoleSet(int role)
    {
        if (role >= 0 && role < RoleTexts.Length)
            roleText.Text = MasterDataAccessor.GetMessageText(RoleTexts[role]);
    }

    public void OpenCharacterList()
    {
        // Set before the push, so that the list page finds its mode when it opens.
        var state = VesselManager.vesselHomeSceneParameter;
        (state.characterListContentMode, state.setUnitSelectIndex) = ("Set", 0);
        HomeManager.instance.PushContent(ContentType.characterList);
    }
}
