using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.VesselManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

// The recommend button: a board made only of owned runes, in the order of the champion's ratings.
public sealed partial class HomeCharacterRuneContent
{
    // The defaults stand for our own runes: haste for marksmen, vigor for defense, wind for the top lane and
    // supports, focus for a high speciality rating, thirst otherwise.
    const int MarksmanAttackRune = 13;
    const int DefenseRune = 21;
    const int RoamingSpecialityRune = 31;
    const int SkilledSpecialityRune = 32;
    const int UsualSpecialityRune = 33;
    const float SkilledSpecialityRating = 3.0f;

    const int LionCrest = 91;
    const int TortoiseCrest = 92;
    const int OwlCrest = 93;

    /// <summary>For each recommended lane, the crests in the order that the fallback tries them.</summary>
    static readonly Dictionary<RecommendLaneType, int[]> MasterRunePriorityDict = new()
    {
        [RecommendLaneType.Top] = [TortoiseCrest, LionCrest, OwlCrest],
        [RecommendLaneType.Mid] = [OwlCrest, LionCrest, TortoiseCrest],
        [RecommendLaneType.BotMarksman] = [LionCrest, OwlCrest, TortoiseCrest],
        [RecommendLaneType.BotSupport] = [TortoiseCrest, OwlCrest, LionCrest],
        [RecommendLaneType.Jungler] = [LionCrest, TortoiseCrest, OwlCrest],
    };

    /// <summary>The lane a champion is recommended for, as its owned record holds it.</summary>
    public enum RecommendLaneType
    {
        Top = 1,
        Mid = 2,
        BotMarksman = 3,
        BotSupport = 4,
        Jungler = 5,
    }

    public void SetRecommendedRunes()
    {
        if (isRecommended)
            return;
        DialogManager.Instance!.CreateDialog(
            GetMessageText(TextId.DIALOG_CONFIRM_RECOMMEND_RUNE_SET),
            null,
            Recommend,
            GetMessageText(TextId.COMMON_NO),
            GetMessageText(TextId.COMMON_YES)
        );
    }

    void Recommend()
    {
        DoReset();
        isRecommended = true;
        (RuneCategory Category, float Rating)[] order =
        [
            (RuneCategory.RuneCategoryAttack, characterValuationMaster.attack),
            (RuneCategory.RuneCategoryDefense, characterValuationMaster.defense),
            (RuneCategory.RuneCategorySpeciality, characterValuationMaster.specialty),
        ];
        float waitTime = 0;
        // A stable sort keeps attack, defense, speciality among equal ratings.
        foreach (var (category, _) in order.OrderByDescending(entry => entry.Rating))
            waitTime = Math.Max(
                waitTime,
                SetRuneIdAsMuchAsPossible(Categories[(int)category - 1], Recommended(category) ?? DefaultRune(category))
            );
        waitTime = Math.Max(waitTime, SetRecommendedMasterRune());
        StartRoutine(WaitAnimation(waitTime + 0.1f));
        UpdateAllRunesData();
        StartRoutine(DelayedUpdateAllRunesImage(waitTime));
    }

    /// <summary>Takes every touch while the runes fly in.</summary>
    IEnumerator<Wait> WaitAnimation(float time)
    {
        parts.Blocker.Active = true;
        yield return Wait.Seconds(time);
        parts.Blocker.Active = false;
    }

    IEnumerator<Wait> DelayedUpdateAllRunesImage(float time)
    {
        yield return Wait.Seconds(time);
        UpdateAllRuneIcons();
        UpdateAllRuneLines();
    }

    /// <summary>The first recommended row of the category whose rune the player owns.</summary>
    int? Recommended(RuneCategory category) =>
        runeRecommendMaster
            .Where(row => row.rune_category == (uint)category && runeData.Has((int)row.rune_id))
            .Select(row => (int?)row.rune_id)
            .FirstOrDefault();

    RecommendLaneType Lane => (RecommendLaneType)(characterData?.recommend_lane ?? 0);

    int DefaultRune(RuneCategory category) =>
        category switch
        {
            RuneCategory.RuneCategoryAttack
                when Lane == RecommendLaneType.BotMarksman && runeData.Has(MarksmanAttackRune) => MarksmanAttackRune,
            RuneCategory.RuneCategoryDefense when runeData.Has(DefenseRune) => DefenseRune,
            RuneCategory.RuneCategorySpeciality => DefaultSpeciality(),
            _ => runeData.GetFirstRuneId(category),
        };

    int DefaultSpeciality()
    {
        if (Lane is RecommendLaneType.Top or RecommendLaneType.BotSupport && runeData.Has(RoamingSpecialityRune))
            return RoamingSpecialityRune;
        if (
            Lane is not (RecommendLaneType.Top or RecommendLaneType.BotSupport)
            && characterValuationMaster.specialty > SkilledSpecialityRating
            && runeData.Has(SkilledSpecialityRune)
        )
            return SkilledSpecialityRune;
        return runeData.Has(UsualSpecialityRune)
            ? UsualSpecialityRune
            : runeData.GetFirstRuneId(RuneCategory.RuneCategorySpeciality);
    }

    float SetRuneIdAsMuchAsPossible(HomeCharacterRuneIcon[] icons, int runeId)
    {
        int count = Math.Min(SlotsPerCategory, GetMaxRuneCount() - GetCurrentRuneCount());
        float wait = 0;
        for (int slot = 0; slot < count; slot++)
        {
            UpdateCanChangeAllRunes();
            icons[slot].ChangeRuneId(runeId, wait, IsConsecutive: true);
            wait += 0.1f;
        }
        return wait;
    }

    /// <summary>The first recommended crest that the board can carry, else the first of the lane's list that it can.</summary>
    float SetRecommendedMasterRune()
    {
        var runes = GetRunesMasterTable();
        bool Fits(int id) => runeData.Has(id) && IsRuneSet(runes.GetRuneCategory(id));
        // A lane outside the table tries the top lane's order.
        var lane = MasterRunePriorityDict.ContainsKey(Lane) ? Lane : RecommendLaneType.Top;
        int chosen = runeRecommendMaster
            .Where(row => row.rune_category == (uint)RuneCategory.RuneCategoryNone && Fits((int)row.rune_id))
            .Select(row => (int)row.rune_id)
            .FirstOrDefault()
            is var row
                and > 0
            ? row
            : MasterRunePriorityDict[lane].FirstOrDefault(Fits);
        UpdateCanChangeAllRunes();
        parts.Master.ChangeRuneId(chosen, chosen > 0 ? 1 : 0, IsConsecutive: false);
        return chosen > 0 ? 1 : 0;
    }
}
