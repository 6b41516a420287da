using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Toolkit.Buttons;
using Zeth.Game.Theming;

namespace Zeth.Game.Home.Quests.Confirm;

/// <summary>
/// A place of a deck on the quest confirm page: the champion's face and lane, or an empty slot, with a lock over
/// the places that the quest leaves out. A swipe across it turns the deck carousel.
/// </summary>
public sealed class QuestMemberCell(HomeCharacterListUnit face, Label caption, Widget lockMark, Button button)
    : Component
{
    const float SwipeDistance = 30;

    public Button button { get; } = button;
    public HomeCharacterListUnit face { get; } = face;
    public int characterId { get; private set; }
    public bool isFriend { get; set; }

    /// <summary>Called with true for a swipe to the right, which brings the deck before.</summary>
    public Action<bool>? longTapAction { get; set; }

    public void SetStatus(int id, int skinId, string label)
    {
        characterId = id;
        face.Owner.Active = id != 0;
        if (id != 0)
            face.SetImage(id, skinId);
        caption.Text = label;
    }

    public void SkinChange(int id, int skinId)
    {
        if (id != 0 && id == characterId)
            face.SetImage(id, skinId);
    }

    /// <summary>Locks the place: it shows its mark and takes no touches.</summary>
    public void UseIconSet(bool locked)
    {
        lockMark.Active = locked;
        ((Widget)Owner).TakesTouches = !locked;
    }

    public static QuestMemberCell Build(string name, float size)
    {
        var face = HomeCharacterListUnit.Build(size);
        var cell = new Button(Skins.Inset)
        {
            face.Owner,
            new Label(Theme.Caption).At(Anchor.Bottom, 0, -34).As(out var caption),
            new Panel(Skins.Glass) { new Icon(Symbols.Lock, size * 0.4f).Tinted(Theme.Muted) }
                .Fill()
                .Named("Locked")
                .As(out var locked),
        }
            .Named(name)
            .Sized(size + 8, size + 8);
        locked.Active = false;
        var unit = cell.With(new QuestMemberCell(face, caption, locked, cell));
        cell.With(
            new DragRelay
            {
                Dragged = pointer =>
                {
                    float moved = pointer.Position.X - pointer.PressPosition.X;
                    if (Math.Abs(moved) > SwipeDistance && unit.longTapAction is { } swipe)
                    {
                        unit.longTapAction = null;
                        swipe(moved > 0);
                        unit.CallAfter(0.5f, () => unit.longTapAction = swipe);
                    }
                },
            }
        );
        return unit;
    }
}
