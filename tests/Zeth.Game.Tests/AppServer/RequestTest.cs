/*
 * Gives request tests a running manager and the steps of an exchange. Post queues a job and waits
 * until the server has it; Run also answers and waits for the manager to be idle. Waiting is done
 * by stepping frames, so a test must go through these helpers, or step by itself, for a request to
 * move on.
 */
using Zeth.Game.AppServer;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.AppServer;

/// <summary>A started request manager that talks to a <see cref="ScriptedServer"/>.</summary>
public abstract class RequestTest : ScreenTest
{
    protected RequestTest()
    {
        // Both records of the address are filled before the manager is created. Server exists by
        // now, as property initializers run before the constructor's body.
        AppServerSettings.Current = new() { Server = new(Server.Address) };
        EnvironmentData.Set(new() { application_server_url = Server.Address });
        Certification.GenerateUdid();
        // Tests change scenes, and the manager has to outlive that.
        new SceneObject { SurvivesSceneLoads = true }.With(new NetworkJobManager());
        Step();
    }

    protected ScriptedServer Server { get; } = new();

    protected static NetworkJobManager Manager => NetworkJobManager.instance;

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected ScriptedServer.Exchange NextRequest()
    {
        ScriptedServer.Exchange? exchange = null;
        StepUntil(() => Server.Pending.TryDequeue(out exchange));
        return exchange!;
    }

    protected ScriptedServer.Exchange Post(NetworkJob job)
    {
        NetworkJobManager.Send(job);
        return NextRequest();
    }

    /// <summary>Posts a job, answers it and waits until the answer has been handled.</summary>
    protected ScriptedServer.Exchange Run(NetworkJob job, int code = 0, string data = "{}", string sid = "")
    {
        var exchange = Post(job);
        exchange.Answer(code, data, sid);
        AwaitAnswer();
        return exchange;
    }

    /// <summary>
    /// Idle does not mean successful: the manager also stops connecting when it puts up a notice or
    /// a retry.
    /// </summary>
    protected void AwaitAnswer() => StepUntil(() => !Manager.IsConnecting);

    protected void Press(string textId)
    {
        Settle();
        Tap(MasterDataAccessor.GetMessageText(textId));
    }
}
