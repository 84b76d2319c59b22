namespace Vitrail.Engine.Loop;

public static class FireAndForget
{
    /// <summary>Lets a task run on its own. A failure is logged; a cancellation is not one.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
