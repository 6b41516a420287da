/*
 * Stores a movie as a signature, its size, a frame string and a list of shots, and reads it back
 * with checks. A shot nests its camera tracks, actors and captions, and each Write overload has a
 * reading partner with the same field order. Reading fails with InvalidDataException alike for
 * damaged bytes, a wrong signature and values out of range.
 */
namespace Zeth.Engine.Assets;

/// <summary>The file of a movie. It may be fetched by itself rather than in a verified bundle, so it is checked.</summary>
public static class MovieFile
{
    /// <summary>"ZMV1".</summary>
    const uint Signature = 0x31564D5A;

    public static byte[] Write(Movie movie) =>
        BinaryLists.ToBytes(writer =>
        {
            // BinaryWriter puts the low byte first, so the file starts with the bytes 5A 4D 56 31,
            // which spell the signature in ASCII.
            writer.Write(Signature);
            writer.Write(movie.Width);
            writer.Write(movie.Height);
            writer.Write(movie.Frame);
            writer.WriteList(movie.Shots, shot => Write(writer, shot));
        });

    /// <exception cref="InvalidDataException">The bytes are not a whole movie.</exception>
    public static Movie Read(byte[] bytes)
    {
        // A wrong signature gives null before any other field is read. Arguments are evaluated
        // from left to right, so the constructor calls here and below read the fields in the order
        // they were written.
        var movie = BinaryLists.Parse(
            bytes,
            reader =>
                reader.ReadUInt32() == Signature
                    ? new Movie(
                        reader.ReadInt32(),
                        reader.ReadInt32(),
                        reader.ReadString(),
                        reader.ReadList(() => ReadShot(reader))
                    )
                    : null
        );
        // Null fails this pattern too, so a wrong signature and a bad size or length share one
        // exception. A width of 0 or of LongestSide + 1 is refused.
        return movie is { Width: > 0 and <= Movie.LongestSide, Height: > 0 and <= Movie.LongestSide, Length: > 0 }
            ? movie
            : throw new InvalidDataException("This is not a movie.");
    }

    static void Write(BinaryWriter writer, MovieShot shot)
    {
        writer.Write(shot.Length);
        writer.WriteValue(shot.Fades);
        writer.WriteValue(shot.Sky);
        writer.Write(shot.FieldOfView);
        // Eye comes before Focus, and ReadShot tells the two tracks apart by this order alone.
        Write(writer, shot.Eye);
        Write(writer, shot.Focus);
        writer.WriteList(shot.Actors, actor => Write(writer, actor));
        writer.WriteList(shot.Captions, caption => Write(writer, caption));
    }

    static MovieShot ReadShot(BinaryReader reader) =>
        new(
            reader.ReadSingle(),
            reader.ReadValue<Vector2>(),
            reader.ReadValue<Color>(),
            reader.ReadSingle(),
            ReadTrack(reader),
            ReadTrack(reader),
            reader.ReadList(() => ReadActor(reader)),
            reader.ReadList(() => ReadCaption(reader))
        );

    static void Write(BinaryWriter writer, MovieActor actor)
    {
        writer.Write(actor.Resource);
        writer.Write(actor.From);
        writer.Write(actor.Until);
        writer.WriteValue(actor.Size);
        // WriteValue stores the enum in its own size, unlike the single byte in MaterialFile, so a
        // new underlying type would change the layout of movies.
        writer.WriteValue(actor.Blend);
        writer.WriteList(actor.Tracks, track => Write(writer, track));
        writer.WriteList(
            actor.Cues,
            cue =>
            {
                writer.Write(cue.Time);
                writer.Write(cue.Clip);
            }
        );
    }

    /// <summary>
    /// Each cue is read as a tuple of time and clip name, in the order in which Write stored them.
    /// </summary>
    static MovieActor ReadActor(BinaryReader reader) =>
        new(
            reader.ReadString(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadValue<Vector2>(),
            reader.ReadValue<BlendMode>(),
            reader.ReadList(() => ReadTrack(reader)),
            reader.ReadList(() => (reader.ReadSingle(), reader.ReadString()))
        );

    static void Write(BinaryWriter writer, MovieCaption caption)
    {
        writer.Write(caption.Text);
        writer.Write(caption.From);
        writer.Write(caption.Until);
        writer.Write(caption.Size);
        writer.Write(caption.Height);
        writer.WriteValue(caption.Color);
    }

    static MovieCaption ReadCaption(BinaryReader reader) =>
        new(
            reader.ReadString(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadValue<Color>()
        );

    /// <summary>
    /// The node's name is not stored, so ReadTrack always gives a track with an empty one. A track
    /// without keys is refused by its constructor, which makes Parse report damage.
    /// </summary>
    static void Write(BinaryWriter writer, Track track)
    {
        writer.WriteValue(track.Value);
        writer.WriteValues(track.Keys);
    }

    static Track ReadTrack(BinaryReader reader) =>
        new("", reader.ReadValue<AnimatedValue>(), reader.ReadValues<Keyframe>());
}
