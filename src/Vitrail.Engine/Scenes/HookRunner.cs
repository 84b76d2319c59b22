/*
 * Queues objects for their start hook and lists those whose type overrides a per-frame hook. Add
 * fills both, RunUpdates calls the hook and compacts the list, and RunLateUpdates only reads it.
 * An object gets no per-frame hook until it has started.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vitrail.Engine.Scenes;

/// <summary>Calls the start and per-frame hooks. Only objects that override a per-frame hook cost anything in a frame.</summary>
internal sealed class HookRunner
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    private readonly Queue<SceneObject> _starting = new();
    private readonly List<SceneObject> _updating = [];

    public void Add(SceneObject target)
    {
        if (!target.IsStarted)
            _starting.Enqueue(target);
        // ListedIn names the runner whose list holds the object, so adding it again makes no
        // second entry.
        if (target.ListedIn != this && UpdatingTypes.GetOrAdd(target.GetType(), HasFrameHook))
        {
            target.ListedIn = this;
            _updating.Add(target);
        }
    }

    public void RunStarts()
    {
        // Objects queued by a start hook start in this same loop; one queued twice, or stopped
        // while waiting, is skipped.
        while (_starting.TryDequeue(out var target))
        {
            if (target is { IsRunning: true, IsStarted: false })
                target.RaiseStart();
        }
    }

    public void RunUpdates()
    {
        // Objects added by a hook land past count and wait for the next call. With 5 entries, 2
        // dropped and 1 added, RemoveRange(3, 2) moves the new one to index 3.
        var (count, kept) = (_updating.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var target = _updating[i];
            if (target.ListedIn != this)
                continue;
            if (!target.IsRunning)
            {
                target.ListedIn = null;
                continue;
            }
            _updating[kept++] = target;
            if (target.IsStarted)
                target.RaiseUpdate();
        }
        _updating.RemoveRange(kept, count - kept);
    }

    public void RunLateUpdates()
    {
        for (int i = 0, count = _updating.Count; i < count; i++)
        {
            if (_updating[i] is { IsRunning: true, IsStarted: true } target)
                target.RaiseLateUpdate();
        }
    }

    private static bool HasFrameHook(Type type) => Overrides(type, "OnUpdate") || Overrides(type, "OnLateUpdate");

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(SceneObject);
}
