using Zeth.Game.MasterData.Collection;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Runes;

/// <summary>One slot of the rune board: the rune it holds, and whether the player may open it.</summary>
public sealed class HomeCharacterRuneIcon(Button button, Icon picture) : Component
{
    public HomeCharacterRuneContent? manager { get; set; }
    public int runeId { get; set; }
    public bool canChange { get; set; }
    public RuneCategory runeCategory { get; set; }
    public RuneType runeType { get; set; }

    /// <summary>Set when the page is left, so that a late redraw finds nothing to do.</summary>
    public bool isCleared { get; private set; }

    public Button Button => button;

    /// <summary>The one way the page changes a slot; refuses a negative id, a locked slot or the same rune.</summary>
    public bool ChangeRuneId(int targetRuneId, float animationWait, bool IsConsecutive)
    {
        if (targetRuneId < 0 || !canChange || runeId == targetRuneId)
            return false;
        runeId = targetRuneId;
        manager?.UpdateAllRunesData();
        return true;
    }

    public void Tap()
    {
        if (canChange)
            manager?.OpenRuneDetailWindow(this);
    }

    public void UpdateIcon()
    {
        if (isCleared)
            return;
        picture.Sprite = runeId > 0 ? SpriteLoader.LoadICRuneImage(runeId) : null;
        picture.Visible = runeId > 0;
        button.Interactable = canChange;
    }

    public void Clean() => isCleared = true;

    public void Revive() => isCleared = false;
}

/// <summary>A master slot takes a crest; a base slot, a rune of its category.</summary>
public enum RuneType
{
    Master = 0,
    Base = 1,
}
