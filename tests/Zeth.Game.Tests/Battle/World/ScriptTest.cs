/*
 * Gives tests of the stage script a ready stage and short ways to write a script on it. The
 * constructor creates Player and makes it the script's master object. A test then either wires a
 * script, with Trigger for a condition and On for the events that hang on its id, or skips
 * triggers and broadcasts one event with Run.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.Content.Stages.Components;

namespace Zeth.Game.Tests.Battle.World;

/// <summary>A stage whose script a test writes, with the script's own character at the origin.</summary>
public abstract class ScriptTest : WorldTest
{
    /// <summary>The event-object id of whatever a test marks.</summary>
    protected const int Mark = 50;

    protected ScriptTest()
    {
        Player = Peaceful(Knight, Blue, At(0));
        Script.SetMasterObj(Player.Owner);
    }

    protected static StageEventServer Script => StageEventServer.instance;
    protected Unit Player { get; }

    /// <summary>
    /// The trigger stands at x = 10, away from the player at the origin.
    /// </summary>
    protected static StageEventObject Trigger(StageEventTriggerData data) =>
        Script.Add(new SceneObject { Position = At(10) }.With(data));

    /// <summary>
    /// Events find their trigger by id alone, so one id can carry several events and address
    /// several triggers.
    /// </summary>
    protected static void On(int triggerId, StageEventEvalState kind, int value1 = 0, int value2 = 0) =>
        Script.Add(
            new SceneObject().With(
                new StageEventData
                {
                    targetTriggerId = triggerId,
                    evalState = kind,
                    value1 = value1,
                    value2 = value2,
                }
            )
        );

    /// <summary>Broadcasts an event, as a trigger that fires does.</summary>
    protected static void Run(
        StageEventEvalState kind,
        int value1 = 0,
        int value2 = 0,
        float fvalue1 = 0,
        Vector3 position = default,
        float fvalue2 = 0
    ) =>
        Events.StageEventEvent(
            kind,
            new()
            {
                evalState = (int)kind,
                value1 = value1,
                value2 = value2,
                fvalue1 = fvalue1,
                fvalue2 = fvalue2,
                position = position,
            }
        );
}
