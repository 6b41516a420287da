using Zeth.Game.Home.Pages;

namespace Zeth.Game.Home.Tutorial;

/// <summary>The page that closes the tutorial, shown while its last talks play.</summary>
public sealed class HomeTutorialEndContent : HomeContent;
