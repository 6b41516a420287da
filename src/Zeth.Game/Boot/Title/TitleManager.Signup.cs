/*
 * Sends the sign-up request and spreads its answer. Both the tap and the menu button come through
 * RequestSignup, which skips the network once a sign-up has succeeded. OnSignup reads the response
 * headers and stores the version and check flag that the title later weighs before a download.
 */
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.Boot.Title;

public sealed partial class TitleManager
{
    bool m_isSignupSuccess;
    bool CanResourceCheck;

    /// <summary>Signs up, once for each visit to the title.</summary>
    /// <param name="isMaintenanceThrough">Calls back on a refusal too, instead of ending the session.</param>
    void RequestSignup(bool isMaintenanceThrough, Action<ResultCode> callback)
    {
        if (m_isSignupSuccess)
        {
            // No request is sent, but the callback still runs, so callers needn't know which way
            // was taken.
            callback(ResultCode.RC_OK);
            return;
        }
        NetworkJobManager.Send(
            new SignupNetworkJob(isMaintenanceThrough)
            {
                CallbackOnSuccess = response =>
                {
                    // Goes before the callback, so that whatever the callback starts finds the
                    // version and URL in place.
                    OnSignup(new(response.dataHeader));
                    callback(ResultCode.RC_OK);
                },
                CallbackOnFailure = isMaintenanceThrough ? response => callback(response.resultCode) : null,
                CallbackOnMaintenance = () => DisableInput = false,
            }
        );
    }

    void OnSignup(SignupData signup)
    {
        m_isSignupSuccess = true;
        // OnStart drew these texts before the sign-up, so they are drawn again with the present
        // viewer ID.
        UpdateViewerIdAndVersionText();
        CanResourceCheck = signup.canResourceCheck;
        VesselManager.signupResponseResourceVersion = signup.resourceVersion;
        // A res_url of "base" and a version of 12 give "base/12/".
        EnvironmentData.resource_server_url = $"{signup.res_url}/{signup.resourceVersion}/";
        EnvironmentData.resource_download_file_name = signup.res_list_file;
        NetworkJobManager.TrackInstall(Certification.ViewerId);
        NetworkJobManager.TrackSession(Certification.ViewerId);
    }

    /// <summary>What the sign-up's headers say about the resources.</summary>
    readonly struct SignupData(Payload headers)
    {
        /// <summary>
        /// Just the value 1 turns the check on; with the fallback 0, a differing server version
        /// alone doesn't cause a download.
        /// </summary>
        public bool canResourceCheck => headers["res_version_check_flg"].Or(0) == 1;
        public int resourceVersion => headers["res_ver"].Or(0);
        public string res_list_file => headers["res_list_file"].Or("");
        public string res_url => headers["res_url"].Or("");
    }
}
