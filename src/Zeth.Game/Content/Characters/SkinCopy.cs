namespace Zeth.Game.Content.Characters;

/// <summary>The list steps of a skin copy, which never replaces a list of its target.</summary>
static class SkinCopy
{
    public static void Match<T>(List<T> source, List<T> target, bool isFull)
        where T : ISkinData<T>, new()
    {
        Resize(target, source.Count);
        for (var i = 0; i < source.Count; i++)
            source[i].CopySkinData(target[i], isFull);
    }

    public static void Assign<T>(List<T> source, List<T> target)
        where T : struct
    {
        // A cloned attack shares its curve with its source, so the two can be one list.
        Resize(target, source.Count);
        for (var i = 0; i < source.Count; i++)
            target[i] = source[i];
    }

    public static void Resize<T>(List<T> list, int count)
        where T : new()
    {
        if (list.Count > count)
            list.RemoveRange(count, list.Count - count);
        while (list.Count < count)
            list.Add(new());
    }
}
