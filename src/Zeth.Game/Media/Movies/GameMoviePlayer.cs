using Zeth.Game.Core.Loading;

namespace Zeth.Game.Media.Movies;

/// <summary>A movie player that takes its movies and their actors from the game's resources.</summary>
public class GameMoviePlayer()
    : MoviePlayer(static path => ResourcesUtil.Load(path, isTemporary: false, isSprite: false))
{
    public const string Opening = "opening.movie";
}
