using Zeth.Game.AppServer.Store;

namespace Zeth.Game.Home.Characters;

/// <summary>
/// The champions that a champion's pages step through with their arrows and swipes: the deck's places while a deck is
/// edited, else the list the player came from. A place of 0 is an empty place of the deck.
/// </summary>
public static class ChampionBrowsing
{
    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    public static List<int> List => State.teamFlg ? State.nowDeckCharacterId : State.characterListId;

    /// <summary>
    /// The place of the neighbouring champion before or after <paramref name="index"/>, passing over empty places and
    /// going round at the ends; -1 when the list holds no champion to go to. A champion missing from the list (an index
    /// of -1) goes to its first one, or back to its last.
    /// </summary>
    public static int Step(List<int> list, int index, bool back)
    {
        if (list.Count <= 1 || !list.Exists(id => id != 0))
            return -1;
        do
        {
            index += back ? -1 : 1;
            index =
                index >= list.Count ? 0
                : index < 0 ? list.Count - 1
                : index;
        } while (list[index] == 0);
        return index;
    }
}
