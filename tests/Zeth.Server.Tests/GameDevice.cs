using Zeth.Game;
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Boot.Environment;
using Zeth.Game.Core.Bundles;
using Zeth.Game.MasterData;
using Zeth.Game.Theming;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Testing;

namespace Zeth.Server.Tests;

/// <summary>The game's real request manager and store in a data folder of their own, without any screen.</summary>
sealed class GameDevice : HostedTest
{
    readonly Uri server;

    public GameDevice(Uri server)
        : base(BuiltAssets.Loose)
    {
        this.server = server;
        try
        {
            Start();
        }
        catch
        {
            // A device that never started is not disposed by its test, and its host would refuse the next test's.
            Dispose();
            throw;
        }
    }

    public new void Restart()
    {
        base.Restart();
        Start();
    }

    /// <summary>The text of the message dialog in front, if there is one.</summary>
    public static string? Message => DialogManager.Instance?.CurrentDialog?.Get<DialogObject>()?.Message;

    public void WaitUntil(Func<bool> condition) => StepUntil(condition);

    /// <summary>Presses the button with the message of this id, once the dialog has opened.</summary>
    public void Press(string textId)
    {
        StepSeconds(0.3f);
        string caption = MasterDataAccessor.GetMessageText(textId);
        Assert.Single(Scenes.FindAll<TextButton>(), button => button.Text == caption).Click();
        Step();
    }

    public void Wait(float seconds) => StepSeconds(seconds);

    public ResponseData Run(NetworkJob job)
    {
        ResponseData? answer = null;
        job.CallbackOnSuccess = job.CallbackOnFailure = response => answer = response;
        NetworkJobManager.Send(job);
        StepUntil(() => answer is not null || !NetworkJobManager.instance.IsSendEnable);
        return answer ?? job.Response;
    }

    public Payload Ask(NetworkJob job)
    {
        var answer = Run(job);
        Assert.Equal(RC_OK, answer.resultCode);
        return answer.data;
    }

    public void SignUpAndLoad()
    {
        Ask(new SignupNetworkJob());
        Ask(new LoadNetworkJob());
    }

    void Start()
    {
        AppServerSettings.Current = new() { Server = server };
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();
        Certification.GenerateUdid();
        new SceneObject { SurvivesSceneLoads = true }.With(new NetworkJobManager());
        new EnvironmentFileDownloader().Send();
        StepUntil(() => EnvironmentData.application_server_url != "");
    }
}
