/*
 * Adds one to a device's count for the reported kind, finding the device by the fingerprint of its
 * deciphered install id, the form in which accounts hold it.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Server.Accounts;

namespace Zeth.Server.Analytics;

/// <summary>Counts the installs and sessions of each device that has signed up. The reports carry no session id.</summary>
sealed class AnalyticsEndpoints(Backend backend)
{
    /// <summary>
    /// Selecting from accounts makes an unknown device insert no row. A known one starts at 1, and
    /// its next report of that kind makes it 2.
    /// </summary>
    const string CountOne = """
        INSERT INTO usage_counts SELECT device, @kind, 1, @Now FROM accounts WHERE device = @device
        ON CONFLICT (device, kind) DO UPDATE SET count = usage_counts.count + 1, last_at = @Now
        """;

    public async Task<Reply> Count(string kind, Payload report)
    {
        RequestTexts.Check(report, RC_PARAM_ERROR);
        string device = Fingerprint.Of(Cryptographer.decode(report["UDID"].Text, backend.Options.Secrets));
        int counted = await backend.Database.TransactAsync(db =>
            db.Execute(
                CountOne,
                new
                {
                    device,
                    kind,
                    backend.Now,
                }
            )
        );
        // No row written means that no account has this device.
        return new(counted > 0 ? RC_OK : RC_AUTH_ERROR);
    }
}
