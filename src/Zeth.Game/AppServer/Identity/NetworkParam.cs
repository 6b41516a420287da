namespace Zeth.Game.AppServer.Identity;

/// <summary>What every request says about the program and the machine that send it.</summary>
public sealed record NetworkParam(
    string APP_VER = "",
    string RES_VER = "0",
    string DEVICE = "",
    string DEVICE_ID = "",
    string DEVICE_NAME = "",
    string IP_ADDRESS = "",
    string PLATFORM_OS_VERSION = "",
    string GRAPHICS_DEVICE_NAME = "",
    string CARRIER = ""
)
{
    /// <summary>The version of the request protocol.</summary>
    public const int SERVER_VER = 21;
}
