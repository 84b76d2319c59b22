namespace Vitrail.Game.Core.Pools;

/// <summary>Holds one graphics object that a pool made, and knows how to let go of it.</summary>
public sealed class DataEngineObject<T> where T : class, IDisposable
{
    /// <summary>None once cleared.</summary>
    public T? Obj { get; private set; }

    /// <summary>A note for the pool's diagnostics, to be filled in while hunting a leak.</summary>
    public string? StackTrace { get; set; }

    /// <summary>Takes the object back, in place of its being destroyed.</summary>
    public Action<T>? ActionClear { get; init; }

    /// <summary>The object, for code that knows the holder has not been cleared.</summary>
    public T GetObj() => Obj ?? throw new ObjectDisposedException(typeof(T).Name);

    public void SetData(T obj)
    {
        Clear();
        Obj = obj;
    }

    public void Clear()
    {
        if (Obj is not { } held)
        {
            return;
        }

        Obj = null;
        if (ActionClear is null)
        {
            held.Dispose();
        }
        else
        {
            ActionClear(held);
        }
    }
}
