/*
 * Fills one side of a character comparison from master data and the player's own records. Build
 * lays out the widgets and attaches this component to them; UnitSet then shows a character by
 * filling the rating bars, the level block and the picture with its name in turn. Each of these
 * steps takes the id itself, so it can also be run alone. An owned character shows its saved
 * progress, and one that is not owned is drawn as it would stand at level one.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters;

/// <summary>One side of the comparison of two characters: icon, name, level, experience and strength ratings.</summary>
public sealed class HomeCharacterChengeUnit(
    Gauge attackBar,
    Gauge defenseBar,
    Gauge specialBar,
    Gauge expBar,
    Label levelNumText,
    Label levelNextNumText,
    Label recommendedPosition,
    HomeCharacterListUnit charaUnit,
    Label nameText
) : Component
{
    /// <summary>The rating that fills a bar.</summary>
    public const float ONE_LINE_VALUE = 10;

    /// <summary>
    /// The raw ratings stay readable beside the bars, which get only a tenth of them: a rating of 7
    /// is kept as 7 here and fills its gauge to 0.7.
    /// </summary>
    public float attackBarScale { get; private set; }
    public float defenseBarScale { get; private set; }
    public float specialBarScale { get; private set; }

    /// <summary>The character that the side shows.</summary>
    public int characterId { get; private set; }

    public void UnitSet(int characterID, int skin)
    {
        characterId = characterID;
        ChangeBarScale(characterID);
        CharacterLevelSet(characterID);
        CharaUnitSet(characterID, skin);
    }

    public void ChangeBarScale(int characterId)
    {
        var rating = new MasterData.Appearance.character_valuationTable();
        MasterDataAccessor.GetCharacterValuationMasterTable().Get(characterId, ref rating);
        (attackBarScale, defenseBarScale, specialBarScale) = (rating.attack, rating.defense, rating.specialty);
        attackBar.Value = attackBarScale / ONE_LINE_VALUE;
        defenseBar.Value = defenseBarScale / ONE_LINE_VALUE;
        specialBar.Value = specialBarScale / ONE_LINE_VALUE;
    }

    public void CharacterLevelSet(int characterId)
    {
        // The row matters only for a character that is not owned: CreateLevelOne makes a record
        // from it, so the lines below read both cases alike.
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        var owned = VesselManager.characterData;
        var record = owned.GetCharaContains(characterId)
            ? owned.Get(characterId)
            : CharacterSortUtil.CreateLevelOne(row);
        // The cap depends on the record's limit-break stage, not on its level: at stage 1 it is
        // exceed_01, so level 12 with an exceed_01 of 40 reads 12/40.
        int cap = LevelCap(record);
        var experience = ExperienceShown.Of(record);
        // At the top there is no next level to count towards, so a fixed text replaces the
        // remaining experience.
        levelNextNumText.Text = experience.AtTop
            ? MasterDataAccessor.GetMessageText(TextId.COMMON_MAX)
            : GetMessageText(TextId.CHARACTER_NEXT_EXP, experience.ToNext);
        expBar.Value = experience.Progress;
        levelNumText.Text = $"{record.level}/{cap}";
        recommendedPosition.Text = CharacterSortUtil.RecommendTypeDict.GetValueOrDefault(record.recommend_lane, "-");
    }

    public void CharaUnitSet(int characterID, int skin)
    {
        charaUnit.SetImage(characterID, skin);
        // A missing row or name clears the label, so the name of the character shown before cannot
        // stay beside the new icon.
        nameText.Text = MasterDataAccessor.GetCharacters().Get(characterID, out var row) ? row.name ?? "" : "";
    }

    /// <summary>The share of a level's span that has been earned; a level of no span counts as empty.</summary>
    public static float Progress(int experience, int levelStart, int nextStart) =>
        nextStart > levelStart ? Math.Clamp((float)(experience - levelStart) / (nextStart - levelStart), 0, 1) : 0;

    /// <summary>The highest level of the record's limit-break stage; 0 for an unknown stage.</summary>
    public static int LevelCap(AppServer.Store.Collection.VesselCharacterData.CharacterData record) =>
        record.limit_break switch
        {
            0 => record.exceed_00,
            1 => record.exceed_01,
            2 => record.exceed_02,
            _ => 0,
        };

    public static HomeCharacterChengeUnit Build()
    {
        var side = new Column(Theme.SmallGap)
        {
            HomeCharacterListUnit.Build(180).Out(out var cell),
            new Label(Theme.Body with { Size = 30 }).Literal().OneLine().Named("Name").Sized(240, 40).As(out var name),
            new Label(Theme.Numbers).As(out var level),
            new Gauge(Theme.Experience).Sized(200, 14).As(out var exp),
            new Label(Theme.Small).As(out var next),
            new Label(Theme.Body with { Size = 28 }).Named("RecommendedPosition").As(out var position),
            Rating("ATK", Theme.Bad, out var attack),
            Rating("DEF", Theme.Steel, out var defense),
            Rating("SPC", Theme.Magic, out var special),
        }.Sized(240, 570);
        // The icon is only a picture here, so its button takes no taps.
        cell.button.Interactable = false;
        // The gauges share one type and so do the labels, so a swapped argument would still
        // compile and fill the wrong widget.
        return side.With(new HomeCharacterChengeUnit(attack, defense, special, exp, level, next, position, cell, name));
    }

    static Row Rating(string name, Color color, out Gauge bar) =>
        new Row(Theme.SmallGap)
        {
            new Label(Theme.Small) { Text = name }.Sized(60, 30),
            new Gauge(color).Sized(150, 14).As(out bar),
        };
}
