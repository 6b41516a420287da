using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>Lays out the equip page: the champion above its three slots, and the recommend and save buttons.</summary>
static class EquipTemplate
{
    const float SlotSide = 220;

    [Template("UI/Home/Equip/EquipContent")]
    public static HomeEquipContent Build()
    {
        var slots = Enumerable
            .Range(0, HomeCommonEquipUnit.SlotCount)
            .Select(_ => HomeCommonEquipUnit.Build(SlotSide))
            .ToList();
        var slotRow = new Row(Theme.WideGap);
        foreach (var (index, slot) in slots.Index())
        {
            slot.button.Named($"Slot{index + 1}");
            slotRow.Add((Widget)slot.Owner);
        }
        var frame = new PageFrame
        {
            new Column(Theme.WideGap, Theme.WideGap, Anchor.Center)
            {
                new Portrait(size: 280).As(out var face),
                new Label(Theme.Title).Sized(700, 72).As(out var name),
                slotRow,
                new Row(Theme.WideGap)
                {
                    new TextButton(GetMessageText(TextId.EQUIP_RECOMMEND), ButtonKind.Quiet)
                        .Named("Recommend")
                        .As(out var recommend),
                    new TextButton(GetMessageText(TextId.EQUIP_ARMORY), ButtonKind.Quiet)
                        .Named("Armory")
                        .As(out var armory),
                    new TextButton(GetMessageText(TextId.EQUIP_SAVE), ButtonKind.Primary)
                        .Named("Save")
                        .As(out var save),
                },
            }
                .Backed(Skins.Panel)
                .At(Anchor.Center),
        };
        var page = frame.With(new HomeEquipContent(slots, name, face));
        frame.Back.OnCancel(page.Leave);
        foreach (var (index, slot) in slots.Index())
            slot.button.OnTap(() => page.OpenSlot(index));
        recommend.OnTap(page.Recommend);
        save.OnTap(page.Save);
        armory.OnTap(page.OpenArmory);
        return page;
    }
}
