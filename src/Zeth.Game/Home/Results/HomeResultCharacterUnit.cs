using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Toolkit.Units;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Progression;

namespace Zeth.Game.Home.Results;

/// <summary>One character of a result: its face and level, and a bar that fills with the experience gained.</summary>
public sealed class HomeResultCharacterUnit(
    HomeCharacterListUnit face,
    Label levelText,
    Label expText,
    Label gainExpText,
    Gauge expBar,
    Widget levelUpText
) : Component
{
    const float BarSeconds = 2;
    const float PopSeconds = 0.2f;

    Tween? bar;

    public int characterId { get; private set; }
    public int beforeExp { get; private set; }
    public int afterExp { get; private set; }
    public int beforeLevel { get; private set; }
    public int afterLevel { get; private set; }
    public int characterLevel { get; private set; }
    public int characterMaxLevel { get; private set; }

    public void SetUnit(int characterId, int skinId, int beforeExp, int afterExp, int beforeLevel, int afterLevel)
    {
        levelUpText.Active = false;
        this.characterId = characterId;
        // An empty row takes no room.
        ((Widget)Owner).Active = characterId != 0;
        if (characterId == 0)
        {
            levelText.Text = MasterDataAccessor.GetMessageText(TextId.COMMON_HIDE);
            expText.Text = gainExpText.Text = "";
            return;
        }
        (this.beforeExp, this.afterExp, this.beforeLevel, this.afterLevel) = (
            beforeExp,
            afterExp,
            beforeLevel,
            afterLevel
        );
        face.SetImage(characterId, skinId);
        var owned = VesselManager.characterData;
        characterMaxLevel = owned.GetCharaContains(characterId)
            ? HomeCharacterChengeUnit.LevelCap(owned.Get(characterId))
            : 0;
        characterLevel = beforeLevel;
        gainExpText.Text = "";
        Show(beforeLevel, beforeExp);
    }

    public void StartAnimation(bool isBonus)
    {
        if (characterId == 0 || afterExp == beforeExp || beforeLevel >= characterMaxLevel && characterMaxLevel > 0)
            return;
        string gain = HomeResultMain.Gain(afterExp - beforeExp);
        gainExpText.Text = isBonus ? $"<color=#aae13bff>{gain}</color>" : gain;
        bar = Tween.To(0, 1, BarSeconds, BarAnimationUpdate).Eased(Ease.Linear).For(this).OnComplete(BarAnimationEnd);
    }

    /// <summary>Runs the experience from before to after over the bar's time, rising a level where one is reached.</summary>
    public void BarAnimationUpdate(float value)
    {
        int shown = beforeExp + (int)((afterExp - beforeExp) * value);
        var (_, next, hasNext) = Levels(characterLevel);
        if (hasNext && shown >= next.exp && characterLevel < afterLevel)
            LevelUp();
        Show(characterLevel, shown);
    }

    public void LevelUp()
    {
        characterLevel++;
        levelUpText.Active = true;
    }

    public void BarAnimationEnd()
    {
        bar = null;
        characterLevel = afterLevel;
        if (characterId != 0)
            Show(afterLevel, afterExp);
    }

    public void AnimationEnd()
    {
        bar?.Kill();
        if (characterId == 0)
            return;
        levelUpText.Active = afterLevel > beforeLevel;
        BarAnimationEnd();
    }

    void Show(int level, int exp)
    {
        levelText.Text = $"{HomeManager.lvhead}{HomeManager.dot}{level}";
        var (current, next, hasNext) = Levels(level);
        if (!hasNext || (characterMaxLevel > 0 && level >= characterMaxLevel))
        {
            expText.Text = MasterDataAccessor.GetMessageText(TextId.COMMON_MAX);
            expBar.Value = 1;
            return;
        }
        expText.Text = (next.exp - exp).ToString(CultureInfo.InvariantCulture);
        expBar.Value = HomeCharacterChengeUnit.Progress(exp, current.exp, next.exp);
    }

    (lvup_typeTable Current, lvup_typeTable Next, bool HasNext) Levels(int level)
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        var (current, next) = (new lvup_typeTable(), new lvup_typeTable());
        var table = MasterDataAccessor.GetLvUpTypeTable();
        table.Get(row.lvup_type, level, ref current);
        bool hasNext = table.Get(row.lvup_type, level + 1, ref next);
        return (current, next, hasNext);
    }

    /// <summary>The gain text; the leader's doubles as the page's character experience gain.</summary>
    internal Label GainText => gainExpText;

    /// <summary>A row of the given width: the face, then the level, bar and numbers to its right edge.</summary>
    public static HomeResultCharacterUnit Build(float faceSize, float width)
    {
        float bar = width - faceSize - Theme.Gap;
        float half = (bar - Theme.Gap) / 2;
        var unit = new Row(Theme.Gap)
        {
            HomeCharacterListUnit.Build(faceSize).Out(out var face),
            new Column(Theme.SmallGap, align: Anchor.Left)
            {
                new Row(Theme.Gap)
                {
                    new Label(Theme.Numbers).Aligned(Anchor.Left).Sized(200, 44).As(out var level),
                    new Chip("LEVEL UP", Theme.Good).As(out var levelUp),
                },
                new Gauge(Theme.Experience).Sized(bar, 18).As(out var gauge),
                new Row(Theme.Gap)
                {
                    new Label(Theme.Small).Aligned(Anchor.Left).Sized(half, 36).As(out var remaining),
                    new Label(Theme.Body with { Color = Theme.Good })
                        .Aligned(Anchor.Right)
                        .Sized(half, 36)
                        .As(out var gain),
                },
            },
        }.With(new HomeResultCharacterUnit(face, level, remaining, gain, gauge, levelUp));
        face.button.Interactable = false;
        return unit;
    }
}
