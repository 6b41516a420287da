/*
 * Converts a fog revealer to and from its fixed-size record; the constructor turns the flat range
 * into a three-part vector and the team flags into integers, and AddToGo reverses both.
 */
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a fog revealer.</summary>
[FixedRecord]
public partial struct T_FOWRevealer
{
    public T_Vector3 range;
    public FOWSystem.LOSChecks lineOfSightCheck;
    public FOWSystem.HeightType sightHeight;
    public float durationTime;

    [FixedArray(2)]
    public int[] enabledTeams;
    public bool isActive;
    public byte add_b_1;
    public byte add_b_2;
    public byte add_b_3;

    public T_FOWRevealer(FOWRevealer revealer)
        : this()
    {
        // The component's range has two parts; the third is written as 0, and AddToGo drops it.
        range = new Vector3(revealer.range, 0);
        lineOfSightCheck = revealer.lineOfSightCheck;
        sightHeight = revealer.sightHeight;
        durationTime = revealer.durationTime;
        // Flags true, false are stored as 1, 0. AddToGo takes exactly 1 as true, and its
        // ConvertAll throws if the array is null.
        enabledTeams = Array.ConvertAll(revealer.enabledTeams, isEnabled => isEnabled ? 1 : 0);
        isActive = revealer.isActive;
    }

    public readonly FOWRevealer AddToGo(SceneObject go) =>
        go.With(
            new FOWRevealer
            {
                range = new(range.x, range.y),
                lineOfSightCheck = lineOfSightCheck,
                sightHeight = sightHeight,
                durationTime = durationTime,
                enabledTeams = Array.ConvertAll(enabledTeams, flag => flag == 1),
                isActive = isActive,
            }
        );
}
