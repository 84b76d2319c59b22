/*
 * Checks how messages reach their handlers: events by payload type, notifications by key and
 * payload type, views that listen only while open, and timers run in passes. Handlers append to
 * the `_heard` list, so one comparison at the end of a test shows both which handlers ran and in
 * what order. xUnit builds a new instance for each test, which gives each its own bus and list,
 * but `NotifyMgr.Instance` is shared by the whole process.
 */
namespace Vitrail.Game.Tests.Core;

public sealed class MessagingTests
{
    private readonly MainBus _bus = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void HandlersRunInOrderAndEachRegistrationEndsByItself()
    {
        var first = _bus.RegisterEvent<int>(Hear);
        _bus.RegisterEvent<int>(number => _heard.Add("between"));
        _bus.RegisterEvent<int>(Hear);
        _bus.SendEvent("nobody listens to texts");
        _bus.SendEvent(1);
        // `Hear` is registered twice, and this takes away only the later registration: sending 2
        // then gives "2" before "between". Removing the earlier one would give "between" first.
        _bus.UnRegisterEvent<int>(Hear);
        _bus.SendEvent(2);
        first.Dispose();
        _bus.SendEvent(3);

        Assert.Equal(["1", "between", "1", "2", "between", "between"], _heard);
    }

    [Fact]
    public void ADeliveryKeepsTheHandlersItBeganWithAndEndsAtAnException()
    {
        _bus.RegisterEvent<int>(number =>
        {
            _bus.UnRegisterEvent<int>(Hear);
            _bus.RegisterEvent<int>(_ => throw new InvalidOperationException());
        });
        _bus.RegisterEvent<int>(Hear);
        _bus.SendEvent(1);
        // The handlers are now the first one, the thrower added during delivery of 1, and this
        // one. Sending 2 stops at the thrower, so this one stays silent.
        _bus.RegisterEvent<int>(_ => _heard.Add("after the failure"));

        Assert.Throws<InvalidOperationException>(() => _bus.SendEvent(2));
        Assert.Equal(["1"], _heard);
    }

    [Fact]
    public void ANotificationReachesOnlyHandlersOfItsPayload()
    {
        var dispatcher = new NotifyDispatcher();
        dispatcher.AddListener<string>(NotifyKey.LevelSaved, (_, uuid) => _heard.Add(uuid));
        dispatcher.Dispatch(NotifyKey.LevelSaved);

        Assert.False(dispatcher.Dispatch(NotifyKey.AdRevenue, 1.0));
        Assert.False(dispatcher.Dispatch(NotifyKey.LevelSaved, 7));
        Assert.True(dispatcher.Dispatch(NotifyKey.LevelSaved, "dove"));
        Assert.Equal(["dove"], _heard);
    }

    [Fact]
    public void AViewListensOnceAndOnlyWhileItIsOpen()
    {
        var view = new CompNotify();
        view.AddListener<string>(NotifyKey.MainPageShown, (_, text) => _heard.Add(text));
        foreach (var (change, text) in new (Action, string)[] { (view.Open, "open"), (view.Hide, "hidden"), (view.Open, "again") })
        {
            change();
            NotifyMgr.Instance.ViewNotify.Dispatch(NotifyKey.MainPageShown, text);
        }

        // Closes the view so that its listener doesn't stay behind in the shared `ViewNotify`.
        view.Hide();
        Assert.Equal(["open", "again"], _heard);
    }

    [Fact]
    public void TimersMakeUpNoLostTimeAndTakeChangesAtTheNextPass()
    {
        var timers = new TimerInfos();
        timers.Add(new TimerInfo(1, start: 0, interval: 1, repeats: true, _ => _heard.Add("every"), null));
        timers.Add(new TimerInfo(2, start: 0, interval: 5, repeats: false, _ => timers.Remove(3), null));
        timers.Add(new TimerInfo(3, start: 0, interval: 5, repeats: true, data => _heard.Add($"{data}"), "removed while due"));
        timers.Add(new TimerInfo(4, start: 0, interval: 0, repeats: false, _ => _heard.Add("once"), null));
        timers.Add(new TimerInfo(5, start: 0, interval: 0, repeats: false, _ => _heard.Add("never"), null));
        timers.Remove(5);
        // At 5, timer 1 fires once although several intervals have gone by, and timer 3 still
        // fires although timer 2 has just removed it. At 5.5 nothing is due, since missed turns
        // aren't caught up.
        foreach (var now in new[] { 0.5, 5, 5.5, 20 })
        {
            timers.Execute(now);
        }

        Assert.Equal(["once", "every", "removed while due", "every"], _heard);
    }

    private void Hear(int number) => _heard.Add($"{number}");
}
