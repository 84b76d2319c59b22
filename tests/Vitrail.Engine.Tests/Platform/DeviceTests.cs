namespace Vitrail.Engine.Tests.Platform;

public sealed class DeviceTests : EngineTest
{
    [Fact]
    public void TheWatchdogReportsABlockedLoopOnceAndARunningOneNever()
    {
        List<TimeSpan> reports = [];
        using var watchdog = new Watchdog(TimeSpan.FromSeconds(1), Time, reports.Add);
        StepSeconds(3);
        Assert.Empty(reports);

        for (var blocked = 0; blocked < 230; blocked++)
            Time.Advance(TimeSpan.FromMilliseconds(10));
        StepSeconds(3);
        Assert.InRange(Assert.Single(reports).TotalSeconds, 2.2, 2.35);
    }

    [Fact]
    public void TheRealFactsArePlausible()
    {
        var facts = new DesktopFacts(Path.GetTempPath());
        Assert.InRange(facts.AvailableMemoryMegabytes, 1, facts.TotalMemoryMegabytes);
        Assert.InRange(facts.TotalMemoryMegabytes, 256, 16 << 20);
        Assert.True(facts.TotalDiskBytes > 0);
        Assert.Matches("^[A-Z]{2}$", facts.Country);
        Assert.Equal(facts.UniqueId, new DesktopFacts("elsewhere").UniqueId);
    }
}
