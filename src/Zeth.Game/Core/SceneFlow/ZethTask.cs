namespace Zeth.Game.Core.SceneFlow;

/// <summary>One step of the work before a scene is entered. It ends by setting its own state to done or error.</summary>
public class ZethTask
{
    public enum PROCESS_STEP
    {
        PROCESS_STEP_NONE,
        PROCESS_STEP_PROCESSING,
        PROCESS_STEP_ERROR,
        PROCESS_STEP_DONE,
    }

    public PROCESS_STEP processStep { get; set; }
    public string messageId { get; protected set; } = "";
    public string message { get; protected set; } = "";

    /// <summary>Asks for <see cref="CheckProcessStatus"/> once a frame while the step is under way.</summary>
    public bool tickCheck { get; protected set; }

    public virtual void Excute() { }

    public virtual void CheckProcessStatus() { }
}
