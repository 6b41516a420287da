using Zeth.Game.Content.Characters;

namespace Zeth.AssetBuilder.Content.Champions;

/// <summary>
/// Compiles champions/name.yaml into a settings file "Character/Settings/name/action" for each action.
/// </summary>
sealed class ChampionStep() : AssetStep("champions", ".yaml")
{
    public override void Compile(Job job)
    {
        var champion = job.ReadYaml();
        int characterId = job.Row(champion.Find("character"), RowKey.Character);
        var looks = Look.AllOf(job, champion);

        foreach (var (index, (name, action)) in champion["actions"].Entries.Index())
        {
            var skins = new CharacterSkinBin
            {
                binaryVersion = T_CharacterSetttingBinConverter.BinaryVersion,
                characterId = characterId,
                characterSettingsList = [.. looks.Select(look => new ActionReader(look).Read(index + 1, name, action))],
            };
            job.Emit(
                new Asset($"Character/Settings/{job.Name}/{name.Text}"),
                T_CharacterSetttingBinConverter.GetBytesAll(skins)
            );
        }
        foreach (var look in looks)
            look.ReportIdleSwaps();
    }
}
