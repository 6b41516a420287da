using System.Collections.Concurrent;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Toolkit.Pictures;

public static partial class SpriteLoader
{
    const string CharacterFolder = Root + "CharacterImage/";
    const int GoldFrame = 2;

    /// <summary>By character type; the first stands for any that is unknown.</summary>
    static readonly (string Word, string Colour)[] types =
    [
        ("fighter", "gray"),
        ("fighter", "red"),
        ("tank", "blue"),
        ("hunter", "green"),
        ("wizard", "yellow"),
        ("assassin", "purple"),
    ];

    static readonly string[] roles = ["top", "middle", "attacker", "support", "jungle"];

    /// <summary>
    /// Each picture's path, spelt out the first time that it is asked for, so that a face shown again, as the kill feed
    /// shows one in the middle of a fight, makes no string.
    /// </summary>
    static readonly ConcurrentDictionary<(int CharacterId, int SkinId, string FileName), string> imagePaths = new();

    public static Sprite? LoadCharacterFace(int characterId, int skinId = 0) =>
        LoadOfCharacter(characterId, skinId, static row => row.character_icon);

    public static Sprite? LoadCharacterFaceInGame(int characterId, int skinId = 0) =>
        LoadOfCharacter(characterId, skinId, static row => row.chara_icon_ingame);

    public static Sprite? LoadCharacterNameImage(int characterId, int skinId = 0) =>
        LoadOfCharacter(characterId, skinId, static row => row.second_name_01);

    public static Sprite? LoadCharacterSecondNameImage(int characterId, int skinId = 0) =>
        LoadOfCharacter(characterId, skinId, static row => row.second_name_02);

    public static Sprite? LoadCharacterTalkIcon(int characterId, int skinId = 0) =>
        LoadOfCharacter(characterId, skinId, static row => row.chara_talk_icon);

    public static Sprite? LoadMatchingCharacterImage(int characterId, int skinId = 0) =>
        LoadOfCharacter(characterId, skinId, static row => row.matching_icon);

    public static Sprite? LoadBossImage(int characterId) =>
        LoadOfCharacter(characterId, 0, static row => row.boss_icon);

    /// <param name="skillId">The <see cref="CharacterMotionType"/> of one of the nine skills.</param>
    public static Sprite? LoadSkillIcon(int characterId, int skillId)
    {
        const int FirstSkill = 708;
        var row = ImagesOf(characterId);
        string[] icons =
        [
            row.skill_icon_d1,
            row.skill_icon_d2,
            row.skill_icon_d3,
            row.skill_icon_c1,
            row.skill_icon_c2,
            row.skill_icon_c3,
            row.skill_icon_u1,
            row.skill_icon_u2,
            row.skill_icon_u3,
        ];
        return icons.ElementAtOrDefault(skillId - FirstSkill) is { Length: > 0 } icon
            ? LoadImage(SkillIconPath(icon))
            : null;
    }

    /// <summary>The skill icon that a column of <see cref="character_imagesTable"/> names.</summary>
    public static string SkillIconPath(string fileName) => Root + "SkillIcon/" + Cleaned(fileName);

    /// <summary>A picture in the folder of a character's skin, which is named after the last three digits of its id.</summary>
    public static string CharacterImagePath(int characterId, int skinId, string fileName) =>
        $"CharacterImage/CH_MD_{characterId % 1000:000}/{skinId:00}/Image/{Cleaned(fileName)}";

    /// <summary>The pictures of the rules that choose a word, for every value that has one.</summary>
    public static IEnumerable<string> WordPaths => from name in WordPictures select CharacterFolder + name;

    static IEnumerable<string> WordPictures =>
        [
            .. types.SelectMany(type =>
                new[]
                {
                    $"character_icon_type_{type.Word}",
                    $"character_icon_type_text_{type.Word}",
                    $"character_icon_square_{type.Colour}",
                }
            ),
            .. roles.Select(role => $"character_role_{role}"),
            .. parameterWords.Values.Select(word => $"equip_icon_{word}"),
            "character_icon_square_gold",
            "character_icon_square_silver",
            "character_icon_square_lock",
        ];

    public static Sprite? LoadTypeImage(int type) => LoadSprite($"character_icon_type_{TypeOf(type).Word}");

    public static Sprite? LoadTypeTextImage(int type) => LoadSprite($"character_icon_type_text_{TypeOf(type).Word}");

    public static Sprite? LoadTypeBackground(int type) => LoadSprite($"character_icon_square_{TypeOf(type).Colour}");

    /// <param name="roleIndex">From 1.</param>
    public static Sprite? LoadPositionSprite(int roleIndex) =>
        roles.ElementAtOrDefault(roleIndex - 1) is { } role ? LoadSprite($"character_role_{role}") : null;

    public static Sprite? LoadCharacterFrame(int frameIndex) =>
        LoadSprite(frameIndex == GoldFrame ? "character_icon_square_gold" : "character_icon_square_silver");

    public static Sprite? LoadLockImage() => LoadSprite("character_icon_square_lock");

    public static Sprite? LoadSprite(string name) => Load(CharacterFolder, name);

    static (string Word, string Colour) TypeOf(int type) => types[type > 0 && type < types.Length ? type : 0];

    static character_imagesTable ImagesOf(int characterId)
    {
        var row = new character_imagesTable();
        MasterDataAccessor.GetCharacterImagesMaster().Get(characterId, ref row);
        return row;
    }

    /// <summary>A character's folder is named after the last three digits of its id, so a shorter id has none.</summary>
    static Sprite? LoadOfCharacter(int characterId, int skinId, Func<character_imagesTable, string> column) =>
        characterId >= 100 && column(ImagesOf(characterId)) is { Length: > 0 } fileName
            ? LoadImage(
                imagePaths.GetOrAdd(
                    (characterId, skinId, fileName),
                    static key => CharacterImagePath(key.CharacterId, key.SkinId, key.FileName)
                )
            )
            : null;
}
