using Zeth.Game.Core.Loading;

namespace Zeth.Game.Home.Pages;

/// <summary>The pictures of the home scene's own bars and menus.</summary>
public static class HomeArt
{
    public static Sprite? Coin => ResourcesUtil.Load<Sprite>("Textures/UI/ItemImage/IT_IC_999");
    public static Sprite? Stamina => ResourcesUtil.Load<Sprite>("Textures/UI/Common/stamina");

    public static Sprite? Load(string name) => ResourcesUtil.Load<Sprite>($"Textures/UI/Home/{name}");

    public static Sprite? Icon(string name) => Load($"Icon/{name}");
}
