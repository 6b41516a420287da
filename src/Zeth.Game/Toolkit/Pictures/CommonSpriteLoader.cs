/*
 * Loads four sets of small icons when the component is built and hands them out by number. Each
 * static loader goes through Set, which has the base class instantiate the template made by Build
 * if no instance exists yet, then indexes one array; without an instance the result is null.
 */
namespace Zeth.Game.Toolkit.Pictures;

/// <summary>The rarity stars and the marks of a quest's party. A number without a picture gives null.</summary>
public sealed class CommonSpriteLoader : SpriteLoaderBase<CommonSpriteLoader>
{
    readonly Sprite?[] m_sprQuestMemberIcons = Series("members", 1, 5);
    /// <summary>
    /// Numbered from 0, unlike the other sets, so its loader uses the number as the index
    /// unchanged.
    /// </summary>
    readonly Sprite?[] m_sprQuestMemberFriendIcons = Series("with_friend", 0, 2);
    readonly Sprite?[] m_sprQuestMemberRoleIcons = [.. Enumerable.Range(1, 5).Select(SpriteLoader.LoadPositionSprite)];
    readonly Sprite?[] m_sprRarityStarIcons = Series("stars", 1, 5);

    static CommonSpriteLoader? Set
    {
        get
        {
            Create();
            return Instance;
        }
    }

    public static Sprite? LoadQuestMemberIcon(int count) => Set?.m_sprQuestMemberIcons.ElementAtOrDefault(count - 1);

    public static Sprite? LoadQuestMemberFriendIcon(int withFriend) =>
        Set?.m_sprQuestMemberFriendIcons.ElementAtOrDefault(withFriend);

    public static Sprite? LoadQuestMemberRoleIcon(int index) =>
        Set?.m_sprQuestMemberRoleIcons.ElementAtOrDefault(index - 1);

    public static Sprite? LoadRarityStarIcon(int rarity) => Set?.m_sprRarityStarIcons.ElementAtOrDefault(rarity - 1);

    /// <summary>
    /// The path must equal the one that the base forms from the class name, or Create does not find
    /// this template.
    /// </summary>
    [Template("UI/common/CommonSpriteLoader")]
    internal static CommonSpriteLoader Build() => new SceneObject().With(new CommonSpriteLoader());

    /// <summary>
    /// The array starts at 0 whatever the first number is: "stars" from 1 puts stars_3 at index 2,
    /// hence the minus one in the loader.
    /// </summary>
    static Sprite?[] Series(string name, int first, int count) =>
        [
            .. Enumerable
                .Range(first, count)
                .Select(number => SpriteLoader.LoadImage($"Textures/UI/Common/{name}_{number}")),
        ];
}
