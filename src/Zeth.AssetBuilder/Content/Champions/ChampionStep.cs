/*
 * Writes one asset per action of a champion, holding that action's settings for the champion's own
 * look and for each skin. The looks are made once and shared by all actions, as they gather which
 * names the actions use. A fresh ActionReader then reads each action once per look.
 */
using Zeth.Game.Content.Characters;

namespace Zeth.AssetBuilder.Content.Champions;

/// <summary>
/// Compiles champions/name.yaml into a settings file "Character/Settings/name/action" for each action.
/// </summary>
sealed class ChampionStep() : AssetStep("champions", ".yaml")
{
    /// <summary>The name under which a character's settings tell the model of one of its skins.</summary>
    public static string ModelClaim(int characterId, int skinId) =>
        $"The model of character {characterId} in skin {skinId}";

    public override void Compile(Job job)
    {
        var champion = job.ReadYaml();
        int characterId = job.Row(champion.Find("character"), RowKey.Character);
        var looks = Look.AllOf(job, champion);
        // Only a champion that names its character claims the models, under the text that
        // ModelClaim gives.
        if (champion.Find("character") is { } character)
        {
            foreach (var look in looks)
                job.Claim(character.Place, ModelClaim(characterId, look.SkinId), look.Model);
        }

        // Actions are numbered from 1 in source order, so inserting one shifts the numbers of
        // those after it.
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
        // Must follow the loop: until the actions are read, no name is marked as used and each
        // swap would be reported.
        foreach (var look in looks)
            look.ReportIdleSwaps();
    }
}
