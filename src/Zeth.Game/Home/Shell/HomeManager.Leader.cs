using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Shell;

// What the lobby pages hand back after the player has chosen a leader or equipment.
public sealed partial class HomeManager
{
    /// <summary>A change of nothing, which is not worth a request.</summary>
    static readonly CharacterChangedInfo lastChangedInfo = new();

    /// <summary>Puts a character in the first place of the current deck, swapping if it is in the deck already.</summary>
    public void UpdateLeaderInfo(int characterId, Action<ResponseData>? updateSuccess = null)
    {
        int deck = VesselManager.userData.deck_slot;
        var ids = VesselManager.deckData.GetCharacterList(deck);
        if (ids.IndexOf(characterId) is >= 0 and var place)
            ids[place] = ids[0];
        ids[0] = characterId;

        NetworkJobManager.Send(
            new DeckEditNetworkJob
            {
                main_deck_id = deck,
                deck_info_list = [new(deck, ids, VesselManager.deckData.GetLaneList(deck))],
                CallbackOnSuccess = response =>
                {
                    VesselManager.vesselHomeSceneParameter.tempDeckLeaderId = characterId;
                    VesselManager.userData.leader_character_id = characterId;
                    SoundManagerEx.Instance.SetLeaderVoice(characterId);
                    if (backgroundCharacter.IsAlive())
                        backgroundCharacter.ShowDeck(ids);
                    updateSuccess?.Invoke(response);
                },
            }
        );
        RollbackEquipdata();
    }

    /// <summary>Saves what a character wears now, and so gives up the backup of the edits.</summary>
    public void UpdateCharacterEquipments(int characterId, Action<ResponseData>? equipChangeSuccess)
    {
        NetworkJobManager.Send(
            new EquipmentEquipNetworkJob
            {
                character_id = characterId,
                serial_ids = VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(characterId),
                CallbackOnSuccess = equipChangeSuccess,
            }
        );
        VesselManager.vesselHomeSceneParameter.equipListBackup.Clear();
    }

    /// <summary>
    /// Undoes the edits of equipment that were never saved: who wears each piece, and in which slot. Protection is
    /// left alone, since the server confirmed it when it changed.
    /// </summary>
    public void RollbackEquipdata()
    {
        var backup = VesselManager.vesselHomeSceneParameter.equipListBackup;
        foreach (var before in backup)
        {
            if (VesselManager.equipmentData.Get(before.serial_id) is not { } piece)
                continue;
            piece.equip_character_id = before.equip_character_id;
            piece.equip_slot = before.equip_slot;
        }
        backup.Clear();
    }

    public void ChangeCharacterAndEqupment(CharacterChangedInfo info)
    {
        if (info == lastChangedInfo)
            return;
        NetworkJobManager.Send(
            new CharacterChangeInfoNetworkJob
            {
                deck_id = info.deckId,
                character_id = info.charcterId,
                serial_id_01 = info.serialID01,
                serial_id_02 = info.serialID02,
                serial_id_03 = info.serialID03,
            }
        );
    }

    /// <summary>A deck's leader and the three pieces that it wears.</summary>
    public readonly record struct CharacterChangedInfo(
        int deckId,
        int charcterId,
        int serialID01,
        int serialID02,
        int serialID03
    );
}
