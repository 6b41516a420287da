using Zeth.Scenarios;

namespace Zeth.Benchmarks.Campaign;

/// <summary>Taps, drags and back keys at random over the whole screen, each seed from the top page and back to it.</summary>
sealed class RandomInputs(GamePlayer player)
{
    public int Inputs { get; private set; }
    public int Exceptions { get; private set; }

    /// <summary>For each seed, whether the top page was reached again after its inputs.</summary>
    public List<bool> ReachedHome { get; } = [];

    public void Play(int seed, int count)
    {
        var chance = new Chance(seed);
        for (int i = 0; i < count; i++)
        {
            Guard(() => Input(chance));
            Inputs++;
            if (player.Host.QuitRequested)
                Guard(() => player.ReturnHome());
        }
        bool reached = false;
        Guard(() =>
        {
            player.ReturnHome();
            reached = true;
        });
        ReachedHome.Add(reached);
        Console.WriteLine(
            $"  seed {seed}: {(reached ? "home reached" : "home NOT reached")} at {Clock.RealTime:0} s, in {Scenes.Current}"
        );
    }

    void Input(Chance chance)
    {
        float kind = chance.Next();
        var point = RandomPoint(chance);
        if (kind < 0.6f)
            player.TapAt(point);
        else if (kind < 0.9f)
            player.Drag(point, RandomPoint(chance), seconds: chance.Range(0.05f, 0.6f));
        else
            player.PressBack();
    }

    static Vector2 RandomPoint(Chance chance) => new(chance.Range(0f, Screen.Width), chance.Range(0f, Screen.Height));

    /// <summary>Counts and shows what the game logged or threw, and lifts the pointer that it may have left down.</summary>
    void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            Exceptions++;
            Console.WriteLine($"  {exception.GetType().Name}: {exception.Message}");
            InputQueue.PointerUp(Vector2.Zero);
        }
    }
}
