/*
 * Carries a stage figurine between its scene object and a fixed-layout record. The constructor
 * flattens the component and the placement of its display child into plain fields, and AddToGo
 * goes the other way, attaching a new component and then building and placing the model. The model
 * itself is not stored, only mapObjectId, from which it is looked up again.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records;

/// <summary>The record of a figurine and of the placement of its model.</summary>
[FixedRecord]
public partial struct T_StageFigurinesData
{
    public int eventObjectID;
    public int mapObjectId;
    public T_Vector3 displayPos;
    public T_Quaternion displayRot;
    public T_Vector3 displayScale;
    public bool createAtStart;
    public byte add_b_1;
    public byte add_b_2;
    public byte add_b_3;

    public T_StageFigurinesData(StageFigurinesData figurine)
        : this()
    {
        eventObjectID = figurine.eventObjectID;
        mapObjectId = figurine.mapObjectId;
        createAtStart = figurine.CreateAtStart;

        // Without a display child the record gets position zero, scale one and the all-zero
        // quaternion, which is no valid rotation and which AddToGo replaces.
        var display = figurine.Owner.Find(StageFigurinesData.DisplayPlacementName);
        displayPos = display?.Position ?? Vector3.Zero;
        displayRot = display?.Rotation ?? Quaternion.Zero;
        displayScale = display?.LocalScale ?? Vector3.One;
    }

    public readonly StageFigurinesData AddToGo(SceneObject go)
    {
        var figurine = go.With(
            new StageFigurinesData
            {
                eventObjectID = eventObjectID,
                mapObjectId = mapObjectId,
                CreateAtStart = createAtStart,
            }
        );
        // An id of 0, an id without a row or a model that can't be created leaves the figurine
        // without a display, and the stored placement is then dropped. The component is returned
        // all the same.
        if (
            mapObjectId != 0
            && DisplayObject.Find(mapObjectId) is { } row
            && DisplayObject.Create(row, go) is { } display
        )
        {
            display.Position = displayPos;
            // A stored (0, 0, 0, 0) becomes the identity, so the model stands unrotated.
            display.Rotation = displayRot == Quaternion.Zero ? Quaternion.Identity : displayRot;
            display.LocalScale = displayScale;
        }
        return figurine;
    }
}
