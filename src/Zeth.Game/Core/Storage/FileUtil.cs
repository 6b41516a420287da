namespace Zeth.Game.Core.Storage;

/// <summary>The layout of the game's writable storage, and the file operations on it.</summary>
public static class FileUtil
{
    public const string ProjectName = "Zeth";

    public static string StorageRootPath => Path.Combine(Host.Current.DataFolder, ProjectName);
    public static string ZethResoucesPath => Path.Combine(StorageRootPath, "Download");

    /// <summary>Where <see cref="ZethResoucesPath"/> will be for a host of this data folder, before there is one.</summary>
    public static string ResourcesPathIn(string dataFolder) =>
        Path.Combine(Path.GetFullPath(dataFolder), ProjectName, "Download");

    public static string LocalClientSaveDataRootPath => Path.Combine(StorageRootPath, "UserSaveData");

    public static string GetLocalClientSaveDataFilePath(string key) => Path.Combine(LocalClientSaveDataRootPath, key);

    public static void InitDirectory()
    {
        CreateDirectory(StorageRootPath);
        CreateDirectory(ZethResoucesPath);
        CreateDirectory(LocalClientSaveDataRootPath);
    }

    /// <summary>Creates a folder with its parents; false when it was there already.</summary>
    public static bool CreateDirectory(string path)
    {
        if (Directory.Exists(path))
            return false;
        Directory.CreateDirectory(path);
        return true;
    }

    /// <summary>Creates or replaces a file. A disk error reaches the caller and leaves the earlier content.</summary>
    public static void SaveFile(string filePath, ReadOnlySpan<byte> content) => AtomicFile.Write(filePath, content);

    public static byte[]? GetFileBytes(string filePath) => File.Exists(filePath) ? File.ReadAllBytes(filePath) : null;

    /// <summary>Empties the download folder; false when something was left behind. Safe on a worker thread.</summary>
    public static bool ReCreateZethResoucesDirectory()
    {
        bool deleted = DeleteDirectory(ZethResoucesPath);
        InitDirectory();
        return deleted;
    }

    /// <summary>Deletes a tree, read-only entries too. True when it is gone; never throws.</summary>
    public static bool DeleteDirectory(string path) =>
        !Directory.Exists(path) || Force(new DirectoryInfo(path), () => Directory.Delete(path, recursive: true));

    /// <summary>Deletes a file, even a read-only one. True when it is gone; never throws.</summary>
    public static bool DeleteFile(string filePath) =>
        !File.Exists(filePath) || Force(new FileInfo(filePath), () => File.Delete(filePath));

    static bool Force(FileSystemInfo entry, Action delete)
    {
        try
        {
            MakeWritable(entry);
            delete();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"Could not delete {entry.FullName}: {exception.Message}");
            return false;
        }
    }

    static void MakeWritable(FileSystemInfo entry)
    {
        // What a link points at is not ours to change.
        if (entry.LinkTarget is not null)
            return;
        if (entry.Attributes.HasFlag(FileAttributes.ReadOnly))
            entry.Attributes &= ~FileAttributes.ReadOnly;
        foreach (var child in (entry as DirectoryInfo)?.GetFileSystemInfos() ?? [])
            MakeWritable(child);
    }
}
