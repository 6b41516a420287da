using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Gear;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

// The champion's header, its ratings or its five stats beside the change that the worn pieces bring, and the swipes.
public sealed partial class HomeEquipContent
{
    /// <summary>The stats of the panel, in its order, with the number format of each.</summary>
    public static readonly (ParameterType Type, string Format)[] Stats =
    [
        (ParameterType.ParameterTypeMaxHp, "N0"),
        (ParameterType.ParameterTypeAtk, "N0"),
        (ParameterType.ParameterTypeDef, "N0"),
        (ParameterType.ParameterTypeMoveSpeed, "N2"),
        (ParameterType.ParameterTypeAtkSpd, "N2"),
    ];

    /// <summary>A full bar of the champion's ratings.</summary>
    const float ONE_LINE_VALUE = StatusBarPerOneLine;

    /// <summary>Where the bar under the window captions stands for the ratings and for the stats.</summary>
    public const float leftBarPositionX = 95;
    public const float rightBarPositionX = 245;
    const float FADE_TIME = 0.1f;
    const float SCROLL_DISTANCE = CharacterSwipeArea.SCROLL_DISTANCE;

    /// <summary>The hint fades between these alphas, this many seconds each way.</summary>
    const float HintLowAlpha = 0.2f;
    const float HintSeconds = 1.5f;

    /// <summary>Pages of the battle lobby that open this page for one champion of a team; no swipe hint there.</summary>
    static readonly ContentType[] LobbyPages =
    [
        ContentType.battletop,
        ContentType.freeBattleJoinedUserListContent,
        ContentType.battleNormalTopContent,
        ContentType.normalBattleRoomSearchContent,
    ];

    /// <summary>The position of the champion in the list the page browses.</summary>
    int selectCharacterNumber;

    /// <summary>The last swipe came while changes were pending, and so kept the champion.</summary>
    public bool callbackFlg { get; private set; }

    /// <summary>The stats are shown in place of the ratings.</summary>
    bool scrollFlg;

    Vector2 tapPosition;

    /// <summary>The slide bar's place under the ratings, taken before it first moves.</summary>
    float? barLeftX;

    /// <summary>Only where the list holds others to swipe to, and not from a lobby page, does the hint blink.</summary>
    void ShowSwipeHint()
    {
        bool shown =
            !Array.Exists(LobbyPages, page => page == Manager.GetBeforeContentType())
            && ChampionBrowsing.List.FindAll(id => id != 0).Count > 1;
        if (shown)
            parts.DragObject.Blink(1, HintLowAlpha, HintSeconds);
        else
            parts.DragObject.Owner.Active = false;
    }

    /// <summary>A swipe over the champion: to the right shows the previous one. Pending changes keep the champion.</summary>
    public void DragWindowChara(bool isNextChara)
    {
        if (changeFlg)
        {
            callbackFlg = true;
            return;
        }
        callbackFlg = false;
        SwipeCharacter(toPrevious: isNextChara);
    }

    /// <summary>
    /// The arrows beside the champion, and the swipes: the previous or the next champion of the list the page was
    /// opened from. Pending changes keep the champion.
    /// </summary>
    public void SwipeCharacter(bool toPrevious)
    {
        if (changeFlg)
            return;
        var list = ChampionBrowsing.List;
        int index = ChampionBrowsing.Step(list, selectCharacterNumber, back: toPrevious);
        if (index < 0)
            return;
        selectCharacterNumber = index;
        characterId = State.selectCharacterId = list[index];
        foreach (var piece in Pieces.GetCharacterEquipmentList(characterId))
            VesselEquipmentDataBackup(piece);
        CharacterDataSet();
    }

    public void TapButton(PointerEvent pointer)
    {
        SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_DECIDE);
        tapPosition = pointer.Position;
    }

    /// <summary>A drag to the right over the windows shows the stats; to the left, the ratings.</summary>
    public void DragWindow(PointerEvent pointer)
    {
        if (pointer.Position.X > tapPosition.X + SCROLL_DISTANCE)
        {
            if (!scrollFlg)
                SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_DECIDE);
            OpenStatusWindow();
        }
        else if (pointer.Position.X < tapPosition.X - SCROLL_DISTANCE)
        {
            if (scrollFlg)
                SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_DECIDE);
            OpenGaugeWindow();
        }
    }

    public void ArrowButton()
    {
        if (scrollFlg)
            OpenGaugeWindow();
        else
            OpenStatusWindow();
    }

    public void OpenStatusWindow() => SwitchWindow(status: true);

    public void OpenGaugeWindow() => SwitchWindow(status: false);

    /// <summary>The page's windows and every slot panel's switch together.</summary>
    void SwitchWindow(bool status)
    {
        if (scrollFlg == status)
            return;
        scrollFlg = status;
        HomeAnimationItem.CrossFade(parts.GaugeWindow, parts.StatusWindow, showSecond: status, FADE_TIME);
        barLeftX ??= parts.SlideBar.LocalPosition.X;
        float target = barLeftX.Value + (status ? rightBarPositionX - leftBarPositionX : 0);
        Tween
            .To(
                () => parts.SlideBar.LocalPosition.X,
                target,
                FADE_TIME,
                x => parts.SlideBar.LocalPosition = parts.SlideBar.LocalPosition with { X = x }
            )
            .Eased(Ease.OutQuad)
            .For(parts.SlideBar);
        foreach (var unit in parts.Units)
        {
            if (status)
                unit.OpenStatusWindow();
            else
                unit.OpenGaugeWindow();
        }
    }

    void CharacterDataSet()
    {
        var owned = VesselManager.characterData.GetCharaContains(characterId)
            ? VesselManager.characterData.Get(characterId)
            : null;
        GetCharacters().Get(characterId, out var row);
        parts.Name.Text = row.name ?? "";
        parts.Face.Picture.Sprite = SpriteLoader.LoadCharacterFaceInGame(characterId, owned?.skin ?? 0);
        if (owned is null)
            return;
        int maxLevel = owned.limit_break switch
        {
            0 => owned.exceed_00,
            1 => owned.exceed_01,
            2 => owned.exceed_02,
            _ => 0,
        };
        parts.Level.Text =
            $"<size=32>{Shell.HomeManager.lvhead}{Shell.HomeManager.dot}</size><size=60>{owned.level}</size> / {maxLevel}";
        var experience = Characters.ExperienceShown.Of(owned);
        parts.Remaining.Text = experience.AtTop
            ? GetMessageText(TextId.COMMON_MAX)
            : GetMessageText(TextId.EQUIP_REMAINING_NUM, experience.ToNext);
        parts.Experience.Value = experience.Progress;
        float[] bases = [owned.hp, owned.atk, owned.def, owned.move_speed, owned.as_persec];
        for (int stat = 0; stat < Stats.Length; stat++)
            parts.Before[stat].Text = DecimalSet(bases[stat]);
        SetUnits();
    }

    /// <summary>Redraws the slots from the store and the stat change of what they hold.</summary>
    void SetUnits()
    {
        var worn = Pieces.GetCharacterEquipmentList(characterId);
        List<equipment_parameterTable> firstSteps = [];
        for (int slot = 0; slot < SET_EQUIP_NUM; slot++)
        {
            var piece = worn.Find(record => record.equip_slot == slot + 1);
            serialIdList[slot] = piece?.serial_id ?? 0;
            parts.Units[slot].SetUnit(characterId, serialIdList[slot], slot);
            if (
                piece is not null
                && GetEquipmentParameterMaster().GetAll(piece.equipment_id).TryGetValue(0, out var rows)
            )
                firstSteps.AddRange(rows);
        }
        ChangeBarScale();
        if (!VesselManager.characterData.GetCharaContains(characterId))
            return;
        var owned = VesselManager.characterData.Get(characterId);
        float[] bases = [owned.hp, owned.atk, owned.def, owned.move_speed, owned.as_persec];
        for (int stat = 0; stat < Stats.Length; stat++)
        {
            float change = StatChange(bases[stat], Stats[stat].Type, firstSteps);
            parts.After[stat].Text = StatusSet(change, Stats[stat].Format);
            parts.After[stat].Color = ChangeTextColor(change);
        }
    }

    /// <summary>The champion's three ratings, each with its rank.</summary>
    void ChangeBarScale()
    {
        var rating = new character_valuationTable();
        GetCharacterValuationMasterTable().Get(characterId, ref rating);
        float[] values = [rating.attack, rating.defense, rating.specialty];
        for (int bar = 0; bar < values.Length; bar++)
        {
            parts.Bars[bar].Value = values[bar] / ONE_LINE_VALUE;
            parts.RankIcons[bar].Sprite = LoadRankIconSprite(values[bar]);
        }
    }

    /// <summary>
    /// What the first step of the worn pieces adds to a stat: flat bonuses first, then the percentages of rows
    /// whose <c>percent</c> is 1 on the sum.
    /// </summary>
    public static float StatChange(float baseValue, ParameterType type, IEnumerable<equipment_parameterTable> rows)
    {
        float flat = 0,
            percent = 0;
        foreach (var row in rows)
        {
            if (row.parameter_type != (int)type)
                continue;
            if (row.percent == 1f)
                percent += row.param;
            else
                flat += row.param;
        }
        return (baseValue + flat) * (percent / 100 + 1) - baseValue;
    }

    /// <summary>A whole value in the default format, any other with two decimals.</summary>
    public static string DecimalSet(float value) =>
        value.ToString(value == MathF.Floor(value) ? "0" : "0.00", CultureInfo.InvariantCulture);

    /// <summary>A rise with its plus sign, a fall with its minus sign, and nothing for no change.</summary>
    public static string StatusSet(float change, string format) =>
        change > 0 ? "+" + change.ToString(format, CultureInfo.InvariantCulture)
        : change < 0 ? change.ToString(format, CultureInfo.InvariantCulture)
        : "";

    public static Color ChangeTextColor(float change) =>
        change > 0 ? Theme.Good
        : change < 0 ? Theme.Bad
        : Theme.Parchment;
}
