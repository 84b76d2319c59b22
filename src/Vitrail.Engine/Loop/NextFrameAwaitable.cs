/*
 * Acts as its own awaiter and never reports completion, so each await queues its continuation for
 * the timeline's next frame.
 */
using System.Runtime.CompilerServices;

namespace Vitrail.Engine.Loop;

public readonly struct NextFrameAwaitable(Timeline timeline) : INotifyCompletion
{
    public bool IsCompleted => false;

    public NextFrameAwaitable GetAwaiter() => this;

    public void OnCompleted(Action continuation) => timeline.ResumeNextFrame(continuation);

    public void GetResult()
    {
    }
}
