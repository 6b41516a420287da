/*
 * Builds and fills the card for one skill. Build lays out the labels and the picture and passes
 * them to the component's constructor, and Init then writes a skill's data into them. Init can be
 * called again for another skill, since it sets all four pieces each time.
 */
using System.Globalization;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Skills;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters.Detail;

/// <summary>The card that describes one skill beside its movie: picture, name, cool time and text.</summary>
public sealed class HomeTeamSetStatusSkillDetailUnit(
    Image skillImage,
    Label skillCT,
    Label skillName,
    Label skillDescription
) : Component
{
    public void Init(character_skill_setsTable skillData, Sprite? sprite)
    {
        skillImage.Sprite = sprite;
        skillName.Text = skillData.skill_name;
        // The master text holds a line break as a backslash and the letter n, two characters that
        // the label would otherwise print.
        skillDescription.Text = skillData.description.Replace("\\n", "\n");
        // The cool time is two lookups away, from skill_id to skill_parameter_id to recast_01, and
        // a miss in either leaves the label empty. Fractions round up, so 7.2 is shown as 8.
        skillCT.Text =
            MasterDataAccessor.GetCharacterSkillParameter().Get(skillData.skill_id, out var link)
            && MasterDataAccessor.GetSkillParameter().Get(link.skill_parameter_id, out var parameter)
                ? GetMessageText(
                    TextId.CHARACTER_COOL_TIME,
                    MathF.Ceiling(parameter.recast_01).ToString(CultureInfo.InvariantCulture)
                )
                : "";
    }

    /// <summary>The name and cool time share the line beside the picture; a long text scrolls under them.</summary>
    public static HomeTeamSetStatusSkillDetailUnit Build() =>
        new Image(Skins.Inset)
        {
            new Icon(size: 96).At(Anchor.TopLeft, Theme.Gap, -Theme.Gap).As(out var picture),
            new Label(Theme.Heading)
                .Aligned(Anchor.Left)
                .Sized(540, 48)
                .At(Anchor.TopLeft, TextLeft, -12)
                .As(out var name),
            new Label(Theme.Small)
                .Aligned(Anchor.Right)
                .Sized(280, 40)
                .At(Anchor.TopRight, -Theme.Gap, -16)
                .As(out var coolTime),
            new ScrollList(gap: 0, padding: 0)
            {
                new Label(Theme.Paragraph with { Size = 28 }).FillWidth().FitHeight().As(out var description),
            }
                .Sized(CardWidth - TextLeft - Theme.Gap, CardHeight - 64 - Theme.Gap)
                .At(Anchor.TopLeft, TextLeft, -64),
        }
            .Sized(CardWidth, CardHeight)
            .With(new HomeTeamSetStatusSkillDetailUnit(picture, coolTime, name, description));

    /// <summary>
    /// The scrolling text starts 64 below the top, which leaves 200 - 64 = 136 less one gap for its
    /// height.
    /// </summary>
    const float CardHeight = 200;
    const float CardWidth = 980;
    /// <summary>
    /// The name runs from here to 128 + 540 = 668, and the cool time begins at 700 less one gap, so
    /// a larger value pushes them together.
    /// </summary>
    const float TextLeft = 128;
}
