using System.Globalization;

namespace Zeth.Game.BattleView.Hub.Numbers;

/// <summary>A rising number that is spelled in pictures.</summary>
/// <param name="dicSprite">The pictures of the ten digits and the minus sign.</param>
public sealed class NumSprite(SceneObject target, IReadOnlyDictionary<char, Sprite> dicSprite) : NumText(target)
{
    const float width = 50;

    public int Value
    {
        get;
        set
        {
            field = value;
            Owner.DestroyChildren();
            string text = value.ToString(CultureInfo.InvariantCulture);
            for (int i = 0; i < text.Length; i++)
                Owner.Add(new Image(dicSprite[text[i]]).At((i + 0.5f - text.Length / 2f) * width, 0));
        }
    }

    protected override float offset => 10;
}
