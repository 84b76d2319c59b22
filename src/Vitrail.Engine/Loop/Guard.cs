namespace Vitrail.Engine.Loop;

/// <summary>Calls game code from the engine: an exception is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action? action)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
            Run(handler, static call => call());
    }

    public static void Run<T>(T argument, Action<T>? action)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
