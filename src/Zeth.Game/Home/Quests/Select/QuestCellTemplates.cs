/*
 * Builds the widget trees for two kinds of quest-list cell and hands back the component that later
 * fills each one. Both builders lay out empty labels and images, catch them in out variables and
 * pass them to the component as its required properties. No quest or chapter data is read here:
 * SetQuestInfo and SetChapterInfo supply it afterwards, and only fixed message texts are set
 * during the build. Handlers are attached last, because they are methods of the component that the
 * tree is built for.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Select;

/// <summary>Lays out the cells of the quest lists: a quest, and the title of a chapter.</summary>
static class QuestCellTemplates
{
    public const float CellWidth = 1000;
    public const float CellHeight = 270;
    /// <summary>
    /// Side of one drop slot. The icon, its holder and the empty slot all use it, and so does the
    /// width of the row below, so a change here keeps them in step.
    /// </summary>
    const float DropSize = 104;

    [Template(QuestSelectQuestUnit.TemplatePath)]
    public static QuestSelectQuestUnit BuildQuest()
    {
        // Three parallel arrays, in which index k is the same slot. The length has to stay at
        // three, since QuestSelectQuestUnit.Drops returns three rows and FillDrops reads one for
        // each icon.
        var items = new HomeCommonItemUnit[3];
        var holders = new Widget[3];
        var empties = new Widget[3];
        var drops = new Row(Theme.SmallGap);
        for (int k = 0; k < items.Length; k++)
        {
            items[k] = HomeCommonItemUnit.Build(DropSize);
            holders[k] = new Widget($"itemUnit{k + 1}") { items[k].Owner }.Sized(DropSize);
            empties[k] = EmptyDrop().Named($"noItemUnit{k + 1}");
            // The holder and the empty slot lie on top of each other in a widget of fixed size, so
            // the row keeps its spacing whichever of the two is active.
            drops.Add(new Widget { holders[k], empties[k] }.Sized(DropSize));
        }

        // The portrait is 210 wide at offset 24 and so ends at 234, which leaves 26 before the
        // text column at 260. The drop area is three slots and two gaps wide, 312 plus the gaps,
        // and the "no drops" text shares that space with the row.
        var cell = new ListCell(CellHeight)
        {
            new Portrait(size: 210).At(Anchor.Left, 24, 0).As(out var boss),
            // Tight enough that the quest's number stays inside the cell's rim.
            new Column(Theme.SmallGap / 2, align: Anchor.Left)
            {
                new Row { new Label(Theme.Caption with { Size = 30, Color = Theme.Gold }).As(out var number) }.As(
                    out var titleLine
                ),
                new Label(Theme.Heading with { Color = Theme.Parchment }).As(out var name),
                new Row(Theme.SmallGap)
                {
                    new Icon(HomeArt.Stamina, 44),
                    new Label(Theme.Numbers).As(out var stamina),
                    new IconButton(Symbols.Help, ButtonKind.Quiet, 48).Named("FeeDetail").As(out var feeDetail),
                    new Label(Theme.Caption).As(out var special),
                },
                new Widget
                {
                    drops,
                    new Label(Theme.Caption, GetMessageText(TextId.QUEST_NO_DROPS))
                        .Named("notItemText")
                        .As(out var noDrops),
                }.Sized(3 * DropSize + 2 * Theme.SmallGap, DropSize),
            }.At(Anchor.Left, 260, 0),
            new Icon(Symbols.Check, 64)
                .Tinted(Theme.Good)
                .Named("clearImage")
                .At(Anchor.TopRight, -20, -20)
                .As(out var clear),
        }.Wide(CellWidth);
        // NewIcon is a component, so its widget is reached through Owner. Making it a child of the
        // portrait keeps its offset relative to the boss picture rather than to the cell.
        var badge = NewIcon.Build();
        badge.Owner.SetParent(boss);
        ((Widget)badge.Owner).At(Anchor.TopLeft, -8, 8);
        drops.At(Anchor.Left);

        // The unit gets both the holders and the item units inside them: FillDrops switches the
        // holders on and off and fills the units.
        var unit = cell.With(
            new QuestSelectQuestUnit
            {
                questTitle = titleLine,
                questTitleText = number,
                questName = name,
                useStamina = stamina,
                special = special,
                bossImage = boss.Picture,
                newImage = badge,
                clearImage = clear,
                itemUnits = holders,
                items = items,
                noItemUnits = empties,
                notItemText = noDrops,
                button = cell,
            }
        );
        // The whole cell is the quest's button, while the small help button inside it has its own
        // handler for the fee page.
        cell.Named("QuestCell").OnTap(unit.ButtonTap);
        feeDetail.Opens(HomeManager.ContentType.QuestFeeDetail, unit.ButtonFeeDetailTap);
        return unit;
    }

    /// <summary>A slot with nothing to win: a faded rim round a dash, so it reads as empty rather than unloaded.</summary>
    static Widget EmptyDrop() =>
        new Image(Skins.Inset, Color.White with { A = 0.5f })
        {
            // Rim and dash are more opaque than the half-clear ground, so they still stand out.
            // Each call makes new widgets, as each slot needs an instance of its own to parent.
            new Image(Skins.Frame, Theme.Steel with { A = 0.6f }).Fill(),
            new Icon(Symbols.Minus, 56).Tinted(Theme.Muted with { A = 0.6f }).At(Anchor.Center),
        }.Sized(DropSize);

    /// <summary>
    /// Builds the title cell, whose number, name, comment and period stay blank until
    /// SetChapterInfo runs.
    /// </summary>
    public static QuestSelectChapterUnit BuildChapter()
    {
        var cell = new Panel(Skins.Window)
        {
            new Column(Theme.SmallGap, align: Anchor.Left)
            {
                // The word for "chapter" and the number share this row, which is handed over as
                // chapterNumberLine, so hiding it for chapter number "0" removes both at once.
                new Row(Theme.SmallGap)
                {
                    new Label(
                        Theme.Caption with
                        {
                            Size = 30,
                            Color = Theme.Gold,
                        },
                        GetMessageText(TextId.COMMON_CHAPTER)
                    ),
                    new Label(Theme.Caption with { Size = 30, Color = Theme.Gold }).As(out var number),
                }.As(out var numberLine),
                new Label(Theme.Title).As(out var name),
                new Label(Theme.Caption).As(out var comment),
                new Label(Theme.Caption).As(out var period),
            }.At(Anchor.Left, Theme.Padding, 0),
            new Row(Theme.SmallGap)
            {
                new Image().Sized(72).As(out var lane),
                new Image().Sized(72).As(out var members),
                new Image().Sized(72).As(out var friend),
            }.At(Anchor.Right, -Theme.Padding, 0),
            new Icon(Symbols.Check, 56).Tinted(Theme.Good).At(Anchor.TopRight, -16, -16).As(out var clear),
        }
            .Named("ChapterTitle")
            .Wide(CellWidth)
            .Tall(200);
        // With returns the attached HomeAnimationItem, not the badge widget, so the unit can blink
        // it and stop its tween. The widget is then parented through Owner.
        var badge = new Badge(GetMessageText(TextId.COMMON_NEW))
            .At(Anchor.TopRight, -8, -8)
            .With(new HomeAnimationItem());
        badge.Owner.SetParent(cell);
        return cell.With(
            new QuestSelectChapterUnit
            {
                chapterName = name,
                chapterNumber = number,
                chapterNumberLine = numberLine,
                comment = comment,
                period = period,
                clearImage = clear,
                newImage = badge,
                aiLaneImage = lane,
                memberLimitImage = members,
                withFriendImage = friend,
            }
        );
    }
}
