using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Animations;

/// <summary>The blinking mark on something that the player has not seen yet.</summary>
public sealed class NewIcon(HomeAnimationItem item) : Component
{
    const float START_ALPHA = 1;
    const float END_ALPHA = 0;
    const float ANIMATION_TIME = 1;

    /// <summary>A badge on its parent's corner, switched off until it blinks.</summary>
    public static NewIcon Build()
    {
        var badge = new Badge(GetMessageText(TextId.COMMON_NEW)).Inactive();
        return badge.With(new NewIcon(badge.With(new HomeAnimationItem())));
    }

    public void Blink()
    {
        Owner.Active = true;
        item.tweener?.Kill();
        item.Blink(START_ALPHA, END_ALPHA, ANIMATION_TIME);
    }
}
