using Zeth.Game.MasterData.Collection;
using Zeth.Server.Collection;

namespace Zeth.Server.Players;

/// <summary>The requests that change a player's profile and settings.</summary>
static class PlayerEndpoints
{
    const int StaminaItemCategory = 4;

    [Endpoint(ApiType.Type.PlayerRename, BadText = RC_NG_WORD_ERROR)]
    static object Rename(Call call)
    {
        string name = PlayerText.ReadName(call, "name");
        call.Profile.user_name = name;
        return new { user_name = name };
    }

    [Endpoint(ApiType.Type.ProfileComment, BadText = RC_NG_WORD_ERROR)]
    static void Comment(Call call) => call.Profile.comment = PlayerText.ReadComment(call, "comment");

    [Endpoint(ApiType.Type.PlayerRecoverStamina)]
    static object RecoverStamina(Call call)
    {
        var profile = call.Profile;
        // This also keeps the retry of a refill from being paid for twice. Stamina can fill up by itself while the
        // dialog is open, so the game is told that there is nothing to refill rather than that something broke.
        Refusal.Unless(profile.stamina < Stamina.Maximum(call), RC_USE_STAMINA_RECOVER_ITEM_ERROR);

        OwnedItem? left = null;
        if (call["use_jewel"].IsTrue)
            profile.SpendJewels(call.Rules.StaminaPrice);
        else
            left = Drink(call, call["use_item_id"].Int);

        profile.stamina += Stamina.Maximum(call);
        profile.stamina_heal_time = call.Now;
        return new { user_info = profile, user_item = left };
    }

    [Endpoint(ApiType.Type.ConfigIsManualTarget)]
    static void SetControls(Call call)
    {
        var controls = call.One<Controls>() ?? new();
        foreach (var setting in call["user_config_list"].Strict.Items)
        {
            switch (setting["key"].Text, setting["value"].Int)
            {
                case (nameof(Controls.is_manual_target), (0 or 1) and var value):
                    controls.is_manual_target = value;
                    break;
                case (nameof(Controls.is_landscape_mode), (0 or 1) and var value):
                    controls.is_landscape_mode = value;
                    break;
                default:
                    throw new Refusal(RC_PARAM_ERROR);
            }
        }
        call.Put(controls);
    }

    static OwnedItem Drink(Call call, int itemId)
    {
        var item = new item_listTable();
        Refusal.Unless(
            call.Table<ItemListMasterTable>().Get(itemId, ref item) && item.category == StaminaItemCategory,
            RC_USE_STAMINA_RECOVER_ITEM_ERROR
        );
        return OwnedItem.Spend(call, itemId, 1, RC_DATA_NOT_FOUND_ERROR);
    }
}
