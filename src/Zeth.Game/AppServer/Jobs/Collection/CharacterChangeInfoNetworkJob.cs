/*
 * Sends a deck, its character and three equipment serials under fixed keys. The ids go out as they
 * stand, zero included, and no store update is declared here, so the local deck is not changed by
 * this class.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Sets a deck's leader and what it wears.</summary>
public sealed class CharacterChangeInfoNetworkJob() : NetworkJob(ApiType.Type.CharacterChangeCharacterInfo)
{
    public int deck_id;
    public int character_id;
    public int serial_id_01;
    public int serial_id_02;
    public int serial_id_03;

    protected override WireMap Keys =>
        new()
        {
            ["deck_id"] = deck_id,
            ["character_id"] = character_id,
            ["serial_id_01"] = serial_id_01,
            ["serial_id_02"] = serial_id_02,
            ["serial_id_03"] = serial_id_03,
        };
}
