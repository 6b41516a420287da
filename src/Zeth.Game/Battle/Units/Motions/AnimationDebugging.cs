using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Units.Motions;

/// <summary>Attached to a character while hunting a fault, it collects what the character's skills play.</summary>
public sealed class AnimationDebugging : Component
{
    public CharacterMotionType nextAnimationType { get; set; }
    public string currentPlayAnimation { get; set; } = "";
    public bool animationisPlay { get; set; }
    public List<string> clipList { get; } = [];
    public int animnaicount { get; set; }
}
