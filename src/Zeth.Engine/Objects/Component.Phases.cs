/*
 * Describes the per-frame callbacks as types, so that a loop can be generic over a phase: each
 * struct pairs a callback's name with the call that runs it. Overrides takes such a name and tells
 * whether a component's class has its own version.
 */
using System.Reflection;

namespace Zeth.Engine.Objects;

public abstract partial class Component
{
    /// <summary>One of the callbacks that run every frame; a struct, so that its loop is compiled for it alone.</summary>
    internal interface IPhase
    {
        static abstract string Callback { get; }
        static abstract void Run(Component component);
    }

    internal struct FixedPhase : IPhase
    {
        public static string Callback => nameof(OnFixedStep);

        public static void Run(Component component) => component.OnFixedStep();
    }

    internal struct FramePhase : IPhase
    {
        public static string Callback => nameof(OnFrame);

        public static void Run(Component component) => component.OnFrame();
    }

    internal struct LatePhase : IPhase
    {
        public static string Callback => nameof(OnLateFrame);

        public static void Run(Component component) => component.OnLateFrame();
    }

    /// <summary>
    /// The lookup finds the most derived version, so one inherited from a class in between counts
    /// too. MoviePlayer gives true for OnFrame and false for OnLateFrame.
    /// </summary>
    internal bool Overrides(string callback) =>
        GetType().GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
        != typeof(Component);

    /// <summary>
    /// Two static lambdas, because one that captured the flag would allocate on each call.
    /// </summary>
    internal void NotifyPause(bool paused) =>
        Guarded(paused ? static self => self.OnApplicationPause(true) : static self => self.OnApplicationPause(false));

    internal void NotifyQuit() => Guarded(static self => self.OnApplicationQuit());
}
