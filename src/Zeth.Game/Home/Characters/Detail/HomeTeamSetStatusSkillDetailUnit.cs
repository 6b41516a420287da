using System.Globalization;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Skills;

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
        skillDescription.Text = skillData.description.Replace("\\n", "\n");
        skillCT.Text =
            MasterDataAccessor.GetCharacterSkillParameter().Get(skillData.skill_id, out var link)
            && MasterDataAccessor.GetSkillParameter().Get(link.skill_parameter_id, out var parameter)
                ? $"Cool time {parameter.recast_01.ToString("0.#", CultureInfo.InvariantCulture)} s"
                : "";
    }

    public static HomeTeamSetStatusSkillDetailUnit Build() =>
        new Image(Skins.Inset)
        {
            new Icon(size: 96).At(Anchor.TopLeft, Theme.Gap, -Theme.Gap).As(out var picture),
            new Label(Theme.Heading)
                .Aligned(Anchor.Left)
                .Sized(760, 48)
                .At(Anchor.TopLeft, 130, -Theme.Gap)
                .As(out var name),
            new Label(Theme.Small)
                .Aligned(Anchor.Left)
                .Sized(760, 36)
                .At(Anchor.TopLeft, 130, -70)
                .As(out var coolTime),
            new Label(Theme.Paragraph with { Size = 28 })
                .Sized(940, 130)
                .At(Anchor.TopLeft, Theme.Gap, -124)
                .As(out var description),
        }
            .Sized(980, 270)
            .With(new HomeTeamSetStatusSkillDetailUnit(picture, coolTime, name, description));
}
