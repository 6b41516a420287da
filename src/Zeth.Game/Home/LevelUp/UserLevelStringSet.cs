using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Home.LevelUp;

/// <summary>Writes the caption of the player's level on its label.</summary>
public sealed class UserLevelStringSet : Component
{
    protected override void OnStart()
    {
        ((Label)Owner).Text = MasterDataAccessor.GetMessageText(TextId.COMMON_USER_LV);
        Enabled = false;
    }
}
