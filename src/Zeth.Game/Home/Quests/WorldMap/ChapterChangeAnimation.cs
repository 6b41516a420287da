/*
 * Fades a title banner in, holds it, fades it out and then destroys it without help from the
 * caller. Build sets the title on a tree made by Template, and the tweens begin in OnStart.
 */
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.WorldMap;

/// <summary>The banner with a map part's title that shows while another part of the map is brought in, then goes.</summary>
public sealed class ChapterChangeAnimation(Label chapterText) : Component
{
    public const string TemplatePath = "UI/Home/QuestDaily/ChapterChangeAnimation";
    /// <summary>
    /// The banner's whole life, both fades included: it is fully visible from 0.3 to 1.7 seconds
    /// and gone at 2.
    /// </summary>
    const float ShowSeconds = 2;

    public Label chapterText { get; } = chapterText;

    protected override void OnStart()
    {
        // The component must sit on a Widget, as Template arranges, or this cast throws.
        var banner = (Widget)Owner;
        // Set at once, so that the banner does not show at full strength before the first tween
        // step.
        banner.Alpha = 0;
        Tween.To(0, 1, 0.3f, alpha => banner.Alpha = alpha).For(banner);
        // Waits 2 - 0.3 = 1.7 seconds. Destruction hangs on this second tween, so it must stay the
        // last to finish.
        Tween
            .To(1, 0, 0.3f, alpha => banner.Alpha = alpha)
            .Delayed(ShowSeconds - 0.3f)
            .For(banner)
            .OnComplete(DestroyObject);
    }

    public void DestroyObject() => Owner.Destroy();

    public static ChapterChangeAnimation Build(string title)
    {
        var banner = Template();
        banner.chapterText.Text = title;
        return banner;
    }

    [Template(TemplatePath)]
    internal static ChapterChangeAnimation Template() =>
        new Widget("ChapterChangeAnimation")
        {
            new Panel(Skins.Glass)
            {
                new Column(Theme.SmallGap)
                {
                    new Label(
                        Theme.Caption with
                        {
                            Size = 34,
                            Color = Theme.Gold,
                        },
                        GetMessageText(TextId.QUEST_NEW_MAP_PART)
                    ),
                    new Label(Theme.Display with { Size = 72 }).As(out var title),
                },
            }
                .FillWidth()
                .Tall(280),
        }
            .Fill()
            .With(new ChapterChangeAnimation(title));
}
