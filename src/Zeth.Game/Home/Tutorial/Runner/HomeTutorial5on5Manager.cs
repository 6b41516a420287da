using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Shell;

namespace Zeth.Game.Home.Tutorial.Runner;

/// <summary>The root of an introduction to five against five: its dark screen, its talk layer and its chain.</summary>
public sealed class HomeTutorial5on5Manager(HomeTutorialRune tutorial, Image backScreen) : Component
{
    public const string PathA = "UI/Home/Tutorial/Tutorial5on5ManagerA";
    public const string PathB = "UI/Home/Tutorial/Tutorial5on5ManagerB";
    const string TalkPath = "UI/Home/Tutorial/TutorialTalkManager";

    public HomeTutorialRune tutorial { get; } = tutorial;
    public TutorialTalkManager? talkManager { get; private set; }

    /// <summary>
    /// Lays the introduction over the home pages and plays it; when it ends it goes, and then
    /// <paramref name="endCallback"/> runs.
    /// </summary>
    public static HomeTutorial5on5Manager Create(string path, Action endCallback)
    {
        var template =
            ResourcesUtil.Load<Template>(path) ?? throw new ArgumentException($"There is no introduction {path}.");
        // Just above the pages' front layer, as the home tutorial lies: the header and footer wait beneath it too.
        var layer = HomeManager.instance.foregroundUiContentsTransform;
        var manager = template.Instantiate<HomeTutorial5on5Manager>(layer.Parent);
        manager.Owner.SiblingIndex = layer.SiblingIndex + 1;
        ((Widget)manager.Owner).Fill();
        manager.Owner.LocalScale = Vector3.One;
        manager.Init(() =>
        {
            manager.Owner.Destroy();
            endCallback();
        });
        manager.StartTutorial();
        return manager;
    }

    public void Init(Action endCallBack)
    {
        talkManager = ResourcesUtil.Load<Template>(TalkPath)!.Instantiate<TutorialTalkManager>(Owner);
        ((Widget)talkManager.Owner).Fill();
        talkManager.Owner.LocalScale = Vector3.One;
        talkManager.Owner.Active = false;
        tutorial.Init(endCallBack, talkManager, BackScreen);
    }

    public void StartTutorial() => tutorial.Play(0);

    public void BackScreen(bool enable) => backScreen.Active = enable;
}
