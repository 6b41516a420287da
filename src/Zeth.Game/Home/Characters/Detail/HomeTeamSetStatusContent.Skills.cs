/*
 * Runs the three tabs and the skill cards of the detail page. SkillChange matches the character's
 * skills to the three slots and stores their ids, which OpenSkill and ReloadSkillMovie pass to the
 * movie player, so it has to run before either. SwitchTab shows one window and resets the skill
 * tab to its icon list. Opening or closing a card starts a short fade, during which the back
 * button is ignored.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Characters.Detail;

// The tabs, and the three skill cards with their movie.
public sealed partial class HomeTeamSetStatusContent
{
    const float SkillFadeSeconds = 0.2f;

    readonly List<character_skill_setsTable> skillList2 = [];
    /// <summary>
    /// Skill ids by slot, 0 until SkillChange finds a match.
    /// </summary>
    readonly int[] skillIds = new int[3];
    bool fadeFlg;

    /// <summary>The skill card last opened, 1 to 3; 0 for none.</summary>
    public int _currentSkillIndex { get; private set; }

    public TabType currentTabType { get; private set; } = TabType.Status;

    public int skill1Id => skillIds[0];
    public int skill2Id => skillIds[1];
    public int skill3Id => skillIds[2];

    /// <summary>
    /// The numbers equal the positions in the tab strip, because SwitchTab casts a value straight
    /// to an index.
    /// </summary>
    public enum TabType
    {
        Status = 0,
        Skill = 1,
        Profile = 2,
    }

    /// <summary>Each card takes the skill whose id ends in the same two digits as the default skill of its slot.</summary>
    public void SkillChange()
    {
        MasterDataAccessor.GetDefaultSkillSetsMaster().Get(characterId, out var defaults);
        int[] slots = [defaults.skill_01, defaults.skill_02, defaults.skill_03];
        skillList2.Clear();
        MasterDataAccessor.GetCharacterSkillSets().GetCharacterSkills(characterId, skillList2);
        foreach (var row in skillList2)
        {
            for (int n = 0; n < slots.Length; n++)
            {
                // For example, default 1203 and row 4503 both leave 3 and match. If several rows
                // fit one slot, the last one stays.
                if (row.skill_id % 100 != slots[n] % 100)
                    continue;
                // The picture goes by the slot's default id, while the card and the movie use the
                // matched row.
                var icon = SpriteLoader.LoadSkillIcon(characterId, slots[n]);
                parts.SkillIcons[n].Sprite = icon;
                parts.SkillCards[n].Init(row, icon);
                skillIds[n] = row.skill_id;
            }
        }
    }

    public void OpenStatusTab(bool back = false) => SwitchTab(TabType.Status);

    public void OpenSkillTab(bool back = false) => SwitchTab(TabType.Skill);

    public void OpenProfileTab(bool back = false) => SwitchTab(TabType.Profile);

    /// <summary>Records a tab without switching windows.</summary>
    public void ChangeTab(TabType tabType, bool back)
    {
        CloseCard();
        currentTabType = tabType;
        PurchaseCoverViewSet(false);
    }

    public void OpenSkill1() => OpenSkill(0);

    public void OpenSkill2() => OpenSkill(1);

    public void OpenSkill3() => OpenSkill(2);

    /// <summary>Prepares the open skill's movie again, after the character has changed.</summary>
    public void ReloadSkillMovie()
    {
        if (currentTabType == TabType.Skill && _currentSkillIndex is >= 1 and <= 3)
            parts.MoviePlayer.PreparePlay(characterId, skillIds[_currentSkillIndex - 1]);
    }

    void SwitchTab(TabType tab)
    {
        if (currentTabType == tab)
            return;
        parts.MoviePlayer.IsSkillTab = tab == TabType.Skill;
        CloseCard();
        currentTabType = tab;
        PurchaseCoverViewSet(false);
        parts.StatusTabWindow.Active = tab == TabType.Status;
        parts.SkillTabWindow.Active = tab == TabType.Skill;
        parts.ProfileTabWindow.Active = tab == TabType.Profile;
        parts.SkillList.Active = true;
        parts.SkillList.Alpha = 1;
        foreach (var card in parts.SkillCards)
            ((Widget)card.Owner).Active = false;
        if (tab != TabType.Skill)
            parts.MoviePlayer.Hide();
        // Brings the strip along when the tab was switched from code; after a tap it already
        // agrees. The current tab is recorded above, so a Changed event raised by this assignment
        // would end at the first check.
        if (parts.Tabs.Selected != (int)tab)
            parts.Tabs.Selected = (int)tab;
    }

    void OpenSkill(int n)
    {
        var card = (Widget)parts.SkillCards[n].Owner;
        // A card that is active but has alpha 0 counts as not shown and is opened again.
        if (card.Active && card.Alpha != 0)
            return;
        CloseCard();
        foreach (var other in parts.SkillCards)
            ((Widget)other.Owner).Active = false;
        card.Active = true;
        card.Alpha = 1;
        parts.SkillList.Active = false;
        FadeWait();
        parts.MoviePlayer.PreparePlay(characterId, skillIds[n]);
        // Comes after CloseCard, which resets it to 0. It counts from 1, so slot 0 is stored as 1
        // and ReloadSkillMovie subtracts 1 again.
        _currentSkillIndex = n + 1;
    }

    /// <summary>Back from a card to the three skills.</summary>
    void CloseSkillCard()
    {
        CloseCard();
        parts.SkillList.Active = true;
        FadeWait();
    }

    void CloseCard()
    {
        foreach (var card in parts.SkillCards)
            ((Widget)card.Owner).Active = false;
        _currentSkillIndex = 0;
    }

    /// <summary>
    /// Asks the widgets themselves, so a card counts as open as soon as it is active.
    /// </summary>
    bool IsCardOpen => parts.SkillCards.Any(card => ((Widget)card.Owner).Active);

    void FadeWait()
    {
        fadeFlg = true;
        CallAfter(SkillFadeSeconds, () => fadeFlg = false);
    }
}
