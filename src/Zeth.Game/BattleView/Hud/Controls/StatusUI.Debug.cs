/*
 * Handlers that change the local champion's health, ask the authority for souls, or switch drawing
 * and box counters. They share `unit` and `maxHp` with the rest of the class, both filled by
 * `Initialize`, so the health handlers do nothing before a champion is found.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Skills;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Events.Debugging;

namespace Zeth.Game.BattleView.Hud.Controls;

// Aids for development. The shipped templates bind none of them.
public sealed partial class StatusUI
{
    const float HealthStepUp = 400;
    const float HealthStepDown = 200;
    const int ColliderLayer = 12;

    /// <summary>As it was when the battle began.</summary>
    float maxHp;
    int box1Num;
    int box2Num;

    public Label? box1NumText { get; init; }
    public Label? box2NumText { get; init; }

    public void AddSoul() =>
        MultiEventEmitter.Instance.DebugCmd(Certification.ViewerId, DebugMultiEventEmitter.DEBUG_OP_CODE.ADD_SOUL);

    public void VirtualPadToggle() => HudKit.Hub.virtualPadRemove = !HudKit.Hub.virtualPadRemove;

    public void AddHealth()
    {
        if (unit?.param is { } champion)
            champion.hp = champion.hp + HealthStepUp > champion.maxHp ? maxHp : champion.hp + HealthStepUp;
    }

    /// <summary>
    /// Stops at zero: 150 less 200 gives 0.
    /// </summary>
    public void ReduceHealth() => unit?.param.hp = MathF.Max(0, unit.param.hp - HealthStepDown);

    public void AddBox1Item() => ShowBoxCount(box1NumText, ++box1Num);

    public void AddBox2Item() => ShowBoxCount(box2NumText, ++box2Num);

    public void DrawCollision()
    {
        bool isOn = Dedovevuz.drawCollision = !Dedovevuz.drawCollision;
        // Switching on adds bit 12, which is 4096, to the layers already drawn. Switching off sets
        // the mask to 1, which is layer 0 alone.
        if (Camera.Main is { } camera)
            camera.LayerMask = isOn ? camera.LayerMask | (1 << ColliderLayer) : 1;
    }

    public void ToggleChampionAI() => autoButton.OnClickButton();

    static void ShowBoxCount(Label? text, int count)
    {
        // The labels are optional; without one the count has still gone up. The format pads to two
        // digits, so 3 reads 03.
        if (text is null)
            return;

        text.SetNumber(count, "00");
        HudKit.Pop(text, PopScale, 1, AnimationTime);
    }
}
