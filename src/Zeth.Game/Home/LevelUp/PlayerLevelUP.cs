using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.LevelUp;

/// <summary>The pop-up that tells of the player's new level and what it brings.</summary>
/// <param name="level">The great number, in front of the glow <paramref name="numEffect"/>.</param>
public sealed class PlayerLevelUP(Label level, Image numEffect, Label levelText, Label staminaText, Label friendText)
    : Component
{
    const int Fanfare = 189;
    const int Stamp = 187;
    const int Chime = 188;
    const float GlowPerDigit = 0.5f;

    static readonly (float Time, int Id)[] laterSounds =
    [
        (0.65f, Stamp),
        (1.1f, Stamp),
        (2, Chime),
        (2.4f, Chime),
        (2.8f, Chime),
        (3.2f, Chime),
    ];

    Action? callback;
    bool isSkip;

    /// <param name="callback">Runs when the player closes the pop-up.</param>
    public void Init(Action? callback)
    {
        var user = VesselManager.userData;
        this.callback = callback;
        Owner.Active = true;
        Owner.MoveToBack();
        staminaText.SetNumber(user.max_stamina);
        friendText.SetNumber(user.max_friend);
        MarkGains(user.lv, user.max_stamina, user.max_friend);
        level.Text = levelText.Text = $"{user.lv}";
        numEffect.LocalScale *= new Vector3(1 + (level.Text.Length - 1) * GlowPerDigit, 1, 1);

        SoundManagerEx.Instance.Play(Fanfare);
        foreach (var (time, id) in laterSounds)
            StartRoutine(SetSE(time, id));
    }

    /// <summary>A maximum is shown as a gain only where it is above the level before's; the others read as plain facts.</summary>
    void MarkGains(int level, int maxStamina, int maxFriends)
    {
        var before = new player_levelTable();
        bool known = MasterDataAccessor.GetPlayerLevelMasterTable().Get(level - 1, ref before);
        staminaText.Color = known && maxStamina > before.action_point ? Theme.Good : Theme.Parchment;
        friendText.Color = known && maxFriends > before.friend_num ? Theme.Good : Theme.Parchment;
    }

    public IEnumerator<Wait> SetSE(float time, int id)
    {
        yield return Wait.Seconds(time);
        if (!isSkip)
            SoundManagerEx.Instance.Play(id);
    }

    public void CloseButton()
    {
        callback?.Invoke();
        Owner.Active = false;
    }

    /// <summary>Mutes the sounds that are still to come.</summary>
    public void Skip() => isSkip = true;
}
