/*
 * Plays an experience bonus in two timed steps. ShowExpBonus hides Next and shows a banner for
 * BonusSeconds; FinishedExpBonusAnimation then adds the bonus to the characters and has the leader
 * and the rows count again. Next comes back only when that count's time is over, together with
 * _checkedExpBonus. Both steps read bonus_exp from the reward data, so ExistsExpBonus has to hold
 * first.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Results;

// The experience bonus that a battle may add after its count: a short flourish, then the characters count again.
public sealed partial class HomeResultMain
{
    const float BonusSeconds = 1.2f;
    const string BonusColor = "#aae13bff";

    public bool _checkedExpBonus { get; private set; }

    public bool ExistsExpBonus() => data["reward_data"].Has("bonus_exp");

    public void ShowExpBonus()
    {
        parts.NextButton.Active = false;
        parts.ExpBonusAnimation.Active = true;
        // Walks a copy of the children, so that destroying one can't disturb the loop.
        foreach (var child in parts.ExpBonusAnimation.Children.ToArray())
            child.DestroyNow();
        var flourish = BonusFlourish();
        flourish.SetParent(parts.ExpBonusAnimation);
        (flourish.AnchoredPosition, flourish.LocalScale) = (Vector2.Zero, Vector3.One);
        CallAfter(BonusSeconds, FinishedExpBonusAnimation);
    }

    public void FinishedExpBonusAnimation()
    {
        canSkip = true;
        parts.ExpBonusAnimation.Active = false;
        var bonus = data["reward_data"]["bonus_exp"];
        // Takes the place of the battle's own gain, so a skip from here on writes the bonus
        // amount; a missing amount counts as 0.
        gainCharacterExp = bonus["gain_character_exp"].Or(0);
        AddCharacterExp(bonus["grow_characters"]);
        parts.CharacterExpText.Text = $"<color={BonusColor}>{Gain(gainCharacterExp)}</color>";
        parts.Leader.StartAnimation(true);
        foreach (var row in parts.Rows)
            row.StartAnimation(true);
        // The leader counts in the gold's time; the bonus ends with it.
        CallAfter(
            CountSeconds,
            () =>
            {
                parts.Leader.AnimationEnd();
                parts.ExpBonusAnimation.Active = false;
                _checkedExpBonus = true;
                parts.NextButton.Active = true;
            }
        );
    }

    /// <summary>A banner that swells in with the sound of the gain.</summary>
    static Widget BonusFlourish()
    {
        var banner = new Label(Theme.Display with { Size = 64, Color = Theme.Good })
        {
            Text = GetMessageText(TextId.RESULT_EXP_BONUS),
        }
            .Sized(700, 120)
            .At(Anchor.Center);
        var sound = banner.With(new BattleBonus());
        banner.LocalScale = new(0.2f, 0.2f, 1);
        // Full size is reached after 0.3 of the 1.2 seconds, and the sound waits for that moment.
        Tween
            .To(0.2f, 1, 0.3f, value => banner.LocalScale = new(value, value, 1))
            .Eased(Ease.OutBack)
            .For(banner)
            .OnComplete(sound.PlayBonusSound);
        return banner;
    }
}
