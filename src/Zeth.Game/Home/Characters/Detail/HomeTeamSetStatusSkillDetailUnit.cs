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
        new Column(Theme.SmallGap, padding: Theme.Gap)
        {
            new Row(Theme.Gap)
            {
                new Icon(size: 96).As(out var picture),
                new Column(Theme.SmallGap)
                {
                    new Label(Theme.Heading).Aligned(Anchor.Left).Sized(640, 48).As(out var name),
                    new Label(Theme.Small).Aligned(Anchor.Left).Sized(640, 36).As(out var coolTime),
                },
            },
            new Label(Theme.Paragraph with { Size = 28 }).Sized(940, 150).As(out var description),
        }
            .Backed(Skins.Inset)
            .Sized(980, 340)
            .With(new HomeTeamSetStatusSkillDetailUnit(picture, coolTime, name, description));
}
