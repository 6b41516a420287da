using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>The window over the board that lists the owned runes that fit a slot, to set, set in all free slots, or remove.</summary>
public sealed class HomeCharacterRuneDetailWindow(
    Widget root,
    Column list,
    Label empty,
    Label chosenInfo,
    Button set,
    Button setAll,
    Button remove
) : Component
{
    public const int MaxCards = 6;

    HomeCharacterRuneContent? manager;
    public HomeCharacterRuneIcon? runeIcon { get; private set; }
    int chosenRune;

    public bool canSetAttackMasterRune { get; private set; }
    public bool canSetDefenseMasterRune { get; private set; }
    public bool canSetSpecialityMasterRune { get; private set; }

    public void Open(HomeCharacterRuneContent page, HomeCharacterRuneIcon icon)
    {
        (manager, runeIcon) = (page, icon);
        canSetAttackMasterRune = page.IsRuneSet(RuneCategory.RuneCategoryAttack);
        canSetDefenseMasterRune = page.IsRuneSet(RuneCategory.RuneCategoryDefense);
        canSetSpecialityMasterRune = page.IsRuneSet(RuneCategory.RuneCategorySpeciality);
        root.Active = true;
        Choose(icon.runeId);
        ListCards();
        // Opening the window is where the player sees the runes that are new.
        var fresh = new List<AppServer.Store.Collection.VesselRuneData.RuneData>();
        VesselManager.runeData.GetNewRuneIds(fresh);
        if (fresh.Count > 0)
        {
            VesselManager.runeData.AllLookSet();
            NetworkJobManager.Send(new UserRuneLookUpdateJob(), false);
        }
    }

    public void Hide()
    {
        runeIcon = null;
        root.Active = false;
    }

    bool Fits(int id)
    {
        var runes = GetRunesMasterTable();
        if (runeIcon!.runeType == RuneType.Master)
            return runes.isMasterRune(id)
                && runes.GetRuneCategory(id) switch
                {
                    RuneCategory.RuneCategoryAttack => canSetAttackMasterRune,
                    RuneCategory.RuneCategoryDefense => canSetDefenseMasterRune,
                    RuneCategory.RuneCategorySpeciality => canSetSpecialityMasterRune,
                    _ => false,
                };
        return !runes.isMasterRune(id) && runes.GetRuneCategory(id) == runeIcon.runeCategory;
    }

    void ListCards()
    {
        var fitting = VesselManager.runeData.dictionary.Keys.Where(Fits).Take(MaxCards).ToList();
        for (int index = 0; index < list.Children.Count; index++)
        {
            var card = (Widget)list.Children[index];
            card.Active = index < fitting.Count;
            if (index < fitting.Count)
                card.Get<RuneCard>()!.Show(fitting[index], this);
        }
        empty.Active = fitting.Count == 0;
    }

    public void Choose(int runeId)
    {
        chosenRune = runeId;
        GetRunesMasterTable().Get(runeId, out var rune);
        chosenInfo.Text = runeId > 0 ? $"{rune.name}\n{rune.discription}" : "";
        bool isBase = runeIcon?.runeType == RuneType.Base;
        set.Interactable = runeId > 0 && runeId != runeIcon?.runeId;
        setAll.Interactable = runeId > 0 && isBase;
        remove.Interactable = runeIcon is { runeId: > 0 };
    }

    public void Set()
    {
        runeIcon?.ChangeRuneId(chosenRune, 0, IsConsecutive: false);
        manager?.UpdateAllRunes();
        manager?.CloseRuneDetailWindow();
    }

    public void SetAll()
    {
        var page = manager;
        page?.CloseRuneDetailWindow();
        page?.FillRuneId(chosenRune);
    }

    public void Remove()
    {
        runeIcon?.ChangeRuneId(0, 0, IsConsecutive: false);
        manager?.UpdateAllRunes();
        manager?.CloseRuneDetailWindow();
    }

    public void Close() => manager?.CloseRuneDetailWindow();

    public bool IsChosen(int runeId) => chosenRune == runeId;
}

/// <summary>One owned rune in the detail window.</summary>
public sealed class RuneCard(Icon picture, Label name) : Component
{
    int runeId;
    HomeCharacterRuneDetailWindow? window;

    public void Show(int id, HomeCharacterRuneDetailWindow owner)
    {
        (runeId, window) = (id, owner);
        picture.Sprite = SpriteLoader.LoadICRuneImage(id);
        GetRunesMasterTable().Get(id, out var rune);
        name.Text = rune.name;
    }

    public void Tap() => window?.Choose(runeId);
}
