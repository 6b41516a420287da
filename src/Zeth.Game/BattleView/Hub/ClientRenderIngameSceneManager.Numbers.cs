using System.Runtime.InteropServices;
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleView.Hub.Numbers;
using Zeth.Game.BattleView.Hud.Rewards;

namespace Zeth.Game.BattleView.Hub;

// The numbers that float up from the battlefield.
public sealed partial class ClientRenderIngameSceneManager
{
    const int MAX_TEXT_COUNT = 30;

    /// <summary>Champions' falls whose stones rise at once, as when a fight fells a whole team.</summary>
    const int KillStonesTexts = 5;

    // In screen pixels.
    const float textOffset = 10;
    const float KillStonesRise = 100;

    /// <summary>A ring: the next slot is taken whether or not it is free.</summary>
    readonly List<CharacterDamageNumText> damageTextList = [];

    /// <summary>A ring too, made with the damage numbers, so that a champion's fall builds no widget.</summary>
    readonly List<ForceStoneKillChampionText> killStonesTexts = [];

    int nextKillStonesText;

    /// <summary>What waits for the next frame, summed by unit and type.</summary>
    readonly List<DamegeData> damegeList = [];
    int damageIndexCount;
    long firstWaitingFrame;

    record struct DamegeData(float damage, Unit unit, damageType type);

    public void CreateDamageTextFirst()
    {
        if (disableUI)
            return;
        var template = TemplateAt(CharacterDamageNumText.Path);
        while (damageTextList.Count < MAX_TEXT_COUNT)
            damageTextList.Add(template.Instantiate<CharacterDamageNumText>(inGameCanvas.textsLayerObject));
        var stones = TemplateAt(ForceStoneKillChampionText.Path);
        while (killStonesTexts.Count < KillStonesTexts)
            killStonesTexts.Add(stones.Instantiate<ForceStoneKillChampionText>(inGameCanvas.textsLayerObject).Idle());
    }

    public void CreateDamageText(SceneObject target, float damage, damageType type)
    {
        if (disableUI || type == damageType.DamageTypeNone)
            return;
        var unit = Unit.Of(target);
        foreach (ref var waiting in CollectionsMarshal.AsSpan(damegeList))
        {
            if (waiting.unit != unit || waiting.type != type)
                continue;
            waiting.damage += damage;
            return;
        }
        if (damegeList.Count == 0)
            firstWaitingFrame = Clock.FrameCount;
        damegeList.Add(new(damage, unit, type));
    }

    public void CreateForceStoneText(SceneObject parent, int stoneNum)
    {
        if (disableUI)
            return;
        var text = TemplateAt("UI/InGame/ForceStoneTextObject").Instantiate<ForceStoneNumText>(parent);
        text.Owner.Position = new(0, textOffset, 0);
        text.SetValue(stoneNum);
    }

    public void CreateForceStoneKillChampionText(Vector3 position, SceneObject parent, int stoneNum)
    {
        if (disableUI)
            return;
        var text = killStonesTexts[nextKillStonesText++ % killStonesTexts.Count];
        if (text.Owner.Parent != parent)
            text.Owner.SetParent(parent);
        text.Owner.PlaceOver(position, KillStonesRise);
        text.SetValue(position, stoneNum);
    }

    protected override void OnFrame()
    {
        if (damegeList.Count > 0 && Clock.FrameCount > firstWaitingFrame && damageTextList.Count > 0)
            ShowDamege();
    }

    void ShowDamege()
    {
        foreach (var (damage, unit, type) in damegeList)
        {
            var number = damageTextList[damageIndexCount++ % MAX_TEXT_COUNT];
            number.SetValue(unit, damage, type, damageIndexCount);
            number.Owner.Active = true;
        }
        damegeList.Clear();
    }
}
