/*
 * Hides the component and record types behind delegates on SceneObject, so that StageLayout can
 * handle all kinds in one loop.
 */
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Nodes;

/// <summary>How one kind of component is stored after its node.</summary>
sealed record ComponentFormat(
    PresenceByte Presence,
    int Size,
    Func<SceneObject, bool> IsOn,
    Action<ContentReader, SceneObject> Read,
    Action<ContentWriter, SceneObject> Write
)
{
    /// <summary>
    /// Write needs IsOn to be true first, as it takes the component as present. Read consumes the
    /// record even if addToGo then adds nothing, which keeps the next record aligned.
    /// </summary>
    public static ComponentFormat Of<TComponent, TRecord>(
        PresenceByte presence,
        Func<TComponent, TRecord> toRecord,
        Action<TRecord, SceneObject> addToGo
    )
        where TComponent : Component
        where TRecord : struct, IFixedRecord<TRecord> =>
        new(
            presence,
            StructUtil.getSize<TRecord>(),
            go => go.Get<TComponent>() is not null,
            (reader, go) => addToGo(reader.Read<TRecord>(), go),
            (writer, go) => writer.AddByte(toRecord(go.Get<TComponent>()!))
        );
}
