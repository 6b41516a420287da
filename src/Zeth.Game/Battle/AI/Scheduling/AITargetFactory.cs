/*
 * Create takes the oldest queued record and stamps it with a time and a target, Remove puts one
 * back, and Reset restores the opening stock.
 */
namespace Zeth.Game.Battle.AI.Scheduling;

/// <summary>A first-in, first-out stock of hit records, which tops itself up.</summary>
public static class AITargetFactory
{
    const int InitialStock = 500;
    const int LowStock = 50;
    const int Refill = 100;

    static readonly Queue<AITarget> pool = [];

    static AITargetFactory()
    {
        Reset();
        Statics.ResetWith(Reset);
    }

    public static void AddPool(int count)
    {
        for (int i = 0; i < count; i++)
            pool.Enqueue(default);
    }

    public static AITarget Create(float lastTime, AIObject targetObj)
    {
        // Checked before the dequeue, so the queue cannot run empty: at 49 records it grows to
        // 149, and 148 remain.
        if (pool.Count < LowStock)
            AddPool(Refill);
        return pool.Dequeue() with { lastTime = lastTime, targetObj = targetObj };
    }

    public static void Remove(AITarget target) => pool.Enqueue(target);

    static void Reset()
    {
        pool.Clear();
        AddPool(InitialStock);
    }
}
