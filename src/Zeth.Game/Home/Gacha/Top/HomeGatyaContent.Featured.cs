/*
 * Steps through the group's featured pieces together with their champions. CreateTopCharacter
 * fills the list of pieces and the rotater's champions side by side, and UpdateRecommendInfo moves
 * the index, refreshes both info panels and turns the stage. The timer routine and the swipes both
 * go through that method, and _isRatating keeps a new step from starting during a turn.
 */
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

// The featured pieces of the group: one shown at a time with its champion, stepping every 11 seconds or on a swipe.
public sealed partial class HomeGatyaContent
{
    public const float UPDATE_RECOMMENTE_UI_TIME = 11;
    const int IdleMotion = 1;

    bool _isRatating;
    int _currentRecommendIndex;
    List<int> _recommendEquipIdList = [];
    Routine? _updateRecommendCoroutine;

    public int CurrentRecommendIndex => _currentRecommendIndex;
    public IReadOnlyList<int> RecommendEquipIdList => _recommendEquipIdList;

    public void CreateTopCharacter(int groupId)
    {
        var rows = new List<gacha_top_characterTable>();
        GachaTopCharacterMasterTable().GetGachaGroupIdList(groupId, ref rows);
        _recommendEquipIdList = [];
        (_gachaCharacterRotater.RecommendCharacterList, _gachaCharacterRotater.CharScales) = ([], []);
        foreach (var row in rows)
        {
            GetEquipmentsMaster().Get(row.equipment_id, out var piece);
            // A piece without a champion is left out of both lists, so that an index means the
            // same pair in each.
            if (piece.with_character_id == 0)
                continue;
            _recommendEquipIdList.Add(row.equipment_id);
            var asset = new asset_dataTable();
            GetAssetData().Get(piece.with_character_id, IdleMotion, ref asset);
            GetAllCharacterDataMaster().Get(piece.with_character_id, out var display);
            _gachaCharacterRotater.AddCharacter(asset, display, piece.with_character_id);
        }
    }

    public void RecommendSet(int equipId)
    {
        GetEquipmentsMaster().Get(equipId, out var piece);
        parts.recommendEquipInfo.Initialize(piece, _gatyaContentManager);
        parts.recommendEquipInfo.Replay();
        parts.recommendCharacterInfo.Initalize(piece.with_character_id);
    }

    public void UpdateRecommendInfo(bool isForward)
    {
        int count = _recommendEquipIdList.Count;
        // The empty check also protects the remainder below from a division by zero.
        if (_isRatating || count == 0)
            return;
        // Set before the turn starts and cleared only by the rotater's callback; if that never
        // ran, stepping would stay blocked.
        _isRatating = true;
        if (isForward)
        {
            // Wraps at the end: with three pieces, index 2 goes to 0.
            _currentRecommendIndex = (_currentRecommendIndex + 1) % count;
            RecommendSet(_recommendEquipIdList[_currentRecommendIndex]);
            _gachaCharacterRotater.RotateLeft(this, () => _isRatating = false);
        }
        else
        {
            // Zero is handled apart because -1 % 3 is -1 in C#; with three pieces, index 0 goes to
            // 2.
            _currentRecommendIndex = _currentRecommendIndex == 0 ? count - 1 : _currentRecommendIndex - 1;
            RecommendSet(_recommendEquipIdList[_currentRecommendIndex]);
            _gachaCharacterRotater.RotateRight(this, () => _isRatating = false);
        }
    }

    public void RotateLeft() => Swiped(true);

    public void RotateRight() => Swiped(false);

    IEnumerator<Wait> UpdateRecommendCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(UPDATE_RECOMMENTE_UI_TIME);
            UpdateRecommendInfo(true);
        }
    }

    /// <summary>A swipe steps at once and puts the next automatic step 11 seconds off.</summary>
    void Swiped(bool isForward)
    {
        // Stopped first, or two timers would run side by side. A swipe during a turn makes no step
        // but still restarts the wait.
        _updateRecommendCoroutine?.Stop();
        UpdateRecommendInfo(isForward);
        _updateRecommendCoroutine = StartRoutine(UpdateRecommendCoroutine());
    }
}
