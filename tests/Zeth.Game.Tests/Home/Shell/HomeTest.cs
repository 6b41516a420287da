using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.Tests.AppServer;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Shell;

/// <summary>The real home scene for a player past the tutorial, with a blank page in place of all but the top and roster.</summary>
public abstract class HomeTest : RequestTest
{
    protected HomeTest()
        : this([]) { }

    /// <param name="unbuilt">Kinds of page that are left without a template.</param>
    protected HomeTest(params ContentType[] unbuilt)
    {
        MasterDataAccessor.Init();
        TimeScaleUtil.ApiServerTimeSync(ScriptedServer.Time);
        (User.tutorial_flag, User.lv, User.deck_slot) = (GlobalConst.TutorialStepEnd, 1, 1);
        (User.loginData, User.info_timer) = (
            TimeScaleUtil.GetApiServerTime().AddDays(1),
            $"{ScriptedServer.Time + 9999}"
        );
        VesselManager.deckData.Set(
            1,
            new()
            {
                character_id_0 = 1001,
                character_id_1 = 1002,
                character_id_2 = 1003,
                lane_0 = 2,
            }
        );
        foreach (
            var kind in Enum.GetValues<ContentType>()
                .Except([ContentType.none, ContentType.top, ContentType.List, .. unbuilt])
        )
            Templates.Register(LabeledEnumAttribute.GetLabel(kind), () => new PageFrame().With(new HomeContent()));
    }

    protected static HomeManager Home => HomeManager.instance;
    protected static VesselUserData User => VesselManager.userData;
    protected static string Title => Home.header.contentNameText.Text;

    /// <summary>Loads the scene and waits until it is at rest.</summary>
    protected void Enter()
    {
        Scenes.Load(GlobalConst.SCENE_NAME_HOME);
        StepSeconds(1);
    }

    /// <summary>From the bottom up.</summary>
    protected static void AssertStack(params ContentType[] kinds)
    {
        Assert.Equal(kinds, Home.stackContentType.Reverse());
        Assert.Equal(kinds[^1], Home.GetCurrentContentType());
    }

    protected void BackKey()
    {
        InputQueue.Press(Key.Escape);
        StepSeconds(1);
    }
}
