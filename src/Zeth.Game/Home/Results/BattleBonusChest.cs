using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Home.Results;

/// <summary>The chest that ends a battle's result: it opens on the battle's bonus and then says it is done, once.</summary>
public sealed class BattleBonusChest(Image chest, HomeCommonItemUnit getBonusItem) : Component
{
    public const string TemplatePath = "UI/Home/Result/BattleBonusChest";

    const float ShakeSeconds = 0.6f;
    const float RevealSeconds = 0.3f;
    const float HoldSeconds = 1.2f;

    Action? animationEndCallBack;

    public int openBoxID { get; set; } = (int)SoundId.SE_BATTLE_RESULT_OPEN_TREASUREBOX;
    public int openItemID { get; set; } = (int)SoundId.SE_BATTLE_COM_GET_ITEM;

    public void SetCallBack(Action? action) => animationEndCallBack = action;

    /// <summary>The reward of a present-set row, shown without a button.</summary>
    public void SetGetItem(int id, int presentSetId, int type, int objectId, int num, int skinId) =>
        getBonusItem.SetUnit((PRESENT_TYPE)type, objectId, skinId, num, isButtonOff: true);

    public void PlayOpenBoxSE() => SoundManagerEx.Instance.Play(openBoxID);

    public void PlayOpenItenSE() => SoundManagerEx.Instance.Play(openItemID);

    /// <summary>Tells the end once; a second call finds nothing to tell.</summary>
    public void PushEndCallBack()
    {
        var callback = animationEndCallBack;
        animationEndCallBack = null;
        callback?.Invoke();
    }

    protected override void OnStart() => StartRoutine(Animation());

    /// <summary>The chest shakes, bursts open on the reward, and after a while the result goes on.</summary>
    IEnumerator<Wait> Animation()
    {
        var icon = (Widget)getBonusItem.Owner;
        icon.Alpha = 0;
        var box = (Widget)chest;
        Tween
            .To(
                0,
                1,
                ShakeSeconds,
                value =>
                    box.LocalRotation = Quaternion.CreateFromAxisAngle(
                        Vector3.UnitZ,
                        0.12f * MathF.Sin(value * 6 * MathF.PI)
                    )
            )
            .Eased(Ease.Linear)
            .For(box);
        yield return Wait.Seconds(ShakeSeconds);
        PlayOpenBoxSE();
        Tween.To(1, 0.3f, RevealSeconds, value => box.Alpha = value).For(box);
        Tween.To(0, 1, RevealSeconds, value => icon.Alpha = value).For(icon);
        yield return Wait.Seconds(RevealSeconds);
        PlayOpenItenSE();
        yield return Wait.Seconds(HoldSeconds);
        PushEndCallBack();
    }

    [Template(TemplatePath)]
    internal static BattleBonusChest Build()
    {
        var root = new Widget("BattleBonusChest")
        {
            new Image(Skins.Rounded, Theme.Gold).Sized(260).At(Anchor.Center).As(out var chest),
            HomeCommonItemUnit.Build(200, named: true).Out(out var item),
        }.Sized(300);
        ((Widget)item.Owner).At(Anchor.Center);
        return root.With(new BattleBonusChest(chest, item));
    }
}
