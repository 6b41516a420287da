namespace Zeth.Game.AppServer.Device;

/// <summary>A record whose public fields are kept on the device, in a file named after its type.</summary>
public abstract class ClientSaveData<T>
    where T : ClientSaveData<T>, new()
{
    static readonly string dataFile = typeof(T).Name + ".bytes";

    /// <summary>A record as a new installation has it. A plain <c>new</c> one is all zero.</summary>
    public static T Defaults()
    {
        var record = new T();
        record.Reset();
        return record;
    }

    /// <summary>Sets the defaults, without saving.</summary>
    public abstract void Reset();

    /// <summary>A new record read from the file; none when that is missing or damaged.</summary>
    public T? Get() => ClientSaveDataUtil.GetObject<T>(dataFile);

    public void Save() => ClientSaveDataUtil.Save(dataFile, (T)this);

    public bool IsSaveDataExists() => ClientSaveDataUtil.IsSaveDataExists(dataFile);

    /// <summary>The stored record. When there is no readable one, this record is stored first.</summary>
    public T GetAndCreateIfNotExists()
    {
        if (Get() is { } stored)
            return stored;
        Save();
        return Get() ?? (T)this;
    }
}
