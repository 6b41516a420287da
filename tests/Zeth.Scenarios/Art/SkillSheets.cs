using SkiaSharp;
using Zeth.Engine.Desktop;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Cameras;
using Zeth.Scenarios.Battles;
using Zeth.Testing;

namespace Zeth.Scenarios.Art;

/// <summary>
/// Leaves a sheet of every champion in artifacts/screens/skills, in a real battle and through its camera: standing,
/// then at the moment that each of its skills strikes an enemy champion before it.
/// </summary>
public sealed class SkillSheets
{
    /// <summary>The champion standing, then its three skills.</summary>
    const int Columns = 4;
    const int Cell = 300;
    const int Caption = 26;
    const float Apart = 3.5f;

    /// <summary>Long enough for the slowest skill to land.</summary>
    const float MostSeconds = 1.6f;

    /// <summary>When a skill that strikes no one, such as a shield, is drawn.</summary>
    const float UnstruckSeconds = 0.5f;

    /// <summary>Long enough for the zones that the last champion left to fade.</summary>
    const float SettleSeconds = 5;

    /// <summary>On the top lane, between two of blue's towers and out of their reach.</summary>
    static readonly Vector3 stage = new(-43, 0, 8);

    /// <summary>Where each side's champions wait for their turn, out of sight of the stage.</summary>
    static readonly Vector3 bluePark = new(-49, 0, -49);
    static readonly Vector3 redPark = new(49, 0, 49);

    /// <summary>Enough that no skill fells the victim, whose fall would cover the next pictures.</summary>
    const int Toughness = 1_000_000;

    static readonly int[] champions = [.. Enumerable.Range(1001, 10)];

    /// <summary>The caster and skill whose first damage is the moment to draw.</summary>
    (int Unit, int Skill) awaited;

    bool hasStruck;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_skill_is_drawn_at_its_moment_of_impact(int skin)
    {
        using var player = ComputerBattle.NewPlayer(View.Window);
        // The battle's controls belong to the account that leads it.
        Certification.ViewerId = 1;
        _ = new ComputerBattle(
            player,
            GlobalConst.customBattleQuestId,
            seed: 1,
            isPresented: true,
            observer: Hear,
            champions: champions,
            skin: skin
        );
        var registry = BattleDataManager.Instance;
        player.WaitUntil(() => registry.fullChampionList.Count == champions.Length, seconds: 60, what: "the champions");
        Unit[] units =
        [
            .. champions.Select(id =>
                registry.fullChampionList.Select(Unit.Of).First(unit => unit.param.characterID == id)
            ),
        ];
        player.WaitUntil(
            () => InGameSceneManager.Instance is { openWindowComplete: true } && units.All(unit => unit.IsAttackable()),
            seconds: 60,
            what: "the start"
        );
        AIServer.Instance!.aiLoopEnabled = false;
        var camera = Camera.Main!.Owner.Get<CharacterCamera>()!;

        foreach (var unit in units)
            Park(unit);

        var cells = new List<(SKBitmap Picture, string Caption)>();
        foreach (var caster in units)
        {
            var victim = units.First(unit => unit.param.team != caster.param.team);
            string name = NameOf(caster);
            camera.SetObserveObj(caster.Owner, caster.param.team);
            Face(caster, victim);
            player.Wait(SettleSeconds);
            cells.Add((Crop(player, caster, victim), $"{name} stands"));
            for (int slot = 1; slot < Columns; slot++)
            {
                (awaited, hasStruck) = ((caster.param.id, caster.param.skillIds[slot]), false);
                Cast(player, caster, victim, slot);
                for (float waited = 0; waited < MostSeconds && !hasStruck; waited += Clock.Delta)
                    player.Step();
                bool strikes = hasStruck;
                if (!strikes)
                {
                    // Once more, to be drawn while it is most likely at its busiest.
                    Cast(player, caster, victim, slot);
                    player.Wait(UnstruckSeconds);
                }
                cells.Add(
                    (Crop(player, caster, victim), $"{name} skill {slot}{(strikes ? "" : " (no moment found)")}")
                );
                player.Wait(MostSeconds);
            }
            Park(caster);
            Park(victim);
        }
        // A sheet for each side, so that each stays small enough to look at whole.
        Save($"skills/skin-{skin}-blue", cells[..(cells.Count / 2)]);
        Save($"skills/skin-{skin}-red", cells[(cells.Count / 2)..]);
    }

    /// <summary>Uses a skill as its button would, learnt and ready or not.</summary>
    static void Cast(Player player, Unit caster, Unit victim, int slot)
    {
        Face(caster, victim);
        player.Step();
        caster.param.lockSkillByLearnLevel[slot] = false;
        MultiEventEmitter.Instance.ProcessSkill(
            caster.param.id,
            slot,
            victim.Position - caster.Position,
            ATTACK_TYPE.ATTACK_TYPEMANUAL
        );
    }

    void Hear(EMIT_EVENT_CODE code, ReadOnlySpan<byte> payload)
    {
        // The caster's basic attacks and lingering harm go on meanwhile, so only the awaited skill counts: its first
        // damage or, for one that only helps or hinders, the first state that it gives.
        var source = code switch
        {
            EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_DAMAGE => StructUtil.getObject<MultiEventEmitter.ParamDamage>(
                payload
            )
                is var hit
                ? (hit.ownerId, hit.skillId)
                : default,
            EMIT_EVENT_CODE.EMIT_EVENT_CODESPECIAL_STATE => StructUtil.getObject<MultiEventEmitter.ParamSpecialState>(
                payload
            )
                is var state
                ? (state.sourceViewId, state.skillId)
                : default,
            _ => default,
        };
        hasStruck |= source == awaited;
    }

    /// <summary>Puts the two face to face on open ground, whole and with every skill ready.</summary>
    static void Face(Unit caster, Unit victim)
    {
        foreach (var (unit, place) in new[] { (caster, stage), (victim, stage + new Vector3(0, 0, Apart)) })
        {
            unit.param.weapon.CancelAll(false, false);
            unit.param.zethMovementController!.SetPosition(place);
            unit.param.hp = unit.param.maxHp = Toughness;
            Array.Clear(unit.param.skillCTIngameTime);
        }
        caster.Owner.LookAt(victim.Position);
        victim.Owner.LookAt(caster.Position);
        caster.SetTarget(victim.Owner, ignoreManualTarget: true);
    }

    static void Park(Unit unit)
    {
        unit.param.weapon.CancelAll(false, false);
        unit.SetTarget(null, ignoreManualTarget: true);
        unit.param.zethMovementController!.SetPosition(unit.param.team == TeamType.TeamTypeBlue ? bluePark : redPark);
    }

    static string NameOf(Unit unit)
    {
        MasterDataAccessor.GetCharacters().Get(unit.param.characterID, out var character);
        return character.name;
    }

    /// <summary>The square of the window around the pair.</summary>
    static SKBitmap Crop(Player player, Unit caster, Unit victim)
    {
        using var screen = ((DesktopHost)player.Host).Capture();
        var middle = Camera.Main!.WorldToScreen((caster.Position + victim.Position) / 2 + new Vector3(0, 1, 0));
        int left = Math.Clamp((int)middle.X - Cell / 2, 0, screen.Width - Cell);
        int top = Math.Clamp(screen.Height - (int)middle.Y - Cell / 2, 0, screen.Height - Cell);
        var cell = new SKBitmap(Cell, Cell);
        screen.ExtractSubset(cell, SKRectI.Create(left, top, Cell, Cell));
        return cell.Copy();
    }

    static void Save(string name, List<(SKBitmap Picture, string Caption)> cells)
    {
        int rows = (cells.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Cell * Columns, (Cell + Caption) * rows);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0x22, 0x2a, 0x4c));
            using var font = new SKFont(SKTypeface.Default, 16);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            foreach (var (index, (cell, caption)) in cells.Index())
            {
                var (x, y) = (index % Columns * Cell, index / Columns * (Cell + Caption));
                using (var image = SKImage.FromBitmap(cell))
                    canvas.DrawImage(image, SKRect.Create(x, y, Cell, Cell), SKSamplingOptions.Default);
                canvas.DrawText(caption, x + Cell / 2f, y + Cell + 18, SKTextAlign.Center, font, ink);
                cell.Dispose();
            }
        }
        using var file = File.Create(Artifacts.PathOf($"screens/{name}.png"));
        sheet.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
