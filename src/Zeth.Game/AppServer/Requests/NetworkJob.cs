using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Requests;

/// <summary>One request to the application server: its endpoint, its keys, and what its answer does to the store.</summary>
public abstract class NetworkJob(ApiType.Type type)
{
    static readonly object LeftOut = new();

    public ApiType.Type Type => type;

    /// <summary>The job is posted only while the matching node is connected.</summary>
    public virtual bool checkNodeConnection => false;

    public bool IsShowConnectingOverlay { get; set; }

    /// <summary>The keys of the latest post.</summary>
    public WireMap Param { get; private set; } = [];

    public ResponseData Response { get; set; }

    /// <summary>Runs once the store has taken the answer.</summary>
    public Action<ResponseData>? CallbackOnSuccess { get; set; }

    /// <summary>Runs for a refusal. Without it the player is shown the code and sent to the title.</summary>
    public Action<ResponseData>? CallbackOnFailure { get; set; }

    /// <summary>Runs instead of either callback, when the player closes the message that the feature is under maintenance.</summary>
    public Action? CallbackOnMaintenance { get; set; }

    /// <summary>The job's own keys, read anew for every post.</summary>
    protected virtual WireMap Keys => [];

    public string GetUrl() => ApiType.MakeUrl(type, EnvironmentData.application_server_url);

    public void MakeParam()
    {
        Param = NetworkUtil.CommonKeys();
        foreach (var (key, value) in Keys)
        {
            if (value != LeftOut)
                Param[key] = value;
        }
    }

    /// <summary>False for a system error that the failure callback should get instead of the common dialog.</summary>
    public virtual bool CanCommonErrorProcessing(ResultCode resultCode) => true;

    /// <summary>Writes a successful answer into the player store.</summary>
    public void AttachResponseData() => Apply(Response.data);

    /// <summary>The value of a key that is sent only under a condition.</summary>
    protected static object? When(bool condition, object? value) => condition ? value : LeftOut;

    protected static object? UnlessZero(int value) => When(value != 0, value);

    protected static object? UnlessNull(object? value) => value ?? LeftOut;

    /// <summary>True travels as 1, and false not at all.</summary>
    protected static object? Flag(bool value) => When(value, 1);

    /// <summary>A <see cref="PayloadException"/> from here turns the answer into a failure.</summary>
    protected virtual void Apply(Payload data) { }
}
