/*
 * Shows a sorted list of characters through a limited set of cells that move along with the
 * scrolling. SetUnits measures the viewport and calls SetSortType, which leads through ResetList
 * to LoadCharacterList, where the ids are ordered and the first cells made. From then on each
 * scroll event reaches ReuseCells, which moves rows that have left one end to the other and fills
 * them with the next records. This works only while scrollIndex, the cell positions and
 * sortedCharacterList agree, so a new order always goes through ResetList.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Home.Characters;

/// <summary>The sorted grid of characters, four to a row, which keeps only the rows in view alive and recycles them.</summary>
public sealed class HomeCharacterListTabWindow(ScrollView scrollRect, Widget unitWindow, Label haveTotalNum) : Component
{
    public const int horizontalUnitNum = 4;
    public const float CellSide = 230;
    const float OFFSET_X = 15;
    const float OFFSET_Y = 10;

    static readonly int[] E_ASCEND = [0, 1];

    readonly List<HomeCharacterListUnit> setUnitList = [];
    readonly List<int> sortedCharacterList = [];
    List<CharacterData> characterList = [];
    /// <summary>
    /// The ids already seen when SetUnits ran; null for computer characters, which makes the cells
    /// skip the new mark.
    /// </summary>
    List<int>? readCharacterIds;
    Vector2 prevScrollPos = new(0, 1);
    bool isSubscribed;

    public ContentModeType modeType { get; private set; }
    public UnitSortType selectSortType { get; private set; }
    public bool isAscending { get; private set; } = true;
    public int verticalViewUnitNum { get; private set; }
    /// <summary>
    /// The number of rows moved from the top to the bottom so far, which is also the record row
    /// that the topmost cells show.
    /// </summary>
    public int scrollIndex { get; private set; }
    public int scrollMax { get; private set; }
    public bool isNPC { get; private set; }
    public Action? sortCallback { get; set; }
    public Func<int, bool>? multiBattleCallback { get; set; }

    /// <summary>The live cells, in the order they were made.</summary>
    public IReadOnlyList<HomeCharacterListUnit> Cells => setUnitList;

    public IReadOnlyList<int> SortedIds => sortedCharacterList;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    public HomeCharacterListSortUnit.SortCallbacks GetSortCallbacks() => new(SetSortType, AscChange);

    /// <summary>Builds the grid for a mode and gives the number of characters.</summary>
    public int SetUnits(ContentModeType modeType)
    {
        // SetUnits can run many times on one grid, and a second subscription would handle each
        // scroll event twice.
        if (!isSubscribed)
            scrollRect.Scrolled += OnScrollPosChanged;
        isSubscribed = true;
        characterList = VesselManager.characterData.GetAllList();
        isNPC = State.characterListContentMode == "SetAll";
        int count = isNPC ? MasterDataAccessor.GetCpuCharacters().Length : characterList.Count;
        this.modeType = modeType;
        haveTotalNum.Text = $"{count}";
        // Two rows more than fit whole: a viewport 1000 high gives 4 + 2 = 6, which covers the
        // rows cut at both edges and leaves one to move.
        verticalViewUnitNum = (int)(scrollRect.Viewport.Height / CellSide) + 2;
        // Rounds up to whole rows: 9 characters give 8 / 4 + 1 = 3. An empty list gives 1, as -1 /
        // 4 is 0 in integer division.
        scrollMax = (count - 1) / horizontalUnitNum + 1;
        unitWindow.Sized(horizontalUnitNum * CellSide, CellSide * scrollMax + OFFSET_Y);
        // The cells keep to the top left of the window; the window itself stands in the middle of the page.
        float margin = MathF.Max(0, (scrollRect.Viewport.Width - unitWindow.Width) / 2);
        unitWindow.AnchoredPosition = unitWindow.AnchoredPosition with { X = margin };
        readCharacterIds = isNPC ? null : PlayerPrefKeyWold.LoadList<int>(PlayerPrefKeyWold.CHARACTER_READ_IDS);
        SetSortType(CharacterSortUtil.SavedSortType);
        // Saved only after the cells are built. SaveCharacterRead works on a copy, so the marks
        // stay until the next SetUnits loads the longer list.
        if (!isNPC)
            SaveCharacterRead();
        return count;
    }

    public void SetSortType(int characterSortType)
    {
        int order = CharacterSortUtil.SavedOrder;
        // Any other stored value means that no order was chosen yet, and isAscending keeps what it
        // had, which is true at first.
        if (order is 0 or 1)
            isAscending = order == 1;
        selectSortType = (UnitSortType)characterSortType;
        ResetList();
        sortCallback?.Invoke();
    }

    public void AscChange()
    {
        // A stored 0 gives 3 % 2 = 1 and a stored 1 gives 4 % 2 = 0. With nothing valid stored,
        // IndexOf gives -1 and 2 % 2 = 0, so the first press turns round the order shown by
        // default.
        int position = Array.IndexOf(E_ASCEND, CharacterSortUtil.SavedOrder);
        SavedataManager.SetInt(PlayerPrefKeyWold.ASCENDING_SORT_TYPE, E_ASCEND[(position + 3) % 2]);
        SetSortType(CharacterSortUtil.SavedSortType);
    }

    public void ResetList()
    {
        scrollRect.ScrollToStart();
        prevScrollPos = new(0, 1);
        // New cells start at row 0, so a count left from the old list would make ReuseCells move
        // the wrong rows.
        scrollIndex = 0;
        RemoveUnits();
        LoadCharacterList();
        ActivateNewImages();
    }

    public void LoadCharacterList()
    {
        setUnitList.Clear();
        sortedCharacterList.Clear();
        // SetUnits has put the player's own characters into this list, so they are replaced here
        // before the sort and before Fill looks records up in it.
        if (isNPC)
            characterList = CharacterSortUtil.CreateVesselListFromTable(MasterDataAccessor.GetCpuCharacters());
        // Sorting an array copy leaves the order of characterList itself alone.
        var records = characterList.ToArray();
        CharacterSortUtil.SortCharacterArray(records, selectSortType);
        foreach (var record in records)
        {
            // Inserting at the front reverses the sorted array: 1, 2, 3 becomes 3, 2, 1.
            if (isAscending)
                sortedCharacterList.Insert(0, record.character_id);
            else
                sortedCharacterList.Add(record.character_id);
        }
        State.characterListId = [.. sortedCharacterList];
        State.teamFlg = false;
        // Stops at the last record or the last live row, whichever comes first: with 6 rows at
        // most 24 cells are made.
        for (int i = 0; i < records.Length && i / horizontalUnitNum < verticalViewUnitNum; i++)
            SetUnit(i);
    }

    public void SetUnit(int index)
    {
        var cell = HomeCharacterListUnit.Build(CellSide - 2 * OFFSET_X);
        var widget = (Widget)cell.Owner;
        // Index 6 lies in column 2 of row 1, so it goes to x = 460 + 15 = 475 and y = -10 - 230 =
        // -240; y falls downwards.
        widget.At(
            Anchor.TopLeft,
            CellSide * (index % horizontalUnitNum) + OFFSET_X,
            -OFFSET_Y - CellSide * (index / horizontalUnitNum)
        );
        widget.SetParent(unitWindow);
        Fill(cell, index);
        if (modeType == ContentModeType.ContentModeTypelist)
            cell.button.SoundId = (int)Media.Sound.SoundId.SE_SYS_CHR_ZOOM_WHOOSH;
        // Must follow Fill, since the mark depends on the character and the read ids that the cell
        // has just received.
        cell.SetNewImage();
        cell.StartNewImageAnimation();
        setUnitList.Add(cell);
    }

    public void RemoveUnits()
    {
        foreach (var child in unitWindow.Children.ToArray())
            child.DestroyNow();
    }

    public void OnScrollPosChanged(Vector2 scrollPos)
    {
        // The position runs from 1 at the start down towards the end, so a falling Y means
        // scrolling forward.
        ReuseCells(scrollPos.Y < prevScrollPos.Y ? 1 : -1);
        prevScrollPos = scrollPos;
    }

    /// <summary>Moves whole rows from one end to the other. With no more records than cells there is nothing to recycle.</summary>
    public void ReuseCells(int scrollDirection)
    {
        // Past this check n is a whole number of rows, because the cells ran out before the
        // records did.
        int n = setUnitList.Count;
        if (n == 0 || sortedCharacterList.Count <= n)
            return;
        float y = unitWindow.AnchoredPosition.Y;
        float travel = verticalViewUnitNum * CellSide;
        if (scrollDirection > 0)
        {
            // A loop and not a single step, since one event may scroll past several rows. With 24
            // cells in 6 rows, y = 240 moves cells 0 to 3 down by 1380 and gives them records 24
            // to 27.
            while (y > CellSide * (scrollIndex + 1) && scrollIndex < scrollMax)
            {
                for (int i = 0; i < horizontalUnitNum; i++)
                    Recycle(
                        (horizontalUnitNum * scrollIndex + i) % n,
                        n + horizontalUnitNum * scrollIndex + i,
                        -travel
                    );
                scrollIndex++;
                ActivateNewImages();
            }
        }
        else
        {
            while (y < CellSide * scrollIndex && scrollIndex >= 1)
            {
                // Lowered before the move, where the forward branch raises it after, so both
                // directions address the same cells and undo each other.
                scrollIndex--;
                for (int i = 0; i < horizontalUnitNum; i++)
                    Recycle((horizontalUnitNum * scrollIndex + i) % n, horizontalUnitNum * scrollIndex + i, travel);
                ActivateNewImages();
            }
        }
    }

    public void ButtonAnimationKill(int unitIndex) =>
        setUnitList[unitIndex].button.Get<Toolkit.Animations.HomeButtonClickAnimation>()?.TweenKill();

    public void SaveCharacterRead()
    {
        if (sortedCharacterList.Count == 0)
            return;
        // Takes in the ids of the whole list, also those of rows that were never scrolled into
        // view.
        var read = new List<int>(readCharacterIds ?? []);
        int before = read.Count;
        read.AddRange(sortedCharacterList.Where(id => !read.Contains(id)).ToList());
        if (read.Count > before)
            PlayerPrefKeyWold.SaveList(PlayerPrefKeyWold.CHARACTER_READ_IDS, read);
    }

    public void ActivateNewImages() => setUnitList.ForEach(static cell => cell.SetNewImage());

    public void StartNewImages() => setUnitList.ForEach(static cell => cell.StartNewImageAnimation());

    public void StartNewImageAnimations() => StartNewImages();

    /// <summary>The first live cell of the character takes the skin.</summary>
    public void SetChangeUnitSkin(int characterID, int skinID) =>
        setUnitList.Find(cell => cell.characterId == characterID)?.SkinChange(characterID, skinID);

    void Recycle(int cellIndex, int target, float shift)
    {
        // A click animation still running would otherwise play on under the next character.
        ButtonAnimationKill(cellIndex);
        var cell = setUnitList[cellIndex];
        var widget = (Widget)cell.Owner;
        widget.AnchoredPosition += new Vector2(0, shift);
        bool shows = target < sortedCharacterList.Count;
        // Past the last record the cell is hidden but still moved, so that scrolling back finds it
        // in its place.
        widget.Active = shows;
        if (shows)
            Fill(cell, target);
    }

    void Fill(HomeCharacterListUnit cell, int index)
    {
        cell.readCharacterIds = readCharacterIds;
        cell.isNPC = isNPC;
        int id = sortedCharacterList[index];
        var record = characterList.Find(character => character.character_id == id);
        int skin = isNPC ? 0 : VesselManager.characterData.Get(id).skin;
        cell.SetStatus(id, modeType, selectSortType, record, -1, skin);
        cell.multiBattleCallback = multiBattleCallback;
    }
}
