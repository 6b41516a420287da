using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Quests.Stamina;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Core.Text.Figures;

namespace Zeth.Game.Home.Bars;

/// <summary>The bar at the top of the home scene: the player, their balances and the page's title.</summary>
public sealed partial class HomeHeader : HomeAnimationItem
{
    const int MostGoldShown = 999_999_999;
    const float GoldCountSeconds = 2;

    public required Label goldNumText { get; init; }
    public required Label jewelNumText { get; init; }
    public required Label userName { get; init; }
    public required Label userLevel { get; init; }
    public required Gauge expBar { get; init; }
    public required Label contentNameText { get; init; }
    public required HomeAnimationItem titleFade { get; init; }

    // Covers for the battle pages, where neither can be spent.
    public required Widget jewelBackObj { get; init; }
    public required Widget staminaBackObj { get; init; }

    /// <summary>While set, the header's buttons do nothing.</summary>
    public bool disableButtonFlg { get; set; }

    static VesselUserData User => VesselManager.userData;

    public void SetGold() => goldTextUpdate(User.gold);

    public void SetJewel() => jewelNumText.Text = Grouped((long)User.jewel + User.free_jewel);

    public void SetUserName() => userName.Text = User.name;

    public void SetUserLevel() => userLevel.SetNumber(User.lv);

    /// <summary>The bar is full at the highest level, where there is nothing more to reach.</summary>
    public void SetUserExp()
    {
        int reached = ExperienceFor(User.lv);
        int span = ExperienceFor(User.lv + 1) - reached;
        expBar.Value = span > 0 ? (float)(User.exp - reached) / span : 1;
    }

    /// <summary>Stores new experience and shows it.</summary>
    public void ChangeExp(int afterExp, int afterLevel)
    {
        (User.exp, User.lv) = (afterExp, afterLevel);
        SetUserExp();
        SetUserLevel();
    }

    /// <summary>Counts the shown gold up, and leaves the stored balance alone.</summary>
    public void ChangeGold(int beforeGold, int afterGold)
    {
        goldTextUpdate(beforeGold);
        Count(beforeGold, afterGold, GoldCountSeconds, goldTextUpdate).Eased(Ease.Linear);
    }

    public void goldTextUpdate(int value) => goldNumText.Text = Grouped(Math.Min(value, MostGoldShown));

    /// <summary>An empty name leaves the old title.</summary>
    public void SetContentName(string contentName)
    {
        if (contentName == "")
            return;
        titleFade.FadeIn();
        contentNameText.Text = contentName;
    }

    public void SetDisableJewelButton(bool disable) => jewelBackObj.Active = staminaBackObj.Active = disable;

    public void OpenUserInfomation()
    {
        if (!disableButtonFlg)
            HomeManager.instance.PushContent(HomeManager.ContentType.OtherUserInfomation);
    }

    public void OpenPhysicalRecovery()
    {
        if (!disableButtonFlg)
            DialogManager
                .instance.CreateDialog<HomePhysicalRecoveryDialog>(DialogManager.DialogType.PhysicalRecoveryDialog)
                .SetDialog();
    }

    public void EnableButtons() => disableButtonFlg = false;

    public void DisableButtons() => disableButtonFlg = true;

    static int ExperienceFor(int level)
    {
        var row = new player_levelTable();
        MasterDataAccessor.GetPlayerLevelMasterTable().Get(level, ref row);
        return row.need_exp;
    }

    /// <summary>Blends in double precision: a float cannot hold a large balance exactly.</summary>
    Tween Count(int from, int to, float seconds, Action<int> show) =>
        Tween.To(() => from, to, seconds, show, (a, b, t) => (int)Math.Round(double.Lerp(a, b, t))).For(this);
}
