using System.Runtime.InteropServices;

namespace Zeth.Server.Players;

/// <summary>
/// Unicode's confusable skeletons, from the spoof checker of the system's ICU, the library whose data .NET itself reads
/// on Linux: a text's skeleton is what it looks like, so two texts that a reader cannot tell apart have one skeleton.
/// </summary>
sealed unsafe class ConfusableSkeletons
{
    const int BufferOverflow = 15;

    static readonly Lazy<ConfusableSkeletons> shared = new(Open);

    readonly nint checker;
    readonly delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int> getSkeleton;

    ConfusableSkeletons(nint checker, delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int> getSkeleton)
    {
        this.checker = checker;
        this.getSkeleton = getSkeleton;
    }

    /// <summary>The checker of this process, opened on first use; it is never closed, and is safe to share.</summary>
    /// <exception cref="InvalidOperationException">The system has no ICU with a spoof checker.</exception>
    public static ConfusableSkeletons Shared => shared.Value;

    public string Of(string text)
    {
        if (text.Length == 0)
            return text;
        // A skeleton is seldom much longer than its text: a letter maps to at most a few.
        Span<char> room = stackalloc char[Math.Min(4 * text.Length, 512)];
        int length = Fill(text, room);
        if (length <= room.Length)
            return new string(room[..length]);
        var larger = new char[length];
        Fill(text, larger);
        return new string(larger);
    }

    int Fill(string text, Span<char> into)
    {
        int status = 0;
        int length;
        fixed (char* source = text)
        fixed (char* target = into)
            length = getSkeleton(checker, 0, source, text.Length, target, into.Length, &status);
        if (status > 0 && !(status == BufferOverflow && length > into.Length))
            throw new InvalidOperationException($"ICU could not give the skeleton of a text: error {status}.");
        return length;
    }

    /// <summary>
    /// ICU's names carry its major version, as .NET's own loader finds it: the newest installed library is taken, with
    /// unversioned names for a build that has none.
    /// </summary>
    static ConfusableSkeletons Open()
    {
        string[] libraries =
        [
            .. Enumerable.Range(50, 60).Reverse().Select(v => $"libicui18n.so.{v}"),
            "libicui18n",
            "icu",
        ];
        foreach (string library in libraries)
        {
            if (!NativeLibrary.TryLoad(library, out nint handle))
                continue;
            foreach (string suffix in Enumerable.Range(50, 60).Reverse().Select(v => $"_{v}").Prepend(""))
            {
                if (
                    NativeLibrary.TryGetExport(handle, "uspoof_open" + suffix, out nint open)
                    && NativeLibrary.TryGetExport(handle, "uspoof_getSkeleton" + suffix, out nint skeleton)
                )
                    return Opened((delegate* unmanaged<int*, nint>)open, skeleton);
            }
        }
        throw new InvalidOperationException("No ICU library with a spoof checker was found on this system.");
    }

    static ConfusableSkeletons Opened(delegate* unmanaged<int*, nint> open, nint skeleton)
    {
        int status = 0;
        nint checker = open(&status);
        if (status > 0 || checker == 0)
            throw new InvalidOperationException($"ICU could not open its spoof checker: error {status}.");
        return new(checker, (delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int>)skeleton);
    }
}
