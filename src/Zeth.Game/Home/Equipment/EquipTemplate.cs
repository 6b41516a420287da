using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>The widgets of the equip page that its component fills.</summary>
public sealed record EquipPageParts(
    IReadOnlyList<HomeCommonEquipUnit> Slots,
    Label Name,
    Label Level,
    Label Remaining,
    Gauge Experience,
    Portrait Face,
    IReadOnlyList<Label> Before,
    IReadOnlyList<Label> After
);

/// <summary>Lays out the equip page: the champion and its stats above its three slots, and the page's buttons.</summary>
static class EquipTemplate
{
    const float SlotSide = 220;
    const float StatWidth = 400;

    static readonly string[] StatNames =
    [
        TextId.EQUIP_ORDER_TYPE_HP,
        TextId.EQUIP_ORDER_TYPE_ATTACK_STRENGTH,
        TextId.EQUIP_ORDER_TYPE_PROTECTIVE_STRENGTH,
        TextId.EQUIP_ORDER_TYPE_MOVING_SPEED,
        TextId.EQUIP_ORDER_TYPE_ATTACK_SPEED,
    ];

    [Template("UI/Home/Equip/EquipContent")]
    public static HomeEquipContent Build()
    {
        var slots = Enumerable
            .Range(0, HomeCommonEquipUnit.SlotCount)
            .Select(_ => HomeCommonEquipUnit.Build(SlotSide))
            .ToList();
        var slotRow = new Row(Theme.WideGap);
        List<IconButton> details = [];
        foreach (var (index, slot) in slots.Index())
        {
            slot.button.Named($"Slot{index + 1}");
            var detail = new IconButton(Symbols.Info, ButtonKind.Quiet, 72)
                .Named($"Detail{index + 1}")
                .At(Anchor.BottomRight, -12, -12)
                .Floating();
            ((Widget)slot.Owner).Add(detail);
            details.Add(detail);
            slotRow.Add((Widget)slot.Owner);
        }
        var stats = new Column(Theme.SmallGap) { new SectionTitle(GetMessageText(TextId.EQUIP_STATUS_TITLE)) };
        List<Label> before = [],
            after = [];
        foreach (var statName in StatNames)
        {
            stats.Add(
                new Row(Theme.Gap)
                {
                    new Label(Theme.Body, GetMessageText(statName)).OneLine().Aligned(Anchor.Left).Sized(220, 44),
                    new Label(Theme.Numbers).OneLine().Aligned(Anchor.Right).Sized(150, 44).As(out var was),
                    new Label(Theme.Numbers).OneLine().Aligned(Anchor.Left).Sized(150, 44).As(out var change),
                }
            );
            before.Add(was);
            after.Add(change);
        }
        var frame = new PageFrame
        {
            new Column(Theme.Gap, Theme.WideGap, Anchor.Center)
            {
                new Row(Theme.Gap)
                {
                    new IconButton(Symbols.Left, ButtonKind.Quiet, 72).Named("Previous").As(out var previous),
                    new Portrait(size: 240).As(out var face),
                    new Column(Theme.SmallGap)
                    {
                        new Label(Theme.Title).OneLine().Aligned(Anchor.Left).Sized(StatWidth, 64).As(out var name),
                        new Label(Theme.Body).OneLine().Aligned(Anchor.Left).Sized(StatWidth, 64).As(out var level),
                        new Gauge(Theme.Experience).Sized(StatWidth - 40, 24).As(out var experience),
                        new Label(Theme.Small)
                            .OneLine()
                            .Aligned(Anchor.Left)
                            .Sized(StatWidth, 36)
                            .As(out var remaining),
                    },
                    new IconButton(Symbols.Right, ButtonKind.Quiet, 72).Named("Next").As(out var next),
                },
                stats.Sized(StatWidth + 360, 300),
                slotRow,
                new Row(Theme.Gap)
                {
                    new TextButton(GetMessageText(TextId.EQUIP_RECOMMEND), ButtonKind.Quiet)
                        .Small(290)
                        .Named("Recommend")
                        .As(out var recommend),
                    new TextButton(GetMessageText(TextId.EQUIP_ARMORY), ButtonKind.Quiet)
                        .Small(290)
                        .Named("Armory")
                        .As(out var armory),
                    new TextButton(GetMessageText(TextId.EQUIP_SAVE), ButtonKind.Primary)
                        .Small(290)
                        .Named("Save")
                        .As(out var save),
                },
            }
                .Backed(Skins.Panel)
                .At(Anchor.Center),
        };
        var page = frame.With(
            new HomeEquipContent(new(slots, name, level, remaining, experience, face, before, after))
        );
        frame.Back.OnCancel(page.BackButton);
        foreach (var (index, slot) in slots.Index())
        {
            slot.button.OnTap(() => page.OpenEquipSelect(index));
            details[index].OnTap(() => page.OpenDetailWindow(index));
        }
        previous.OnTap(() => page.SwipeCharacter(toPrevious: true));
        next.OnTap(() => page.SwipeCharacter(toPrevious: false));
        recommend.OnTap(page.ReccomendButton);
        save.OnTap(page.CompletionButton);
        armory.OnTap(page.OpenArmory);
        return page;
    }
}
