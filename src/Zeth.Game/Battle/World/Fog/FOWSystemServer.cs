using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Fog;

/// <summary>The authority's fog, which also keeps what each team sees.</summary>
public sealed class FOWSystemServer : FOWSystem
{
    const int VisibleThreshold = 64;

    // By team: the update before the newest, which lookups read, and the newest update.
    readonly byte[][] mVisibleBuffer0 = [new byte[CellCount], new byte[CellCount]];
    readonly byte[][] mVisibleBuffer1 = [new byte[CellCount], new byte[CellCount]];

    protected override bool IsSeen(TeamType team, int cell) => mVisibleBuffer0[(int)team][cell] > VisibleThreshold;

    protected override byte[] SightOf(TeamType team) => mVisibleBuffer1[(int)team];

    /// <summary>Sight never fades as its picture does, or a battle would play differently when it is shown.</summary>
    protected override void BlendTextureBufferOnMaster()
    {
        for (int team = 0; team < fogSize; team++)
        {
            mVisibleBuffer1[team].CopyTo(mVisibleBuffer0[team], 0);
            Array.Clear(mVisibleBuffer1[team]);
        }
    }
}
