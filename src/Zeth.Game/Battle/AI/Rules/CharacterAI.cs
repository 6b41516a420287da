using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Content;
using Zeth.Game.Content.AI;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Opponents;

namespace Zeth.Game.Battle.AI.Rules;

/// <summary>A champion's mind: at each thought it follows the first of its rules whose conditions hold.</summary>
public sealed class CharacterAI : ICharacterAI
{
    const int Any = -1;
    const float DeadSeconds = 0.2f;

    static readonly AIDataObject NoRules = new();

    /// <summary>The conditions that a champion's rules ask in one thought, at most; their answers are kept meanwhile.</summary>
    const int UsualConditions = 128;

    readonly AIObject o;

    public AIDataObject current = NoRules;

    // What the rules were asked for by, whichever row answered.
    public int questId;
    public int characterId;
    public int aiId;

    /// <summary>The centre of its wandering; zero until it wanders.</summary>
    public Vector3 currentUrouroBasePoint;

    public CharacterAI(AIObject o, int questId, int characterId)
    {
        this.o = o;
        o.evalFrameCache.EnsureCapacity(UsualConditions);
        LoadAI(questId, characterId, Math.Max(o.param.aiId, 0));
    }

    public void LoadAI(int questId, int characterId, int aiId)
    {
        var table = MasterDataAccessor.GetCharacterAIMaster();
        var row = new character_aiTable();
        bool isListed =
            table.Get(questId, characterId, aiId, ref row)
            || table.Get(Any, characterId, aiId, ref row)
            || table.Get(Any, Any, aiId, ref row);
        current = (isListed ? CharacterEditorDataLoader.Instance.LoadAi(row.path) : null) ?? NoRules;
        currentUrouroBasePoint = Vector3.Zero;
        (this.questId, this.characterId, this.aiId) = (questId, characterId, aiId);
    }

    public void ReloadAI() => LoadAI(questId, characterId, aiId);

    public void SwitchTo(int newAiId) => LoadAI(questId, characterId, newAiId);

    public void Next()
    {
        if (o.unit.IsDeadOrInactive())
        {
            o.Wait(DeadSeconds);
            return;
        }
        o.evalFrameCache.Clear();

        // A condition may switch the rules; the thought then goes on in the new list.
        for (int i = 0; i < current.aiList.Length; i++)
        {
            if (current.aiList[i].Action(o))
                return;
        }
    }
}
