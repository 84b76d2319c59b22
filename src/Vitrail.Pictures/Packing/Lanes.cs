using System.Runtime.ExceptionServices;

namespace Vitrail.Pictures.Packing;

/// <summary>
/// Where the independent parts of one packing run: on the calling thread alone, or on it and on the threads of a scheduler, as many
/// at once as the scheduler allows. Each part writes only what is its own, so the result is the same either way.
/// </summary>
internal sealed class Lanes
{
    /// <summary>Everything on the calling thread.</summary>
    public static readonly Lanes One = new(null);

    private const int RowsPerBand = 32;

    private readonly ParallelOptions? _options;

    private Lanes(TaskScheduler? helpers)
    {
        // A scheduler may allow any number, but more parts than processors only wait for one another.
        Width = Math.Min(helpers?.MaximumConcurrencyLevel ?? 1, Environment.ProcessorCount);
        _options = Width < 2 ? null : new ParallelOptions { TaskScheduler = helpers, MaxDegreeOfParallelism = Width };
    }

    public static Lanes Of(TaskScheduler? helpers) => helpers is null ? One : new Lanes(helpers);

    /// <summary>How many parts may run at once.</summary>
    public int Width { get; }

    /// <summary>Calls <paramref name="body"/> once for each index below <paramref name="count"/>.</summary>
    public void For(int count, Action<int> body)
    {
        if (_options is null || count < 2)
        {
            for (var index = 0; index < count; index++)
                body(index);
        }
        else
        {
            Unwrapped(() => Parallel.For(0, count, _options, body));
        }
    }

    /// <summary>Calls <paramref name="band"/> with the first and end row of bands that together cover each row once.</summary>
    public void Rows(int rows, Action<int, int> band)
    {
        if (_options is null)
            band(0, rows);
        else
            For((rows + RowsPerBand - 1) / RowsPerBand, index => band(index * RowsPerBand, Math.Min(rows, (index + 1) * RowsPerBand)));
    }

    /// <summary>Calls <paramref name="part"/> with the first and end row of as many parts as can run at once.</summary>
    public void Split(int rows, Action<int, int> part) => Split(rows, (top, end) =>
    {
        part(top, end);
        return true;
    });

    /// <summary>What <paramref name="part"/> makes of as many parts of the rows as can run at once, from the top part down.</summary>
    public T[] Split<T>(int rows, Func<int, int, T> part)
    {
        var made = new T[Math.Clamp(Width, 1, rows)];
        For(made.Length, index => made[index] = part(rows * index / made.Length, rows * (index + 1) / made.Length));
        return made;
    }

    public void Invoke(params Action[] actions)
    {
        if (_options is null)
            Array.ForEach(actions, action => action());
        else
            Unwrapped(() => Parallel.Invoke(_options, actions));
    }

    /// <summary>Throws what a part threw, as it would have on the calling thread.</summary>
    private static void Unwrapped(Action run)
    {
        try
        {
            run();
        }
        catch (AggregateException error) when (error.InnerExceptions.Count == 1)
        {
            ExceptionDispatchInfo.Throw(error.InnerExceptions[0]);
        }
    }
}
