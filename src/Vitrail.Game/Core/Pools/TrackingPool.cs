namespace Vitrail.Game.Core.Pools;

/// <summary>Lists every graphics object of one kind from its making to its removal, so that a leak can be seen.</summary>
public abstract class TrackingPool<TSelf, T> : Singleton<TSelf>
    where TSelf : TrackingPool<TSelf, T>, new()
    where T : class, IDisposable
{
    private readonly List<DataEngineObject<T>> _list = [];

    public int Count => _list.Count;

    protected virtual string Heading => GetType().Name;

    public void Remove(DataEngineObject<T>? holder)
    {
        if (holder is not null)
        {
            holder.Clear();
            _list.Remove(holder);
        }
    }

    public override string ToString() =>
        string.Join('\n', _list.Select(holder => holder.StackTrace).Where(note => !string.IsNullOrEmpty(note)).Prepend(Heading));

    protected DataEngineObject<T> Track(T obj, Action<T>? actionClear = null)
    {
        var holder = new DataEngineObject<T> { ActionClear = actionClear };
        holder.SetData(obj);
        _list.Add(holder);
        return holder;
    }
}
