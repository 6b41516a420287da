using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData;

/// <summary>A table of any row type: where its file is, how its rows are laid out, and the ways to load it.</summary>
public abstract class MasterTable(string filePath)
{
    /// <summary>A table file starts with this many bytes that nothing reads; the rows follow back to back.</summary>
    public const int HeaderSize = GlobalConst.CSV_FILE_HEADER_SIZE;

    /// <summary>The logical resource path; empty for a table that has no one file of its own.</summary>
    public string FilePath => filePath;

    public abstract RecordLayout Layout { get; }

    public abstract int Length { get; }

    public virtual void Load() => Load(FilePath);

    public void Load(string path) => LoadFromBinary(ResourcesUtil.LoadBytes(path) ?? throw Missing(path));

    public void LoadFromBinary(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        decodeRows!(bytes.AsSpan(Math.Min(HeaderSize, bytes.Length)));
        OnLoaded();
    }

    /// <summary>Loads the comma-separated text form.</summary>
    public void LoadByte(string text) =>
        LoadFromBinary(LoadCsv(text) ?? throw new InvalidDataException($"The text of {GetType().Name} is empty."));

    /// <summary>Converts the text form to a table file; none for an empty text.</summary>
    public byte[]? LoadCsv(string text) => TableText.LoadCsv(text, Layout);

    public byte[]? LoadCsvFile(string path) => LoadCsv(ResourcesUtil.LoadCsv(path) ?? throw Missing(path));

    private protected delegate void RowDecoder(ReadOnlySpan<byte> rows);

    /// <summary>
    /// Replaces the rows with those of a table file's body. A delegate that the row type's base sets in its
    /// constructor rather than a virtual method: ahead-of-time compilation includes a method of a generic type for each
    /// row type only where other compiled code names it, and a virtual override is named by none.
    /// </summary>
    private protected RowDecoder? decodeRows;

    /// <summary>Runs after every load, to rebuild or drop whatever was derived from the old rows.</summary>
    protected virtual void OnLoaded() { }

    static FileNotFoundException Missing(string path) => new($"The table \"{path}\" is missing.", path);
}
